using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// Routes the one pointer to the UI: each queued input is raycast against the graphics of every canvas and sent to
/// the handlers found walking up from the top-most hit. A click needs the release over the object that took the
/// press and no drag in between; a drag begins once the pointer moved <see cref="PixelDragThreshold"/> pixels from
/// the press.
/// </summary>
public sealed class EventSystem : UIBehaviour
{
    private static EventSystem? _current;

    private readonly List<RaycastResult> _hits = new();
    private PointerEventData? _pointer;

    /// <summary>The event system in use: the last one enabled.</summary>
    public static EventSystem? Current
    {
        get => _current is { IsDestroyed: false, IsActiveAndEnabled: true } ? _current : null;
        set => _current = value;
    }

    /// <summary>Pixels the pointer moves from the press before a drag begins.</summary>
    public int PixelDragThreshold { get; set; } = 10;

    /// <summary>Two clicks within this many seconds count as a double click.</summary>
    public float MultiClickTime { get; set; } = 0.3f;

    public GameObject? CurrentSelectedGameObject { get; private set; }

    /// <summary>The pointer's state, updated in place on every input.</summary>
    public PointerEventData PointerData => _pointer ??= new PointerEventData(this);

    public void SetSelectedGameObject(GameObject? selected) => CurrentSelectedGameObject = selected;

    /// <summary>Every graphic under the event's position, top-most first.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> raycastResults)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        UISystem.RaycastAll(eventData.Position, raycastResults);
    }

    /// <summary>The pointer is over a UI graphic that can be hit.</summary>
    public bool IsPointerOverGameObject() => PointerData.PointerCurrentRaycast.IsValid;

    /// <summary>Makes an event system on an object of its own (for hosts that did not create one).</summary>
    internal static EventSystem CreateDefault()
    {
        var go = new GameObject("EventSystem");
        DontDestroyOnLoad(go);
        return go.AddComponent<EventSystem>();
    }

    internal static void ResetCurrent() => _current = null;

    internal override void OnUIEnable() => _current = this;

    internal override void OnUIDisable()
    {
        if (_current == this) _current = null;
    }

    /// <summary>Handles every queued input in order.</summary>
    internal void Process()
    {
        while (UIInput.TryDequeue(out PointerInput input))
        {
            PointerEventData data = PointerData;
            data.ResetUsed();
            switch (input.Kind)
            {
                case PointerInputKind.Down:
                    Move(data, input.Position);
                    Press(data);
                    break;
                case PointerInputKind.Move:
                    Move(data, input.Position);
                    break;
                case PointerInputKind.Up:
                    Move(data, input.Position);
                    Release(data);
                    break;
                case PointerInputKind.Scroll:
                    Move(data, input.Position);
                    data.ScrollDelta = input.ScrollDelta;
                    ExecuteEvents.ExecuteHierarchy(data.PointerCurrentRaycast.GameObject, data, ExecuteEvents.ScrollHandler);
                    data.ScrollDelta = Vector2.Zero;
                    break;
            }
        }
    }

    private void Move(PointerEventData data, Vector2 position)
    {
        data.Delta = position - data.Position;
        data.Position = position;
        UISystem.RaycastAll(position, _hits);
        data.PointerCurrentRaycast = _hits.Count > 0 ? _hits[0] : default;
        HandleEnterAndExit(data, data.PointerCurrentRaycast.GameObject);
        if (data.PointerPress is not null || data.PointerDrag is not null) ProcessDrag(data);
    }

    private void Press(PointerEventData data)
    {
        GameObject? hit = data.PointerCurrentRaycast.GameObject;
        data.EligibleForClick = true;
        data.Delta = Vector2.Zero;
        data.Dragging = false;
        data.UseDragThreshold = true;
        data.PressPosition = data.Position;
        data.PointerPressRaycast = data.PointerCurrentRaycast;

        GameObject? pressed = ExecuteEvents.ExecuteHierarchy(hit, data, ExecuteEvents.PointerDownHandler)
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);

        double now = Time.UnscaledTime;
        if (pressed is not null && pressed == data.LastPress && now - data.ClickTime < MultiClickTime) data.ClickCount++;
        else data.ClickCount = 1;
        data.ClickTime = now;

        data.PointerPress = pressed;
        data.RawPointerPress = hit;
        data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(hit);
        if (data.PointerDrag is not null) ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.InitializePotentialDragHandler);
    }

    private void Release(PointerEventData data)
    {
        GameObject? hit = data.PointerCurrentRaycast.GameObject;
        ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUpHandler);

        GameObject? clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        if (data.PointerPress is not null && data.PointerPress == clickHandler && data.EligibleForClick)
            ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerClickHandler);

        if (data.PointerDrag is not null && data.Dragging)
        {
            ExecuteEvents.ExecuteHierarchy(hit, data, ExecuteEvents.DropHandler);
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.EndDragHandler);
        }

        if (data.PointerPress is not null) data.LastPress = data.PointerPress;
        data.EligibleForClick = false;
        data.PointerPress = null;
        data.RawPointerPress = null;
        data.Dragging = false;
        data.PointerDrag = null;
    }

    private void ProcessDrag(PointerEventData data)
    {
        if (data.PointerDrag is null) return;
        if (!data.Dragging)
        {
            float threshold = PixelDragThreshold;
            bool far = (data.Position - data.PressPosition).SqrMagnitude >= threshold * threshold;
            if (!far && data.UseDragThreshold) return;
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.BeginDragHandler);
            data.Dragging = true;
        }
        if (data.PointerDrag is null) return;

        // Once a drag runs, whatever took the press (a button inside a scroll view) lets go and will not click.
        if (data.PointerPress is not null && data.PointerPress != data.PointerDrag)
        {
            ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUpHandler);
            data.EligibleForClick = false;
            data.PointerPress = null;
            data.RawPointerPress = null;
        }
        ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.DragHandler);
    }

    private static void HandleEnterAndExit(PointerEventData data, GameObject? newEnter)
    {
        if (newEnter == data.PointerEnter) return;
        GameObject? common = FindCommonRoot(data.PointerEnter, newEnter);

        if (data.PointerEnter is not null)
        {
            for (Transform? t = data.PointerEnter.Transform; t is not null && t.GameObject != common; t = t.Parent)
            {
                ExecuteEvents.Execute(t.GameObject, data, ExecuteEvents.PointerExitHandler);
                data.Hovered.Remove(t.GameObject);
            }
        }

        data.PointerEnter = newEnter;
        if (newEnter is null)
        {
            data.Hovered.Clear();
            return;
        }
        for (Transform? t = newEnter.Transform; t is not null && t.GameObject != common; t = t.Parent)
        {
            ExecuteEvents.Execute(t.GameObject, data, ExecuteEvents.PointerEnterHandler);
            if (!data.Hovered.Contains(t.GameObject)) data.Hovered.Add(t.GameObject);
        }
    }

    private static GameObject? FindCommonRoot(GameObject? a, GameObject? b)
    {
        if (a is null || b is null) return null;
        for (Transform? ta = a.Transform; ta is not null; ta = ta.Parent)
        {
            if (b.Transform.IsChildOf(ta)) return ta.GameObject;
        }
        return null;
    }
}
