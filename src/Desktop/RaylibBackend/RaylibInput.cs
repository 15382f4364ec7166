using Platform.Backend;
using Platform.Engine;
using Raylib_cs;

namespace Desktop.RaylibBackend;

/// <summary>
/// Mouse and keyboard. The left button is the finger. Presses and releases come from GLFW's callback in the
/// order they happened, so a click shorter than a frame still arrives (down this frame, up the next). Where that
/// callback cannot be reached the button state is polled instead, several times a frame: a click is then lost only
/// if both its press and release fall between two samples.
/// Positions are mapped from the letterboxed window to the game's screen (origin bottom-left).
/// </summary>
public sealed class RaylibInput : IInputBackend
{
    private static readonly (KeyboardKey Raylib, KeyCode Engine)[] Keys = BuildKeys();

    private readonly RaylibWindow _window;
    private readonly List<InputEvent> _pending = new();
    private readonly bool[] _held = new bool[Keys.Length];
    private bool _buttonHeld;
    private System.Numerics.Vector2 _lastPosition = new(float.NaN, float.NaN);

    private const int LeftButton = 0;

    private readonly bool _queued;

    public RaylibInput(RaylibWindow window)
    {
        _window = window;
        _queued = GlfwMouseHook.Install();
    }

    /// <summary>True when presses and releases are queued by GLFW's callback rather than polled.</summary>
    public bool ReadsQueuedClicks => _queued;

    /// <summary>Set when F11 was pressed; the host toggles fullscreen.</summary>
    public bool FullscreenToggleRequested { get; set; }

    /// <summary>Set when F12 was pressed; the host saves a screenshot into the data folder.</summary>
    public bool ScreenshotRequested { get; set; }

    public void Poll(List<InputEvent> events)
    {
        Sample();
        events.AddRange(_pending);
        _pending.Clear();
    }

    /// <summary>Reads what happened since the last poll, then polls the window again and reads that too.</summary>
    public void Sample()
    {
        Collect();
        _window.PollEvents();
        Collect();
    }

    private void Collect()
    {
        Rendering.Letterbox box = _window.Letterbox;
        // Queued clicks first: each carries where it happened, and the cursor may have moved on since.
        if (_queued) TakeQueuedClicks(box);

        System.Numerics.Vector2 mouse = Raylib.GetMousePosition();
        System.Numerics.Vector2 screen = box.WindowToScreen(mouse.X, mouse.Y);
        var position = new Vector2(screen.X, screen.Y);
        if (screen != _lastPosition)
        {
            _lastPosition = screen;
            _pending.Add(InputEvent.PointerMove(position));
        }

        if (!_queued && Raylib.IsMouseButtonDown(MouseButton.Left) != _buttonHeld) ChangeButton(!_buttonHeld, mouse, position, box);

        int pressed;
        while ((pressed = Raylib.GetKeyPressed()) != 0)
        {
            for (int i = 0; i < Keys.Length; i++)
            {
                if ((int)Keys[i].Raylib != pressed || _held[i]) continue;
                _held[i] = true;
                _pending.Add(InputEvent.KeyDown(Keys[i].Engine));
                Platform.Framework.Logging.Log.Debug($"Key down {Keys[i].Engine}");
                if (Keys[i].Engine == KeyCode.F11) FullscreenToggleRequested = true;
                if (Keys[i].Engine == KeyCode.F12) ScreenshotRequested = true;
            }
        }

        int typed;
        while ((typed = Raylib.GetCharPressed()) != 0) _pending.Add(InputEvent.Character(typed));

        for (int i = 0; i < Keys.Length; i++)
        {
            if (_held[i] && Raylib.IsKeyUp(Keys[i].Raylib))
            {
                _held[i] = false;
                _pending.Add(InputEvent.KeyUp(Keys[i].Engine));
            }
        }
    }

    private void TakeQueuedClicks(Rendering.Letterbox box)
    {
        while (GlfwMouseHook.TryTake(out MouseButtonEvent click))
        {
            if (click.Button != LeftButton || click.Pressed == _buttonHeld) continue;
            System.Numerics.Vector2 screen = box.WindowToScreen(click.X, click.Y);
            var position = new Vector2(screen.X, screen.Y);
            if (screen != _lastPosition)
            {
                _lastPosition = screen;
                _pending.Add(InputEvent.PointerMove(position));
            }

            ChangeButton(click.Pressed, new System.Numerics.Vector2(click.X, click.Y), position, box);
        }
    }

    private void ChangeButton(bool down, System.Numerics.Vector2 windowPoint, Vector2 position, Rendering.Letterbox box)
    {
        // A press on a letterbox bar is not a touch on the game.
        if (down && !box.Contains(windowPoint.X, windowPoint.Y)) return;
        _buttonHeld = down;
        _pending.Add(down ? InputEvent.PointerDown(position) : InputEvent.PointerUp(position));
        Platform.Framework.Logging.Log.Debug(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Pointer {(down ? "down" : "up")} at ({position.X:F0}, {position.Y:F0})"));
    }

    /// <summary>The keys the desktop passes on: Esc (back/pause), F11, F12, space, enter, arrows, letters, digits.</summary>
    private static (KeyboardKey, KeyCode)[] BuildKeys()
    {
        var keys = new List<(KeyboardKey, KeyCode)>
        {
            (KeyboardKey.Escape, KeyCode.Escape),
            (KeyboardKey.F11, KeyCode.F11),
            (KeyboardKey.F12, KeyCode.F12),
            (KeyboardKey.Space, KeyCode.Space),
            (KeyboardKey.Enter, KeyCode.Return),
            (KeyboardKey.Backspace, KeyCode.Backspace),
            (KeyboardKey.Up, KeyCode.UpArrow),
            (KeyboardKey.Down, KeyCode.DownArrow),
            (KeyboardKey.Left, KeyCode.LeftArrow),
            (KeyboardKey.Right, KeyCode.RightArrow),
        };
        for (int i = 0; i < 26; i++) keys.Add((KeyboardKey.A + i, KeyCode.A + i));
        for (int i = 0; i < 10; i++) keys.Add((KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
        return keys.ToArray();
    }
}
