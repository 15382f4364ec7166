namespace Platform.UI;

/// <summary>Called when the pointer is pressed over the object.</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}
