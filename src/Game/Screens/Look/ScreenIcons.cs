/*
 * Draws the screens' icons from formulas, without image assets. A property asks Get for a name;
 * Get returns the cached sprite, or runs the painter through Paint and stores the result. Each
 * painter is a function from a point to a colour, with x and y from 0 to 1, y growing upwards and
 * the centre at 0.5, 0.5. The cache is a plain static dictionary without a lock, so calls should
 * stay on one thread.
 */
using Platform.Engine;

namespace Korvane;

/// <summary>
/// Icons the screens draw, painted in code once and remade after an engine reset: the coin (and its spin frames
/// for flying coins), the three weapon-class icons, bullets, a ring and a soft disc.
/// </summary>
public static class ScreenIcons
{
    private const int Size = 128;
    /// <summary>
    /// Keyed by name alone, so a name must stand for one picture. Calling Mark again with a known
    /// name and another colour returns the first colour while that sprite lives.
    /// </summary>
    private static readonly Dictionary<string, Sprite> s_Sprites = new();

    public const string CoinName = "ui_icon_coin";
    public const string RingName = "ui_ring";
    public const string DiscName = "ui_disc";
    public const string BulletFullName = "ui_bullet_full";
    public const string BulletEmptyName = "ui_bullet_empty";

    public static Sprite Coin => Get(CoinName, () => Paint(CoinPixel));

    public static Sprite Ring => Get(RingName, () => Paint((x, y) => RingPixel(x, y, 0.38f, 0.48f)));

    public static Sprite Disc => Get(DiscName, () => Paint(DiscPixel));

    public static Sprite BulletFull => Get(BulletFullName, () => Paint((x, y) => BulletPixel(x, y, true)));

    public static Sprite BulletEmpty => Get(BulletEmptyName, () => Paint((x, y) => BulletPixel(x, y, false)));

    public static Sprite Plus => Get("ui_icon_plus", () => Paint((x, y) => InBox(x, y, 0.42f, 0.18f, 0.58f, 0.82f) || InBox(x, y, 0.18f, 0.42f, 0.82f, 0.58f) ? Color.White : Color.Clear));

    public static Sprite Pause => Get("ui_icon_pause", () => Paint((x, y) => InBox(x, y, 0.26f, 0.2f, 0.42f, 0.8f) || InBox(x, y, 0.58f, 0.2f, 0.74f, 0.8f) ? Color.White : Color.Clear));

    public static Sprite Gear => Get("ui_icon_gear", () => Paint(GearPixel));

    public static Sprite Cross => Get("ui_icon_cross", () => Paint(CrossPixel));

    public static Sprite Check => Get("ui_icon_check", () => Paint(CheckPixel));

    /// <summary>The reticle of the sub-machine gun and rocket: a ring with four ticks.</summary>
    public static Sprite Reticle => Get("ui_reticle", () => Paint(ReticlePixel));

    /// <summary>A boss part's weak point: a bold open ring with four inward ticks and a dot, see-through between.</summary>
    public static Sprite WeakPoint => Get("ui_weak_point", () => Paint(WeakPointPixel));

    /// <summary>The sniper's crosshair: two thin lines with a gap in the middle.</summary>
    public static Sprite Crosshair => Get("ui_crosshair", () => Paint(CrosshairPixel));

    /// <summary>A cracked-glass pattern for the broken-screen effect.</summary>
    public static Sprite Cracks => Get("ui_cracks", () => Paint(CrackPixel));

    /// <summary>Transparent in the middle, opaque towards the edges: the low-health overlay.</summary>
    public static Sprite Vignette => Get("ui_vignette", () => Paint((x, y) =>
        new Color(1f, 1f, 1f, Math.Clamp((MathF.Max(MathF.Abs(x - 0.5f), MathF.Abs(y - 0.5f)) - 0.28f) / 0.22f, 0f, 1f))));

    /// <summary>The round scope: clear inside, dark outside.</summary>
    public static Sprite Scope => Get("ui_scope", () => Paint((x, y) => Distance(x, y) < 0.47f ? Color.Clear : new Color(0f, 0f, 0f, 0.92f)));

    /// <summary>The frames of a spinning coin: the disc narrowed as it turns edge-on and back.</summary>
    public static Sprite[] CoinSpinFrames()
    {
        var frames = new Sprite[8];
        for (int i = 0; i < frames.Length; i++)
        {
            // The cosine gives the visible width over half a turn: frame 0 is 1, frame 2 about
            // 0.71, frame 4 would be 0 and frame 7 is about 0.92, which leads back into frame 0.
            // The floor of 0.15 keeps the edge-on coin visible and avoids a division by zero in
            // the next step.
            float squash = MathF.Max(0.15f, MathF.Abs(MathF.Cos(i * MathF.PI / frames.Length)));
            int index = i;
            // Dividing the offset from the centre narrows the coin: at a squash of 0.5, x = 0.7
            // samples the coin at 0.9. The painter runs only if the frame is not cached.
            frames[i] = Get("ui_coin_spin_" + index, () => Paint((x, y) => CoinPixel(0.5f + (x - 0.5f) / squash, y)));
        }

        return frames;
    }

    /// <summary>The icon of a weapon class: a sub-machine gun, a scoped rifle or a rocket launcher.</summary>
    public static Sprite WeaponClass(ArmAimType aimType) => aimType switch
    {
        ArmAimType.SniperArm => Get("ui_icon_sniper_type", () => Paint(SniperPixel)),
        ArmAimType.RocketArm => Get("ui_icon_rocket_type", () => Paint(RocketPixel)),
        _ => Get("ui_icon_tommy_type", () => Paint(TommyPixel)),
    };

    /// <summary>A round mark of one colour with a darker rim, known by <paramref name="name"/>.</summary>
    public static Sprite Mark(string name, Color fill) => Get(name, () => Paint((x, y) =>
    {
        // The outer band from 0.4 to 0.47 takes 60% of the fill's colour and is fully opaque,
        // whatever alpha the fill has.
        float d = Distance(x, y);
        if (d > 0.47f) return Color.Clear;
        return d > 0.4f ? new Color(fill.R * 0.6f, fill.G * 0.6f, fill.B * 0.6f, 1f) : fill;
    }));

    /// <summary>A sprite of these icons by name, or null.</summary>
    public static Sprite? Named(string name) => s_Sprites.TryGetValue(name, out Sprite? sprite) && !sprite.IsDestroyed ? sprite : null;

    /// <summary>
    /// A destroyed sprite counts as missing, so after an engine reset the icon is painted again and
    /// replaces the old entry. Callers should ask again instead of holding a sprite across a reset.
    /// </summary>
    private static Sprite Get(string name, Func<Texture2D> paint)
    {
        if (s_Sprites.TryGetValue(name, out Sprite? sprite) && !sprite.IsDestroyed) return sprite;
        Texture2D texture = paint();
        texture.Name = name;
        sprite = Sprite.Create(texture, new Rect(0, 0, Size, Size), new Vector2(0.5f, 0.5f));
        sprite.Name = name;
        s_Sprites[name] = sprite;
        return sprite;
    }

    private static Texture2D Paint(Func<float, float, Color> pixel) => SupersampledPicture.Paint(Size, pixel);

    private static float Distance(float x, float y) => MathF.Sqrt((x - 0.5f) * (x - 0.5f) + (y - 0.5f) * (y - 0.5f));

    /// <summary>
    /// Works from the outside in: clear beyond 0.47, a dark edge down to 0.41, then the face with a
    /// thin darker ring between 0.28 and 0.33.
    /// </summary>
    private static Color CoinPixel(float x, float y)
    {
        float d = Distance(x, y);
        if (d > 0.47f) return Color.Clear;
        if (d > 0.41f) return new Color(0.8f, 0.5f, 0.05f, 1f);
        // An embossed inner rim, lighter towards the top left.
        float light = 0.12f * (0.5f - (x + (1f - y)) * 0.5f);
        bool rim = d > 0.28f && d < 0.33f;
        return rim ? new Color(0.86f, 0.58f, 0.08f, 1f) : new Color(1f, 0.8f + light, 0.18f + light, 1f);
    }

    private static Color RingPixel(float x, float y, float inner, float outer)
    {
        float d = Distance(x, y);
        return d >= inner && d <= outer ? Color.White : Color.Clear;
    }

    /// <summary>
    /// Alpha rises inwards from 0 at distance 0.48 and reaches 1 at about 0.397, since 0.083 times
    /// 12 is 1; the soft edge is that narrow band.
    /// </summary>
    private static Color DiscPixel(float x, float y)
    {
        float d = Distance(x, y);
        return d > 0.48f ? Color.Clear : new Color(1f, 1f, 1f, Math.Clamp((0.48f - d) * 12f, 0f, 1f));
    }

    private static Color BulletPixel(float x, float y, bool full)
    {
        bool body = MathF.Abs(x - 0.5f) < 0.13f && y > 0.12f && y < 0.68f;
        float tipY = (y - 0.68f) / 0.22f;
        // The tip is a parabola that starts at the body's half-width, so no step shows: 0.13 at y
        // = 0.68, 0.0975 at y = 0.79 and 0 at y = 0.9.
        bool tip = y >= 0.68f && y < 0.9f && MathF.Abs(x - 0.5f) < 0.13f * (1f - tipY * tipY);
        if (!body && !tip) return Color.Clear;
        if (!full) return new Color(0.45f, 0.48f, 0.52f, 0.55f);
        return tip ? new Color(0.95f, 0.7f, 0.3f, 1f) : new Color(0.85f, 0.62f, 0.2f, 1f);
    }

    /// <summary>
    /// Edges count as inside. The lower corner must come first; with swapped corners no point
    /// matches.
    /// </summary>
    private static bool InBox(float x, float y, float x0, float y0, float x1, float y1) => x >= x0 && x <= x1 && y >= y0 && y <= y1;

    private static Color ReticlePixel(float x, float y)
    {
        float d = Distance(x, y);
        bool ring = d > 0.3f && d < 0.36f;
        // The ticks start 0.3 from the centre, level with the ring's inner edge, and run out to
        // the picture's border.
        bool tick = (MathF.Abs(x - 0.5f) < 0.03f && (y < 0.2f || y > 0.8f)) || (MathF.Abs(y - 0.5f) < 0.03f && (x < 0.2f || x > 0.8f));
        bool dot = d < 0.04f;
        return ring || tick || dot ? Color.White : Color.Clear;
    }

    private static Color WeakPointPixel(float x, float y)
    {
        float d = Distance(x, y);
        bool ring = d > 0.39f && d < 0.47f;
        // The ticks end at 0.37 and the ring starts at 0.39, which leaves a thin gap between them.
        bool tick = (MathF.Abs(x - 0.5f) < 0.045f && MathF.Abs(y - 0.5f) is > 0.2f and < 0.37f)
            || (MathF.Abs(y - 0.5f) < 0.045f && MathF.Abs(x - 0.5f) is > 0.2f and < 0.37f);
        bool dot = d < 0.07f;
        return ring || tick || dot ? Color.White : Color.Clear;
    }

    private static Color CrosshairPixel(float x, float y)
    {
        bool vertical = MathF.Abs(x - 0.5f) < 0.012f && MathF.Abs(y - 0.5f) > 0.06f;
        bool horizontal = MathF.Abs(y - 0.5f) < 0.012f && MathF.Abs(x - 0.5f) > 0.06f;
        // Besides the two lines there is a thin circle of radius 0.2, drawn 0.02 wide.
        bool ring = MathF.Abs(Distance(x, y) - 0.2f) < 0.01f;
        return vertical || horizontal || ring ? Color.White : Color.Clear;
    }

    private static Color CrackPixel(float x, float y)
    {
        // The impact point lies a little up and left of the middle, and the distance and angle
        // below are measured from it.
        float dx = x - 0.45f;
        float dy = y - 0.55f;
        float d = MathF.Sqrt(dx * dx + dy * dy);
        if (d > 0.5f) return Color.Clear;
        float angle = MathF.Atan2(dy, dx);
        // Seven rays of uneven angles and two broken rings around the impact.
        float[] rays = { 0.2f, 1.1f, 1.9f, 2.7f, 3.6f, 4.5f, 5.4f };
        foreach (float ray in rays)
        {
            // Adding pi shifts the angle to 0 to 2 pi, the range the rays use. IEEERemainder then
            // takes the shorter way round: a shifted angle of 6.2 against the ray at 0.2 differs
            // by 6.0, which becomes about -0.28.
            float diff = MathF.Abs(MathF.IEEERemainder(angle + MathF.PI - ray, 2f * MathF.PI));
            // Angle times distance is the sideways offset from the ray, so a crack keeps nearly
            // the same width all along: the limit falls from 0.010 at the impact to 0.008 at 0.5.
            // Alpha fades from 0.9 to 0.4 over the same way.
            if (diff * d < 0.006f + 0.004f * (1f - d)) return new Color(1f, 1f, 1f, 0.9f - d);
        }

        // The sine tests cut the circles into arcs, five pieces on the inner one at 0.12 and three
        // on the outer one at 0.27.
        bool ring = (MathF.Abs(d - 0.12f) < 0.005f && MathF.Sin(angle * 5f) > -0.3f) || (MathF.Abs(d - 0.27f) < 0.004f && MathF.Sin(angle * 3f + 1f) > 0f);
        return ring ? new Color(1f, 1f, 1f, 0.7f) : Color.Clear;
    }

    private static Color GearPixel(float x, float y)
    {
        float d = Distance(x, y);
        float angle = MathF.Atan2(y - 0.5f, x - 0.5f);
        // The cosine of eight times the angle peaks eight times per turn, which gives eight teeth;
        // the limit of 0.2 makes them slightly narrower than the gaps.
        bool tooth = MathF.Cos(angle * 8f) > 0.2f;
        float outer = tooth ? 0.46f : 0.36f;
        return d <= outer && d >= 0.15f ? Color.White : Color.Clear;
    }

    private static Color CheckPixel(float x, float y)
    {
        // Two strokes: down from the left to the bottom point, then up to the right.
        float d1 = DistanceToSegment(x, y, 0.2f, 0.52f, 0.42f, 0.28f);
        float d2 = DistanceToSegment(x, y, 0.42f, 0.28f, 0.8f, 0.74f);
        // Being within 0.07 of either segment gives strokes 0.14 wide with round ends, joined at
        // their shared point 0.42, 0.28.
        return MathF.Min(d1, d2) < 0.07f ? Color.White : Color.Clear;
    }

    /// <summary>
    /// Projects the point onto the line and clamps t to 0 to 1, so a point past an end is measured
    /// to that end. The two ends must differ, or the division is zero by zero.
    /// </summary>
    private static float DistanceToSegment(float x, float y, float x0, float y0, float x1, float y1)
    {
        float dx = x1 - x0, dy = y1 - y0;
        float t = Math.Clamp(((x - x0) * dx + (y - y0) * dy) / (dx * dx + dy * dy), 0f, 1f);
        float px = x0 + t * dx - x, py = y0 + t * dy - y;
        return MathF.Sqrt(px * px + py * py);
    }

    private static Color CrossPixel(float x, float y)
    {
        // Each value is the distance to a diagonal times the square root of 2, so the limit of 0.1
        // makes a bar about 0.07 wide to each side. The circle test trims the ends.
        float a = MathF.Abs((x - 0.5f) - (y - 0.5f));
        float b = MathF.Abs((x - 0.5f) + (y - 0.5f));
        bool inside = Distance(x, y) < 0.4f && (a < 0.1f || b < 0.1f);
        return inside ? Color.White : Color.Clear;
    }

    private static Color TommyPixel(float x, float y)
    {
        // The boxes overlap slightly, so the silhouette has no seams: the piece below the body
        // reaches up to 0.52 while the body starts at 0.5.
        bool gun = InBox(x, y, 0.12f, 0.5f, 0.86f, 0.64f) || InBox(x, y, 0.3f, 0.24f, 0.42f, 0.52f)
            || InBox(x, y, 0.56f, 0.3f, 0.64f, 0.52f) || InBox(x, y, 0.05f, 0.46f, 0.16f, 0.6f);
        return gun ? Color.White : Color.Clear;
    }

    private static Color SniperPixel(float x, float y)
    {
        // The last box, from y = 0.54 to 0.6, bridges the gap between the long bar and the scope
        // above it.
        bool gun = InBox(x, y, 0.04f, 0.46f, 0.96f, 0.54f) || InBox(x, y, 0.32f, 0.58f, 0.62f, 0.68f)
            || InBox(x, y, 0.12f, 0.3f, 0.24f, 0.48f) || InBox(x, y, 0.44f, 0.54f, 0.48f, 0.6f);
        return gun ? Color.White : Color.Clear;
    }

    private static Color RocketPixel(float x, float y)
    {
        bool tube = InBox(x, y, 0.08f, 0.46f, 0.8f, 0.6f) || InBox(x, y, 0.36f, 0.3f, 0.46f, 0.48f);
        float dx = x - 0.8f;
        // The head is a triangle on the tube's axis at y = 0.53. Its half-height starts at 0.1,
        // wider than the tube's 0.07, is 0.05 at dx = 0.08 and reaches 0 at 0.16.
        bool head = dx >= 0f && dx < 0.16f && MathF.Abs(y - 0.53f) < 0.1f * (1f - dx / 0.16f);
        return tube || head ? Color.White : Color.Clear;
    }
}
