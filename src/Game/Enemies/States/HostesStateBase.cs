using Platform.Engine;
using Platform.Framework.Fsm;
using P = Korvane.EnemyAnimatorParameters;

namespace Korvane;

/// <summary>
/// Base of the enemy states: the owner taken at creation, the death rule every state honours first (also while the
/// game is paused), and small helpers over the owner's animator and agent. A kind's states derive from these and
/// name their own death state.
/// </summary>
public abstract class HostesStateBase : FsmState<HostesEnityBase>
{
    protected HostesEnityBase owner = null!;

    /// <summary>Where a death request sends this state.</summary>
    protected virtual Type DeadStateType => typeof(HostesState_Dead);

    public override void OnInit(Fsm<HostesEnityBase> fsm)
    {
        base.OnInit(fsm);
        owner = fsm.Owner;
    }

    /// <summary>Changes to the death state when death was requested; true when it did.</summary>
    protected bool HonourDeath(Fsm<HostesEnityBase> fsm)
    {
        if (owner.CurrentFsmState != EnemyEnumState.StateToDead) return false;
        ChangeState(fsm, DeadStateType);
        return true;
    }

    protected static bool IsPaused => HostesEnityBase.IsGamePaused;

    protected Animator? Anim => owner.EnemyEntityAnimator;

    protected NavMeshAgent? Agent => owner.EnemyNavAgent;

    protected void SetTrigger(string name) => Anim?.SetTrigger(name);

    protected void ResetTrigger(string name) => Anim?.ResetTrigger(name);

    protected void SetBool(string name, bool value) => Anim?.SetBool(name, value);

    protected void SetFloat(string name, float value) => Anim?.SetFloat(name, value);

    protected float GetFloat(string name) => Anim?.GetFloat(name) ?? 0f;

    /// <summary>The scene camera is flying, or about to fly, the level's path; enemies in cover wait meanwhile.</summary>
    protected static bool IsCameraOnPath =>
        GameController.CameraMgr?.m_SceneCamera is { } camera && (camera.IsReadyDoPathAnim() || camera.IsPlayDoPathMoveAnim());

    /// <summary>Turns the enemy toward the player's cover, when the player has one.</summary>
    protected void FacePlayerCover()
    {
        if (owner.m_HostesEntityData?.GetGamerConcealLocation() is { } playerCover) owner.LookAtFlat(playerCover.Transform.Position);
    }

    /// <summary>Asks the difficulty gate whether this enemy in cover may attack now; refusals in a row are counted.</summary>
    protected bool MayAttackNow()
    {
        if (!LoveController.Instance.CheckToLoveNewBarrierTypeByOne(owner.shootToTime_Value, owner.OnCareStateToLoopTimes))
        {
            owner.OnCareStateToLoopTimes++;
            return false;
        }
        owner.OnCareStateToLoopTimes = 0;
        return true;
    }

    /// <summary>The agent stops where it is (an agent that is off is left alone).</summary>
    protected void StopAgent()
    {
        if (Agent is { IsActiveAndEnabled: true } agent) agent.IsStopped = true;
    }

    protected void RestoreSpeed()
    {
        if (Agent is { } agent) agent.Speed = owner.m_CurrentSpeed;
    }

    /// <summary>The end of a death: the death animation done, the model settled, the aim colour refreshed and the body back in the pool.</summary>
    protected void ReturnDeadToPool()
    {
        SetTrigger(P.IsDeadDone);
        ResetTrigger(P.IsDoDead);
        SettleModel();
        GameController.Event?.Fire(owner, BattleViewAimColorEventArgs.Create(owner.PlayerControl?.GetToIsAimAtFoe() ?? false));
        owner.ChangeCurrentFsmState(EnemyEnumState.None);
        if (GameController.Entity is { } entities && entities.HasEntity(owner.Id)) entities.HideEntity(owner);
    }

    /// <summary>Root motion off and the model back on the entity's origin.</summary>
    protected void SettleModel()
    {
        if (Anim is not { } anim) return;
        anim.ApplyRootMotion = false;
        anim.Transform.LocalPosition = Vector3.Zero;
    }
}
