using Platform.Engine;

namespace Korvane;

/// <summary>Finds a screen's widgets by the names its layout gave them.</summary>
public static class ScreenWidgets
{
    /// <summary>The first object of that name under <paramref name="root"/> (itself included), depth first, or null.</summary>
    public static Transform? FindDeep(Transform root, string name)
    {
        if (root.GameObject.Name == name) return root;
        for (int i = 0; i < root.ChildCount; i++)
        {
            Transform? found = FindDeep(root.GetChild(i), name);
            if (found is not null) return found;
        }

        return null;
    }

    /// <summary>The named object; a layout without it is a broken layout and says which widget is missing.</summary>
    public static GameObject Object(Transform root, string name) =>
        FindDeep(root, name)?.GameObject
        ?? throw new InvalidOperationException($"The screen '{root.GameObject.Name}' has no widget '{name}'.");

    /// <summary>The component of the named object.</summary>
    public static T Get<T>(Transform root, string name) where T : Component =>
        Object(root, name).GetComponent<T>()
        ?? throw new InvalidOperationException($"The widget '{name}' of the screen '{root.GameObject.Name}' has no {typeof(T).Name}.");
}
