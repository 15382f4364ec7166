using Platform.Backend;
using Platform.Engine;
using Raylib_cs;

namespace Desktop.RaylibBackend;

/// <summary>
/// Mouse and keyboard. The left button is the finger. Raylib keeps only the latest button state between polls,
/// so the program samples several times a frame (frame start, between the world and the UI, and Raylib's own
/// poll at the end of the frame): a click is lost only if both its press and release fall between two samples.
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

    public RaylibInput(RaylibWindow window) => _window = window;

    /// <summary>Set when F11 was pressed; the host toggles fullscreen.</summary>
    public bool FullscreenToggleRequested { get; set; }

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
        Raylib.PollInputEvents();
        Collect();
    }

    private void Collect()
    {
        Rendering.Letterbox box = _window.Letterbox;
        System.Numerics.Vector2 mouse = Raylib.GetMousePosition();
        System.Numerics.Vector2 screen = box.WindowToScreen(mouse.X, mouse.Y);
        var position = new Vector2(screen.X, screen.Y);
        if (screen != _lastPosition)
        {
            _lastPosition = screen;
            _pending.Add(InputEvent.PointerMove(position));
        }

        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (down != _buttonHeld)
        {
            // A press on a letterbox bar is not a touch on the game.
            if (!down || box.Contains(mouse.X, mouse.Y))
            {
                _buttonHeld = down;
                _pending.Add(down ? InputEvent.PointerDown(position) : InputEvent.PointerUp(position));
                Platform.Framework.Logging.Log.Debug(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Pointer {(down ? "down" : "up")} at ({position.X:F0}, {position.Y:F0})"));
            }
        }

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
            }
        }

        for (int i = 0; i < Keys.Length; i++)
        {
            if (_held[i] && Raylib.IsKeyUp(Keys[i].Raylib))
            {
                _held[i] = false;
                _pending.Add(InputEvent.KeyUp(Keys[i].Engine));
            }
        }
    }

    /// <summary>The keys the desktop passes on: Esc (back/pause), F11, space, enter, arrows, letters, digits.</summary>
    private static (KeyboardKey, KeyCode)[] BuildKeys()
    {
        var keys = new List<(KeyboardKey, KeyCode)>
        {
            (KeyboardKey.Escape, KeyCode.Escape),
            (KeyboardKey.F11, KeyCode.F11),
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
