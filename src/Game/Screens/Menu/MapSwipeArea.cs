using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>The chapter map's swipe area: reports where a drag began and where it ended.</summary>
public sealed class MapSwipeArea : MonoBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Action<Vector2>? BeginDrag { get; set; }

    public Action<Vector2>? EndDrag { get; set; }

    public void OnBeginDrag(PointerEventData eventData) => BeginDrag?.Invoke(eventData.Position);

    public void OnDrag(PointerEventData eventData)
    {
    }

    public void OnEndDrag(PointerEventData eventData) => EndDrag?.Invoke(eventData.Position);
}
