using Platform.Engine;

namespace Desktop.Rendering;

/// <summary>Engine colours (floats) as Raylib colours (bytes) and shader vectors.</summary>
public static class Colors
{
    public static Raylib_cs.Color ToRaylib(Color c, float alphaScale = 1f) => new(
        ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(alphaScale == 1f ? c.A : c.A * alphaScale));

    public static System.Numerics.Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
