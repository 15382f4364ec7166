using Platform.Engine;

namespace Korvane;

/// <summary>
/// Sprites the screens are drawn with, made from code: a white rounded rectangle that images tint and
/// nine-slice to any size. Made again after an engine reset destroyed it.
/// </summary>
public static class UISprites
{
    private const int RoundedSize = 64;
    private const int CornerRadius = 24;

    private static Sprite? s_Rounded;

    /// <summary>White, corners of 24 px; use it with a sliced image.</summary>
    public static Sprite Rounded
    {
        get
        {
            if (s_Rounded is null || s_Rounded.IsDestroyed) s_Rounded = CreateRounded();
            return s_Rounded;
        }
    }

    private static Sprite CreateRounded()
    {
        var texture = new Texture2D(RoundedSize, RoundedSize) { Name = "UIRounded" };
        var pixels = new Color32[RoundedSize * RoundedSize];
        for (int y = 0; y < RoundedSize; y++)
        {
            for (int x = 0; x < RoundedSize; x++)
            {
                pixels[y * RoundedSize + x] = new Color32(255, 255, 255, CoverageAt(x, y));
            }
        }

        texture.SetPixels32(pixels);
        texture.Apply();
        var border = new Vector4(CornerRadius, CornerRadius, CornerRadius, CornerRadius);
        return Sprite.Create(texture, new Rect(0, 0, RoundedSize, RoundedSize), new Vector2(0.5f, 0.5f), 100f, border);
    }

    // Anti-aliased edge: full inside the rounded shape, fading over one pixel at its border.
    private static byte CoverageAt(int x, int y)
    {
        float cx = Math.Clamp(x + 0.5f, CornerRadius, RoundedSize - CornerRadius);
        float cy = Math.Clamp(y + 0.5f, CornerRadius, RoundedSize - CornerRadius);
        float dx = x + 0.5f - cx;
        float dy = y + 0.5f - cy;
        float distance = MathF.Sqrt(dx * dx + dy * dy);
        float coverage = Math.Clamp(CornerRadius + 0.5f - distance, 0f, 1f);
        return (byte)MathF.Round(coverage * 255f);
    }
}
