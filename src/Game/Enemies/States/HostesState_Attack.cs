/*
 * Runs one attack from a single clock that starts at zero on entry. OnEnter draws the countdown r
 * and InitAttack takes the aim and the player's cover once, so later player movement does not
 * change the target. OnUpdate advances the clock and, unless death or a pause stops it,
 * UpdateAttack compares it with two moments: the shot at r + 0.5 and the end 0.33 s later. A flag
 * lets the warning, the shot and the stop happen once each, and entry clears all three flags so
 * the same state object can attack again.
 */
using Platform.Engine;
using Platform.Framework.Fsm;
using P = Korvane.EnemyAnimatorParameters;

namespace Korvane;

/// <summary>
/// The warned volley: a warning counting down r seconds (1 to 2), the volley 0.5 s after it ends, three bullets
/// 0.11 s apart, and back into cover when the last has left.
/// </summary>
public class HostesState_Attack : HostesStateBase
{
    protected float m_CurrentTime;
    protected float m_StateTime = 2f;
    protected float m_DelayAllTime = 0.5f;
    protected float m_RandomTime;
    protected bool m_IsDoWarning;
    protected bool m_IsDoPlaying;
    protected bool m_IsFireShoot;
    protected Vector3 m_TargetPosition;
    protected GamerConcealLocation? m_PlayerPoint;
    protected float m_TimeRatio = 1f;
    protected bool m_IsTommyMode = true;
    protected float m_AnimaAllTime = 0.2f;
    protected float m_OneShootTime = 0.11f;
    protected EnemyAimAngles m_Aim;

    public float RandomTime => m_RandomTime;
    public float StateTime => m_StateTime;
    public float DelayAllTime => m_DelayAllTime;

    /// <summary>For tests: the next attack's countdown instead of a random one.</summary>
    public static float? ForcedRandomTime { get; set; }

    public override void OnEnter(Fsm<HostesEnityBase> fsm)
    {
        base.OnEnter(fsm);
        m_CurrentTime = 0f;
        m_IsDoPlaying = false;
        m_IsFireShoot = false;
        float r = ForcedRandomTime ?? Platform.Engine.Random.Range(1f, 2f);
        m_RandomTime = r;
        // InitAttack builds m_StateTime from this, so it must be set first. With r = 1.5 the
        // volley starts at 2.0 s and the state ends at 2.33 s.
        m_DelayAllTime = r + 0.5f;
        if (m_IsTommyMode)
        {
            m_AnimaAllTime = 7f / 60f;
            // 7/60 s is about 0.1167 s, and divided by 0.11 it gives a ratio of about 1.06.
            m_TimeRatio = m_AnimaAllTime / m_OneShootTime;
        }
        InitAttack();
    }

    public void InitAttack()
    {
        SetFloat(P.EnemyFireDuration, MathF.Max(m_TimeRatio, 0.1f));
        m_StateTime = m_DelayAllTime + 3f * m_OneShootTime;
        Transform? hitPoint = owner.m_HostesEntityData?.GetPlayerHitPosition();
        // Without a hit point the aim falls back to a spot 10 units straight ahead of the enemy.
        m_TargetPosition = hitPoint?.Position ?? owner.CachedTransform.Position + owner.CachedTransform.Forward * 10f;
        owner.LookAtFlat(m_TargetPosition);
        m_Aim.Compute(owner, m_TargetPosition);
        m_IsDoWarning = false;
        m_PlayerPoint = owner.m_HostesEntityData?.GetGamerConcealLocation();
        owner.CurrentPlayerTheHidePoint = m_PlayerPoint;
    }

    public override void OnUpdate(Fsm<HostesEnityBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        m_CurrentTime += elapseSeconds;
        // The clock has already advanced here, so an update that arrives during a pause still
        // counts toward the thresholds.
        if (HonourDeath(fsm) || IsPaused) return;
        UpdateAttack(fsm);
    }

    public void UpdateAttack(Fsm<HostesEnityBase> fsm)
    {
        SetIK();
        if (!m_IsDoWarning)
        {
            owner.HostesFireWarning(m_RandomTime);
            owner.PlayerControl?.PlayerMoveTipsHandleFunc(m_PlayerPoint, owner);
            m_IsDoWarning = true;
        }
        if (!m_IsFireShoot && m_CurrentTime >= m_DelayAllTime) Shoot();
        if (!m_IsDoPlaying && m_CurrentTime >= m_DelayAllTime + 3f * m_OneShootTime) ShootFinish();
        // This is the same moment as the ShootFinish test above, so both normally run in one
        // update, with the fire bool dropped first.
        if (m_CurrentTime >= m_StateTime) FinishCurState(fsm);
    }

    public void SetIK() => m_Aim.Step(owner);

    public void Shoot()
    {
        SetBool(P.EnemyIsDoFire, true);
        Vector3 cover = m_PlayerPoint is not null ? m_PlayerPoint.Transform.Position : m_TargetPosition;
        owner.FireShoot(cover, m_TargetPosition);
        m_IsFireShoot = true;
    }

    public void ShootFinish()
    {
        SetBool(P.EnemyIsDoFire, false);
        m_IsDoPlaying = true;
    }

    public virtual void FinishCurState(Fsm<HostesEnityBase> fsm)
    {
        owner.ClearToAttackWarnFunc();
        SetBool(P.EnemyIsDoFire, false);
        ResetTrigger(P.EnemyDoStand);
        // A missing cover location also passes this test, so the aim angles are kept only for
        // NoHideStand, whose cover state goes on stepping its own aim.
        if (owner.HostesConcealLocation?._HostesAnimDirType != HostesAnimDirType.NoHideStand)
        {
            SetFloat(P.EnemyAimVerAngle, 0f);
            SetFloat(P.EnemyAimHorAngle, 0f);
        }
        owner.ChangeCurrentFsmState(EnemyEnumState.StateToHideIdle);
        ChangeState<HostesState_HideIdle>(fsm);
    }

    public static float InvertAngle(float angle) => EnemyAimAngles.InvertAngle(angle);
}
