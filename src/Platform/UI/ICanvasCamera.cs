using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// What the UI needs of a camera: camera canvases are placed in front of it and screen points are turned into rays
/// through it. The engine's camera provides these members.
/// </summary>
public interface ICanvasCamera
{
    Transform Transform { get; }

    /// <summary>Vertical field of view in degrees (perspective cameras).</summary>
    float FieldOfView { get; }

    bool Orthographic { get; }

    /// <summary>Half the view height in world units (orthographic cameras).</summary>
    float OrthographicSize { get; }

    /// <summary>Screen point in pixels (origin bottom-left, y up); z is the distance in front of the camera.</summary>
    Vector3 WorldToScreenPoint(Vector3 position);

    Ray ScreenPointToRay(Vector3 position);
}
