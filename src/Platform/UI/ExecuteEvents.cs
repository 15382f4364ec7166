using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// Sends pointer events to components. A handler is an enabled component implementing the event's interface;
/// <see cref="ExecuteHierarchy{T}"/> and <see cref="GetEventHandler{T}"/> walk up from the hit object to the first
/// object that has one. A handler that throws is logged and the others still run.
/// </summary>
public static class ExecuteEvents
{
    public delegate void EventFunction<in T>(T handler, PointerEventData eventData);

    public static EventFunction<IPointerDownHandler> PointerDownHandler { get; } = static (h, e) => h.OnPointerDown(e);

    public static EventFunction<IPointerUpHandler> PointerUpHandler { get; } = static (h, e) => h.OnPointerUp(e);

    public static EventFunction<IPointerClickHandler> PointerClickHandler { get; } = static (h, e) => h.OnPointerClick(e);

    public static EventFunction<IPointerEnterHandler> PointerEnterHandler { get; } = static (h, e) => h.OnPointerEnter(e);

    public static EventFunction<IPointerExitHandler> PointerExitHandler { get; } = static (h, e) => h.OnPointerExit(e);

    public static EventFunction<IInitializePotentialDragHandler> InitializePotentialDragHandler { get; } =
        static (h, e) => h.OnInitializePotentialDrag(e);

    public static EventFunction<IBeginDragHandler> BeginDragHandler { get; } = static (h, e) => h.OnBeginDrag(e);

    public static EventFunction<IDragHandler> DragHandler { get; } = static (h, e) => h.OnDrag(e);

    public static EventFunction<IEndDragHandler> EndDragHandler { get; } = static (h, e) => h.OnEndDrag(e);

    public static EventFunction<IDropHandler> DropHandler { get; } = static (h, e) => h.OnDrop(e);

    public static EventFunction<IScrollHandler> ScrollHandler { get; } = static (h, e) => h.OnScroll(e);

    /// <summary>Calls every handler of <typeparamref name="T"/> on <paramref name="target"/>; true when there was one.</summary>
    public static bool Execute<T>(GameObject? target, PointerEventData eventData, EventFunction<T> function) where T : class, IEventSystemHandler
    {
        if (target is null || target.IsDestroyed || !target.ActiveInHierarchy) return false;
        List<Component> components = target.Components;
        bool handled = false;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !IsLive(components[i])) continue;
            handled = true;
            try
            {
                function(handler, eventData);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
        return handled;
    }

    /// <summary>Sends the event to the first object from <paramref name="root"/> upward that handles it; returns that object.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? root, PointerEventData eventData, EventFunction<T> function) where T : class, IEventSystemHandler
    {
        GameObject? handler = GetEventHandler<T>(root);
        if (handler is null) return null;
        Execute(handler, eventData, function);
        return handler;
    }

    /// <summary>The first object from <paramref name="root"/> upward with a live handler of <typeparamref name="T"/>.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? root) where T : class, IEventSystemHandler
    {
        if (root is null) return null;
        for (Transform? t = root.Transform; t is not null; t = t.Parent)
        {
            if (CanHandleEvent<T>(t.GameObject)) return t.GameObject;
        }
        return null;
    }

    public static bool CanHandleEvent<T>(GameObject gameObject) where T : class, IEventSystemHandler
    {
        if (!gameObject.ActiveInHierarchy) return false;
        List<Component> components = gameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T && IsLive(components[i])) return true;
        }
        return false;
    }

    private static bool IsLive(Component component) =>
        !component.IsDestroyed && (component is not Behaviour behaviour || behaviour.IsActiveAndEnabled);
}
