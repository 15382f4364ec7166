namespace Platform.UI;

/// <summary>Called when the pointer is released over the object at the end of a drag.</summary>
public interface IDropHandler : IEventSystemHandler
{
    void OnDrop(PointerEventData eventData);
}
