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
    private static Vector2 _lastEnginePosition;
    private static bool _engineHeld;

    /// <summary>Each UI update also reads the engine's <see cref="Input"/> (mouse button 0 is the finger); on by default.</summary>
    public static bool ReadEngineInput { get; set; } = true;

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
        _lastEnginePosition = Vector2.Zero;
        _engineHeld = false;
        IsPointerDown = false;
        PointerPosition = Vector2.Zero;
    }

    /// <summary>Turns this frame's change of the engine's pointer into queued inputs.</summary>
    internal static void FeedFromEngineInput()
    {
        Vector3 mouse = Input.MousePosition;
        var position = new Vector2(mouse.X, mouse.Y);
        bool down = Input.GetMouseButtonDown(0);
        bool up = Input.GetMouseButtonUp(0);
        if (!position.Equals(_lastEnginePosition) && !down)
        {
            Pending.Enqueue(new PointerInput(PointerInputKind.Move, position, Vector2.Zero));
            PointerPosition = position;
        }
        _lastEnginePosition = position;
        if (down && !_engineHeld)
        {
            PointerDown(position);
            _engineHeld = true;
        }
        if (up && _engineHeld)
        {
            PointerUp(position);
            _engineHeld = false;
        }
    }

    internal static bool TryDequeue(out PointerInput input) => Pending.TryDequeue(out input);
}
