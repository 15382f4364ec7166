namespace Platform.UI;

/// <summary>Called when the pointer is pressed and released over the same object without a drag.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
