/*
 * Runs the rifleman's attack from one clock, in the same order as the general attack state: aim on
 * entry, warning on the first active update, burst at r + 0.5, end 0.33 s later. The burst is
 * handed to the rifleman in a single FireShoot call, so this state times only its start and the
 * fire bool, not the single shots. Three flags, cleared on entry, keep each step to one run per
 * attack.
 */
using Platform.Engine;
using Platform.Framework.Fsm;
using K = Korvane.SpecialEnemyAnimatorParameters;
using P = Korvane.EnemyAnimatorParameters;

namespace Korvane;

/// <summary>
/// The rifleman's attack: the warning counts down r (1 to 2 s), the ten-shot burst starts 0.5 s after it, the fire
/// bool drops 0.33 s into the burst and the rifleman goes back to cover then, while the rest of the burst (one shot
/// every 0.11 s) still leaves.
/// </summary>
public class RiflemenHostesState_Attack : KindAttackStateBase
{
    public const float ShootTime = 0.11f;

    /// <summary>
    /// Set in OnInit, which has to run before the first attack because FireShoot is called through
    /// it.
    /// </summary>
    protected HostesEnityRiflemen m_EnemyEnity_Riflemen = null!;
    protected float m_CurrentTime;
    protected float m_RanTime;
    protected float m_DelayToTime = 0.5f;
    protected readonly float m_ShootTime = ShootTime;
    protected float m_StateTime = 2f;
    protected readonly bool m_IsTommyMode = true;
    protected float m_AnimaTime = 0.2f;
    protected float m_TimeRatioValue = 1f;
    protected bool m_IsDoWarning;
    protected bool m_IsFireShoot;
    protected bool m_IsFinishFire;
    protected Vector3 m_TargetPos;
    protected GamerConcealLocation? m_TargetCurHidePoint;

    /// <summary>For tests: the next attack's countdown instead of a random one.</summary>
    public static float? ForcedRandomTime { get; set; }

    public float StateTime => m_StateTime;

    public override void OnInit(Fsm<HostesEnityBase> fsm)
    {
        base.OnInit(fsm);
        // The cast throws for any other owner, so this state belongs only in a rifleman's state
        // machine.
        m_EnemyEnity_Riflemen = (HostesEnityRiflemen)fsm.Owner;
    }

    public override void OnEnter(Fsm<HostesEnityBase> fsm)
    {
        base.OnEnter(fsm);
        m_CurrentTime = 0f;
        m_IsFinishFire = false;
        m_IsFireShoot = false;
        float r = ForcedRandomTime ?? Platform.Engine.Random.Range(1f, 2f);
        m_DelayToTime = r + 0.5f;
        m_RanTime = r;
        if (m_IsTommyMode)
        {
            m_AnimaTime = 0.11666667f;
            // Comes to about 1.06, the animation time divided by the 0.11 s shot spacing, which is
            // above the 0.1 floor applied below.
            m_TimeRatioValue = 1f / 0.11f * 0.11666667f;
        }
        SetFloat(P.EnemyFireDuration, MathF.Max(m_TimeRatioValue, 0.1f));
        m_StateTime = m_DelayToTime + 3f * m_ShootTime;
        // The aim is taken once per attack, and the cover found with it serves both the move tip
        // and the shot.
        m_TargetPos = AimAtPlayer(out m_TargetCurHidePoint);
        m_IsDoWarning = false;
    }

    public override void OnUpdate(Fsm<HostesEnityBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        m_CurrentTime += elapseSeconds;
        if (HonourDeath(fsm) || IsPaused) return;
        if (!m_IsDoWarning)
        {
            owner.HostesFireWarning(m_RanTime);
            m_IsDoWarning = true;
            owner.PlayerControl?.PlayerMoveTipsHandleFunc(m_TargetCurHidePoint, owner);
        }
        // Tests for reaching the moment, not for hitting it exactly, so a long frame fires late
        // but does not skip the burst.
        if (m_CurrentTime >= m_DelayToTime && !m_IsFireShoot)
        {
            SetBool(K.RiflemenIsDoFire, true);
            m_EnemyEnity_Riflemen.FireShoot(CoverOr(m_TargetCurHidePoint, m_TargetPos), m_TargetPos);
            m_IsFireShoot = true;
        }
        if (m_CurrentTime >= m_DelayToTime + 3f * m_ShootTime && !m_IsFinishFire)
        {
            SetBool(K.RiflemenIsDoFire, false);
            m_IsFinishFire = true;
        }
        // m_StateTime equals the threshold above, so the bool drops and the state ends in the same
        // update. With r = 1 that is at 1.83 s.
        if (m_CurrentTime >= m_StateTime) FinishCurState(fsm);
    }

    public virtual void FinishCurState(Fsm<HostesEnityBase> fsm)
    {
        // This exit does its own cleanup instead of calling ReturnToCover, so it leaves
        // OnCareStateToLoopTimes unchanged.
        owner.ClearToAttackWarnFunc();
        SetBool(K.RiflemenIsDoFire, false);
        owner.ChangeCurrentFsmState(EnemyEnumState.StateToHideIdle);
        ChangeState<RiflemenHostesState_HideIdle>(fsm);
    }
}
