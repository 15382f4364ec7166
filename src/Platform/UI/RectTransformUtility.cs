using Platform.Engine;

namespace Platform.UI;

/// <summary>Conversions between screen pixels (origin bottom-left, y up), rectangles and the world.</summary>
public static class RectTransformUtility
{
    /// <summary>
    /// Where a screen point falls on the plane of <paramref name="rect"/>, in world space. Pass no camera for an
    /// overlay canvas and the canvas's camera otherwise. False when the point's ray misses the plane.
    /// </summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector3 worldPoint)
    {
        ArgumentNullException.ThrowIfNull(rect);
        Ray ray = camera is null
            ? new Ray(new Vector3(screenPoint.X, screenPoint.Y, -100000f), Vector3.Forward)
            : camera.ScreenPointToRay(new Vector3(screenPoint.X, screenPoint.Y, 0f));
        var plane = new Plane(rect.Rotation * Vector3.Back, rect.Position);
        if (!plane.Raycast(ray, out float enter))
        {
            worldPoint = Vector3.Zero;
            return false;
        }
        worldPoint = ray.GetPoint(enter);
        return true;
    }

    /// <summary>A screen point in the local space of <paramref name="rect"/> (the pivot is the origin).</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        if (!ScreenPointToWorldPointInRectangle(rect, screenPoint, camera, out Vector3 world))
        {
            localPoint = Vector2.Zero;
            return false;
        }
        Vector3 local = rect.InverseTransformPoint(world);
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera = null) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out Vector2 local) && rect.Rect.Contains(local);

    /// <summary>A world point in screen pixels; without a camera the world of an overlay canvas is the screen.</summary>
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 worldPoint)
    {
        if (camera is null) return new Vector2(worldPoint.X, worldPoint.Y);
        Vector3 screen = camera.WorldToScreenPoint(worldPoint);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>
    /// A point of the 3D world as a local point of a canvas rectangle, for widgets that follow something in the
    /// world (damage numbers, pointers). False when the point is behind <paramref name="worldCamera"/> (then it
    /// should not be shown) or its screen point misses the rectangle's plane.
    /// </summary>
    public static bool WorldToCanvasPoint(Camera worldCamera, Vector3 worldPoint, RectTransform canvasRect, Camera? uiCamera, out Vector2 localPoint)
    {
        ArgumentNullException.ThrowIfNull(worldCamera);
        Vector3 screen = worldCamera.WorldToScreenPoint(worldPoint);
        if (screen.Z <= 0f)
        {
            localPoint = Vector2.Zero;
            return false;
        }
        return ScreenPointToLocalPointInRectangle(canvasRect, new Vector2(screen.X, screen.Y), uiCamera, out localPoint);
    }
}
