namespace Platform.Engine;

/// <summary>The drawing surface in pixels. The host keeps it in step with the window (or a chosen size when headless).</summary>
public static class Screen
{
    private static Rect? _safeArea;

    /// <summary>Width in pixels (portrait 1080 × 1920 until the host says otherwise).</summary>
    public static int Width { get; private set; } = 1080;

    public static int Height { get; private set; } = 1920;

    /// <summary>Dots per inch of the display; 96 on a desktop monitor without better knowledge.</summary>
    public static float Dpi { get; set; } = 96f;

    public static bool FullScreen { get; set; }

    /// <summary>The part of the screen free of notches and rounded corners; the whole screen on a desktop.</summary>
    public static Rect SafeArea
    {
        get => _safeArea ?? new Rect(0, 0, Width, Height);
        set => _safeArea = value;
    }

    /// <summary>Sets the size; zero or negative sizes (a minimised window) keep at least one pixel.</summary>
    public static void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    /// <summary>Back to the full-screen safe area.</summary>
    public static void ClearSafeArea() => _safeArea = null;
}
