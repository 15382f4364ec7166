using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>Base of every world-anchored HUD widget; a plain one serves as the boss no-body tip.</summary>
public class HpComponentEnity : MonoBehaviour
{
    public RectTransform? Rect => Transform as RectTransform;

    /// <summary>Parks the widget far away, the way hidden widgets wait for their next use.</summary>
    public void MoveFarAway() => Transform.LocalPosition = UIExtension.FarAwayPosition;

    public bool IsFarAway => Transform.LocalPosition == UIExtension.FarAwayPosition;

    /// <summary>Puts the widget at a point of the HUD root (its anchored position, z 0).</summary>
    public void PlaceAt(Vector2 point)
    {
        if (Rect is { } rect) rect.AnchoredPosition3D = new Vector3(point.X, point.Y, 0f);
        else Transform.LocalPosition = new Vector3(point.X, point.Y, 0f);
    }
}
