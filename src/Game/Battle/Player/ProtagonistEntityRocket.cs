using Platform.Framework.Fsm;
using Platform.Engine;

namespace Korvane;

/// <summary>The rocket character: fires one rocket per release (<see cref="IsRocketFire"/>); the launcher's rocket comes back with the reload.</summary>
public class ProtagonistEntityRocket : ProtagonistEntityBase
{
    /// <summary>A released rocket waits to be fired.</summary>
    public bool IsRocketFire;

    public RocketActorData? m_RocketActorData;

    protected override bool AcceptsData(ActorEntityData data)
    {
        m_RocketActorData = data as RocketActorData;
        return m_RocketActorData is not null;
    }

    public override void OnHide(bool isShutdown, object? userData)
    {
        ReloadToRocket();
        base.OnHide(isShutdown, userData);
    }

    /// <summary>Keeps its position when it follows a moving hide point; only rotation and scale are reset.</summary>
    public override void SetUpPlayerParent()
    {
        if (m_ActorData?.GetCurGamerConcealLocation() is not { IsMoveFollow: true } point) return;
        CachedTransform.SetParent(point.Transform, true);
        CachedTransform.LocalRotation = Quaternion.Identity;
        CachedTransform.LocalScale = Vector3.One;
    }

    public override void InitializationFsm()
    {
        fsm = GameController.Fsm.CreateFsm<ProtagonistEntityBase>(GameObject.Name, this, CreateStates());
        StartToFsm();
        fsm.Start(StartState);
    }

    protected virtual Type StartState => typeof(RocketPTGState_StandIdle);

    protected override FsmState<ProtagonistEntityBase>[] CreateStates() => new FsmState<ProtagonistEntityBase>[]
    {
        new RocketPTGState_Reload(), new RocketPTGState_StandIdle(), new RocketPTGState_Run(), new PTGState_Death(), new RocketPTGState_Hide(),
    };

    /// <summary>Puts the launcher's rocket back, and the hand gun's, hiding the hand's spare rocket.</summary>
    public void ReloadToRocket()
    {
        if (m_ActorData?.CurGunEnity?.ObjectMissile is { } missile) missile.Transform.LocalPosition = Vector3.Zero;
        if (m_ActorData?.CurPlayerHand is { FirstHandGunEnity: { } handGun } hand)
        {
            if (handGun.ObjectMissile is { } handMissile) handMissile.Transform.LocalPosition = Vector3.Zero;
            if (hand.RocketReloadBulletObj is { } spare) spare.Transform.LocalPosition = FarAway.Position;
        }
    }
}
