namespace Korvane;

/// <summary>A loaded font: the name texts refer to it by and the font file the renderer draws it from.</summary>
public sealed class FontAsset
{
    public FontAsset(string name, string? filePath)
    {
        Name = name;
        FilePath = filePath;
    }

    public string Name { get; }

    /// <summary>The TrueType file, or null when the renderer's built-in font stands in.</summary>
    public string? FilePath { get; }

    public override string ToString() => Name;
}
