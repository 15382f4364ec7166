using Platform.Engine;
using Platform.Framework.Fsm;
using K = Korvane.SpecialEnemyAnimatorParameters;

namespace Korvane;

/// <summary>
/// The rocket soldier's attack: the reload (1.08 s), a blend into the start pose before the attack clock runs, at r
/// (1 to 2 s) the missile warning, ground ripple and change-cover tip, at r + 2.5 the blend into the firing pose and
/// "OpenFire", at r + 4.32 the launch request (the missile leaves 0.2 s later), at r + 5.32 back to cover. While its
/// last missile is live the attack ends at its warning moment.
/// </summary>
public sealed class RocketHostesState_Attack : KindAttackStateBase
{
    public const float ReloadTime = 1.08f;
    public const float BlendTolerance = 0.1f;

    private HostesEnityRocket m_EnemyEnity_Rocket = null!;
    private float m_CurrentTime;
    private float m_RandomTime;
    private float m_DelayAllTime = 0.5f;
    private float m_FireAnimatTime = 1.4f;
    private float m_StateTime = 2f;
    private float m_ReloadTime;
    private bool m_IsDoReload;
    private bool m_IsHasbeenPlayFinishReload;
    private bool m_IsStartToBlend;
    private float m_TargetStartFireAnimSpeed;
    private bool m_IsToBlend;
    private float m_TargetFireAnimSpeed = 1f;
    private bool m_IsFireShoot;
    private bool m_IsToFire;
    private bool m_IsDoWarning;
    private Vector3 m_TargetPosition;
    private GamerConcealLocation? m_PlayerPoint;

    /// <summary>For tests: the next attack's warning moment instead of a random one.</summary>
    public static float? ForcedRandomTime { get; set; }

    public float AttackClock => m_CurrentTime;
    public bool IsToFire => m_IsToFire;

    public override void OnInit(Fsm<HostesEnityBase> fsm)
    {
        base.OnInit(fsm);
        m_EnemyEnity_Rocket = (HostesEnityRocket)fsm.Owner;
    }

    public override void OnEnter(Fsm<HostesEnityBase> fsm)
    {
        base.OnEnter(fsm);
        m_CurrentTime = 0f;
        m_ReloadTime = 0f;
        m_IsFireShoot = m_IsToBlend = m_IsStartToBlend = m_IsToFire = m_IsDoReload = m_IsHasbeenPlayFinishReload = false;
        float r = ForcedRandomTime ?? Platform.Engine.Random.Range(1f, 2f);
        m_RandomTime = r;
        m_DelayAllTime = r + 2f + 0.5f;
        m_FireAnimatTime = r + 2.5f + 1.82f;
        m_StateTime = r + 2.5f + 1.82f + 1f;
        m_TargetFireAnimSpeed = 1f;
        m_TargetStartFireAnimSpeed = 0f;
        m_TargetPosition = AimAtPlayer(out m_PlayerPoint);
        m_IsDoWarning = false;
    }

    public override void OnUpdate(Fsm<HostesEnityBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        if (HonourDeath(fsm) || IsPaused) return;
        float e = elapseSeconds;
        m_ReloadTime += e;
        if (m_ReloadTime < ReloadTime && !m_IsDoReload)
        {
            SetTrigger(K.Reload);
            m_IsDoReload = true;
            return;
        }
        if (m_ReloadTime >= ReloadTime && !m_IsHasbeenPlayFinishReload)
        {
            SetTrigger(K.RocketDoStand);
            m_IsHasbeenPlayFinishReload = true;
        }
        if (!m_IsStartToBlend)
        {
            m_IsStartToBlend = BlendFireAnimDuration(m_TargetStartFireAnimSpeed, e);
            return;
        }
        m_CurrentTime += e;

        if (m_CurrentTime >= m_RandomTime && !m_IsDoWarning)
        {
            HostesEntityData? data = owner.m_HostesEntityData;
            if (!TakeTheLiveBomb(data))
            {
                FinishCurState(fsm);
                return;
            }
            ThrowBombing(data);
        }
        if (m_CurrentTime >= m_DelayAllTime && !m_IsFireShoot && BlendFireAnimDuration(m_TargetFireAnimSpeed, e))
        {
            Anim?.Play(K.OpenFireState, 0, 0f);
            m_IsToBlend = true;
            m_IsFireShoot = true;
        }
        if (m_CurrentTime >= m_FireAnimatTime && !m_IsToFire)
        {
            m_IsToFire = true;
            m_EnemyEnity_Rocket.FireShoot(CoverOr(m_PlayerPoint, m_TargetPosition), m_TargetPosition);
        }
        if (m_CurrentTime >= m_StateTime) FinishCurState(fsm);
    }

    private void ThrowBombing(HostesEntityData? data)
    {
        owner.HostesFireWarning(2f);
        if (m_PlayerPoint is not null) GameController.AltofrequencyPool?.ShowBombWarnning(m_PlayerPoint, data?.GetPlayEnityPosition() ?? m_TargetPosition);
        m_IsDoWarning = true;
        owner.PlayerControl?.GrenadeAttackTipFunc(m_PlayerPoint);
    }

    /// <summary>Moves "FireAnimDuration" toward <paramref name="target"/> (a clamped linear step); true once it is there.</summary>
    private bool BlendFireAnimDuration(float target, float e)
    {
        float v = GetFloat(K.FireAnimDuration);
        if (MathF.Abs(target - v) > BlendTolerance)
        {
            SetFloat(K.FireAnimDuration, v + (target - v) * MathF.Min(3f * e, 1f));
            return false;
        }
        SetFloat(K.FireAnimDuration, target);
        return true;
    }

    public void FinishCurState(Fsm<HostesEnityBase> fsm) => ReturnToCover(fsm, typeof(RocketHostesState_HideIdle), K.RocketDoStand);
}
