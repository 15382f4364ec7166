namespace Platform.Backend;

public enum InputEventKind
{
    PointerDown,
    PointerUp,
    PointerMove,
    KeyDown,
    KeyUp,
}
