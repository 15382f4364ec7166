namespace Korvane;

/// <summary>The player's battle data in the sniper play mode.</summary>
public class SniperActorData : ActorEntityData
{
    public SniperActorData(int entityId, int typeId, SceneOracle sceneOracle, RoleData roleData, ActorControl actorControl)
        : base(entityId, typeId, sceneOracle, roleData, actorControl)
    {
    }
}
