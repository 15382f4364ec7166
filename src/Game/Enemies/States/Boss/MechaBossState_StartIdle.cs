/*
 * Holds a boss that needs no walk-in until the scene camera is off its path. Entry sets the
 * in-place trigger and turns the boss with zero duration; updates then poll the camera, and the
 * first unpaused one to find it clear hands over to HideIdle.
 */
using Platform.Framework.Fsm;
using B = Korvane.MechaBossAnimatorParameters;

namespace Korvane;

/// <summary>The boss is already in place: it faces the player and, once the camera is off every path, shows its bar.</summary>
public sealed class MechaBossState_StartIdle : MechaBossStateBase
{
    private readonly float m_DelayTime = 0.5f;
    private float m_CurrentTime;
    private bool m_IsDelay;

    public override void OnEnter(Fsm<HostesEnityBase> fsm)
    {
        base.OnEnter(fsm);
        SetTrigger(B.InPlace);
        TurnToward(PlayerHidePoint, 0f);
        m_IsDelay = false;
        m_CurrentTime = 0f;
    }

    public override void OnUpdate(Fsm<HostesEnityBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        if (IsPaused) return;
        m_CurrentTime += elapseSeconds;
        // With the camera already clear, HideIdle takes over before this half second is up; its
        // entry sets IdleAvoid itself, so the trigger is still given.
        if (!m_IsDelay && m_CurrentTime > m_DelayTime)
        {
            m_IsDelay = true;
            SetTrigger(B.IdleAvoid);
        }
        if (IsCameraOnPath) return;
        m_BossEntity.ShowBossBodyWeakness();
        owner.ChangeCurrentFsmState(EnemyEnumState.StateToHideIdle);
        ChangeState<MechaBossState_HideIdle>(fsm);
        m_BossEntity.ShowToBossHp();
    }

    public override void OnLeave(Fsm<HostesEnityBase> fsm, bool isShutdown)
    {
        ResetTrigger(B.InPlace);
        base.OnLeave(fsm, isShutdown);
    }
}
