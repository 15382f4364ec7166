namespace Platform.Backend;

public enum InputEventKind
{
    PointerDown,
    PointerUp,
    PointerMove,
    KeyDown,
    KeyUp,

    /// <summary>A typed character (after the keyboard layout), for text fields.</summary>
    Character,
}
