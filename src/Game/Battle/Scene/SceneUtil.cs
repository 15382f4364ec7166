using Platform.Engine;

namespace Korvane;

/// <summary>The fixed lighting of the showcase scenes (the menu and the shops), which no level's fog or ambience may outlive.</summary>
public static class SceneUtil
{
    /// <summary>The showcases' ambient colour, (199, 222, 241) of 255.</summary>
    public static readonly Color ShowcaseAmbient = new(0.78039217f, 0.87058824f, 0.94509804f, 1f);

    public static void SetLightRenderSettingsScene()
    {
        RenderSettings.Fog = false;
        RenderSettings.AmbientLight = ShowcaseAmbient; // the flat ambient is the sky colour under another name
        RenderSettings.AmbientSkyColor = ShowcaseAmbient;
        RenderSettings.AmbientEquatorColor = ShowcaseAmbient;
        RenderSettings.AmbientGroundColor = ShowcaseAmbient;
    }
}
