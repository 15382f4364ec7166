namespace Platform.Framework.Entity;

/// <summary>
/// One shown entity as the framework sees it: its id, asset, group, engine instance (<see cref="Handle"/>)
/// and logic. The object stays with its pooled instance and takes a new id each time that instance is shown.
/// </summary>
public sealed class Entity
{
    private readonly List<Entity> _children = new();

    internal Entity(object handle, string entityAssetName, EntityGroup entityGroup)
    {
        Handle = handle;
        EntityAssetName = entityAssetName;
        EntityGroup = entityGroup;
    }

    public int Id { get; internal set; }

    public string EntityAssetName { get; }

    /// <summary>The engine instance (for the engine's helper: the game object).</summary>
    public object Handle { get; }

    public EntityGroup EntityGroup { get; }

    public EntityLogic Logic { get; internal set; } = null!;

    public bool IsShown { get; internal set; }

    public Entity? Parent { get; internal set; }

    public IReadOnlyList<Entity> Children => _children;

    internal int ShowVersion { get; set; }

    internal List<Entity> ChildList => _children;

    public override string ToString() => $"[Entity {Id}] {EntityAssetName}";
}
