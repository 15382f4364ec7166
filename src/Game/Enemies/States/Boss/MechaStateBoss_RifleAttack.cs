using B = Korvane.MechaBossAnimatorParameters;

namespace Korvane;

/// <summary>
/// The machine-gun burst: at r (1 to 2 s) the warning (2 s), at r + 2.5 the burst of both arms, back to idle at
/// r + 4.4, or as soon as both arms are gone.
/// </summary>
public sealed class MechaStateBoss_RifleAttack : MechaBossAttackState
{
    /// <summary>For tests: the next attack's warning moment instead of a random one.</summary>
    public static float? ForcedRandomTime { get; set; }

    protected override string FireFlag => B.MachineFire;

    protected override bool WeaponsGone => m_BossEntity.ArmsDestroyed;

    protected override void ScheduleAttack()
    {
        float r = ForcedRandomTime ?? Platform.Engine.Random.Range(1f, 2f);
        m_RandomTime = r;
        m_DelayTime = r + 2f + 0.5f;
        m_StateTime = r + 2f + 0.5f + 1.9f;
    }

    protected override void Warn() => m_BossEntity.AttackWarningTommy(2f);

    protected override void Shoot()
    {
        m_BossEntity.FireShoot(m_TargetPos);
        SetBool(B.MachineFire, true);
    }

    protected override void StopAttack()
    {
        SetBool(B.MachineFire, false);
        m_BossEntity.ClearToAttackWarnFunc();
    }
}
