namespace Platform.UI;

/// <summary>Called when the pointer is moved off the object.</summary>
public interface IPointerExitHandler : IEventSystemHandler
{
    void OnPointerExit(PointerEventData eventData);
}
