namespace Platform.Bindings;

/// <summary>A level scene read from its data file: named root objects in order (read-only; building makes the objects).</summary>
public sealed class SceneFile
{
    public SceneFile(string name, string filePath, IReadOnlyList<SceneObjectData> objects)
    {
        Name = name;
        FilePath = filePath;
        Objects = objects;
    }

    /// <summary>The scene's name (its "name" field, else the file name without ".scene.json").</summary>
    public string Name { get; }

    public string FilePath { get; }

    public IReadOnlyList<SceneObjectData> Objects { get; }
}
