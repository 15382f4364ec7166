using Platform.Engine;

namespace Platform.UI;

/// <summary>A component that decides whether a screen point really hits its graphic (round buttons, holes).</summary>
public interface ICanvasRaycastFilter
{
    bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera);
}
