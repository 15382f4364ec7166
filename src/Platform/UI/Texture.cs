namespace Platform.UI;

/// <summary>A picture the backend can draw, known by name (an asset path or a render target's name) and pixel size.</summary>
public class Texture
{
    public Texture(string name, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (width < 0 || height < 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture size is not negative.");
        Name = name;
        Width = width;
        Height = height;
    }

    public string Name { get; }

    public int Width { get; protected set; }

    public int Height { get; protected set; }

    public override string ToString() => $"{Name} ({Width}×{Height})";
}
