using Platform.Framework.Fsm;
using B = Korvane.MechaBossAnimatorParameters;

namespace Korvane;

/// <summary>
/// The boss between attacks: 3 s looking to one side and then the other, then the next attack of the cycle rocket,
/// rocket, rifle. A turn whose parts are gone falls back: without pods a rocket turn fires the arms (or idles again
/// with no arm either), with an arm gone a rifle turn fires the pods (or idles again with no pod either).
/// </summary>
public sealed class MechaBossState_HideIdle : MechaBossStateBase
{
    public const float StateTime = 3f;

    private float m_CurrentTime;
    private readonly float m_StateTime = StateTime;
    private int m_RandomIndex;
    private int m_ShootType;

    public int ShootType => m_ShootType;

    /// <summary>The state the cycle's turn <paramref name="shootType"/> leads to for the boss's remaining parts.</summary>
    public static Type NextState(int shootType, bool podsDestroyed, bool armsDestroyed, bool anArmDestroyed)
    {
        if (shootType is 0 or 1)
        {
            if (!podsDestroyed) return typeof(MechaBossState_RocketAttack);
            return armsDestroyed ? typeof(MechaBossState_HideIdle) : typeof(MechaStateBoss_RifleAttack);
        }
        if (!anArmDestroyed) return typeof(MechaStateBoss_RifleAttack);
        return podsDestroyed ? typeof(MechaBossState_HideIdle) : typeof(MechaBossState_RocketAttack);
    }

    public override void OnEnter(Fsm<HostesEnityBase> fsm)
    {
        base.OnEnter(fsm);
        m_CurrentTime = 0f;
        SetTrigger(B.IdleAvoid);
        SetTrigger(m_RandomIndex == 0 ? B.LookAtRight : B.LookAtLeft);
        m_RandomIndex = 1 - m_RandomIndex;
        TurnToward(PlayerHidePoint, 1f);
    }

    public override void OnUpdate(Fsm<HostesEnityBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        if (HonourDeath(fsm) || IsPaused) return;
        m_CurrentTime += elapseSeconds;
        if (m_CurrentTime < m_StateTime) return;
        owner.ChangeCurrentFsmState(EnemyEnumState.StateToAttack);
        SetShootFsm(fsm);
    }

    private void SetShootFsm(Fsm<HostesEnityBase> fsm)
    {
        bool anArmDestroyed = m_BossEntity.Body_HandLeft is not { IsDeathBody: false } || m_BossEntity.Body_HandRight is not { IsDeathBody: false };
        Type next = NextState(m_ShootType, m_BossEntity.PodsDestroyed, m_BossEntity.ArmsDestroyed, anArmDestroyed);
        m_ShootType = (m_ShootType + 1) % 3;
        if (next == typeof(MechaBossState_HideIdle))
        {
            // Leave and enter again: a new wait, looking to the other side.
            OnLeave(fsm, false);
            OnEnter(fsm);
            return;
        }
        ChangeState(fsm, next);
    }

    public override void OnLeave(Fsm<HostesEnityBase> fsm, bool isShutdown)
    {
        ResetTrigger(B.IdleAvoid);
        ResetTrigger(B.LookAtRight);
        ResetTrigger(B.LookAtLeft);
        base.OnLeave(fsm, isShutdown);
    }
}
