namespace Desktop.Rendering;

/// <summary>
/// The game's picture fitted into the window at a fixed aspect, centred, with bars on the spare sides.
/// Window coordinates have their origin top-left (Raylib); the game's screen has its origin bottom-left.
/// </summary>
public readonly struct Letterbox
{
    public Letterbox(int windowWidth, int windowHeight, float aspect)
    {
        WindowWidth = Math.Max(1, windowWidth);
        WindowHeight = Math.Max(1, windowHeight);
        float width = WindowWidth;
        float height = width / aspect;
        if (height > WindowHeight)
        {
            height = WindowHeight;
            width = height * aspect;
        }

        Width = Math.Max(1, (int)MathF.Round(width));
        Height = Math.Max(1, (int)MathF.Round(height));
        X = (WindowWidth - Width) / 2;
        Y = (WindowHeight - Height) / 2;
    }

    public int WindowWidth { get; }

    public int WindowHeight { get; }

    /// <summary>Left edge of the picture in window pixels.</summary>
    public int X { get; }

    /// <summary>Top edge of the picture in window pixels.</summary>
    public int Y { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>A window point (top-left origin) in the game's screen pixels (bottom-left origin of the picture).</summary>
    public System.Numerics.Vector2 WindowToScreen(float windowX, float windowY) =>
        new(windowX - X, Y + Height - windowY);

    /// <summary>A game screen point back in window pixels.</summary>
    public System.Numerics.Vector2 ScreenToWindow(float screenX, float screenY) =>
        new(screenX + X, Y + Height - screenY);

    /// <summary>Whether a window point falls on the picture, not on a bar.</summary>
    public bool Contains(float windowX, float windowY) =>
        windowX >= X && windowX < X + Width && windowY >= Y && windowY < Y + Height;

    /// <summary>
    /// A normalized viewport rectangle (bottom-left origin, may reach outside 0..1 for shakes) as a window rectangle
    /// with a top-left origin: x, y, width, height in pixels.
    /// </summary>
    public (int X, int Y, int Width, int Height) ViewportToWindow(float x, float y, float width, float height)
    {
        int left = X + (int)MathF.Round(x * Width);
        int right = X + (int)MathF.Round((x + width) * Width);
        int bottom = Y + Height - (int)MathF.Round(y * Height);
        int top = Y + Height - (int)MathF.Round((y + height) * Height);
        return (left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}
