using Platform.Engine;
using Platform.Framework.Fsm;
using B = Korvane.MechaBossAnimatorParameters;

namespace Korvane;

/// <summary>
/// The machine-gun burst: at r (1 to 2 s) the warning (2 s), at r + 2.5 the burst of both arms, back to idle at
/// r + 4.4, or as soon as both arms are gone.
/// </summary>
public sealed class MechaStateBoss_RifleAttack : MechaBossStateBase
{
    private float m_CurTime;
    private float m_StateTime;
    private float m_DelayTime;
    private float m_RandomTime;
    private bool m_IsWarning;
    private bool m_IsShoot;
    private Vector3 m_TargetPos;
    private GamerConcealLocation? m_PlayerPoint;

    /// <summary>For tests: the next attack's warning moment instead of a random one.</summary>
    public static float? ForcedRandomTime { get; set; }

    public override void OnEnter(Fsm<HostesEnityBase> fsm)
    {
        base.OnEnter(fsm);
        SetBool(B.MachineFire, false);
        m_CurTime = 0f;
        m_IsShoot = false;
        float r = ForcedRandomTime ?? Platform.Engine.Random.Range(1f, 2f);
        m_RandomTime = r;
        m_DelayTime = r + 2f + 0.5f;
        m_StateTime = r + 2f + 0.5f + 1.9f;
        m_TargetPos = owner.m_HostesEntityData?.GetPlayEnityPosition() ?? Vector3.Zero;
        m_IsWarning = false;
        m_PlayerPoint = owner.m_HostesEntityData?.GetGamerConcealLocation();
        owner.CurrentPlayerTheHidePoint = m_PlayerPoint;
        owner.CachedTransform.DOKill();
        TurnToward(PlayerHidePoint, 0.7f);
    }

    public override void OnUpdate(Fsm<HostesEnityBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        if (HonourDeath(fsm) || IsPaused) return;
        m_CurTime += elapseSeconds;
        if (m_CurTime >= m_RandomTime && !m_IsWarning)
        {
            m_IsWarning = true;
            m_BossEntity.AttackWarningTommy(2f);
        }
        if (m_CurTime >= m_DelayTime && !m_IsShoot)
        {
            m_IsShoot = true;
            m_BossEntity.FireShoot(m_TargetPos);
            SetBool(B.MachineFire, true);
        }
        if (m_CurTime >= m_StateTime || m_BossEntity.ArmsDestroyed) FinishCurState(fsm);
    }

    public void FinishCurState(Fsm<HostesEnityBase> fsm)
    {
        SetBool(B.MachineFire, false);
        m_BossEntity.ClearToAttackWarnFunc();
        owner.ChangeCurrentFsmState(EnemyEnumState.StateToHideIdle);
        ChangeState<MechaBossState_HideIdle>(fsm);
        m_BossEntity.ShowBossBodyWeakness();
    }
}
