/*
 * Paints each icon on first access and keeps the sprite in a static field for later reads. A kept
 * sprite that has since been destroyed counts as missing, so the next read paints and stores a new
 * one.
 */
using Platform.Engine;

namespace Korvane;

/// <summary>Small icons of the shop screens, painted once: a padlock and a video (play) mark.</summary>
public static class ShopIcons
{
    private const int Size = 128;
    private static Sprite? s_Lock;
    private static Sprite? s_Video;

    public static Sprite Lock => Valid(s_Lock) ?? (s_Lock = Make("ui_icon_lock", canvas =>
    {
        canvas.Shape((u, v) =>
        {
            float dx = u - 0.5f, dy = v - 0.58f;
            float r = MathF.Sqrt(dx * dx + dy * dy);
            // The upper half of a ring makes the shackle's arch. Its radii set the legs below: 0.5
            // - 0.24 = 0.26 and 0.5 - 0.15 = 0.35 are the left leg's edges.
            return v >= 0.58f && r <= 0.24f && r >= 0.15f;
        }, Color.White);
        canvas.Rect(0.26f, 0.45f, 0.35f, 0.6f, Color.White);
        canvas.Rect(0.65f, 0.45f, 0.74f, 0.6f, Color.White);
        canvas.RoundRect(0.18f, 0.1f, 0.82f, 0.52f, 0.06f, Color.White);
        canvas.Ellipse(0.5f, 0.32f, 0.06f, 0.06f, new Color(0.3f, 0.3f, 0.3f, 1f));
    }));

    public static Sprite Video => Valid(s_Video) ?? (s_Video = Make("ui_icon_video", canvas =>
    {
        canvas.RoundRect(0.08f, 0.2f, 0.92f, 0.8f, 0.1f, Color.White);
        // A triangle pointing right: its half-height is 0.3 * 0.6 = 0.18 at u = 0.38 and shrinks
        // to 0 at u = 0.68.
        canvas.Shape((u, v) => u >= 0.38f && u <= 0.68f && MathF.Abs(v - 0.5f) <= (0.68f - u) * 0.6f, new Color(0.2f, 0.55f, 0.25f, 1f));
    }));

    private static Sprite? Valid(Sprite? sprite) => sprite is not null && !sprite.IsDestroyed ? sprite : null;

    private static Sprite Make(string name, Action<IconCanvas> paint)
    {
        var canvas = new IconCanvas(Size, Size);
        paint(canvas);
        Texture2D texture = canvas.ToTexture(name);
        Sprite sprite = Sprite.Create(texture, new Rect(0, 0, Size, Size), new Vector2(0.5f, 0.5f));
        sprite.Name = name;
        return sprite;
    }
}
