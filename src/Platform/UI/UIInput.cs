using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// The pointer feed of the UI: the host (the desktop's mouse, a test) reports presses, moves and releases in screen
/// pixels (origin bottom-left, y up) and the event system handles them in order at the next UI update, so a press
/// and release within one frame still make a click. One pointer, as the game turns multi-touch off.
/// </summary>
public static class UIInput
{
    private static readonly Queue<PointerInput> Pending = new();

    /// <summary>The last reported position.</summary>
    public static Vector2 PointerPosition { get; private set; }

    /// <summary>Pressed according to the last report.</summary>
    public static bool IsPointerDown { get; private set; }

    public static bool HasPending => Pending.Count > 0;

    public static void PointerDown(Vector2 position)
    {
        Pending.Enqueue(new PointerInput(PointerInputKind.Down, position, Vector2.Zero));
        PointerPosition = position;
        IsPointerDown = true;
    }

    public static void PointerMove(Vector2 position)
    {
        if (position.Equals(PointerPosition) && Pending.Count > 0) return;
        Pending.Enqueue(new PointerInput(PointerInputKind.Move, position, Vector2.Zero));
        PointerPosition = position;
    }

    public static void PointerUp(Vector2 position)
    {
        Pending.Enqueue(new PointerInput(PointerInputKind.Up, position, Vector2.Zero));
        PointerPosition = position;
        IsPointerDown = false;
    }

    public static void Scroll(Vector2 position, Vector2 delta) =>
        Pending.Enqueue(new PointerInput(PointerInputKind.Scroll, position, delta));

    /// <summary>Drops every unhandled input (focus lost, tests).</summary>
    public static void Clear()
    {
        Pending.Clear();
        IsPointerDown = false;
        PointerPosition = Vector2.Zero;
    }

    internal static bool TryDequeue(out PointerInput input) => Pending.TryDequeue(out input);
}
