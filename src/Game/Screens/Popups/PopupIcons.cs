using Platform.Engine;

namespace Korvane;

/// <summary>The icons of the pop-up screens, painted once: the star, the video mark and the pointing hand.</summary>
public static class PopupIcons
{
    private const int Size = 96;
    private static readonly Dictionary<string, Sprite> s_Sprites = new(StringComparer.Ordinal);

    public static Sprite Star => Get("ui_icon_star", StarPixel);

    public static Sprite Video => Get("ui_icon_video", VideoPixel);

    public static Sprite Hand => Get("ui_icon_hand", HandPixel);

    private static Sprite Get(string name, Func<float, float, bool> inside)
    {
        if (s_Sprites.TryGetValue(name, out Sprite? sprite) && !sprite.IsDestroyed) return sprite;
        var texture = new Texture2D(Size, Size) { Name = name };
        var pixels = new Color32[Size * Size];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                // Four samples per pixel keep the edges smooth.
                int hits = 0;
                for (int s = 0; s < 4; s++)
                {
                    if (inside((x + 0.25f + 0.5f * (s & 1)) / Size, (y + 0.25f + 0.5f * (s >> 1)) / Size)) hits++;
                }

                pixels[y * Size + x] = new Color32(255, 255, 255, (byte)(hits * 255 / 4));
            }
        }

        texture.SetPixels32(pixels);
        texture.Apply();
        sprite = Sprite.Create(texture, new Rect(0, 0, Size, Size), new Vector2(0.5f, 0.5f));
        sprite.Name = name;
        s_Sprites[name] = sprite;
        return sprite;
    }

    // A five-pointed star: inside when the point's radius is under the star's outline at its angle.
    private static bool StarPixel(float u, float v)
    {
        float dx = u - 0.5f, dy = v - 0.48f;
        float r = MathF.Sqrt(dx * dx + dy * dy);
        float angle = MathF.Atan2(dx, dy);
        float sector = MathF.PI * 2f / 5f;
        float a = MathF.Abs(((angle % sector) + sector) % sector - sector / 2f) / (sector / 2f);
        float outline = 0.2f + 0.26f * a * a;
        return r < outline;
    }

    // A rounded screen with a play triangle cut out of it.
    private static bool VideoPixel(float u, float v)
    {
        bool body = u > 0.1f && u < 0.9f && v > 0.2f && v < 0.8f;
        bool play = u > 0.4f && u < 0.66f && MathF.Abs(v - 0.5f) < (0.66f - u) * 0.6f;
        return body && !play;
    }

    // A hand pointing down: a finger over a palm.
    private static bool HandPixel(float u, float v)
    {
        bool finger = u > 0.42f && u < 0.58f && v > 0.05f && v < 0.6f;
        float dx = u - 0.52f, dy = v - 0.7f;
        bool palm = dx * dx / 0.06f + dy * dy / 0.045f < 1f;
        return finger || palm;
    }
}
