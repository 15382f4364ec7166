using Platform.Engine;
using Platform.Framework.Fsm;

namespace Korvane;

/// <summary>The rocket player walks from the spawn point to his hide point, then ducks.</summary>
public sealed class RocketPTGState_Run : PlayerStateBase
{
    public const float WalkSpeed = 2.5f;
    public const float ArriveDistance = 0.5f;
    public const float RunDuration = 0.9f;

    private ProtagonistEntityRocket? rocketEntity;
    private Vector3 m_TempVec3;

    public override void OnInit(Fsm<ProtagonistEntityBase> fsm)
    {
        base.OnInit(fsm);
        rocketEntity = fsm.Owner as ProtagonistEntityRocket;
    }

    public override void OnEnter(Fsm<ProtagonistEntityBase> fsm)
    {
        base.OnEnter(fsm);
        if (HidePoint is not { } point || rocketEntity is null || Animator is not { } animator) return;
        // A stand-up asked for while he already stood would wait in the body and cut his duck at the end short.
        animator.ResetTrigger(PlayerAnimators.DoIdleTrigger);
        animator.SetBool(PlayerAnimators.DoMoveBool, true);
        animator.SetFloat(PlayerAnimators.RunDurationFloat, RunDuration);
        Transform character = m_PlayerEntity.CachedTransform;
        m_TempVec3 = new Vector3(point.Transform.LocalPosition.X, character.LocalPosition.Y, point.Transform.LocalPosition.Z);
    }

    public override void OnUpdate(Fsm<ProtagonistEntityBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        if (TryEnterDeath(fsm)) return;
        if (rocketEntity is null || HidePoint is not { } point) return;

        Transform character = m_PlayerEntity.CachedTransform;
        Vector3 offset = point.Transform.LocalPosition - character.LocalPosition;
        // Faces the way he walks (level, so he does not tip over on a slope).
        var level = new Vector3(offset.X, 0f, offset.Z);
        if (level != Vector3.Zero) character.LocalRotation = Quaternion.LookRotation(level);
        character.LocalPosition = Vector3.MoveTowards(character.LocalPosition, m_TempVec3, elapseSeconds * WalkSpeed);
        if (Vector3.Distance(character.LocalPosition, m_TempVec3) >= ArriveDistance) return;

        Animator?.SetBool(PlayerAnimators.DoMoveBool, false);
        character.LocalRotation = Quaternion.Identity;
        Request(GamerFsmState.HideIdleState);
        ChangeState<RocketPTGState_Hide>(fsm);
    }

    private GamerConcealLocation? HidePoint =>
        ActorData?.SceneOracle?.GetCurSceneDistrictOracle() is { _GamerConcealLocationList.Count: > 0 } ? ActorData.GetCurGamerConcealLocation() : null;
}
