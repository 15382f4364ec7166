using Platform.Engine;

namespace Platform.Bindings;

/// <summary>
/// Marks an entity prefab with the logic its instances get: a type derived from the logic type the show asks for
/// (so a show of the game's base entity type can make the prefab's own subclass).
/// </summary>
public sealed class EntityLogicType : Component
{
    public Type? LogicType { get; set; }
}
