namespace Platform.UI;

/// <summary>Called when the pointer is pressed over a drag handler, before any movement.</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
