namespace Platform.UI;

/// <summary>A font known by name; the backend maps the name to a loaded font and the font metrics measure with it.</summary>
public sealed class Font
{
    public Font(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }

    public override string ToString() => Name;
}
