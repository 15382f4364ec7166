using Platform.Framework.Fsm;

namespace Korvane;

/// <summary>
/// In cover, for the grenadier, the rocket soldier and the shield bearer: the enemy waits its time (the clock also
/// runs while the camera flies a path, so a wait that ran out meanwhile is answered right after), asks the difficulty
/// gate, stands up (0.8 s) and attacks. The rocket soldier and the shield bearer ask before standing and stay down
/// for a full wait when refused; the grenadier stands first and, when refused, attacks after its next full wait.
/// </summary>
public abstract class SpecialHostesState_HideIdle : HostesStateBase
{
    protected HostesConcealLocation? m_EnemyCurHidePoint;
    protected float m_WaitToFireTime = 3f;
    protected float m_AnimaTime = 0.8f;
    protected float m_CurrentTime;
    protected bool m_IsStandUp;

    protected abstract SpecialKindAnim Names { get; }

    protected abstract Type AttackState { get; }

    /// <summary>The grenadier stands up before it asks the gate.</summary>
    protected virtual bool StandsBeforeAsking => false;

    public float WaitToFireTime => m_WaitToFireTime;
    public bool IsStandUp => m_IsStandUp;

    public override void OnEnter(Fsm<HostesEnityBase> fsm)
    {
        base.OnEnter(fsm);
        SetBool(Names.FireBool, false);
        m_EnemyCurHidePoint = owner.HostesConcealLocation;
        m_IsStandUp = false;
        // These kinds mirror the generic cover poses: left crouch is 2, right crouch 1; any other pose keeps the float.
        switch (m_EnemyCurHidePoint?._HostesAnimDirType)
        {
            case HostesAnimDirType.LeftSideCrouch:
                SetFloat(Names.PoseFloat, 2f);
                break;
            case HostesAnimDirType.RightSideCrouch:
                SetFloat(Names.PoseFloat, 1f);
                break;
        }
        SetTrigger(Names.AvoidTrigger);
        m_CurrentTime = 0f;
        FacePlayerCover();
        m_WaitToFireTime = owner.m_WaitTimeToAttack;
    }

    public override void OnUpdate(Fsm<HostesEnityBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        m_CurrentTime += elapseSeconds;
        if (HonourDeath(fsm) || IsPaused) return;
        if (IsCameraOnPath) return;

        if (m_CurrentTime > m_WaitToFireTime && !m_IsStandUp)
        {
            if (StandsBeforeAsking) StandUp();
            if (!MayAttackNow())
            {
                m_CurrentTime = 0f;
                return;
            }
            if (!StandsBeforeAsking) StandUp();
        }
        if (m_CurrentTime > m_WaitToFireTime + m_AnimaTime && m_IsStandUp)
        {
            BeforeAttack();
            owner.ChangeCurrentFsmState(EnemyEnumState.StateToAttack);
            ChangeState(fsm, AttackState);
        }
    }

    private void StandUp()
    {
        ResetTrigger(Names.AvoidTrigger);
        SetTrigger(Names.StandTrigger);
        m_IsStandUp = true;
    }

    /// <summary>Runs just before the attack starts.</summary>
    protected virtual void BeforeAttack()
    {
    }

    public override void OnLeave(Fsm<HostesEnityBase> fsm, bool isShutdown)
    {
        ResetTrigger(Names.AvoidTrigger);
        ResetTrigger(Names.StandTrigger);
        base.OnLeave(fsm, isShutdown);
    }
}
