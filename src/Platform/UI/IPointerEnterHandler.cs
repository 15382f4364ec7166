namespace Platform.UI;

/// <summary>Called when the pointer is moved onto the object.</summary>
public interface IPointerEnterHandler : IEventSystemHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
