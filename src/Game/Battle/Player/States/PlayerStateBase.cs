using Platform.Engine;
using Platform.Framework.Fsm;

namespace Korvane;

/// <summary>
/// Base of every player state of every play mode: keeps the character taken at init and the helpers the states share.
/// States never change the machine on outside calls; they read the requested state in their update.
/// </summary>
public abstract class PlayerStateBase : FsmState<ProtagonistEntityBase>
{
    protected ProtagonistEntityBase m_PlayerEntity = null!;

    public override void OnInit(Fsm<ProtagonistEntityBase> fsm)
    {
        base.OnInit(fsm);
        m_PlayerEntity = fsm.Owner;
    }

    protected GamerFsmState Requested => m_PlayerEntity.CurrentPlayerFsmState;

    protected Animator? Animator => m_PlayerEntity.PlayerEntityAnimator;

    protected ActorEntityData? ActorData => m_PlayerEntity.ActorData;

    protected ActorControl? Control => m_PlayerEntity.ActorData?.ActorControl;

    protected static GameCameraController? Camera => GameController.CameraMgr?.m_SceneCamera;

    /// <summary>Layer 0 of the body animator is blending between two states.</summary>
    protected bool InTransition => Animator is { } animator && animator.IsInTransition(0);

    /// <summary>The death request wins in every state: tested first, it changes to the death state.</summary>
    protected bool TryEnterDeath(Fsm<ProtagonistEntityBase> fsm)
    {
        if (Requested != GamerFsmState.DeathState) return false;
        ChangeState<PTGState_Death>(fsm);
        return true;
    }

    protected void SetTrigger(string name) => Animator?.SetTrigger(name);

    protected void ResetTrigger(string name) => Animator?.ResetTrigger(name);

    protected void Request(GamerFsmState state) => m_PlayerEntity.ChangeToPlayerFsmState(state);

    /// <summary>The game is paused (time scale 0): states wait.</summary>
    protected static bool IsPaused => Time.TimeScale <= 0f;
}
