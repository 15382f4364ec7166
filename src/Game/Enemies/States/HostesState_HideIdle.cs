using Platform.Engine;
using Platform.Framework.Fsm;
using P = Korvane.EnemyAnimatorParameters;

namespace Korvane;

/// <summary>
/// In cover: the enemy waits its time, asks the difficulty gate, stands up (0.8 s) and attacks. A refused gate means
/// a full wait again. While the battle camera flies a path the wait stays at its end, so the gate is asked as soon
/// as the camera has arrived.
/// </summary>
public class HostesState_HideIdle : HostesStateBase
{
    protected HostesConcealLocation? m_EnemyCurHidePoint;
    protected float m_WaitToFireTime;
    protected float m_AnimaTime = 0.8f;
    protected float m_CurrentTime;
    protected bool m_IsStandUp;
    protected bool m_IsBackUp;
    protected EnemyAimAngles m_Aim;

    /// <summary>Seconds in cover after which a standing attack's root motion is taken back.</summary>
    public const float SettleTime = 0.75f;

    public float WaitToFireTime => m_WaitToFireTime;
    public bool IsStandUp => m_IsStandUp;

    public override void OnEnter(Fsm<HostesEnityBase> fsm)
    {
        base.OnEnter(fsm);
        m_EnemyCurHidePoint = owner.HostesConcealLocation;
        SetBool(P.EnemyIsDoFire, false);
        m_WaitToFireTime = owner.m_WaitTimeToAttack;
        InitAnimType();
        SetTrigger(P.EnemyDoAvoid);
        m_CurrentTime = 0f;
        m_IsStandUp = false;
        m_IsBackUp = false;
        if (owner.m_HostesEntityData?.GetGamerConcealLocation() is { } playerCover)
        {
            Vector3 point = playerCover.Transform.Position;
            owner.LookAtFlat(point);
            m_Aim.Compute(owner, point);
        }
    }

    /// <summary>The cover pose: 1 and 2 crouch left and right, 3 and 4 stand left and right, 5 in the open.</summary>
    public void InitAnimType()
    {
        float? pose = (m_EnemyCurHidePoint?._HostesAnimDirType ?? HostesAnimDirType.NoneAnim) switch
        {
            HostesAnimDirType.LeftSideCrouch => 1f,
            HostesAnimDirType.RightSideCrouch => 2f,
            HostesAnimDirType.LeftSideStand => 3f,
            HostesAnimDirType.RightSideStand => 4f,
            HostesAnimDirType.NoHideStand or HostesAnimDirType.NoneAnim => 5f,
            _ => null,
        };
        if (pose is { } value) SetFloat(P.TurnAnimClip, value);
    }

    protected HostesAnimDirType Pose => m_EnemyCurHidePoint?._HostesAnimDirType ?? HostesAnimDirType.NoneAnim;

    public override void OnUpdate(Fsm<HostesEnityBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        m_CurrentTime += elapseSeconds;
        if (HonourDeath(fsm) || IsPaused) return;
        UpdateHideIdle(fsm);
    }

    public void UpdateHideIdle(Fsm<HostesEnityBase> fsm)
    {
        if (Pose == HostesAnimDirType.NoHideStand) SetIK();
        if (IsCameraOnPath)
        {
            FacePlayerCover();
            m_CurrentTime = m_WaitToFireTime;
            return;
        }
        if (m_CurrentTime > SettleTime && Anim is { ApplyRootMotion: true } && !m_IsBackUp && !m_IsStandUp)
        {
            m_IsBackUp = true;
            SettleModel();
        }
        CutState(fsm);
    }

    public void SetIK() => m_Aim.Step(owner);

    public void CutState(Fsm<HostesEnityBase> fsm)
    {
        if (m_CurrentTime > m_WaitToFireTime && !m_IsStandUp)
        {
            if (!MayAttackNow())
            {
                m_CurrentTime = 0f;
                return;
            }
            ResetTrigger(P.EnemyDoAvoid);
            SetTrigger(P.EnemyDoStand);
            if (Pose is HostesAnimDirType.LeftSideStand or HostesAnimDirType.RightSideStand && Anim is { } anim) anim.ApplyRootMotion = true;
            m_IsStandUp = true;
        }
        if (m_CurrentTime > m_WaitToFireTime + m_AnimaTime) FinishCurState(fsm);
    }

    public virtual void FinishCurState(Fsm<HostesEnityBase> fsm)
    {
        owner.ChangeCurrentFsmState(EnemyEnumState.StateToAttack);
        ChangeState<HostesState_Attack>(fsm);
    }

    public static float InvertAngle(float angle) => EnemyAimAngles.InvertAngle(angle);

    public override void OnLeave(Fsm<HostesEnityBase> fsm, bool isShutdown)
    {
        ResetTrigger(P.EnemyDoAvoid);
        ResetTrigger(P.EnemyDoStand);
        base.OnLeave(fsm, isShutdown);
    }
}
