using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>How the window smooths its edges.</summary>
public enum EdgeSmoothing
{
    /// <summary>Nothing: every edge stair-stepped.</summary>
    Off,

    /// <summary>
    /// One full-screen pass over the frame's picture (FXAA): edges found by their contrast are blended along their
    /// direction. The default on a graphics card.
    /// </summary>
    Fxaa,

    /// <summary>Four samples a pixel for the world and the interface alike: on a software rasterizer, too dear.</summary>
    Msaa,
}

/// <summary>
/// The window's edge smoothing, chosen by <c>COVERSHOOTER_AA</c>: <c>fxaa</c>, <c>msaa</c> or <c>off</c> (the older
/// <c>COVERSHOOTER_MSAA=1</c> still asks for multisampling). Unset, it is FXAA on a graphics card and off on a software
/// rasterizer (Mesa's llvmpipe, softpipe, swrast), where the full-screen pass costs more than a 60 Hz frame can spare.
/// The benchmarks' plain reference follows the same rule, so the two always smooth alike.
/// </summary>
public static class AntiAliasing
{
    public const string Variable = "COVERSHOOTER_AA";

    /// <summary>What the variables ask for; null when they leave it to the renderer.</summary>
    public static EdgeSmoothing? Requested => Read(Environment.GetEnvironmentVariable(Variable), Environment.GetEnvironmentVariable("COVERSHOOTER_MSAA"));

    /// <summary>The mode a value of the variable asks for; null (the renderer decides) when unset or unknown.</summary>
    public static EdgeSmoothing? Read(string? value, string? legacyMsaa = null) => value?.Trim().ToLowerInvariant() switch
    {
        "off" or "none" or "0" => EdgeSmoothing.Off,
        "msaa" => EdgeSmoothing.Msaa,
        "fxaa" => EdgeSmoothing.Fxaa,
        _ => legacyMsaa == "1" ? EdgeSmoothing.Msaa : null,
    };

    /// <summary>The mode for a window whose GL renderer is named <paramref name="renderer"/> (GL_RENDERER).</summary>
    public static EdgeSmoothing For(string? renderer, EdgeSmoothing? requested) =>
        requested ?? (IsSoftware(renderer) ? EdgeSmoothing.Off : EdgeSmoothing.Fxaa);

    public static bool IsSoftware(string? renderer) =>
        renderer is not null && (renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase));

    /// <summary>The mode of the window open now (asks the driver for its name).</summary>
    public static EdgeSmoothing ForCurrentWindow() => For(Gl.RendererName(), Requested);

    /// <summary>Multisampling is asked for when the window opens, before its renderer is known: only when named.</summary>
    public static ConfigFlags WindowFlags => Requested == EdgeSmoothing.Msaa ? ConfigFlags.Msaa4xHint : 0;
}
