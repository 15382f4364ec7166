using Platform.Engine;

namespace Platform.UI;

/// <summary>One pointer input as the host reported it: a position in screen pixels (origin bottom-left, y up).</summary>
public readonly record struct PointerInput(PointerInputKind Kind, Vector2 Position, Vector2 ScrollDelta);
