using Platform.Engine;

namespace Korvane;

/// <summary>Finds a screen's widgets by the names its layout gave them.</summary>
public static class ScreenWidgets
{
    /// <summary>The named object; a layout without it is a broken layout and says which widget is missing.</summary>
    public static GameObject Object(Transform root, string name) =>
        root.FindDeep(name)?.GameObject
        ?? throw new InvalidOperationException($"The screen '{root.GameObject.Name}' has no widget '{name}'.");

    /// <summary>The component of the named object.</summary>
    public static T Get<T>(Transform root, string name) where T : Component =>
        Object(root, name).GetComponent<T>()
        ?? throw new InvalidOperationException($"The widget '{name}' of the screen '{root.GameObject.Name}' has no {typeof(T).Name}.");
}
