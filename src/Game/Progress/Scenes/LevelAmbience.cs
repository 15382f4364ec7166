using Platform.Engine;

namespace Korvane;

/// <summary>A level scene's ambient light, applied when the scene's object wakes.</summary>
public sealed class LevelAmbience : MonoBehaviour
{
    public Color AmbientColor { get; set; } = new(0.55f, 0.58f, 0.62f, 1f);

    protected override void OnEnable() => Apply();

    /// <summary>Sets the scene's ambient; also at each battle's start, since a scene kept loaded does not wake again after the menu's light.</summary>
    public void Apply()
    {
        RenderSettings.AmbientLight = AmbientColor;
        RenderSettings.AmbientSkyColor = AmbientColor;
    }
}
