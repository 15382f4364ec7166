using Platform.Engine;

namespace Platform.UI;

/// <summary>Sets the scale factor of the root canvas on its object from the screen size.</summary>
public sealed class CanvasScaler : UIBehaviour
{
    private float _match;

    public CanvasScaleMode UIScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    /// <summary>The layout's authored size; the game's screens are made for portrait 1080 × 1920.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1080f, 1920f);

    public ScreenMatchMode ScreenMatchMode { get; set; } = ScreenMatchMode.MatchWidthOrHeight;

    /// <summary>0 matches the width, 1 the height, values between blend the two on a log scale.</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set => _match = Mathf.Clamp01(value);
    }

    /// <summary>The factor used in constant pixel size mode.</summary>
    public float ScaleFactor { get; set; } = 1f;

    /// <summary>The scale factor for a screen of the given size in pixels.</summary>
    public float ComputeScaleFactor(Vector2 screen)
    {
        if (UIScaleMode == CanvasScaleMode.ConstantPixelSize) return ScaleFactor > 0f ? ScaleFactor : 1f;
        Vector2 reference = ReferenceResolution;
        if (reference.X <= 0f || reference.Y <= 0f || screen.X <= 0f || screen.Y <= 0f) return 1f;
        float ratioX = screen.X / reference.X;
        float ratioY = screen.Y / reference.Y;
        switch (ScreenMatchMode)
        {
            case ScreenMatchMode.Expand:
                return MathF.Min(ratioX, ratioY);
            case ScreenMatchMode.Shrink:
                return MathF.Max(ratioX, ratioY);
            default:
                // Averaging in log space keeps the result symmetric: a screen twice as wide and half as tall scales by 1 at 0.5.
                float logWidth = MathF.Log2(ratioX);
                float logHeight = MathF.Log2(ratioY);
                return MathF.Pow(2f, logWidth + (logHeight - logWidth) * _match);
        }
    }
}
