using Platform.Engine;

namespace Korvane;

/// <summary>
/// A role's skin texture: a camouflage of light and dark patches in grey, which the showcase lays over the
/// uniform's own colour (the shader multiplies them), each role with its own pattern and strength.
/// </summary>
public static class RoleSkinPainter
{
    public const int Size = 64;

    public static Texture2D Paint(int roleId, string name)
    {
        var canvas = new IconCanvas(Size, Size);
        canvas.Rect(0f, 0f, 1f, 1f, Color.White);
        var random = new System.Random(roleId * 7919 + 17);
        float dark = 0.62f + 0.05f * (roleId % 4);
        for (int i = 0; i < 14; i++)
        {
            float cx = (float)random.NextDouble(), cy = (float)random.NextDouble();
            float rx = 0.06f + 0.1f * (float)random.NextDouble(), ry = 0.04f + 0.08f * (float)random.NextDouble();
            float shade = i % 2 == 0 ? dark : (dark + 1f) / 2f;
            canvas.Ellipse(cx, cy, rx, ry, new Color(shade, shade, shade, 1f));
        }

        return canvas.ToTexture(name);
    }
}
