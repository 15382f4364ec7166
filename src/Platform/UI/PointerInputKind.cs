namespace Platform.UI;

/// <summary>What a queued pointer input is.</summary>
public enum PointerInputKind
{
    Down = 0,
    Move = 1,
    Up = 2,
    Scroll = 3,
}
