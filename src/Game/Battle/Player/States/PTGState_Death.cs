using Platform.Framework.Fsm;
using Platform.Timers;

namespace Korvane;

/// <summary>
/// The death of every play mode: plays the death clip of the pose the player died in, then, 1.62 s of real time after
/// the clip, fires the failure result. It never leaves by itself; the level ends around it.
/// </summary>
public sealed class PTGState_Death : PlayerStateBase
{
    public const float ResultDelay = 1.62f;
    public const int DeathEndSound = 10006;

    private readonly float m_DelayTimeValue = 1f;
    private float m_DelayTime;
    private float m_CurrentTime;
    private bool m_IsDeath;
    private Timer? m_ResultTimer;

    public override void OnEnter(Fsm<ProtagonistEntityBase> fsm)
    {
        base.OnEnter(fsm);
        if (ActorData is { } data) data.IsDeath = true;
        Animator?.SetFloat(PlayerAnimators.DeadModeFloat, (float)DeathType(m_PlayerEntity));
        m_DelayTime = m_DelayTimeValue;
        if (Animator is { } animator)
        {
            animator.Update(0f);
            m_DelayTime = animator.GetNextAnimatorStateInfo(0).Length - animator.GetAnimatorTransitionInfo(0).Duration;
            if (!(m_DelayTime > 0f)) m_DelayTime = 0f;
        }
        if (ActorData is { } actor) BattleSounds.Play(actor.DeathAudio);
        m_CurrentTime = 0f;
        m_IsDeath = true;
        if (m_PlayerEntity.PlayerIKComponent is { } ik) ik._ikEnable = false;
        SetTrigger(PlayerAnimators.DieTrigger);
        Animator?.SetBool(PlayerAnimators.IsDoingFireBool, false);
    }

    /// <summary>Standing death after a stand or at a standing hide point, the fall at a fall point, else the crouched one.</summary>
    public static GamerDeadEnum DeathType(ProtagonistEntityBase player)
    {
        int kind = (int)(player.ActorData?.GetCurGamerConcealLocation()?.CheckLocationType() ?? GamerLocationType.LeftSideCrouch);
        if (player.PreviousPlayerFsmState == GamerFsmState.StandIdleState || kind is 3 or 4) return GamerDeadEnum.StandDeadType;
        return kind == 5 ? GamerDeadEnum.FallDeadType : GamerDeadEnum.HideDeadType;
    }

    public override void OnUpdate(Fsm<ProtagonistEntityBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        if (!m_IsDeath) return;
        // The failure handler pauses the game before the final death: the death still runs its course, on real time then.
        m_CurrentTime += elapseSeconds > 0f ? elapseSeconds : realElapseSeconds;
        if (m_CurrentTime < m_DelayTime) return;
        m_IsDeath = false;
        BattleSounds.Play(DeathEndSound);
        m_ResultTimer = TimerService.Default.Register(ResultDelay, static () => BattleEvents.Fire(GAME_RESULTEventArgs.Create(GameBase.ResultFail)), useRealTime: true);
    }

    public override void OnLeave(Fsm<ProtagonistEntityBase> fsm, bool isShutdown)
    {
        ResetTrigger(PlayerAnimators.DieTrigger);
        // The machine is destroyed with the character when a battle is left: a pending result must not reach the next battle.
        m_ResultTimer?.Cancel();
        m_ResultTimer = null;
        base.OnLeave(fsm, isShutdown);
    }
}
