namespace Korvane;

/// <summary>The player's battle data in the sub-machine-gun play mode.</summary>
public class TommyActorData : ActorEntityData
{
    public TommyActorData(int entityId, int typeId, SceneOracle sceneOracle, RoleData roleData, ActorControl actorControl)
        : base(entityId, typeId, sceneOracle, roleData, actorControl)
    {
    }
}
