/*
 * Tests the mecha boss through real hits and shots, except for its choice of attack, which is a
 * static function and needs no battle. ShowBoss sets up the spawn, a cover and the boss. The boss
 * ignores hits until EnemyBossCanBeShootEventArgs has been fired, so the damage tests fire it and
 * step once before they hit. Parts such as the rocket pods have hit points of their own, which
 * limit what a hit on them costs the boss.
 */
using Korvane;
using Platform.Engine;

namespace Game.Tests.Enemies;

/// <summary>The mecha boss: what a hit costs, when it can be hurt, its attack cycle and its salvo.</summary>
[Collection("Engine")]
public sealed class MechaBossTests
{
    private static HostesEnityBossMeCha ShowBoss(EnemyBattle battle, int hp = 100)
    {
        // The born type belongs to the spawn point and is set before the boss is shown there.
        battle.Scene.AddSpawn(1, new Vector3(0f, 0f, 0f)).GetComponent<HostesBornLocation>()!._BossBornType = BossBornType.IdleBorn;
        battle.Scene.AddCover(1, new Vector3(0f, 0f, 1f));
        return (HostesEnityBossMeCha)battle.Show(hp: hp, enemyId: 31, model: EnumEntity.EnemyEnity9);
    }

    /// <summary>
    /// Counts only projectiles whose logic is still available, so spent ones do not add to a salvo.
    /// </summary>
    private static int Live<T>() where T : Entity =>
        GameController.Entity.GetEntityGroup(EntityExtension.BulletGroup)!.GetAllEntities().Select(e => e.Logic).OfType<T>().Count(e => e.Available);

    /// <summary>
    /// With 100 hit points a head hit of 10 counts double and costs 20; 50 on the body is cut to 30
    /// percent, so 30; 12 on a pod costs 12 and leaves it 8; 30 on a pod costs only the 20 it holds
    /// and destroys it.
    /// </summary>
    public static TheoryData<double, bool, HostesBodyType, float, float> Hits => new()
    {
        // attack, head, where, cost to the boss, the pod's hit points after (the pods hold 20 of 100)
        { 10d, true, HostesBodyType.MiddleType, 20f, 20f },
        { 50d, false, HostesBodyType.MiddleType, 30f, 20f },
        { 12d, false, HostesBodyType.LeftRocketType, 12f, 8f },
        { 30d, false, HostesBodyType.LeftRocketType, 20f, 0f },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void A_hit_costs_what_an_intact_part_still_holds_and_never_more_than_thirty_percent(double atk, bool head, HostesBodyType where, float cost, float podLeft)
    {
        using var battle = new EnemyBattle();
        HostesEnityBossMeCha boss = ShowBoss(battle);
        GameController.Event.Fire(this, EnemyBossCanBeShootEventArgs.Create());
        battle.Step();

        boss.HostesBeHurt(atk, head, null, (int)where);

        Assert.Equal(100f - cost, boss.m_HostesEntityData!.CurHostesHp, 3);
        Assert.Equal(podLeft, boss.Body_RocketLeft!.m_CurrentHp, 3);
        Assert.Equal(podLeft <= 0f, boss.Body_RocketLeft.IsDeathBody);
        // A destroyed pod no longer absorbs: the next hit costs the full damage.
        if (podLeft > 0f) return;
        // 25 lies below the cap of 30, so the cap cannot hide a wrong cost: 100 - 20 - 25 leaves
        // 55.
        boss.HostesBeHurt(25d, false, null, (int)where);
        Assert.Equal(100f - cost - 25f, boss.m_HostesEntityData.CurHostesHp, 3);
    }

    [Fact]
    public void The_boss_takes_no_damage_until_the_display_has_shown_its_bar_and_its_death_kills_every_other_enemy()
    {
        using var battle = new EnemyBattle();
        HostesEnityBossMeCha boss = ShowBoss(battle, hp: 40);
        battle.Scene.AddCover(2, new Vector3(4f, 0f, 1f));
        HostesEnityBase soldier = battle.Show(hp: 100, group: 2);
        // Sent before the event, so it must cost nothing.
        boss.HostesBeHurt(10d, false, null, (int)HostesBodyType.MiddleType);
        Assert.Equal(40f, boss.m_HostesEntityData!.CurHostesHp);

        GameController.Event.Fire(this, EnemyBossCanBeShootEventArgs.Create());
        battle.Step();
        // The cap is 30 percent of 40, which is 12, so no stronger hit would be quicker: 40 falls
        // to 28, 16, 4 and then to death on the fourth hit.
        for (int i = 0; i < 4 && !boss.GetToIsDeath(); i++) boss.HostesBeHurt(12d, false, null, (int)HostesBodyType.MiddleType);
        battle.Step(3);

        Assert.True(boss.GetToIsDeath());
        Assert.True(soldier.GetToIsDeath());
        // One kill for the boss and one for the soldier, who was never hit and belongs to another
        // group.
        Assert.Equal(2, battle.Count<EnemyHasBeenKillEventArgs>());
        Assert.All(boss.Parts, p => Assert.True(p.IsDeathBody));
    }

    [Fact]
    public void A_boss_without_hit_points_dies_of_its_first_hit_once_it_can_be_hurt()
    {
        using var battle = new EnemyBattle();
        // Thirty percent of zero is zero, so under the cap a hit takes nothing away; the boss must
        // die all the same, or the battle could not end.
        HostesEnityBossMeCha boss = ShowBoss(battle, hp: 0);
        GameController.Event.Fire(this, EnemyBossCanBeShootEventArgs.Create());
        battle.Step();

        boss.HostesBeHurt(5d, false, null, (int)HostesBodyType.LeftHandType);
        battle.Step(2);

        Assert.True(boss.GetToIsDeath());
        Assert.Equal(1, battle.Count<EnemyHasBeenKillEventArgs>());
        Assert.IsType<MechaBossState_Dead>(battle.StateOf(boss));
    }

    /// <summary>
    /// Turn 0 wants rockets and turn 2 the rifle. Without pods turn 0 takes the rifle, with one arm
    /// gone turn 2 takes rockets, and when neither attack is left the boss stays in HideIdle.
    /// </summary>
    public static TheoryData<int, bool, bool, bool, Type> Turns => new()
    {
        // cycle turn, pods gone, both arms gone, an arm gone -> the next state
        { 0, false, false, false, typeof(MechaBossState_RocketAttack) },
        { 2, false, false, false, typeof(MechaStateBoss_RifleAttack) },
        { 0, true, false, false, typeof(MechaStateBoss_RifleAttack) },
        { 2, false, false, true, typeof(MechaBossState_RocketAttack) },
        { 2, true, false, true, typeof(MechaBossState_HideIdle) },
        { 1, true, true, true, typeof(MechaBossState_HideIdle) },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void The_attack_cycle_falls_back_on_what_the_boss_still_has(int turn, bool podsGone, bool armsGone, bool anArmGone, Type next)
    {
        Assert.Equal(next, MechaBossState_HideIdle.NextState(turn, podsGone, armsGone, anArmGone));
    }

    /// <summary>
    /// Three volleys from two pods make 6 missiles, from one pod 3.
    /// </summary>
    [Theory]
    [InlineData(false, 6)]
    [InlineData(true, 3)]
    public void A_salvo_is_three_volleys_a_fifth_of_a_second_apart_one_missile_per_intact_pod(bool onePodGone, int missiles)
    {
        using var battle = new EnemyBattle();
        HostesEnityBossMeCha boss = ShowBoss(battle);
        if (onePodGone) boss.Body_RocketRight!.Death();
        // Starts the volley timer at zero, so that the times below count from the shot.
        boss.m_MissileSeconds = 0f;
        boss.FireShoot(battle.PlayerCover.Transform.Position, battle.PlayerCover.Transform.Position);
        // The first volley is due at 0.2 seconds: none at 0.19, one volley at 0.24, and all three,
        // due by 0.6, at 0.69.
        battle.RunSeconds(0.19f);
        Assert.Equal(0, Live<HostesMissilePelletEntity>());
        battle.RunSeconds(0.05f);
        Assert.Equal(missiles / 3, Live<HostesMissilePelletEntity>());
        battle.RunSeconds(0.45f);
        Assert.Equal(missiles, Live<HostesMissilePelletEntity>());
        // The salvo has to switch itself off after its third volley, or missiles would keep
        // coming.
        Assert.False(boss.m_MissileCreate);
    }
}
