/*
 * Checks small rules of the battle data on objects built by hand, without starting a level. Enemy
 * rules are asked through a HostesEnityBase whose data is assigned directly, so no entity has to
 * be shown. The hide point needs a GameObject, since it is a component.
 */
using Game.Tests.Progress;
using Korvane;
using Platform.Engine;

namespace Game.Tests.Battle;

[Collection(ProgressCollection.Name)]
public sealed class SharedBattleDataTests
{
    /// <summary>
    /// Lets a test choose the maximum, which the base class leaves to its subclasses.
    /// </summary>
    private sealed class FixedMaxData(int max) : TargetableObjectData(-1, 0, CampType.Player)
    {
        public override int HostesMaxHP => max;
    }

    /// <summary>
    /// 50 of 100 gives 0.5. A maximum of 0 would divide by zero and -3 would give a negative ratio,
    /// so both must read as 0.
    /// </summary>
    [Theory]
    [InlineData(50, 100, 0.5f)]
    [InlineData(50, 0, 0f)]
    [InlineData(50, -3, 0f)]
    public void Hit_point_ratio_is_zero_without_a_positive_maximum(int hp, int max, float expected)
    {
        var data = new FixedMaxData(max) { HP = hp };
        Assert.Equal(expected, data.HPRatio);
    }

    [Fact]
    public void Hits_after_death_are_counted_only_on_a_dead_enemy()
    {
        var data = new HostesEntityData(-1, 33, new HostesConfig(1, 100, 3f, 1, 2), null, null, null);
        var enemy = new HostesEnityBase { m_HostesEntityData = data };

        // The enemy is still alive, so this call must leave the counter at 0.
        data.AddToDeathHostesHitCounts();
        Assert.Equal(0, data.DeathHostesHitTimes);
        Assert.False(enemy.GetToIsMaxDeathBeHurtTimes());

        data.m_isHostesDeath = true;
        data.AddToDeathHostesHitCounts();
        Assert.Equal(1, data.DeathHostesHitTimes);
        Assert.True(enemy.GetToIsDeath());
        // With this configuration a single counted hit already reaches the limit.
        Assert.True(enemy.GetToIsMaxDeathBeHurtTimes());
    }

    /// <summary>
    /// Damage equal to the remaining health kills. Against 100 health, a head hit of 50 counts as
    /// 100 and kills, while 49 counts as 98 and does not.
    /// </summary>
    [Theory]
    [InlineData(60d, false, false)]
    [InlineData(100d, false, true)]
    [InlineData(50d, true, true)]
    [InlineData(49d, true, false)]
    public void Final_shot_test_doubles_head_hits_and_changes_nothing(double atk, bool isHead, bool kills)
    {
        var data = new HostesEntityData(-1, 33, new HostesConfig(1, 100, 3f, 1, 2), null, null, null) { m_curHostesHp = 100f };
        var enemy = new HostesEnityBase { m_HostesEntityData = data };

        Assert.Equal(kills, enemy.GetIsHurtDeathFunc(atk, isHead));
        // The query is only a forecast: health must still be 100 afterwards, or asking would
        // itself deal damage.
        Assert.Equal(100f, data.m_curHostesHp);
    }

    /// <summary>
    /// Default and the undefined value 7 both fall back to LeftSideCrouch; the three known poses
    /// pass through unchanged.
    /// </summary>
    [Theory]
    [InlineData(GamerLocationType.Default, GamerLocationType.LeftSideCrouch)]
    [InlineData(GamerLocationType.LeftSideCrouch, GamerLocationType.LeftSideCrouch)]
    [InlineData(GamerLocationType.RightSideCrouch, GamerLocationType.RightSideCrouch)]
    [InlineData(GamerLocationType.RocketType, GamerLocationType.RocketType)]
    [InlineData((GamerLocationType)7, GamerLocationType.LeftSideCrouch)]
    public void Hide_point_pose_outside_the_known_kinds_reads_as_left_crouch(GamerLocationType stored, GamerLocationType expected)
    {
        var point = new GameObject("HidePoint").AddComponent<GamerConcealLocation>();
        point._LocationType = stored;
        Assert.Equal(expected, point.CheckLocationType());
    }
}
