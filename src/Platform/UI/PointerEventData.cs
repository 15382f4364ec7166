using Platform.Engine;

namespace Platform.UI;

/// <summary>The state of the pointer handed to every handler; the event system keeps one and updates it in place.</summary>
public sealed class PointerEventData
{
    private readonly List<GameObject> _hovered = new();

    public PointerEventData(EventSystem? eventSystem) => EventSystem = eventSystem;

    public EventSystem? EventSystem { get; }

    /// <summary>Current position in screen pixels (origin bottom-left, y up).</summary>
    public Vector2 Position { get; set; }

    /// <summary>Movement since the previous input.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    public Vector2 ScrollDelta { get; set; }

    public PointerButton Button { get; set; } = PointerButton.Left;

    public RaycastResult PointerCurrentRaycast { get; set; }

    public RaycastResult PointerPressRaycast { get; set; }

    /// <summary>The object that took the press (its press or click handler).</summary>
    public GameObject? PointerPress { get; set; }

    /// <summary>The object under the pointer when pressed, handler or not.</summary>
    public GameObject? RawPointerPress { get; set; }

    /// <summary>The previous press handler (for click counting).</summary>
    public GameObject? LastPress { get; set; }

    public GameObject? PointerDrag { get; set; }

    public GameObject? PointerEnter { get; set; }

    /// <summary>Objects the pointer is over, from the entered object upward.</summary>
    public List<GameObject> Hovered => _hovered;

    public bool Dragging { get; set; }

    public bool EligibleForClick { get; set; }

    public int ClickCount { get; set; }

    /// <summary>Unscaled time of the last click.</summary>
    public double ClickTime { get; set; }

    /// <summary>Begin drag waits for the drag threshold (a slider switches it off to follow at once).</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>A handler marked the event as dealt with.</summary>
    public bool Used { get; private set; }

    public Camera? EnterEventCamera => PointerCurrentRaycast.EventCamera;

    public Camera? PressEventCamera => PointerPressRaycast.EventCamera;

    public bool IsPointerMoving() => Delta.SqrMagnitude > 0f;

    public void Use() => Used = true;

    internal void ResetUsed() => Used = false;

    public override string ToString() =>
        $"Position {Position}, Delta {Delta}, Press {PointerPress?.Name ?? "-"}, Drag {PointerDrag?.Name ?? "-"}, Dragging {Dragging}";
}
