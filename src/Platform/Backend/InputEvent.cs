using Platform.Engine;

namespace Platform.Backend;

/// <summary>
/// One queued input happening. Pointer positions are pixels from the bottom-left corner of the window
/// (a backend with a top-left origin flips y before queuing).
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position, int Button = 0, KeyCode Key = KeyCode.None, int CodePoint = 0)
{
    public static InputEvent PointerDown(Vector2 position, int button = 0) => new(InputEventKind.PointerDown, position, button);

    public static InputEvent PointerUp(Vector2 position, int button = 0) => new(InputEventKind.PointerUp, position, button);

    public static InputEvent PointerMove(Vector2 position) => new(InputEventKind.PointerMove, position);

    public static InputEvent KeyDown(KeyCode key) => new(InputEventKind.KeyDown, default, 0, key);

    public static InputEvent KeyUp(KeyCode key) => new(InputEventKind.KeyUp, default, 0, key);

    /// <summary>A typed character, as a Unicode code point.</summary>
    public static InputEvent Character(int codePoint) => new(InputEventKind.Character, default, 0, KeyCode.None, codePoint);
}
