namespace Korvane;

/// <summary>The player's battle data in the rocket play mode.</summary>
public class RocketActorData : ActorEntityData
{
    public RocketActorData(int entityId, int typeId, SceneOracle sceneOracle, RoleData roleData, ActorControl actorControl)
        : base(entityId, typeId, sceneOracle, roleData, actorControl)
    {
    }
}
