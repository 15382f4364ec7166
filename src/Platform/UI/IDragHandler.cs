namespace Platform.UI;

/// <summary>Called when the pointer is moved while dragging.</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
