using System.Text.Json;
using Platform.Engine;

namespace Platform.Bindings;

/// <summary>
/// The component types scene files may name, by the name they use ("GamerBornLocation"). The game registers its
/// marker components once at start-up; the registry outlives hosts. A scene naming an unregistered type loads with a
/// warning naming the scene, the object and the type. The engine's colliders ("BoxCollider", "SphereCollider",
/// "CapsuleCollider") are registered from the start.
/// </summary>
public static class SceneComponentRegistry
{
    private static readonly Dictionary<string, SceneComponentFactory> Factories = new(StringComparer.Ordinal);
    private static readonly object Gate = new();

    static SceneComponentRegistry()
    {
        SceneColliders.RegisterBuiltIns();
        SceneFlares.RegisterBuiltIns();
    }

    public static void Register(string typeName, SceneComponentFactory factory)
    {
        ArgumentException.ThrowIfNullOrEmpty(typeName);
        ArgumentNullException.ThrowIfNull(factory);
        lock (Gate) Factories[typeName] = factory;
    }

    /// <summary>Registers a component type that is added as is and then reads its fields with <paramref name="read"/>.</summary>
    public static void Register<T>(string typeName, Action<T, JsonElement>? read = null) where T : Component, new()
    {
        Register(typeName, (target, fields) =>
        {
            var component = target.AddComponent<T>();
            read?.Invoke(component, fields);
        });
    }

    public static bool IsRegistered(string typeName)
    {
        lock (Gate) return Factories.ContainsKey(typeName);
    }

    public static bool Unregister(string typeName)
    {
        lock (Gate) return Factories.Remove(typeName);
    }

    public static bool TryGet(string typeName, out SceneComponentFactory factory)
    {
        lock (Gate)
        {
            if (Factories.TryGetValue(typeName, out var found))
            {
                factory = found;
                return true;
            }
        }
        factory = null!;
        return false;
    }
}
