using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>World points as points of the HUD root, seen through the battle camera.</summary>
public static class HudProjection
{
    /// <summary>
    /// The HUD-root point of a world position; false when it lies behind the camera (such a point is not shown)
    /// or its screen point misses the root's plane.
    /// </summary>
    public static bool TryProject(Camera camera, Vector3 worldPosition, RectTransform root, Camera? uiCamera, out Vector2 point) =>
        RectTransformUtility.WorldToCanvasPoint(camera, worldPosition, root, uiCamera, out point);

    /// <summary>
    /// The direction from the view's centre toward a world position, also for one behind the camera (where the
    /// screen projection would mirror it); zero at the exact centre.
    /// </summary>
    public static Vector2 DirectionTo(Camera camera, Vector3 worldPosition, RectTransform root, Camera? uiCamera)
    {
        if (TryProject(camera, worldPosition, root, uiCamera, out Vector2 point)) return point;
        Vector3 local = camera.Transform.InverseTransformPoint(worldPosition);
        return new Vector2(local.X, local.Y);
    }
}
