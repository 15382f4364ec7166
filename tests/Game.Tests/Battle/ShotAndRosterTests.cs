/*
 * Covers the enemy size classes, the order of sniper hits and the two ways a level's final shot
 * can go without a kill. The final-shot tests take a live enemy from a RunningBattle. One sends it
 * through the battle's own kill shot; the other lets a separate FinalShotGame resolve the shot
 * with no kill-shot object. Both check that the game returns to a playable state.
 */
using Game.Tests.Startup;
using Korvane;
using Platform.Engine;

namespace Game.Tests.Battle;

[Collection(Progress.ProgressCollection.Name)]
public sealed class ShotAndRosterTests
{
    /// <summary>
    /// The class does not rise steadily with the hits: 1.5 gives 2, 1.55 drops back to 1 and 1.6
    /// jumps to 3. A single ascending scale of thresholds would break the 1.55 case.
    /// </summary>
    [Theory]
    [InlineData(0.6, 1)]
    [InlineData(1.0, 1)]
    [InlineData(1.2, 2)]
    [InlineData(1.5, 2)]
    [InlineData(1.55, 1)]
    [InlineData(1.6, 3)]
    [InlineData(4.0, 3)]
    public void Hits_to_kill_give_the_enemy_size_class(double hits, int size) =>
        Assert.Equal(size, LevelHostes.GetToHostesSize(hits));

    [Fact]
    public void Sniper_hits_are_ordered_by_their_distance_from_the_player_and_equal_distances_keep_the_cast_order()
    {
        using var game = new TestGame();
        game.StartUp();
        // Cast order from z = -5: Box1, Box2, Box0, Box3; from the player at z = 28: 2, 18, 8 and 8 away.
        var boxes = new[] { 30f, 10f, 20f, 36f }.Select((z, i) =>
        {
            var box = new GameObject("Box" + i);
            box.Transform.Position = new Vector3(0f, 1f, z);
            box.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 0.5f);
            return box;
        }).ToArray();
        game.Step();
        RaycastHit[] hits = Physics.RaycastAll(new Ray(new Vector3(0.2f, 1f, -5f), Vector3.Forward), 5000f);
        // The tie depends on measuring to the boxes themselves. The struck faces lie 0.25 nearer
        // the ray's origin, about 8.25 away for Box2 and 7.75 for Box3, which would put Box3
        // first.
        Korvane.Korvane.SortByDistanceFrom(hits, new Vector3(0f, 1f, 28f));

        Assert.Equal(new[] { "Box0", "Box2", "Box3", "Box1" }, hits.Select(h => h.Collider!.GameObject.Name));
    }

    [Fact]
    public void A_kill_shot_that_strikes_the_chest_of_an_enemy_it_was_aimed_at_the_head_of_lets_the_battle_go_on()
    {
        using var battle = new RunningBattle();
        battle.Session.Until("an enemy shows", () => FirstEnemy() is not null, 60);
        HostesEnityBase enemy = FirstEnemy()!;
        // So much health that the body hit cannot kill, which leaves a kill shot without a death.
        enemy.m_HostesEntityData!.m_curHostesHp = 1e9f;
        var body = enemy.GameObject.GetComponentInChildren<VyxHostesBody>()!;
        // The list is emptied first so that the body part added next is the only hit the shot has
        // to deal.
        battle.Control.ClearOneShotHitEnemyList();
        battle.Control.AddOneShotHitEnemy(body);
        enemy.IsFinalToShoot = true;
        // Set by hand before the kill shot starts, since the wait below watches for the status to
        // leave this value.
        battle.Game.GameLevelStatus = LevelStatus.GAME_KILLTIME;

        battle.Game.DoKillTimeFunc(new List<HostesEnityBase> { enemy });
        battle.Session.Until("the kill shot ends", () => battle.Game.GameLevelStatus != LevelStatus.GAME_KILLTIME, 60 * 12);

        // The enemy survived, so the battle must still be running with its final-shot marks
        // cleared.
        Assert.True(battle.Game.IsRunning);
        Assert.False(enemy.IsFinalToShoot);
        Assert.False(battle.Game.IsDoingKillTime);
    }

    /// <summary>
    /// Opens the protected state of GameBase to the test, so a final shot can be set up without
    /// playing a level to its last enemy.
    /// </summary>
    private sealed class FinalShotGame : GameBase
    {
        public override GameMode GameMode => GameMode.TommyMode;

        /// <summary>
        /// Marks the shot as final and records one hit before OpenShoot, which reads both to decide
        /// how the shot is dealt.
        /// </summary>
        public void ResolveFinalShot(VyxHostesBody body)
        {
            m_IsFinalShot = true;
            m_GameLevelStatus = LevelStatus.GAME_START;
            actorControl.ClearOneShotHitEnemyList();
            actorControl.AddOneShotHitEnemy(body);
            base.OpenShoot();
        }
    }

    [Fact]
    public void A_final_shot_without_a_kill_shot_object_is_dealt_as_an_ordinary_shot_so_the_level_never_hangs()
    {
        using var battle = new RunningBattle();
        battle.Session.Until("an enemy shows", () => FirstEnemy() is not null, 60);
        HostesEnityBase enemy = FirstEnemy()!;
        float hp = enemy.m_HostesEntityData!.m_curHostesHp;
        var game = new FinalShotGame();
        // The new game has no player data of its own, so it borrows the running battle's for the
        // damage.
        game.ActorControl.m_ActorData = battle.Data;
        Assert.Null(game.ActorControl.KillTimeGun);

        game.ResolveFinalShot(enemy.GameObject.GetComponentInChildren<VyxHostesBody>()!);

        Assert.Equal(LevelStatus.GAME_START, game.GameLevelStatus);
        Assert.False(game.IsDoingKillTime);
        Assert.False(enemy.IsFinalToShoot);
        // How much damage is dealt depends on the weapon, so either lost health or a death counts
        // as proof.
        Assert.True(enemy.m_HostesEntityData.m_curHostesHp < hp || enemy.GetToIsDeath(), "the shot's damage was dealt");
    }

    /// <summary>
    /// Null while no living enemy is shown; the tests wait for one before they use the result.
    /// </summary>
    private static HostesEnityBase? FirstEnemy() => RunningBattle.LivingEnemies().FirstOrDefault();
}
