using Platform.Engine;

namespace Korvane;

/// <summary>
/// Where the cracked-glass hit effect stands: its impact on one of the screen's four edges, the image pushed a
/// quarter of its size out of the screen, so the cracks fill the border and the middle (the reticle) stays clear.
/// </summary>
public static class CrackPlacement
{
    /// <summary>The part of the screen, around its centre, that no crack covers (as a share of width and height).</summary>
    public static readonly Vector2 ClearShare = new(0.4f, 0.4f);

    /// <summary>The crack image's side: most of the screen's short side.</summary>
    public static float Size(Vector2 screen) => 0.8f * MathF.Min(screen.X, screen.Y);

    /// <summary>
    /// The image's centre, relative to the screen's centre (y up), for <paramref name="edge"/> 0 left, 1 right,
    /// 2 bottom, 3 top and <paramref name="along"/> 0 to 1 along that edge.
    /// </summary>
    public static Vector2 Centre(Vector2 screen, float size, int edge, float along)
    {
        float halfW = screen.X / 2f, halfH = screen.Y / 2f;
        float outward = size / 4f;
        along = Math.Clamp(along, 0f, 1f);
        return edge switch
        {
            0 => new Vector2(-halfW - outward, Lerp(-halfH, halfH, along)),
            1 => new Vector2(halfW + outward, Lerp(-halfH, halfH, along)),
            2 => new Vector2(Lerp(-halfW, halfW, along), -halfH - outward),
            _ => new Vector2(Lerp(-halfW, halfW, along), halfH + outward),
        };
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
