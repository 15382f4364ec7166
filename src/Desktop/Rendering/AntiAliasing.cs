using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The window's edge smoothing: four samples a pixel (multisampling), for the world and the interface alike,
/// turned on by <c>COVERSHOOTER_MSAA=1</c>. Off by default: on Mesa's software rasterizer it doubles the frame's
/// cost (the benchmark frame 16 to 20 ms becomes 33 to 34 ms), which a graphics card pays almost nothing for.
/// The benchmarks' plain reference opens its window with the same flags, so the two always draw alike.
/// </summary>
public static class AntiAliasing
{
    public static bool Enabled => Environment.GetEnvironmentVariable("COVERSHOOTER_MSAA") == "1";

    public static ConfigFlags WindowFlags => Enabled ? ConfigFlags.Msaa4xHint : 0;
}
