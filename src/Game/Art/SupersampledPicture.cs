using Platform.Engine;

namespace Korvane;

/// <summary>Square pictures painted in code for the interface: icons, badges, map art.</summary>
public static class SupersampledPicture
{
    /// <summary>
    /// Paints a square picture from a colour per point (coordinates 0 to 1, y up), four samples a pixel so the edges
    /// stay smooth; the colour under a part-covered edge is the covering samples' own, not darkened by the clear ones.
    /// </summary>
    public static Texture2D Paint(int size, Func<float, float, Color> pixel)
    {
        var texture = new Texture2D(size, size);
        var pixels = new Color32[size * size];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                Color sum = default;
                for (int s = 0; s < 4; s++)
                {
                    float u = (x + 0.25f + 0.5f * (s & 1)) / size;
                    float v = (y + 0.25f + 0.5f * (s >> 1)) / size;
                    Color c = pixel(u, v);
                    sum.R += c.R * c.A;
                    sum.G += c.G * c.A;
                    sum.B += c.B * c.A;
                    sum.A += c.A;
                }

                float a = sum.A / 4f;
                pixels[y * size + x] = a <= 0f
                    ? new Color32(255, 255, 255, 0)
                    : new Color32(ToByte(sum.R / sum.A), ToByte(sum.G / sum.A), ToByte(sum.B / sum.A), ToByte(a));
            }
        }

        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }

    private static byte ToByte(float value) => (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f);
}
