using Platform.Engine;

namespace Korvane;

/// <summary>A level scene's ambient light, sky and fog colour, applied when the scene's object wakes and at each battle's start.</summary>
public sealed class LevelAmbience : MonoBehaviour
{
    public Color AmbientColor { get; set; } = new(0.55f, 0.58f, 0.62f, 1f);

    public Color SkyColor { get; set; } = new(0.36f, 0.56f, 0.82f, 1f);

    public Color SkyHorizonColor { get; set; } = new(0.78f, 0.86f, 0.93f, 1f);

    /// <summary>The haze's colour; whether there is fog, and how thick, is the scene row's.</summary>
    public Color FogColor { get; set; } = new(0.7f, 0.75f, 0.8f, 1f);

    protected override void OnEnable() => Apply();

    /// <summary>Sets the scene's light; also at each battle's start, since a scene kept loaded does not wake again after the menu's light.</summary>
    public void Apply()
    {
        RenderSettings.AmbientLight = AmbientColor;
        RenderSettings.AmbientSkyColor = AmbientColor;
        RenderSettings.SkyColor = SkyColor;
        RenderSettings.SkyHorizonColor = SkyHorizonColor;
        RenderSettings.FogColor = FogColor;
    }
}
