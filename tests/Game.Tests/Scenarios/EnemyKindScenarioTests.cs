using Game.Tests.Startup;
using GamePlay;
using Korvane;

namespace Game.Tests.Scenarios;

/// <summary>Whole levels with the special enemy kinds and the mecha boss, won through the battle display's input.</summary>
[Collection(Progress.ProgressCollection.Name)]
public sealed class EnemyKindScenarioTests
{
    /// <summary>Every enemy kind shown in a level, by class, seen while it was played.</summary>
    private static void Win(int level, Action<GameSession, HashSet<Type>> check)
    {
        using var folder = new TempFolder();
        using var session = new GameSession(RepositoryRoot.Path, folder.Path);
        BattleRoad.StartLevel(session, level);
        var kinds = new HashSet<Type>();
        var player = new ScriptedPlayer(session, new PointerRelay(session.Input));
        BattleRoad.Play(session, player, afterEachFrame: () =>
        {
            foreach (HostesEnityBase enemy in RunningEnemies()) kinds.Add(enemy.GetType());
        });
        LevelData data = session.Battle!.LevelEnemyControl.LevelData;
        Assert.True(data.AllEnemyCount == data.KillEnemyCount, $"level {level}: {data.KillEnemyCount} of {data.AllEnemyCount} killed; {session.DescribeState()}");
        Assert.Equal(level + 1, LevelGFManager.Instance.GetNeweastLevel());
        check(session, kinds);
        // The road on to the menu passes the level's box screen, if it has one, and the result shown again after it.
        ScreenRoad.ToMenu(session);
        Assert.Empty(session.Errors);
    }

    private static IEnumerable<HostesEnityBase> RunningEnemies() =>
        GameController.Entity.GetEntityGroup(EntityExtension.MonsterGroup)!.GetAllEntities()
            .Select(e => e.Logic).OfType<HostesEnityBase>().Where(e => e.Available);

    [Fact]
    public void The_first_boss_level_is_won_by_shooting_its_parts_and_hull_and_its_death_ends_the_level()
    {
        Win(11, (session, kinds) => Assert.Contains(typeof(HostesEnityBossMeCha), kinds));
    }

    [Fact]
    public void A_level_with_grenadiers_and_shield_bearers_is_won()
    {
        Win(12, (session, kinds) =>
        {
            Assert.Contains(typeof(HostesEnityGrenadier), kinds);
            Assert.Contains(typeof(HostesEnityDefence), kinds);
        });
    }

    [Fact]
    public void A_level_with_rocket_soldiers_and_riflemen_is_won()
    {
        Win(23, (session, kinds) =>
        {
            Assert.Contains(typeof(HostesEnityRocket), kinds);
            Assert.Contains(typeof(HostesEnityRiflemen), kinds);
        });
    }

    /// <summary>
    /// The oasis sniper level: eleven enemies, shield bearers and riflemen among them, for fifteen bullets. A sniper who
    /// lets go while the view still eases after his drag, or shoots bodies, runs dry before the last one.
    /// </summary>
    [Fact]
    public void A_sniper_level_with_shield_bearers_and_riflemen_is_won_with_bullets_to_spare()
    {
        Win(16, (session, kinds) =>
        {
            Assert.Equal(GameMode.SniperMode, session.Battle!.GameMode);
            Assert.Contains(typeof(HostesEnityDefence), kinds);
            Assert.Contains(typeof(HostesEnityRiflemen), kinds);
            Assert.True(session.Battle.ActorData!.Weapon_Oracle!.CurBulletNumber > 0);
        });
    }
}
