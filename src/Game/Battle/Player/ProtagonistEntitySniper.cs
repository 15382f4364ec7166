using Platform.Engine;
using Platform.Framework.Fsm;

namespace Korvane;

/// <summary>
/// The sniper character: fires one shot per release (<see cref="SniperFire"/>), never loses hit points and shows no
/// invincibility. Its own stand and reload states replace <see cref="CreateStates"/> where they exist.
/// </summary>
public class ProtagonistEntitySniper : ProtagonistEntityBase
{
    /// <summary>A released shot waits to be fired.</summary>
    public bool SniperFire;

    public SniperActorData? m_SniperActorData;

    /// <summary>Real time since start-up of the last sniper shot, 0 at first.</summary>
    public float ShootTimeStamp;

    protected override bool AcceptsData(ActorEntityData data)
    {
        m_SniperActorData = data as SniperActorData;
        return m_SniperActorData is not null;
    }

    public override void InitializationFsm()
    {
        fsm = GameController.Fsm.CreateFsm<ProtagonistEntityBase>(GameObject.Name, this, CreateStates());
        StartToFsm();
        fsm.Start(StartState);
        if (m_ActorData is { } data) data.firstShootTimeStamp = 0f;
    }

    /// <summary>The state the machine starts in.</summary>
    protected virtual Type StartState => typeof(SniperPTGState_StandIdle);

    protected override FsmState<ProtagonistEntityBase>[] CreateStates() => new FsmState<ProtagonistEntityBase>[]
    {
        new SniperPTGState_Reload(), new SniperPTGState_StandIdle(), new PTGState_Death(),
    };

    public override void SetToInvincibleMatFunc(bool isEnable, float time)
    {
    }

    /// <summary>Always fires; with the ray on no obstacle the stone hit shows where it struck.</summary>
    public override void OpenFire()
    {
        FireCollider();
        if (m_ActorData?.ActorControl.RayHitInfo is { isHitObs_gf: false } info) PlayObstacleHit(info.RayInfo_gf, HitObstacleType.StoneTypeObs);
    }
}
