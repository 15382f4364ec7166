using Game.Tests.Startup;
using GamePlay;
using Korvane;

namespace Game.Tests.Scenarios;

/// <summary>Whole levels with the special enemy kinds and the mecha boss, won through the battle display's input.</summary>
[Collection(Progress.ProgressCollection.Name)]
public sealed class EnemyKindScenarioTests
{
    /// <summary>Every enemy kind shown in a level, by class, seen while it was played.</summary>
    private static void Win(int level, Action<GameSession, HashSet<Type>> check) => Win(level, (session, kinds, _) => check(session, kinds));

    private static void Win(int level, Action<GameSession, HashSet<Type>, ScriptedPlayer> check)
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
        // The record moves on to the next level; after the last one it stays there.
        Assert.Equal(Math.Min(level + 1, LevelDataContrll.Instance.GetMaxLvId()), LevelGFManager.Instance.GetNeweastLevel());
        check(session, kinds, player);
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
    /// The last boss level: its salvos and bursts crumble the player's cover, and a player who stays behind a crumbled
    /// cover is shot through it; moving to the other cover with the cover button, as its advice asks, wins it.
    /// </summary>
    [Fact]
    public void The_last_boss_level_is_won_by_a_player_who_moves_cover_when_it_crumbles_or_the_advice_blinks()
    {
        Win(33, (session, kinds, player) =>
        {
            Assert.Contains(typeof(HostesEnityBossMeCha), kinds);
            Assert.True(player.CoverChanges > 0);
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
