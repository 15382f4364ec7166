/*
 * Times one stop of a patrol with two clocks that both start on entry: one delays the look
 * animation, the other ends the stop. InitStandLook draws both durations and uses the monster
 * control, shared between enemies, to vary the look time and look type from one enemy to the next.
 * UpdateStandLook then leaves either for the run, when the player has fired, or for the walk, when
 * the look time is up.
 */
using Platform.Framework.Fsm;
using P = Korvane.EnemyAnimatorParameters;

namespace Korvane;

/// <summary>
/// Patrol: the enemy stands and looks around for 4 to 10 s (after a start delay of up to 3 s), then walks to its
/// next patrol point; the player's first shot of the battle sends it running for cover at once.
/// </summary>
public class HostesState_StandLook : HostesStateBase
{
    /// <summary>Look times in seconds; two enemies looking one after the other never draw the same.</summary>
    public static readonly IReadOnlyList<int> LookTimes = new[] { 4, 5, 6, 7, 8, 9, 10 };

    public const float MaxStartDelay = 3f;

    protected int m_PatrolAllTime = 3;
    protected float m_CurrentTime;
    protected bool m_IsDoFinish;
    protected bool m_IsFireShoot;
    protected bool m_IsToDelay;
    protected float m_CurrentDelayTime;
    protected float m_DelayToTime = 1f;

    public int PatrolAllTime => m_PatrolAllTime;
    public float DelayToTime => m_DelayToTime;

    public override void OnEnter(Fsm<HostesEnityBase> fsm)
    {
        base.OnEnter(fsm);
        m_CurrentDelayTime = 0f;
        m_CurrentTime = 0f;
        m_IsDoFinish = false;
        m_IsFireShoot = false;
        m_IsToDelay = false;
        InitStandLook();
    }

    public void InitStandLook()
    {
        m_DelayToTime = Platform.Engine.Random.Range(0f, MaxStartDelay);
        MonsterControl? monsters = GameController.EnemyController?.monsterControl;
        var choices = new List<int>(LookTimes);
        // Removes by value, not by index: after a 7 the choices are 4, 5, 6, 8, 9 and 10. A stored
        // value outside the list removes nothing.
        if (monsters is not null) choices.Remove(monsters.StandLookAtRandomTime_Value);
        m_PatrolAllTime = choices[Platform.Engine.Random.Range(0, choices.Count)];
        if (monsters is null) return;
        monsters.StandLookAtRandomTime_Value = m_PatrolAllTime;
        // Flips between 1 and -1, and any other starting value becomes 1, so consecutive looks get
        // opposite types.
        monsters.StandLookTypeValue = monsters.StandLookTypeValue == 1 ? -1 : 1;
        SetFloat(P.EnemyFireDuration, monsters.StandLookTypeValue);
    }

    public override void OnUpdate(Fsm<HostesEnityBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        m_CurrentDelayTime += elapseSeconds;
        if (HonourDeath(fsm) || IsPaused) return;
        UpdateStandLook(fsm, elapseSeconds);
    }

    public void UpdateStandLook(Fsm<HostesEnityBase> fsm, float elapseSeconds)
    {
        // The delay is not added to the look time. With a delay of 3 s and a look time of 4 s, the
        // animation is triggered only about 1 s before the enemy walks on.
        if (!m_IsToDelay && m_CurrentDelayTime > m_DelayToTime)
        {
            m_IsToDelay = true;
            SetTrigger(P.EnemyDoStandSee);
        }

        // Tested before the look time, and it returns, so a shot wins when both fall in one update
        // and only one state change is made.
        if (!m_IsFireShoot && GameController.EnemyController?.monsterControl.isPlayerShoot == true)
        {
            m_IsFireShoot = true;
            // A walk before this stop leaves the agent at a third of its speed, which the run must
            // not inherit.
            RestoreSpeed();
            owner.ChangeCurrentFsmState(EnemyEnumState.StateToRun);
            ChangeState<HostesState_Run>(fsm);
            return;
        }

        if (m_IsDoFinish) return;
        // Counted only past the pause check, unlike the delay clock, so paused updates do not
        // shorten the look.
        m_CurrentTime += elapseSeconds;
        if (m_CurrentTime >= m_PatrolAllTime) FinishCurState(fsm);
    }

    public void FinishCurState(Fsm<HostesEnityBase> fsm)
    {
        m_IsDoFinish = true;
        owner.ChangeCurrentFsmState(EnemyEnumState.StateToWalkLook);
        ChangeState<HostesState_WalkLook>(fsm);
    }

    public override void OnLeave(Fsm<HostesEnityBase> fsm, bool isShutdown)
    {
        ResetTrigger(P.EnemyDoStandSee);
        base.OnLeave(fsm, isShutdown);
    }
}
