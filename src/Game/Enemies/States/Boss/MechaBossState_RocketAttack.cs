using Platform.Engine;
using Platform.Framework.Fsm;
using B = Korvane.MechaBossAnimatorParameters;

namespace Korvane;

/// <summary>
/// The missile salvo: at 1 s the missile warning (2 s) and the change-cover tip, at 3 s the salvo and the ground
/// ripple at the player's cover, back to idle at 7 s, or as soon as both pods are gone.
/// </summary>
public sealed class MechaBossState_RocketAttack : MechaBossStateBase
{
    private float m_CurTime;
    private readonly float m_StateTime = 7f;
    private readonly float m_DelayTime = 3f;
    private readonly float m_RandomTime = 1f;
    private bool m_IsWarning;
    private bool m_IsShoot;
    private Vector3 m_TargetPos;
    private GamerConcealLocation? m_PlayerPoint;

    public override void OnEnter(Fsm<HostesEnityBase> fsm)
    {
        base.OnEnter(fsm);
        SetBool(B.FireRoc, false);
        m_IsShoot = false;
        m_CurTime = 0f;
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
            m_BossEntity.HostesFireWarning(2f);
            SetBool(B.FireRoc, true);
            owner.PlayerControl?.BossMissleSendAttackFunc(m_PlayerPoint);
        }
        if (m_CurTime >= m_DelayTime && !m_IsShoot)
        {
            m_IsShoot = true;
            m_BossEntity.FireShoot(m_TargetPos, m_TargetPos);
            if (m_PlayerPoint is not null) GameController.AltofrequencyPool?.ShowBombWarnning(m_PlayerPoint, m_TargetPos);
        }
        if (m_CurTime >= m_StateTime || m_BossEntity.PodsDestroyed) FinishCurState(fsm);
    }

    public void FinishCurState(Fsm<HostesEnityBase> fsm)
    {
        m_BossEntity.ClearToAttackWarnFunc();
        SetBool(B.FireRoc, false);
        GameController.AltofrequencyPool?.HideBombWarnning();
        owner.ChangeCurrentFsmState(EnemyEnumState.StateToHideIdle);
        ChangeState<MechaBossState_HideIdle>(fsm);
        m_BossEntity.ShowBossBodyWeakness();
    }
}
