/*
 * Moves the character to its current hide location with the navigation agent. OnEnter works out
 * the target, the final facing and the starting distance, and sets m_HasTarget only when it got
 * that far. An unpaused update then runs MoveStep, which waits, sets off, speeds up, triggers the
 * crouch and lastly calls EndRun. The one-time steps are guarded by flags that OnEnter resets.
 * OnLeave stops the sound and the agent however the run ended.
 */
using Platform.Engine;
using Platform.Framework.Fsm;

namespace Korvane;

/// <summary>
/// Running to the next hide point on the navigation ground: 0.3 s after entry the agent sets off, speeds up to 5.5
/// once 7 % of the way is done, and the run ends when the agent has stopped, has no path and is within 1 unit.
/// </summary>
public sealed class PTGState_Move : PlayerStateBase
{
    public const float StartDelay = 0.3f;
    public const float BoostSpeed = 5.5f;
    public const int RunningSound = 10003;

    private bool m_IsStarToMove;
    private Vector3 m_TempVec3;
    private float m_CurrentAniTime;
    private bool m_IsStopToMove;
    private bool m_IsStartAssNav;
    private float m_TotalDistanceValue;
    private int? m_RunSerializeId;
    private bool m_HasTarget;

    public override void OnEnter(Fsm<ProtagonistEntityBase> fsm)
    {
        base.OnEnter(fsm);
        // Both are cleared before the early returns, so an entry without district or target ends
        // at the first MoveStep, and OnLeave cannot stop the sound of an earlier run.
        m_HasTarget = false;
        m_RunSerializeId = null;
        ActorEntityData? data = ActorData;
        SceneDistrictOracle? district = data?.SceneOracle?.GetCurSceneDistrictOracle();
        if (data is null || district is null || district._GamerConcealLocationList.Count == 0) return;

        Camera?.GameCameraAtHide();
        Animator?.Update(0f);
        Animator?.SetBool(PlayerAnimators.DoMoveBool, true);
        m_CurrentAniTime = 0f;
        data.CutActorMovePos();
        GamerConcealLocation? target = data.GetCurGamerConcealLocation();
        if (target is null) return;
        Vector3 euler = target.Transform.EulerAngles;
        // Pitch is taken only from a location whose _AngleX is not zero; roll is dropped.
        data.IdleActorRotate = new Vector3(target._AngleX != 0f ? euler.X : 0f, euler.Y, 0f);
        Vector3 position = m_PlayerEntity.CachedTransform.Position;
        // The target is put at the player's height, so a difference in height does not add to the
        // distance.
        m_TempVec3 = new Vector3(target.Transform.Position.X, position.Y, target.Transform.Position.Z);
        m_TotalDistanceValue = Vector3.Distance(position, m_TempVec3);
        m_IsStopToMove = false;
        m_IsStartAssNav = false;
        m_IsStarToMove = true;
        m_HasTarget = true;
    }

    public override void OnUpdate(Fsm<ProtagonistEntityBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        if (TryEnterDeath(fsm)) return;
        if (IsPaused) return;
        MoveStep(fsm, elapseSeconds);
    }

    private void MoveStep(Fsm<ProtagonistEntityBase> fsm, float elapseSeconds)
    {
        GamerConcealLocation? target = ActorData?.GetCurGamerConcealLocation();
        NavMeshAgent? agent = m_PlayerEntity.PlayerNavAgent;
        if (agent is null || !agent.IsActiveAndEnabled || !m_HasTarget || target is null)
        {
            // The set-off step may not have turned the camera yet, so it is done here.
            if (target is not null) Camera?.SetCameraDir(target.CheckLocationType());
            EndRun(fsm);
            return;
        }

        m_CurrentAniTime += elapseSeconds;
        if (m_CurrentAniTime < StartDelay) return;
        if (m_IsStarToMove)
        {
            m_IsStarToMove = false;
            agent.IsStopped = false;
            agent.SetDestination(target.Transform.Position);
            Camera?.SetCameraDir(target.CheckLocationType());
            m_RunSerializeId = BattleSounds.Play(RunningSound);
        }

        Transform transform = m_PlayerEntity.CachedTransform;
        if (ActorData is { } data) data.Position = transform.Position;
        float speedRatio = agent.Speed > 0f ? agent.Velocity.Magnitude / agent.Speed : 0f;
        Vector3 goal = new(target.Transform.Position.X, transform.Position.Y, target.Transform.Position.Z);
        float distance = Vector3.Distance(transform.Position, goal);
        // With 10 units to go at the start, the boost comes once fewer than 9.3 are left; the zero
        // test avoids dividing by a zero distance.
        if (!m_IsStartAssNav && m_TotalDistanceValue > 0f && distance / m_TotalDistanceValue < 0.93f)
        {
            m_IsStartAssNav = true;
            agent.Speed = BoostSpeed;
        }
        if (!m_IsStopToMove && distance < 1f)
        {
            m_IsStopToMove = true;
            m_PlayerEntity.ResetToPlayerStartPointStateFunc();
            SetTrigger(PlayerAnimators.DoAvoidTrigger);
        }
        // Standing still is not enough, as the agent has no speed yet just after it gets its
        // destination.
        if (speedRatio <= 0f && !agent.HasPath && distance < 1f)
        {
            EndRun(fsm);
            return;
        }
        if (speedRatio < 0.5f && ActorData is { } actor)
        {
            // At 0.02 s a frame this turns a fifth of the remaining angle; OnLeave sets the exact
            // rotation.
            transform.LocalRotation = Quaternion.Slerp(transform.LocalRotation, Quaternion.Euler(actor.IdleActorRotate), Time.DeltaTime * 10f);
        }
    }

    private void EndRun(Fsm<ProtagonistEntityBase> fsm)
    {
        // Must come before the change, or the hide state would read RunState and start the run
        // again.
        Request(GamerFsmState.HideIdleState);
        ChangeState<PTGState_Hide>(fsm);
        ActorControl? control = Control;
        if (control is null) return;
        // An empty magazine goes before a held finger, so the player reloads instead of rising.
        if (ActorData?.Weapon_Oracle is { CurBulletNumber: <= 0 }) control.SetUPReloadState();
        else if (Camera?.IsOnPointDownScreen() == true) control.PlayerHandPointDownFunc();
    }

    public override void OnLeave(Fsm<ProtagonistEntityBase> fsm, bool isShutdown)
    {
        Animator?.SetBool(PlayerAnimators.DoMoveBool, false);
        // No id means the run was left before the sound began, for example by a death within the
        // first 0.3 s.
        if (m_RunSerializeId is { } sound)
        {
            BattleSounds.Stop(sound);
            m_RunSerializeId = null;
        }
        NavMeshAgent? agent = m_PlayerEntity.PlayerNavAgent;
        if (agent is not null && agent.IsActiveAndEnabled) agent.IsStopped = true;
        if (ActorData is { } data) m_PlayerEntity.CachedTransform.LocalRotation = Quaternion.Euler(data.IdleActorRotate);
        if (!isShutdown && Control is { } control)
            GameController.Event?.Fire(this, BattleViewGetPlayerHideEventArgs.Create(control.GetToNextObsDiretion() < 0f));
        base.OnLeave(fsm, isShutdown);
    }
}
