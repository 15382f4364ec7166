/*
 * Tests the rules in which riflemen, grenadiers, rocket soldiers and shield bearers differ from
 * the common enemy. The burst tests call FireShoot directly and count live bullets over time,
 * while the others let the state machine run and look at the state it reaches. An enemy id and a
 * matching model together select the kind. State checks compare exact types, so a special kind
 * that falls into another kind's state fails.
 */
using Korvane;
using Platform.Engine;

namespace Game.Tests.Enemies;

/// <summary>The special kinds' own rules: the rifleman's burst, the one-projectile rule, the shield's drop and the patrol hand-over.</summary>
[Collection("Engine")]
public sealed class SpecialKindTests
{
    private static readonly Vector3 Target = new(0f, 1.4f, 20f);

    /// <summary>
    /// Builds a new list of the bullets in flight at each call; spent bullets are left out, so the
    /// count can also fall.
    /// </summary>
    private static List<HostesPelletData> Bullets() =>
        GameController.Entity.GetEntityGroup(EntityExtension.BulletGroup)!.GetAllEntities()
            .Select(e => e.Logic).OfType<HostesNormalPelletEntity>().Where(b => b.Available).Select(b => b.PelletData!).ToList();

    /// <summary>
    /// The lowest draw makes each of the ten rolls a hit, and a draw of 0.999 makes each a miss,
    /// which shows as a bullet without a hit action.
    /// </summary>
    [Theory]
    [InlineData(0d, 10, 10)]
    [InlineData(0.999d, 10, 0)]
    public void A_rifleman_fires_ten_shots_a_ninth_of_a_second_apart_each_with_its_own_roll(double draw, int shots, int hurting)
    {
        using var battle = new EnemyBattle();
        var rifleman = (HostesEnityRiflemen)battle.Show(enemyId: 7, model: EnumEntity.EnemyEnity5);
        Platform.Engine.Random.Source = new FixedRandom(draw);

        rifleman.FireShoot(battle.PlayerCover.Transform.Position, Target);
        // At a ninth of a second per shot, half a second holds about 4.5 shots; the range allows
        // for the frame in which the burst starts.
        battle.RunSeconds(0.5f);
        Assert.InRange(Bullets().Count, 4, 6);
        // Ten shots have nine gaps, one second in all, so 1.1 seconds cover the whole burst.
        battle.RunSeconds(0.6f);

        List<HostesPelletData> bullets = Bullets();
        Assert.Equal(shots, bullets.Count);
        Assert.Equal(hurting, bullets.Count(b => b.GetHitAction() is not null));
        // A miss is moved sideways by its drawn offset; a hit flies at the hit point.
        Assert.All(bullets.Where(b => b.GetHitAction() is not null), b => Assert.Equal(Target, b.TargetPos));
        Assert.All(bullets, b => Assert.False(b.IsHurt));
    }

    [Fact]
    public void A_rifleman_killed_during_its_burst_fires_no_further_shot()
    {
        using var battle = new EnemyBattle();
        var rifleman = (HostesEnityRiflemen)battle.Show(enemyId: 7, model: EnumEntity.EnemyEnity5);
        Platform.Engine.Random.Source = new FixedRandom(0);
        rifleman.FireShoot(battle.PlayerCover.Transform.Position, Target);
        battle.RunSeconds(0.3f);
        // About 2.7 intervals have passed, so the burst is under way and most of its ten shots are
        // still to come.
        int before = Bullets().Count;

        rifleman.HostesBeHurt(1000, false, null, -1);
        battle.RunSeconds(1f);

        Assert.InRange(before, 2, 4);
        // Not an equality, because bullets already in flight may end during this second; only a
        // further shot could raise the count.
        Assert.True(Bullets().Count <= before);
    }

    public static TheoryData<int, EnumEntity, Type, Type> Throwers => new()
    {
        { 13, EnumEntity.EnemyEnity7, typeof(GrenadierHostesState_Attack), typeof(GrenadierHostesState_HideIdle) },
        { 10, EnumEntity.EnemyEnity6, typeof(RocketHostesState_Attack), typeof(RocketHostesState_HideIdle) },
    };

    [Theory]
    [MemberData(nameof(Throwers))]
    public void An_attack_while_the_last_projectile_is_live_ends_at_its_warning_moment_without_a_throw(int enemyId, EnumEntity model, Type attack, Type cover)
    {
        using var battle = new EnemyBattle();
        battle.Scene.AddSpawn(1, new Vector3(0f, 0f, -1f));
        battle.Scene.AddCover(1, new Vector3(0f, 0f, 0f));
        HostesEnityBase enemy = battle.Show(enemyId: enemyId, model: model);
        Assert.True(battle.RunUntil(() => battle.StateOf(enemy)?.GetType() == attack, 15f), "never attacked");
        // Its last projectile is still on its way.
        enemy.m_HostesEntityData!.HostesEntitySp = enemy;
        // Read during the attack, to show below that the attack counts as a finished loop although
        // nothing was thrown.
        int loops = enemy.OnCareStateToLoopTimes;

        Assert.True(battle.RunUntil(() => battle.StateOf(enemy)?.GetType() == cover, 6f), "back in cover");

        Assert.Equal(loops + 1, enemy.OnCareStateToLoopTimes);
        Assert.DoesNotContain(GameController.Entity.GetEntityGroup(EntityExtension.BulletGroup)!.GetAllEntities(), e => e.Logic.Available);
        // A non-null HostesEntitySp is what holds the throw back. The enemy itself serves as the
        // marker here, and the skipped attack must neither clear nor replace it.
        Assert.Same(enemy, enemy.m_HostesEntityData.HostesEntitySp);
    }

    [Fact]
    public void A_shield_bearer_lets_go_of_its_shield_at_death_and_the_loose_one_drops_backward()
    {
        using var battle = new EnemyBattle();
        var shield = (HostesEnityDefence)battle.Show(enemyId: 16, model: EnumEntity.EnemyEnity8);
        // The carried shield and its collider are on while the loose shield is off; death swaps
        // them, so both are never seen together.
        Assert.True(shield.DefultObejct_Dunpai!.ActiveSelf && shield.Obj_PropDefenceCol!.ActiveSelf && !shield.object_Dun!.ActiveSelf);
        Assert.True(shield.Obj_PropDefenceCol.GetComponent<VyxHostesBody>()!.isDefence);

        shield.HostesBeHurt(1000, false, null, -1);

        // Checked without a step in between: the swap happens within the hit itself, while the
        // dead state is only entered with the next step.
        Assert.False(shield.DefultObejct_Dunpai.ActiveSelf);
        Assert.False(shield.Obj_PropDefenceCol.ActiveSelf);
        Assert.False(shield.Object_Handgun!.ActiveSelf);
        Assert.True(shield.object_Dun.ActiveSelf);
        // A negative dot product with the forward direction means that the shield flies off behind
        // its bearer.
        Assert.True(Vector3.Dot(shield.RigidbodyDefence!.Velocity, shield.CachedTransform.Forward) < 0f);
        battle.Step();
        Assert.IsType<DefenceHostesState_Dead>(battle.StateOf(shield));
    }

    /// <summary>
    /// The shield bearer answers a shot with Move instead of a run state, and the rocket soldier
    /// dies in the common HostesState_Dead, unlike the other two.
    /// </summary>
    public static TheoryData<int, EnumEntity, Type, Type> Patrollers => new()
    {
        { 13, EnumEntity.EnemyEnity7, typeof(GrenadierHostesState_Run), typeof(GrenadierHostesState_Dead) },
        { 16, EnumEntity.EnemyEnity8, typeof(DefenceHostesState_Move), typeof(DefenceHostesState_Dead) },
        { 10, EnumEntity.EnemyEnity6, typeof(RocketHostesState_Run), typeof(HostesState_Dead) },
    };

    [Theory]
    [MemberData(nameof(Patrollers))]
    public void A_patrolling_special_kind_runs_to_its_own_run_state_when_the_player_fires_and_dies_in_its_own_death(int enemyId, EnumEntity model, Type run, Type dead)
    {
        using var battle = new EnemyBattle();
        battle.Scene.AddPatrolPoint(1, new Vector3(0f, 0f, 0f));
        battle.Scene.AddPatrolPoint(1, new Vector3(2f, 0f, 0f));
        battle.Scene.AddCover(1, new Vector3(1f, 0f, 3f));
        HostesEnityBase enemy = battle.Show(enemyId: enemyId, model: model);
        battle.Step(3);
        // All three kinds patrol in the same state, so the later change must lead from shared code
        // into each kind's own states.
        Assert.IsType<OldHostesState_StandLook>(battle.StateOf(enemy));

        battle.Monsters.SetUpPlayerHasShoot();
        battle.Step(2);
        Assert.IsType(run, battle.StateOf(enemy));

        enemy.HostesBeHurt(1000, false, null, -1);
        battle.Step(2);
        Assert.IsType(dead, battle.StateOf(enemy));
    }
}
