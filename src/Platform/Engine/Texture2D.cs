namespace Platform.Engine;

/// <summary>
/// A 2D image. Either named only (the backend loads or generates it by <see cref="Object.Name"/>) or holding its own
/// pixels, row by row from the bottom-left; call <see cref="Apply"/> after changing pixels.
/// </summary>
public sealed class Texture2D : Texture
{
    private Color32[]? _pixels;

    /// <summary>A texture the backend provides by name.</summary>
    public Texture2D(string name, int width = 0, int height = 0)
    {
        Name = name;
        Width = width;
        Height = height;
    }

    /// <summary>A texture with pixels of its own, all transparent black to start with.</summary>
    public Texture2D(int width, int height)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), "A texture is at least 1 × 1.");
        Name = "Texture2D";
        Width = width;
        Height = height;
        _pixels = new Color32[width * height];
    }

    public static event Action<Texture2D>? Destroyed;

    public bool HasPixels => _pixels is not null;

    /// <summary>The pixels (empty for a named texture).</summary>
    public ReadOnlySpan<Color32> Pixels => _pixels;

    public Color GetPixel(int x, int y) => _pixels is null ? Color.Clear : _pixels[Index(x, y)];

    public void SetPixel(int x, int y, Color color)
    {
        if (_pixels is null) throw new InvalidOperationException($"The texture '{Name}' is provided by name and has no pixels.");
        _pixels[Index(x, y)] = color;
    }

    public void SetPixels32(Color32[] pixels)
    {
        if (_pixels is null) throw new InvalidOperationException($"The texture '{Name}' is provided by name and has no pixels.");
        if (pixels.Length != _pixels.Length) throw new ArgumentException($"Expected {_pixels.Length} pixels.", nameof(pixels));
        pixels.CopyTo(_pixels, 0);
    }

    /// <summary>Publishes pixel changes to the backend.</summary>
    public void Apply() => Version++;

    private int Index(int x, int y) => Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1);

    private protected override void OnCloned()
    {
        if (_pixels is not null) _pixels = (Color32[])_pixels.Clone();
    }

    internal override void DestroyNow()
    {
        base.DestroyNow();
        Destroyed?.Invoke(this);
    }
}
