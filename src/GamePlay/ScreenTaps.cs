using Platform.Engine;
using Platform.UI;

namespace GamePlay;

/// <summary>Finds a widget by name on the open screens and taps the centre of its screen rectangle, as a finger would.</summary>
public static class ScreenTaps
{
    /// <summary>The screen centre of the active widget named <paramref name="name"/>, or null when none is shown.</summary>
    public static Vector2? CentreOf(string name)
    {
        GameObject? found = GameObject.Find(name);
        if (found?.GetComponent<RectTransform>() is not { } rect) return null;
        rect.GetWorldCorners(out Vector3 bottomLeft, out _, out Vector3 topRight, out _);
        return new Vector2((bottomLeft.X + topRight.X) * 0.5f, (bottomLeft.Y + topRight.Y) * 0.5f);
    }

    /// <summary>Waits until the widget shows, then presses and releases on it over two frames.</summary>
    public static void Tap(GameSession session, string name, int maxFrames = 300)
    {
        Vector2? at = null;
        session.Until("find " + name, () => (at = CentreOf(name)) is not null, maxFrames);
        session.Input.PointerDown(at!.Value);
        session.Step();
        session.Input.PointerUp(at.Value);
        session.Step();
    }
}
