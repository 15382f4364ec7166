namespace Platform.Engine;

/// <summary>Scene-wide lighting and fog the backend applies to every camera.</summary>
public static class RenderSettings
{
    public static AmbientMode AmbientMode { get; set; } = AmbientMode.Flat;

    public static Color AmbientLight { get; set; } = new(0.2f, 0.2f, 0.2f, 1f);

    public static Color AmbientSkyColor { get; set; } = new(0.21f, 0.23f, 0.26f, 1f);

    public static Color AmbientEquatorColor { get; set; } = new(0.11f, 0.13f, 0.13f, 1f);

    public static Color AmbientGroundColor { get; set; } = new(0.05f, 0.04f, 0.03f, 1f);

    public static float AmbientIntensity { get; set; } = 1f;

    public static bool Fog { get; set; }

    public static Color FogColor { get; set; } = new(0.5f, 0.5f, 0.5f, 1f);

    public static FogMode FogMode { get; set; } = FogMode.ExponentialSquared;

    public static float FogDensity { get; set; } = 0.01f;

    public static float FogStartDistance { get; set; }

    public static float FogEndDistance { get; set; } = 300f;

    /// <summary>The sky's colour overhead, for cameras that clear to the sky; with <see cref="SkyHorizonColor"/> the sky's gradient.</summary>
    public static Color SkyColor { get; set; } = new(0.36f, 0.56f, 0.82f, 1f);

    /// <summary>The sky's colour at the horizon (the fog's colour stands in for it when the fog is on).</summary>
    public static Color SkyHorizonColor { get; set; } = new(0.78f, 0.86f, 0.93f, 1f);

    /// <summary>Name of the sky the backend draws behind cameras that clear to the skybox (empty: background colour).</summary>
    public static string Skybox { get; set; } = "";

    /// <summary>How much of the fog colour covers a point at this distance (0 none, 1 full).</summary>
    public static float FogFactor(float distance)
    {
        if (!Fog) return 0f;
        float visible = FogMode switch
        {
            FogMode.Linear => FogEndDistance <= FogStartDistance ? (distance < FogStartDistance ? 1f : 0f)
                : (FogEndDistance - distance) / (FogEndDistance - FogStartDistance),
            FogMode.Exponential => MathF.Exp(-FogDensity * distance),
            _ => MathF.Exp(-(FogDensity * distance) * (FogDensity * distance)),
        };
        return 1f - Mathf.Clamp01(visible);
    }

    public static void Reset()
    {
        AmbientMode = AmbientMode.Flat;
        AmbientLight = new Color(0.2f, 0.2f, 0.2f, 1f);
        AmbientSkyColor = new Color(0.21f, 0.23f, 0.26f, 1f);
        AmbientEquatorColor = new Color(0.11f, 0.13f, 0.13f, 1f);
        AmbientGroundColor = new Color(0.05f, 0.04f, 0.03f, 1f);
        AmbientIntensity = 1f;
        Fog = false;
        FogColor = new Color(0.5f, 0.5f, 0.5f, 1f);
        FogMode = FogMode.ExponentialSquared;
        FogDensity = 0.01f;
        FogStartDistance = 0f;
        FogEndDistance = 300f;
        Skybox = "";
        SkyColor = new Color(0.36f, 0.56f, 0.82f, 1f);
        SkyHorizonColor = new Color(0.78f, 0.86f, 0.93f, 1f);
    }
}
