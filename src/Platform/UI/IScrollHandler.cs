namespace Platform.UI;

/// <summary>Called when the pointer is scrolled (mouse wheel) over the object.</summary>
public interface IScrollHandler : IEventSystemHandler
{
    void OnScroll(PointerEventData eventData);
}
