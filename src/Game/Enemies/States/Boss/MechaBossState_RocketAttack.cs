using B = Korvane.MechaBossAnimatorParameters;

namespace Korvane;

/// <summary>
/// The missile salvo: at 1 s the missile warning (2 s) and the change-cover tip, at 3 s the salvo and the ground
/// ripple at the player's cover, back to idle at 7 s, or as soon as both pods are gone.
/// </summary>
public sealed class MechaBossState_RocketAttack : MechaBossAttackState
{
    protected override string FireFlag => B.FireRoc;

    protected override bool WeaponsGone => m_BossEntity.PodsDestroyed;

    protected override void ScheduleAttack()
    {
        m_RandomTime = 1f;
        m_DelayTime = 3f;
        m_StateTime = 7f;
    }

    protected override void Warn()
    {
        m_BossEntity.HostesFireWarning(2f);
        SetBool(B.FireRoc, true);
        owner.PlayerControl?.BossMissleSendAttackFunc(m_PlayerPoint);
    }

    protected override void Shoot()
    {
        m_BossEntity.FireShoot(m_TargetPos, m_TargetPos);
        if (m_PlayerPoint is not null) GameController.AltofrequencyPool?.ShowBombWarnning(m_PlayerPoint, m_TargetPos);
    }

    protected override void StopAttack()
    {
        m_BossEntity.ClearToAttackWarnFunc();
        SetBool(B.FireRoc, false);
        GameController.AltofrequencyPool?.HideBombWarnning();
    }
}
