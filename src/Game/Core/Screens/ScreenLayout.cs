using Platform.Engine;

namespace Korvane;

/// <summary>How the portrait 1080 × 1920 layout is fitted to the screen.</summary>
public static class ScreenLayout
{
    public static readonly Vector2 ReferenceResolution = new(1080f, 1920f);

    /// <summary>Match width (0) when the reference layout is wider than the screen, else match height (1).</summary>
    public static float MatchWidthOrHeight(Vector2 reference, Vector2 screen)
    {
        float referenceAspect = reference.X / reference.Y;
        float screenAspect = screen.X / screen.Y;
        return referenceAspect > screenAspect ? 0f : 1f;
    }
}
