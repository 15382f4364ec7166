using Platform.Engine;

namespace Korvane;

/// <summary>A level scene's ambient light, applied when the scene's object wakes.</summary>
public sealed class LevelAmbience : MonoBehaviour
{
    public Color AmbientColor { get; set; } = new(0.55f, 0.58f, 0.62f, 1f);

    protected override void OnEnable()
    {
        RenderSettings.AmbientLight = AmbientColor;
        RenderSettings.AmbientSkyColor = AmbientColor;
    }
}
