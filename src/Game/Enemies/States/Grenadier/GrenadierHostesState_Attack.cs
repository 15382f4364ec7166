/*
 * Runs one grenade attack on a clock that starts at zero on entry. OnEnter draws the warning
 * moment, derives the later ones and fixes the target; OnUpdate then works through warning, throw
 * animation, release and return, with a flag holding each of the first three to one run. Both a
 * refused and a completed attack leave through FinishCurState.
 */
using Platform.Engine;
using Platform.Framework.Fsm;
using K = Korvane.SpecialEnemyAnimatorParameters;

namespace Korvane;

/// <summary>
/// The grenadier's attack: at r (1 to 2 s) the ground ripple at the player's cover, the grenade warning (2 s) and
/// the change-cover tip; at r + 2 the throw animation; at r + 2.7 the grenade leaves the hand; at r + 6.5 back to
/// cover. While its last grenade is still live the attack ends at its warning moment without a throw.
/// </summary>
public sealed class GrenadierHostesState_Attack : KindAttackStateBase
{
    public const float WarningCountdown = 2f;
    public const float ThrowAnimationDelay = 2f;
    public const float AnimationTime = 0.7f;
    /// <summary>
    /// Counted from the start of the throw animation, not from the release, so the grenadier stays
    /// 3.8 s after the grenade has left.
    /// </summary>
    public const float BackToCover = 4.5f;

    private HostesEnityGrenadier m_GrenadierEnity = null!;
    private float m_CurrentTime;
    private float m_RandomTime;
    private float m_DelayAllTime = 0.5f;
    private readonly float m_AnimationTime = AnimationTime;
    private float m_StateTime = 2f;
    private bool m_IsDoWarning;
    private bool m_IsDoPlaying;
    private bool m_IsFireShoot;
    private GamerConcealLocation? m_PlayerPoint;
    private Vector3 m_TargetPosition;

    /// <summary>For tests: the next attack's warning moment instead of a random one.</summary>
    public static float? ForcedRandomTime { get; set; }

    public float RandomTime => m_RandomTime;
    public float StateTime => m_StateTime;
    public bool IsFireShoot => m_IsFireShoot;

    protected override Type DeadStateType => typeof(GrenadierHostesState_Dead);

    public override void OnInit(Fsm<HostesEnityBase> fsm)
    {
        base.OnInit(fsm);
        m_GrenadierEnity = (HostesEnityGrenadier)fsm.Owner;
    }

    public override void OnEnter(Fsm<HostesEnityBase> fsm)
    {
        base.OnEnter(fsm);
        m_CurrentTime = 0f;
        m_IsDoPlaying = false;
        m_IsFireShoot = false;
        SetFloat(K.FireAnimDuration, 2f);
        float r = ForcedRandomTime ?? Platform.Engine.Random.Range(1f, 2f);
        m_RandomTime = r;
        m_DelayAllTime = r + ThrowAnimationDelay;
        // With r = 1.5 the warning comes at 1.5 s, the animation at 3.5 s, the release at 4.2 s
        // and the return at 8 s.
        m_StateTime = r + ThrowAnimationDelay + BackToCover;
        m_PlayerPoint = owner.m_HostesEntityData?.GetGamerConcealLocation();
        // Prefers the player's cover, then the player's own position, then the origin when there
        // is no entity data. The throw uses this point even if the player moves later.
        m_TargetPosition = m_PlayerPoint is not null ? m_PlayerPoint.Transform.Position : owner.m_HostesEntityData?.GetPlayEnityPosition() ?? Vector3.Zero;
        owner.LookAtFlat(m_TargetPosition);
        m_IsDoWarning = false;
    }

    public override void OnUpdate(Fsm<HostesEnityBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        m_CurrentTime += elapseSeconds;
        if (HonourDeath(fsm) || IsPaused) return;

        if (m_CurrentTime >= m_RandomTime && !m_IsDoWarning)
        {
            HostesEntityData? data = owner.m_HostesEntityData;
            // Asked before anything is shown, so a refused attack gives no ripple, warning or tip.
            if (!TakeTheLiveBomb(data))
            {
                FinishCurState(fsm);
                // The state has been left by now, so the later steps must not run on it.
                return;
            }
            // The ripple takes the player's position at this moment, which can differ from the
            // target saved on entry.
            if (m_PlayerPoint is not null) GameController.AltofrequencyPool?.ShowBombWarnning(m_PlayerPoint, data?.GetPlayEnityPosition() ?? m_TargetPosition);
            owner.HostesFireWarning(WarningCountdown);
            m_IsDoWarning = true;
            owner.PlayerControl?.GrenadeAttackTipFunc(m_PlayerPoint);
        }
        if (m_CurrentTime >= m_DelayAllTime && !m_IsDoPlaying)
        {
            SetFloat(K.FireAnimDuration, 3f);
            SetBool(K.GrenadierIsDoFire, true);
            m_IsDoPlaying = true;
        }
        if (m_CurrentTime >= m_DelayAllTime + m_AnimationTime && !m_IsFireShoot)
        {
            m_GrenadierEnity.FireShoot(m_TargetPosition, m_TargetPosition);
            m_IsFireShoot = true;
        }
        if (m_CurrentTime >= m_StateTime)
        {
            // Only a full attack gets here; a refused one has thrown nothing and skips this call.
            m_GrenadierEnity.ShowHandGrenade(true);
            FinishCurState(fsm);
        }
    }

    public void FinishCurState(Fsm<HostesEnityBase> fsm) =>
        ReturnToCover(fsm, typeof(GrenadierHostesState_HideIdle), K.GrenadierDoStand, K.GrenadierIsDoFire);
}
