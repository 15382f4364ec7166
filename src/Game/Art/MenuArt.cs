/*
 * Paints the menu sprites from small colour functions and keeps them by name. A property or method
 * passes Get a name, a size and a function that turns a point into a colour; Get returns the
 * stored sprite if it is still alive, otherwise it has the picture painted, wraps it in a sprite
 * and stores it. The colour functions work in fractions of the picture, with x and y from 0 to 1
 * and y growing upward, and return clear outside their shape. They hold no state, so a repaint
 * gives the same picture.
 */
using Platform.Engine;

namespace Korvane;

/// <summary>
/// The main menu's and the daily screens' pictures, painted in code once and remade after an engine reset: the
/// video mark, the lock, the boss mark, the supply and idle boxes, the drone with its crate and the three
/// chapter maps.
/// </summary>
public static class MenuArt
{
    private const int IconSize = 128;
    private const int MapSize = 256;
    /// <summary>
    /// Keyed by name alone: size and colour function are not part of the key. Whatever changes a
    /// picture must therefore change its name, as the coin count and map style do, or the first one
    /// painted is returned for both.
    /// </summary>
    private static readonly Dictionary<string, Sprite> s_Sprites = new();

    public static Sprite Video => Get("menu_video", IconSize, VideoPixel);

    public static Sprite Lock => Get("menu_lock", IconSize, LockPixel);

    public static Sprite Boss => Get("menu_boss", IconSize, BossPixel);

    public static Sprite SupplyBox => Get("menu_supply_box", IconSize, (x, y) => ChestPixel(x, y, new Color(0.45f, 0.6f, 0.3f, 1f)));

    public static Sprite IdleBox => Get("menu_idle_box", IconSize, (x, y) => ChestPixel(x, y, new Color(0.75f, 0.45f, 0.15f, 1f)));

    public static Sprite HighBox => Get("menu_high_box", IconSize, (x, y) => ChestPixel(x, y, new Color(0.55f, 0.3f, 0.75f, 1f)));

    public static Sprite Drone => Get("menu_drone", IconSize, DronePixel);

    /// <summary>
    /// Mirrors the right arrow by flipping x.
    /// </summary>
    public static Sprite ArrowLeft => Get("menu_arrow_left", IconSize, (x, y) => ArrowPixel(1f - x, y));

    public static Sprite ArrowRight => Get("menu_arrow_right", IconSize, ArrowPixel);

    /// <summary>The current seat's marker: a down-pointing wedge.</summary>
    public static Sprite SeatMarker => Get("menu_seat_marker", IconSize, (x, y) =>
        y > 0.2f && y < 0.8f && MathF.Abs(x - 0.5f) < (y - 0.2f) * 0.7f ? new Color(1f, 0.62f, 0.12f, 1f) : Color.Clear);

    /// <summary>The coin pool's stage icons, from empty to full: a heap of one to four coins.</summary>
    public static Sprite[] PoolStages() => Enumerable.Range(1, 4).Select(n => Get("menu_pool_stage_" + n, IconSize, (x, y) => HeapPixel(n, x, y))).ToArray();

    public static Sprite Diamond => Get("menu_diamond", IconSize, DiamondPixel);

    /// <summary>The map picture of a chapter (1 to 3; later chapters repeat them).</summary>
    public static Sprite ChapterMap(int chapter)
    {
        // Clamping first keeps the remainder from going negative: chapter 0 gives style 1, as
        // chapter 1 does. Chapters 3, 4 and 5 give styles 3, 1 and 2. The name uses the style, so
        // chapters 1 and 4 share one sprite.
        int style = ((Math.Max(1, chapter) - 1) % 3) + 1;
        return Get("menu_map_" + style, MapSize, (x, y) => MapPixel(style, x, y));
    }

    /// <summary>The map picture a Map table resource name stands for; null for a name it does not know.</summary>
    public static Sprite? MapByResource(string resource) => resource switch
    {
        "Map_Chapter01" => ChapterMap(1),
        "Map_Chapter02" => ChapterMap(2),
        "Map_Chapter03" => ChapterMap(3),
        _ => null,
    };

    private static Sprite Get(string name, int size, Func<float, float, Color> pixel)
    {
        // A destroyed sprite can still be in the dictionary, so being found is not enough. It is
        // then repainted and its entry replaced, which means callers should ask again after a
        // reset instead of keeping an old reference.
        if (s_Sprites.TryGetValue(name, out Sprite? sprite) && !sprite.IsDestroyed) return sprite;
        Texture2D texture = SupersampledPicture.Paint(size, pixel);
        texture.Name = name;
        sprite = Sprite.Create(texture, new Rect(0, 0, size, size), new Vector2(0.5f, 0.5f));
        sprite.Name = name;
        s_Sprites[name] = sprite;
        return sprite;
    }

    /// <summary>
    /// Edges count as inside; the first corner must be the lower left one.
    /// </summary>
    private static bool InBox(float x, float y, float x0, float y0, float x1, float y1) => x >= x0 && x <= x1 && y >= y0 && y <= y1;

    private static float Distance(float x, float y, float cx = 0.5f, float cy = 0.5f) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));

    private static Color VideoPixel(float x, float y)
    {
        if (!InBox(x, y, 0.08f, 0.2f, 0.92f, 0.8f)) return Color.Clear;
        // A play triangle cut out of a white screen.
        bool triangle = x > 0.38f && x < 0.68f && MathF.Abs(y - 0.5f) < (0.68f - x) * 0.6f;
        // The triangle is opaque green, not a transparent hole. It is 0.18 high on either side of
        // the middle at its left edge and shrinks to a point at x = 0.68.
        return triangle ? new Color(0.2f, 0.6f, 0.25f, 1f) : Color.White;
    }

    private static Color LockPixel(float x, float y)
    {
        if (InBox(x, y, 0.22f, 0.12f, 0.78f, 0.56f))
        {
            // The round hole and the slot overlap between y = 0.31 and 0.36, so they read as one
            // keyhole.
            bool keyhole = Distance(x, y, 0.5f, 0.38f) < 0.07f || InBox(x, y, 0.47f, 0.2f, 0.53f, 0.36f);
            return keyhole ? new Color(0.25f, 0.2f, 0.1f, 1f) : new Color(0.95f, 0.75f, 0.25f, 1f);
        }

        float d = Distance(x, y, 0.5f, 0.58f);
        // Only the part of the ring above the body's top edge at 0.56 is drawn, which leaves an
        // arch whose feet touch the body.
        return y > 0.56f && d > 0.15f && d < 0.24f ? new Color(0.8f, 0.82f, 0.86f, 1f) : Color.Clear;
    }

    private static Color BossPixel(float x, float y)
    {
        float d = Distance(x, y, 0.5f, 0.55f);
        bool jaw = InBox(x, y, 0.34f, 0.14f, 0.66f, 0.36f);
        if (d > 0.34f && !jaw) return Color.Clear;
        bool eye = Distance(x, y, 0.38f, 0.55f) < 0.08f || Distance(x, y, 0.62f, 0.55f) < 0.08f;
        // Cuts the jaw into strips 0.08 wide and darkens the odd ones, x from 0.42 to 0.5 and from
        // 0.58 to 0.66, below y = 0.28.
        bool tooth = jaw && y < 0.28f && ((int)((x - 0.34f) / 0.08f) % 2 == 1);
        if (eye || tooth) return new Color(0.15f, 0.02f, 0.02f, 1f);
        return new Color(0.92f, 0.22f, 0.18f, 1f);
    }

    private static Color ChestPixel(float x, float y, Color body)
    {
        if (!InBox(x, y, 0.1f, 0.15f, 0.9f, 0.78f)) return Color.Clear;
        bool lidLine = MathF.Abs(y - 0.55f) < 0.03f;
        bool band = MathF.Abs(x - 0.5f) < 0.06f;
        bool latch = InBox(x, y, 0.44f, 0.44f, 0.56f, 0.58f);
        bool rim = x < 0.14f || x > 0.86f || y < 0.19f || y > 0.74f;
        // The latch lies across both the lid line and the band, so it must be tested before them
        // or they would paint over it.
        if (latch) return new Color(1f, 0.85f, 0.3f, 1f);
        if (lidLine || rim || band) return new Color(body.R * 0.55f, body.G * 0.55f, body.B * 0.55f, 1f);
        return body;
    }

    private static Color DronePixel(float x, float y)
    {
        Color metal = new(0.25f, 0.28f, 0.33f, 1f);
        if (InBox(x, y, 0.36f, 0.56f, 0.64f, 0.7f)) return metal;
        if (InBox(x, y, 0.1f, 0.64f, 0.9f, 0.68f)) return metal;
        // One rotor over each end of the beam, drawn slightly see-through.
        foreach (float cx in new[] { 0.14f, 0.86f })
        {
            if (MathF.Abs(x - cx) < 0.12f && MathF.Abs(y - 0.74f) < 0.025f) return new Color(0.7f, 0.75f, 0.8f, 0.9f);
        }

        // The rope spans exactly from the crate's top at 0.38 to the drone body's underside at
        // 0.56; move either and this range must follow.
        if (MathF.Abs(x - 0.5f) < 0.01f && y > 0.38f && y < 0.56f) return new Color(0.9f, 0.9f, 0.9f, 1f);
        if (InBox(x, y, 0.36f, 0.12f, 0.64f, 0.38f))
        {
            bool cross = MathF.Abs(x - 0.5f) < 0.03f || MathF.Abs(y - 0.25f) < 0.03f;
            return cross ? new Color(0.95f, 0.2f, 0.2f, 1f) : new Color(0.9f, 0.9f, 0.85f, 1f);
        }

        return Color.Clear;
    }

    private static Color HeapPixel(int coins, float x, float y)
    {
        // Coins seen edge-on, stacked from the bottom: each an ellipse with a darker rim.
        for (int i = coins - 1; i >= 0; i--)
        {
            // The bottom coin is centred and those above lean right, left, right: centres at x =
            // 0.5, 0.58, 0.42 and 0.58. The last factor cancels the shift for coin 0.
            float cx = 0.5f + (i % 2 == 0 ? -0.08f : 0.08f) * (i > 0 ? 1 : 0);
            float cy = 0.25f + i * 0.15f;
            float dx = (x - cx) / 0.34f, dy = (y - cy) / 0.13f;
            float d = dx * dx + dy * dy;
            // The loop runs from the top coin down and the first hit wins, so upper coins cover
            // lower ones. The value d is a squared distance, so the rim starts at about 0.77 of
            // the way out.
            if (d <= 1f) return d > 0.6f ? new Color(0.8f, 0.55f, 0.05f, 1f) : new Color(1f, 0.84f, 0.2f, 1f);
        }

        return Color.Clear;
    }

    private static Color ArrowPixel(float x, float y)
    {
        float dy = MathF.Abs(y - 0.5f);
        // The second limit hollows out the back to make a chevron. From x = 0.52 on it is negative
        // and no longer cuts, so the tip is solid.
        bool head = x > 0.3f && x < 0.72f && dy < (0.72f - x) * 0.95f && dy > (0.52f - x) * 0.95f;
        return head ? Color.White : Color.Clear;
    }

    private static Color DiamondPixel(float x, float y)
    {
        float dx = MathF.Abs(x - 0.5f);
        bool top = y > 0.6f && y < 0.78f && dx < 0.36f - (y - 0.6f) * 0.6f;
        // At y = 0.6 this half is 0.361 wide to each side and the upper one 0.36, so they meet
        // without a visible step; keep the two slopes matched.
        bool bottom = y <= 0.6f && y > 0.18f && dx < (y - 0.18f) * 0.86f;
        if (!top && !bottom) return Color.Clear;
        return y > 0.6f ? new Color(0.75f, 0.97f, 1f, 1f) : new Color(0.45f, 0.85f, 0.98f, 1f);
    }

    /// <summary>
    /// Repeatable pseudo-random value between 0 and 1: the same input gives the same result.
    /// Callers pass rounded-down cell numbers so that a whole cell shares one value.
    /// </summary>
    private static float Noise(float x, float y)
    {
        float n = MathF.Sin(x * 12.9898f + y * 78.233f) * 43758.5453f;
        return n - MathF.Floor(n);
    }

    // The chapter maps seen from above: a harbour with its water and piers, an industrial zone of halls and
    // tanks, a night city of lit blocks. Roads cross each; the level path is drawn over them by the screen.
    private static Color MapPixel(int style, float x, float y)
    {
        float grain = Noise(MathF.Floor(x * 64f), MathF.Floor(y * 64f)) * 0.05f;
        // One upright road, one level road and one slanting from x = 0.55 at the bottom to 0.95 at
        // the top.
        bool road = MathF.Abs(x - 0.33f) < 0.012f || MathF.Abs(y - 0.62f) < 0.012f || MathF.Abs(x - y * 0.4f - 0.55f) < 0.012f;
        switch (style)
        {
            case 1:
            {
                float shore = 0.3f + 0.06f * MathF.Sin(x * 9f);
                // Water is decided before roads, so the roads stop at the wavy shore, which lies
                // between y = 0.24 and 0.36.
                if (y < shore)
                {
                    // Of eight columns the even ones carry a pier, 0.24 of a column wide and
                    // reaching 0.12 out from the shore.
                    bool pier = ((int)(x * 8f) % 2 == 0) && MathF.Abs(x * 8f - MathF.Floor(x * 8f) - 0.5f) < 0.12f && y > shore - 0.12f;
                    return pier ? new Color(0.5f, 0.42f, 0.3f, 1f) : new Color(0.12f + grain, 0.32f + grain, 0.5f + grain, 1f);
                }

                if (road) return new Color(0.3f, 0.3f, 0.32f, 1f);
                bool block = ((int)(x * 10f) + (int)(y * 10f)) % 3 == 0 && Noise(MathF.Floor(x * 10f), MathF.Floor(y * 10f)) > 0.4f;
                return block ? new Color(0.6f + grain, 0.5f, 0.38f, 1f) : new Color(0.42f + grain, 0.5f + grain, 0.32f, 1f);
            }

            case 2:
            {
                if (road) return new Color(0.22f, 0.22f, 0.22f, 1f);
                // The distance to the nearer of two centres draws both tanks with one test.
                float tank = MathF.Min(Distance(x, y, 0.72f, 0.8f), Distance(x, y, 0.2f, 0.25f));
                if (tank < 0.07f) return tank < 0.055f ? new Color(0.7f, 0.72f, 0.7f, 1f) : new Color(0.4f, 0.4f, 0.4f, 1f);
                // The halls fill random cells of a 6 by 5 grid; the cut at each cell's left and
                // lower edge keeps neighbours apart.
                bool hall = Noise(MathF.Floor(x * 6f), MathF.Floor(y * 5f)) > 0.55f && (x * 6f - MathF.Floor(x * 6f)) > 0.12f && (y * 5f - MathF.Floor(y * 5f)) > 0.15f;
                return hall ? new Color(0.55f, 0.35f + grain, 0.25f, 1f) : new Color(0.45f + grain, 0.43f + grain, 0.36f, 1f);
            }

            default:
            {
                if (road) return new Color(0.55f, 0.5f, 0.25f, 1f);
                float cellX = x * 12f - MathF.Floor(x * 12f), cellY = y * 12f - MathF.Floor(y * 12f);
                bool building = cellX > 0.15f && cellY > 0.15f;
                if (!building) return new Color(0.06f, 0.07f, 0.12f, 1f);
                // The window grid of 48 is four times the block grid of 12, so a window never
                // spans two blocks. Change them together.
                bool lit = Noise(MathF.Floor(x * 48f), MathF.Floor(y * 48f)) > 0.82f;
                return lit ? new Color(1f, 0.85f, 0.45f, 1f) : new Color(0.14f + grain, 0.16f + grain, 0.26f + grain, 1f);
            }
        }
    }
}
