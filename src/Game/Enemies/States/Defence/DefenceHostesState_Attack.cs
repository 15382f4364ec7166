/*
 * Runs one attack on a single clock that starts at zero on entry. OnEnter draws the warning
 * moment, derives the other two from it and fixes the aim; OnUpdate fires whichever steps are due,
 * and ReturnToCover ends the attack in HideIdle. Two flags keep the warning and the volley to one
 * each per entry.
 */
using Platform.Engine;
using Platform.Framework.Fsm;
using K = Korvane.SpecialEnemyAnimatorParameters;

namespace Korvane;

/// <summary>
/// The shield bearer's attack: at r (1 to 2 s) the warning (2 s), at r + 2.5 the three-shot volley (0.3 s apart), at
/// r + 4 back to cover.
/// </summary>
public sealed class DefenceHostesState_Attack : KindAttackStateBase
{
    private float m_CurrentTime;
    private float m_RandomTime;
    private float m_DelayTime = 0.5f;
    private float m_StateAllTime = 2f;
    private bool m_IsWarning;
    private bool m_IsShoot;
    private Vector3 m_TargetPos;
    private HostesEnityDefence m_DefenceEnity = null!;
    private GamerConcealLocation? m_TargetCurHidePoint;

    /// <summary>For tests: the next attack's warning moment instead of a random one.</summary>
    public static float? ForcedRandomTime { get; set; }

    protected override Type DeadStateType => typeof(DefenceHostesState_Dead);

    public override void OnInit(Fsm<HostesEnityBase> fsm)
    {
        base.OnInit(fsm);
        // The cast throws if this state is given to an enemy of another kind.
        m_DefenceEnity = (HostesEnityDefence)fsm.Owner;
    }

    public override void OnEnter(Fsm<HostesEnityBase> fsm)
    {
        base.OnEnter(fsm);
        SetBool(K.DefenceFireshoot, false);
        m_CurrentTime = 0f;
        m_IsShoot = false;
        SetFloat(K.FireAniDuration, 0f);
        float r = ForcedRandomTime ?? Platform.Engine.Random.Range(1f, 2f);
        m_RandomTime = r;
        // With r = 1.4 the warning comes at 1.4 s, the volley at 3.9 s and the return to cover at
        // 5.4 s.
        m_DelayTime = r + 2f + 0.5f;
        m_StateAllTime = r + 2.5f + 1.5f;
        // The aim is taken once, so the volley goes to this point even if the player has moved
        // since.
        m_TargetPos = AimAtPlayer(out m_TargetCurHidePoint);
        m_IsWarning = false;
    }

    public override void OnUpdate(Fsm<HostesEnityBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        m_CurrentTime += elapseSeconds;
        if (HonourDeath(fsm) || IsPaused) return;
        if (m_CurrentTime >= m_RandomTime && !m_IsWarning)
        {
            owner.HostesFireWarning(2f);
            m_IsWarning = true;
            owner.PlayerControl?.PlayerMoveTipsHandleFunc(m_TargetCurHidePoint, owner);
        }
        if (m_CurrentTime >= m_DelayTime && !m_IsShoot)
        {
            SetBool(K.DefenceFireshoot, true);
            m_DefenceEnity.FireShoot(m_TargetPos, m_TargetPos);
            m_IsShoot = true;
        }
        if (m_CurrentTime >= m_StateAllTime) ReturnToCover(fsm, typeof(DefenceHostesState_HideIdle), K.DefenceDoStand, K.DefenceIsDoFire);
    }
}
