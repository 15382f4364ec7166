using Platform.Engine;
using Platform.Framework.Fsm;
using Platform.Tweening;

namespace Korvane;

/// <summary>
/// The boss's timed attack: aimed at the player's position and cover as the attack starts, a warning at its warning
/// moment, the shot at its fire moment, and back to idle with the weak spot shown at its end, or as soon as the
/// weapons of the attack are gone.
/// </summary>
public abstract class MechaBossAttackState : MechaBossStateBase
{
    protected float m_CurTime;
    protected float m_StateTime;
    protected float m_DelayTime;
    protected float m_RandomTime;
    protected bool m_IsWarning;
    protected bool m_IsShoot;
    protected Vector3 m_TargetPos;
    protected GamerConcealLocation? m_PlayerPoint;

    /// <summary>The animator flag that is set while the attack fires.</summary>
    protected abstract string FireFlag { get; }

    /// <summary>Both weapons of this attack are destroyed.</summary>
    protected abstract bool WeaponsGone { get; }

    /// <summary>Sets the warning, fire and end moments of this attack.</summary>
    protected abstract void ScheduleAttack();

    protected abstract void Warn();

    protected abstract void Shoot();

    /// <summary>Clears the attack's fire flag and warnings.</summary>
    protected abstract void StopAttack();

    public override void OnEnter(Fsm<HostesEnityBase> fsm)
    {
        base.OnEnter(fsm);
        SetBool(FireFlag, false);
        m_CurTime = 0f;
        m_IsShoot = false;
        ScheduleAttack();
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
            Warn();
        }
        if (m_CurTime >= m_DelayTime && !m_IsShoot)
        {
            m_IsShoot = true;
            Shoot();
        }
        if (m_CurTime >= m_StateTime || WeaponsGone) FinishCurState(fsm);
    }

    public void FinishCurState(Fsm<HostesEnityBase> fsm)
    {
        StopAttack();
        owner.ChangeCurrentFsmState(EnemyEnumState.StateToHideIdle);
        ChangeState<MechaBossState_HideIdle>(fsm);
        m_BossEntity.ShowBossBodyWeakness();
    }
}
