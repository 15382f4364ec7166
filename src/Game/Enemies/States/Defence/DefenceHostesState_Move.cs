using Platform.Engine;
using Platform.Framework.Fsm;
using K = Korvane.SpecialEnemyAnimatorParameters;

namespace Korvane;

/// <summary>
/// The shield bearer's move to cover: it keeps its shield toward the player and sidesteps, telling the animator the
/// direction once, on entry ("DefenceMoveSpeed" from -2 to 2: ahead 0, sideways ±1, back ±2).
/// </summary>
public sealed class DefenceHostesState_Move : HostesStateBase
{
    private HostesConcealLocation? m_TargetHidePoint;

    protected override Type DeadStateType => typeof(DefenceHostesState_Dead);

    /// <summary>The blend value for a move along <paramref name="toCover"/> by an enemy facing <paramref name="forward"/>.</summary>
    public static float MoveBlend(Vector3 forward, Vector3 toCover)
    {
        if (toCover.SqrMagnitude < 1e-8f || forward.SqrMagnitude < 1e-8f) return 0f;
        float angle = Vector3.Angle(toCover, forward);
        float sign = Vector3.Cross(forward, toCover).Y < 0f ? -1f : 1f;
        return angle / 180f * 2f * sign;
    }

    public override void OnEnter(Fsm<HostesEnityBase> fsm)
    {
        base.OnEnter(fsm);
        m_TargetHidePoint = owner.HostesConcealLocation;
        if (m_TargetHidePoint is not null && Agent is { IsActiveAndEnabled: true } agent)
        {
            agent.IsStopped = false;
            SetTrigger(K.DefenceRun);
            agent.SetDestination(m_TargetHidePoint.GetPointPos());
        }
        FacePlayer();
        Vector3 toCover = (m_TargetHidePoint?.GetPointPos() ?? owner.CachedTransform.Position) - owner.CachedTransform.Position;
        SetFloat(K.DefenceMoveSpeed, MoveBlend(owner.CachedTransform.Forward, toCover));
    }

    private void FacePlayer()
    {
        if (owner.m_HostesEntityData is not { } data) return;
        Vector3 direction = data.GetPlayEnityPosition() - owner.CachedTransform.Position;
        if (direction.SqrMagnitude > 1e-8f) owner.CachedTransform.Rotation = Quaternion.LookRotation(direction);
    }

    public override void OnUpdate(Fsm<HostesEnityBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        if (HonourDeath(fsm) || IsPaused) return;
        FacePlayer();
        // Without a cover point (or off the navigation area) the shield bearer takes cover where it stands.
        if (m_TargetHidePoint is null || Agent is not { IsActiveAndEnabled: true } agent)
        {
            Arrive(fsm);
            return;
        }
        Vector3 here = owner.CachedTransform.Position;
        Vector3 cover = m_TargetHidePoint.GetPointPos();
        float flat = (new Vector3(cover.X, here.Y, cover.Z) - here).Magnitude;
        float ratio = agent.Speed > 0f ? agent.Velocity.Magnitude / agent.Speed : 0f;
        if (MathF.Abs(ratio) < 0.01f && flat < HostesState_Run.ArrivalDistance && !agent.HasPath) Arrive(fsm);
    }

    private void Arrive(Fsm<HostesEnityBase> fsm)
    {
        StopAgent();
        owner.CheckToPointStateOnArrive();
        owner.ChangeCurrentFsmState(EnemyEnumState.StateToHideIdle);
        ChangeState<DefenceHostesState_HideIdle>(fsm);
    }
}
