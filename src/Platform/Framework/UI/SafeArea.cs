using Platform.Engine;
using Platform.UI;

namespace Platform.Framework.UI;

/// <summary>
/// Keeps top bars clear of a display notch: the rect's top edge moves down by the screen height the safe area
/// leaves out (screen pixels, turned into the canvas's units). A no-op where the whole screen is safe, as on a desktop.
/// </summary>
public static class SafeArea
{
    /// <summary>Screen pixels outside the safe area, measured as the difference of the two heights.</summary>
    public static float UnsafeHeight => MathF.Abs(Screen.Height - Screen.SafeArea.Height);

    public static void AdjustTop(RectTransform rect)
    {
        float unsafeHeight = UnsafeHeight;
        if (unsafeHeight <= 0f) return;
        Canvas? canvas = rect.GameObject.GetComponentInParent<Canvas>();
        float scale = canvas is null ? 1f : canvas.ScaleFactor;
        Vector2 offsetMax = rect.OffsetMax;
        rect.OffsetMax = new Vector2(offsetMax.X, offsetMax.Y - unsafeHeight / scale);
    }
}
