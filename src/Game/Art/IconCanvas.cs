using Platform.Engine;

namespace Korvane;

/// <summary>
/// A small painting surface for pictures made in code (portraits, gun icons, skins): shapes in coordinates from 0 to
/// 1 (y up), painted over one another with alpha, sampled four times per pixel so edges stay smooth.
/// </summary>
public sealed class IconCanvas
{
    private readonly int _width;
    private readonly int _height;
    private readonly Color[] _pixels;

    public IconCanvas(int width, int height)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), "A canvas is at least 1 × 1.");
        _width = width;
        _height = height;
        _pixels = new Color[width * height];
    }

    public int Width => _width;

    public int Height => _height;

    public Color this[int x, int y] => _pixels[y * _width + x];

    /// <summary>Paints every pixel where <paramref name="inside"/> holds (for some of its four samples) with <paramref name="color"/>.</summary>
    public void Shape(Func<float, float, bool> inside, Color color) => Paint((u, v) => inside(u, v) ? color : Color.Clear);

    /// <summary>As <see cref="Shape(Func{float, float, bool}, Color)"/>, for a shape known to lie within the box from (x0, y0) to (x1, y1).</summary>
    public void Shape(float x0, float y0, float x1, float y1, Func<float, float, bool> inside, Color color) =>
        PaintIn(x0, y0, x1, y1, (u, v) => inside(u, v) ? color : Color.Clear);

    /// <summary>Paints a colour per point over what is there.</summary>
    public void Paint(Func<float, float, Color> colorAt) => PaintIn(0f, 0f, 1f, 1f, colorAt);

    /// <summary>Paints a colour per point, only within the box from (x0, y0) to (x1, y1): what lies outside stays.</summary>
    public void PaintIn(float x0, float y0, float x1, float y1, Func<float, float, Color> colorAt)
    {
        int px0 = Math.Clamp((int)MathF.Floor(x0 * _width) - 1, 0, _width), px1 = Math.Clamp((int)MathF.Ceiling(x1 * _width) + 1, 0, _width);
        int py0 = Math.Clamp((int)MathF.Floor(y0 * _height) - 1, 0, _height), py1 = Math.Clamp((int)MathF.Ceiling(y1 * _height) + 1, 0, _height);
        for (int y = py0; y < py1; y++)
        {
            for (int x = px0; x < px1; x++)
            {
                float r = 0f, g = 0f, b = 0f, a = 0f;
                for (int s = 0; s < 4; s++)
                {
                    Color c = colorAt((x + 0.25f + 0.5f * (s & 1)) / _width, (y + 0.25f + 0.5f * (s >> 1)) / _height);
                    r += c.R * c.A;
                    g += c.G * c.A;
                    b += c.B * c.A;
                    a += c.A;
                }

                if (a <= 0f) continue;
                float cover = a / 4f;
                var over = new Color(r / a, g / a, b / a, cover);
                int i = y * _width + x;
                Color under = _pixels[i];
                float outA = over.A + under.A * (1f - over.A);
                _pixels[i] = outA <= 0f
                    ? Color.Clear
                    : new Color(
                        (over.R * over.A + under.R * under.A * (1f - over.A)) / outA,
                        (over.G * over.A + under.G * under.A * (1f - over.A)) / outA,
                        (over.B * over.A + under.B * under.A * (1f - over.A)) / outA,
                        outA);
            }
        }
    }

    public void Rect(float x0, float y0, float x1, float y1, Color color) =>
        PaintIn(x0, y0, x1, y1, (u, v) => u >= x0 && u <= x1 && v >= y0 && v <= y1 ? color : Color.Clear);

    public void Ellipse(float cx, float cy, float rx, float ry, Color color) =>
        PaintIn(cx - MathF.Abs(rx), cy - MathF.Abs(ry), cx + MathF.Abs(rx), cy + MathF.Abs(ry),
            (u, v) => Square((u - cx) / rx) + Square((v - cy) / ry) <= 1f ? color : Color.Clear);

    /// <summary>A rectangle with corners rounded by <paramref name="radius"/> (in the canvas's x units, kept round on a wide canvas).</summary>
    public void RoundRect(float x0, float y0, float x1, float y1, float radius, Color color)
    {
        float aspect = (float)_width / _height;
        PaintIn(x0, y0, x1, y1, (u, v) =>
        {
            float px = u * aspect, py = v;
            float ax0 = x0 * aspect + radius, ax1 = x1 * aspect - radius, ay0 = y0 + radius, ay1 = y1 - radius;
            float dx = MathF.Max(MathF.Max(ax0 - px, px - ax1), 0f);
            float dy = MathF.Max(MathF.Max(ay0 - py, py - ay1), 0f);
            return u >= x0 && u <= x1 && v >= y0 && v <= y1 && dx * dx + dy * dy <= radius * radius ? color : Color.Clear;
        });
    }

    public Texture2D ToTexture(string name)
    {
        var texture = new Texture2D(_width, _height);
        var pixels = new Color32[_pixels.Length];
        for (int i = 0; i < pixels.Length; i++) pixels[i] = _pixels[i];
        texture.SetPixels32(pixels);
        texture.Apply();
        texture.Name = name;
        return texture;
    }

    public static Color Shade(Color c, float factor) => new(Math.Clamp(c.R * factor, 0f, 1f), Math.Clamp(c.G * factor, 0f, 1f), Math.Clamp(c.B * factor, 0f, 1f), c.A);

    private static float Square(float x) => x * x;
}
