using Platform.Backend;

namespace Platform.Engine;

/// <summary>
/// Pointer, touch and keyboard state for this frame, read from the input backend once per frame.
/// The pointer is finger 0: press, drag and release. Positions are pixels from the bottom-left corner.
/// No press is lost: a press and release inside one frame read as a press this frame and a release the next.
/// </summary>
public static class Input
{
    private const int ButtonCount = 3;
    private const int KeySlots = 512;

    private static readonly List<InputEvent> Incoming = new();
    private static readonly List<InputEvent> Deferred = new();
    private static readonly bool[] ButtonHeld = new bool[ButtonCount];
    private static readonly bool[] ButtonDown = new bool[ButtonCount];
    private static readonly bool[] ButtonUp = new bool[ButtonCount];
    private static readonly bool[] KeyHeld = new bool[KeySlots];
    private static readonly bool[] KeyPressed = new bool[KeySlots];
    private static readonly bool[] KeyReleased = new bool[KeySlots];

    private static Vector2 _position;
    private static Vector2 _delta;
    private static bool _anyKeyDown;
    private static readonly System.Text.StringBuilder Typed = new();

    /// <summary>Pixels of pointer movement to one unit of the "Mouse X"/"Mouse Y" axes.</summary>
    public static float MouseAxisSensitivity { get; set; } = 0.1f;

    public static bool MultiTouchEnabled { get; set; } = true;

    public static bool TouchSupported => true;

    public static bool MousePresent => true;

    public static Vector3 MousePosition => new(_position.X, _position.Y, 0f);

    /// <summary>Pointer movement this frame in pixels (zero on the frame of a press).</summary>
    public static Vector2 MouseDelta => _delta;

    public static bool AnyKey
    {
        get
        {
            for (int i = 0; i < ButtonCount; i++)
            {
                if (ButtonHeld[i]) return true;
            }
            for (int i = 0; i < KeySlots; i++)
            {
                if (KeyHeld[i]) return true;
            }
            return false;
        }
    }

    /// <summary>The characters typed this frame, in order (text fields read it).</summary>
    public static string InputString { get; private set; } = string.Empty;

    public static bool AnyKeyDown => _anyKeyDown || ButtonDown[0] || ButtonDown[1] || ButtonDown[2];

    public static bool GetMouseButton(int button) => InRange(button) && ButtonHeld[button];

    public static bool GetMouseButtonDown(int button) => InRange(button) && ButtonDown[button];

    public static bool GetMouseButtonUp(int button) => InRange(button) && ButtonUp[button];

    public static bool GetKey(KeyCode key) => KeyIndex(key) is int i && KeyHeld[i];

    public static bool GetKeyDown(KeyCode key) => KeyIndex(key) is int i && KeyPressed[i];

    public static bool GetKeyUp(KeyCode key) => KeyIndex(key) is int i && KeyReleased[i];

    /// <summary>1 while the pointer is down or was released this frame, otherwise 0.</summary>
    public static int TouchCount => ButtonHeld[0] || ButtonUp[0] ? 1 : 0;

    public static Touch GetTouch(int index)
    {
        if (index < 0 || index >= TouchCount)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {TouchCount} touches this frame.");
        TouchPhase phase = ButtonDown[0] ? TouchPhase.Began
            : ButtonUp[0] ? TouchPhase.Ended
            : _delta.SqrMagnitude > 0f ? TouchPhase.Moved
            : TouchPhase.Stationary;
        return new Touch
        {
            FingerId = 0,
            Position = _position,
            DeltaPosition = _delta,
            DeltaTime = Time.UnscaledDeltaTime,
            TapCount = 1,
            Phase = phase,
        };
    }

    /// <summary>"Mouse X" / "Mouse Y": pointer movement this frame times the sensitivity, while the pointer is down.</summary>
    public static float GetAxisRaw(string axisName) => axisName switch
    {
        "Mouse X" => _delta.X * MouseAxisSensitivity,
        "Mouse Y" => _delta.Y * MouseAxisSensitivity,
        _ => UnknownAxis(axisName),
    };

    /// <summary>
    /// The mouse axes are this frame's movement, as <see cref="GetAxisRaw"/>: easing them would lose part of a drag
    /// whose moves arrive on some frames only, since the aim reads them on the frames the pointer moves.
    /// </summary>
    public static float GetAxis(string axisName) => GetAxisRaw(axisName);

    /// <summary>Reads this frame's events from the backend (the engine loop calls it as the frame opens).</summary>
    public static void BeginFrame(IInputBackend backend)
    {
        Array.Clear(ButtonDown);
        Array.Clear(ButtonUp);
        Array.Clear(KeyPressed);
        Array.Clear(KeyReleased);
        _anyKeyDown = false;
        Typed.Clear();
        Vector2 before = _position;
        bool pressedThisFrame = false;

        Incoming.Clear();
        Incoming.AddRange(Deferred);
        Deferred.Clear();
        backend.Poll(Incoming);

        for (int i = 0; i < Incoming.Count; i++)
        {
            InputEvent e = Incoming[i];
            if (!Apply(e, ref pressedThisFrame))
            {
                // A second change of the same button or key this frame waits for the next frame, with all after it.
                for (int j = i; j < Incoming.Count; j++) Deferred.Add(Incoming[j]);
                break;
            }
        }

        InputString = Typed.Length == 0 ? string.Empty : Typed.ToString();
        bool tracking = ButtonHeld[0] || ButtonUp[0];
        _delta = tracking && !pressedThisFrame ? _position - before : Vector2.Zero;
    }

    /// <summary>Forgets all state (tests, focus loss).</summary>
    public static void Reset()
    {
        Array.Clear(ButtonHeld);
        Array.Clear(ButtonDown);
        Array.Clear(ButtonUp);
        Array.Clear(KeyHeld);
        Array.Clear(KeyPressed);
        Array.Clear(KeyReleased);
        Incoming.Clear();
        Deferred.Clear();
        _position = Vector2.Zero;
        _delta = Vector2.Zero;
        _anyKeyDown = false;
        Typed.Clear();
        InputString = string.Empty;
    }

    private static bool Apply(InputEvent e, ref bool pressedThisFrame)
    {
        switch (e.Kind)
        {
            case InputEventKind.PointerMove:
                _position = e.Position;
                return true;
            case InputEventKind.PointerDown:
                if (!InRange(e.Button)) return true;
                if (ButtonDown[e.Button] || ButtonUp[e.Button]) return false;
                if (ButtonHeld[e.Button]) return true;
                ButtonHeld[e.Button] = true;
                ButtonDown[e.Button] = true;
                if (e.Button == 0) pressedThisFrame = true;
                _position = e.Position;
                return true;
            case InputEventKind.PointerUp:
                if (!InRange(e.Button)) return true;
                if (ButtonDown[e.Button] || ButtonUp[e.Button]) return false;
                if (!ButtonHeld[e.Button]) return true;
                ButtonHeld[e.Button] = false;
                ButtonUp[e.Button] = true;
                _position = e.Position;
                return true;
            case InputEventKind.KeyDown:
            {
                if (KeyIndex(e.Key) is not int k) return true;
                if (KeyPressed[k] || KeyReleased[k]) return false;
                if (KeyHeld[k]) return true;
                KeyHeld[k] = true;
                KeyPressed[k] = true;
                _anyKeyDown = true;
                return true;
            }
            case InputEventKind.KeyUp:
            {
                if (KeyIndex(e.Key) is not int k) return true;
                if (KeyPressed[k] || KeyReleased[k]) return false;
                if (!KeyHeld[k]) return true;
                KeyHeld[k] = false;
                KeyReleased[k] = true;
                return true;
            }
            case InputEventKind.Character:
                // Control characters come as keys (Backspace, Return); only printable text is typed.
                if (e.CodePoint >= 0x20 && e.CodePoint != 0x7F && e.CodePoint <= 0x10FFFF && !(e.CodePoint is >= 0xD800 and <= 0xDFFF))
                {
                    Typed.Append(char.ConvertFromUtf32(e.CodePoint));
                }

                return true;
            default:
                return true;
        }
    }

    private static bool InRange(int button) => button is >= 0 and < ButtonCount;

    private static int? KeyIndex(KeyCode key) => (int)key is > 0 and < KeySlots ? (int)key : null;

    private static float UnknownAxis(string axisName) =>
        throw new ArgumentException($"Input axis '{axisName}' is not set up; the axes are \"Mouse X\" and \"Mouse Y\".", nameof(axisName));
}
