namespace Platform.UI;

/// <summary>Called when the pointer is released after a press on the object.</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
