/*
 * Checks when an enemy changes state and what it leaves behind: death, pause, patrol, cover,
 * attack timing and reuse from the pool. Most tests lay out the scene, show an enemy and then step
 * the battle until a state appears; Reach does this for any named state. The layout decides which
 * states the enemy can enter, so points are added before the enemy is shown. Random draws and the
 * forced attack countdown are static and are set before the state that uses them is entered.
 */
using Korvane;
using Platform.Engine;

namespace Game.Tests.Enemies;

/// <summary>
/// Tests of one xUnit collection do not run in parallel. These need that, because the random
/// source, the GameController services and ForcedRandomTime are static.
/// </summary>
[Collection("Engine")]
public sealed class EnemyStateMachineTests
{
    /// <summary>Brings a fresh enemy into the named state with the fixed lowest random draws.</summary>
    private static HostesEnityBase Reach(EnemyBattle battle, string state)
    {
        Platform.Engine.Random.Source = new FixedRandom(0);
        battle.AddPlayerBody();
        // The scene picks the route: two patrol points lead to the look states, a spawn with a
        // cover leads through Run and HideIdle to Attack, and an empty scene leaves the enemy in
        // Default.
        if (state is "StandLook" or "WalkLook")
        {
            battle.Scene.AddPatrolPoint(1, new Vector3(3f, 0f, 0f));
            battle.Scene.AddPatrolPoint(1, new Vector3(-3f, 0f, 0f));
        }
        else if (state != "Default")
        {
            battle.Scene.AddSpawn(1, new Vector3(4f, 0f, 0f));
            battle.Scene.AddCover(1, Vector3.Zero);
        }
        HostesEnityBase enemy = battle.Show();
        Type target = state switch
        {
            "Default" => typeof(HostesState_Default),
            "StandLook" => typeof(HostesState_StandLook),
            "WalkLook" => typeof(HostesState_WalkLook),
            "Run" => typeof(HostesState_Run),
            "HideIdle" => typeof(HostesState_HideIdle),
            _ => typeof(HostesState_Attack),
        };
        battle.Step();
        // The type is compared exactly, so a state derived from the target does not count, and an
        // enemy that has no state yet is simply stepped further.
        Assert.True(battle.RunUntil(() => battle.StateOf(enemy)?.GetType() == target, 15f), $"never reached {state}");
        return enemy;
    }

    /// <summary>
    /// Six states, each unpaused and paused, make twelve cases, so a state that forgets to check
    /// for death fails under its own name.
    /// </summary>
    public static TheoryData<string, bool> DeathRequests => new()
    {
        { "Default", false }, { "Default", true },
        { "StandLook", false }, { "StandLook", true },
        { "WalkLook", false }, { "WalkLook", true },
        { "Run", false }, { "Run", true },
        { "HideIdle", false }, { "HideIdle", true },
        { "Attack", false }, { "Attack", true },
    };

    [Theory]
    [MemberData(nameof(DeathRequests))]
    public void A_death_request_is_honoured_in_every_state_even_while_paused(string state, bool paused)
    {
        using var battle = new EnemyBattle();
        HostesEnityBase enemy = Reach(battle, state);
        // Paused only after Reach, because a paused enemy does not move on and would never get to
        // the wanted state.
        battle.Pause(paused);

        enemy.HostesBeHurt(1000, false, null, -1);
        battle.Step();

        Assert.IsType<HostesState_Dead>(battle.StateOf(enemy));
        // Exactly one kill is reported, after a single step and even under pause.
        Assert.Equal(1, battle.Count<EnemyHasBeenKillEventArgs>());
        // The pause is lifted first, as the body's way back to the pool is timed in battle time.
        battle.Pause(false);
        Assert.True(battle.RunUntil(() => !enemy.Available, 3.5f), "the body was never returned to the pool");
    }

    [Fact]
    public void Nothing_moves_on_while_paused_and_the_player_s_first_shot_sends_a_patrol_to_cover()
    {
        using var battle = new EnemyBattle();
        // Added before Reach shows the enemy; together with the two patrol points it gives the
        // patrol somewhere to run to.
        battle.Scene.AddCover(1, new Vector3(0f, 0f, 5f));
        HostesEnityBase enemy = Reach(battle, "StandLook");

        battle.Pause(true);
        // The shot is reported during the pause and must be kept: thirty paused steps change
        // nothing, then the first unpaused step acts on it.
        battle.Monsters.SetUpPlayerHasShoot();
        battle.Step(30);
        Assert.IsType<HostesState_StandLook>(battle.StateOf(enemy));

        battle.Pause(false);
        battle.Step();
        Assert.IsType<HostesState_Run>(battle.StateOf(enemy));
        // Running uses the full speed, not the third of it that a patrol walks at.
        Assert.Equal(enemy.m_CurrentSpeed, enemy.EnemyNavAgent!.Speed);
    }

    [Fact]
    public void A_patrol_of_two_points_walks_between_them_at_a_third_of_its_speed()
    {
        using var battle = new EnemyBattle();
        HostesEnityBase enemy = Reach(battle, "WalkLook");
        var walk = (HostesState_WalkLook)battle.StateOf(enemy)!;
        // Kept in a local now, to compare the end of this walk and the target of the next one with
        // it.
        Vector3 first = walk.CurrentTarget;
        Assert.Equal(enemy.m_CurrentSpeed / 3f, enemy.EnemyNavAgent!.Speed, 3);

        Assert.True(battle.RunUntil(() => battle.StateOf(enemy) is HostesState_StandLook, 10f), "the walk never ended");
        Assert.True((enemy.CachedTransform.Position - first).Magnitude < 0.2f);
        Assert.True(battle.RunUntil(() => battle.StateOf(enemy) is HostesState_WalkLook, 15f), "never walked again");
        // The draws are still fixed at their lowest, so a plain draw among both points could pick
        // the same one again; the next walk must go to the other point.
        Assert.NotEqual(first, ((HostesState_WalkLook)battle.StateOf(enemy)!).CurrentTarget);
    }

    [Fact]
    public void A_patrol_group_of_one_point_stands_instead_of_walking_to_the_world_origin()
    {
        using var battle = new EnemyBattle();
        Platform.Engine.Random.Source = new FixedRandom(0);
        Vector3 only = new(6f, 0f, 2f);
        battle.Scene.AddPatrolPoint(1, only);
        HostesEnityBase enemy = battle.Show();

        // Longer than the 15 seconds in which the two-point patrol has to walk again, so a wrong
        // walk would have started by now.
        battle.RunSeconds(20f);

        // The origin lies about 6.3 units from this point, far outside the tolerance of 0.2.
        Assert.True((enemy.CachedTransform.Position - only).Magnitude < 0.2f, $"wandered to {enemy.CachedTransform.Position}");
    }

    [Fact]
    public void A_body_hidden_mid_death_by_a_battle_reset_comes_back_alive_at_its_next_spawn()
    {
        using var battle = new EnemyBattle();
        HostesEnityBase enemy = battle.Show(hp: 10);
        // The hit equals the hit points exactly, which is already enough to kill.
        enemy.HostesBeHurt(10, false, null, -1);
        battle.Step();
        Assert.IsType<HostesState_Dead>(battle.StateOf(enemy));
        // Hides the enemy while it is still in its dead state, so the death never runs to its end
        // and cannot tidy up after itself.
        GameController.Entity.HideAllLoadedEntities();
        battle.Step();

        HostesEnityBase again = battle.Show(hp: 10);
        battle.Step(10);

        // The pool must hand out the same object; with a new one the checks below would pass
        // without proving that the old death was cleared.
        Assert.Same(enemy, again);
        Assert.IsType<HostesState_Default>(battle.StateOf(again));
        Assert.False(again.GetToIsDeath());
        Assert.False(again.isDoingRagDoll);
    }

    [Fact]
    public void Two_enemies_have_their_own_machines_and_hiding_one_leaves_the_other_running()
    {
        using var battle = new EnemyBattle();
        HostesEnityBase first = battle.Show();
        HostesEnityBase second = battle.Show();
        // Machines are looked up by this key, so two enemies sharing one would also share a
        // machine.
        Assert.NotEqual(first.GetFsmKey, second.GetFsmKey);

        GameController.Entity.HideEntity(first);
        battle.Step();

        // Hiding must drop both the enemy's own reference and the machine registered under its
        // key, while the key itself can still be read.
        Assert.Null(first.Fsm);
        Assert.NotNull(second.Fsm);
        Assert.True(GameController.Fsm.HasFsm<HostesEnityBase>(second.GetFsmKey));
        Assert.False(GameController.Fsm.HasFsm<HostesEnityBase>(first.GetFsmKey));
    }

    [Fact]
    public void An_enemy_that_dies_in_cover_plays_the_cover_death_and_a_final_shot_target_keeps_its_outline_and_body()
    {
        using var battle = new EnemyBattle();
        HostesEnityBase enemy = Reach(battle, "HideIdle");
        // Outline and final-target flag are set before the hit, so that they are already in place
        // when the death begins.
        enemy.SetUpOpenOutline(true);
        enemy.IsFinalToShoot = true;

        enemy.HostesBeHurt(1000, false, null, -1);
        battle.Step();
        // Dying in HideIdle selects dead mode 1, the cover death.
        Assert.Equal(1f, enemy.EnemyEntityAnimator!.GetFloat(EnemyAnimatorParameters.DeadMode));
        // Just short of the removal: the outline is still on and the dissolve still at 0, and the
        // body then has half a second more to go back to the pool.
        battle.RunSeconds(2.9f);

        Assert.True(enemy.IsOpenOutline);
        Assert.Equal(0f, enemy.CurrentThresholdDissovle_Value);
        Assert.True(battle.RunUntil(() => !enemy.Available, 0.5f), "a final-shot target must still go back to the pool");
        Assert.Equal(0, battle.Count<BattleGoldUpdateAnimEventArgs>());
    }

    [Fact]
    public void Beside_a_wall_the_enemy_steps_out_to_fire_and_is_back_on_its_spot_once_in_cover_again()
    {
        using var battle = new EnemyBattle();
        Platform.Engine.Random.Source = new FixedRandom(0);
        battle.Scene.AddSpawn(1, new Vector3(4f, 0f, 0f));
        battle.Scene.AddCover(1, Vector3.Zero, HostesAnimDirType.RightSideStand);
        HostesEnityBase enemy = battle.Show();
        // The side step moves the model inside the enemy, so it is measured as a local position
        // and not on the enemy itself.
        Transform model = enemy.EnemyEntityAnimator!.Transform;

        Assert.True(battle.RunUntil(() => battle.StateOf(enemy) is HostesState_Attack, 15f), "never attacked");
        Assert.True(enemy.EnemyEntityAnimator.ApplyRootMotion);
        float stepped = model.LocalPosition.X;
        Assert.True(stepped > 0.3f, $"stepped out by {stepped}");

        Assert.True(battle.RunUntil(() => battle.StateOf(enemy) is HostesState_HideIdle, 4f));
        // Gives the step back time to finish. Root motion must then be off and the offset exactly
        // zero, or the model would drift a little further from its enemy with each attack.
        battle.RunSeconds(0.8f);
        Assert.False(enemy.EnemyEntityAnimator.ApplyRootMotion);
        Assert.Equal(Vector3.Zero, model.LocalPosition);
    }

    [Fact]
    public void An_attack_with_a_countdown_of_one_and_a_half_fires_at_two_seconds_and_is_back_in_cover_at_two_and_a_third()
    {
        using var battle = new EnemyBattle();
        HostesEnityBase enemy = Reach(battle, "HideIdle");
        // Forced while the enemy is still in cover, because the attack takes its countdown from
        // here when it begins.
        HostesState_Attack.ForcedRandomTime = 1.5f;
        Assert.True(battle.RunUntil(() => battle.StateOf(enemy) is HostesState_Attack, 15f));
        var attack = (HostesState_Attack)battle.StateOf(enemy)!;
        Animator animator = enemy.EnemyEntityAnimator!;
        Assert.Equal(1.5f, attack.RandomTime);

        float elapsed = 0f;
        // -1 means not seen yet. Each moment is recorded once, and one that never comes stays at
        // -1 and fails its range below.
        float firedAt = -1f, stoppedAt = -1f, backAt = -1f;
        while (elapsed < 3f && backAt < 0f)
        {
            battle.Step();
            elapsed += EnemyBattle.Frame;
            bool firing = animator.GetBool(EnemyAnimatorParameters.EnemyIsDoFire);
            if (firing && firedAt < 0f) firedAt = elapsed;
            // Not firing counts as stopped only after a shot was seen; otherwise the countdown
            // itself would be taken for the end of the burst.
            if (!firing && firedAt >= 0f && stoppedAt < 0f) stoppedAt = elapsed;
            if (battle.StateOf(enemy) is HostesState_HideIdle) backAt = elapsed;
        }

        // Time is added up in whole frames after each step, so a moment may be seen up to two
        // frames late but never early.
        Assert.InRange(firedAt, 2.0f, 2.0f + 2f * EnemyBattle.Frame);
        Assert.InRange(stoppedAt, 2.33f, 2.33f + 2f * EnemyBattle.Frame);
        Assert.InRange(backAt, 2.33f, 2.33f + 2f * EnemyBattle.Frame);
    }
}
