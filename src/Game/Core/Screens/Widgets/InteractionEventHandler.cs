using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>
/// Relays the pointer events of its object's graphic to whoever set the actions; each runs only when set.
/// The battle screen's full-screen touch area hands presses, drags and releases to the player controller this way.
/// </summary>
public sealed class InteractionEventHandler : MonoBehaviour, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler,
    IPointerDownHandler, IDragHandler, IPointerUpHandler, IEndDragHandler
{
    public Action<PointerEventData>? mDragAction;
    public Action<PointerEventData>? mEndDragAction;
    public Action<PointerEventData>? mPointerClickAction;
    public Action<PointerEventData>? mPointerDownAction;
    public Action<PointerEventData>? mPointerUpAction;
    public Action<PointerEventData>? mPointerEnterAction;
    public Action<PointerEventData>? mPointerExitAction;
    public Action? mUpdateAction;

    public void OnPointerClick(PointerEventData eventData) => mPointerClickAction?.Invoke(eventData);

    public void OnPointerEnter(PointerEventData eventData) => mPointerEnterAction?.Invoke(eventData);

    public void OnPointerExit(PointerEventData eventData) => mPointerExitAction?.Invoke(eventData);

    public void OnPointerDown(PointerEventData eventData) => mPointerDownAction?.Invoke(eventData);

    public void OnDrag(PointerEventData eventData) => mDragAction?.Invoke(eventData);

    public void OnPointerUp(PointerEventData eventData) => mPointerUpAction?.Invoke(eventData);

    public void OnEndDrag(PointerEventData eventData) => mEndDragAction?.Invoke(eventData);

    protected override void Update() => mUpdateAction?.Invoke();
}
