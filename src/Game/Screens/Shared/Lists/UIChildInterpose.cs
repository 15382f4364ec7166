using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>
/// Turns the scroll view on its object into a paged carousel: after a swipe the view glides to the page the swipe
/// points at (half a page on in the finger's last direction, then the nearest page), and code can step or jump pages.
/// Works in the view's normalized position along its scroll axis, on game time.
/// </summary>
public sealed class UIChildInterpose : MonoBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Glide rate: the share of the way to the target covered per second of game time.</summary>
    public float mCcrollVelocity = 8f;

    /// <summary>Runs after a swipe has chosen a page and after an automatic step.</summary>
    public Action? mDragEndAction;

    private ScrollRect? mScroll;
    private int mPageNumber;
    private float[] mPageItems = { 0f };
    private int mCurPageIndex;
    private float mTargetPagePos;
    private bool mIsDraging;
    private PointerEventData? mPointEvent;

    /// <summary>The drag in progress (the event system keeps its position up to date), or null.</summary>
    public PointerEventData? CurrentDrag => mPointEvent;
    private Vector3 mBeginTouchPos;
    private DragDirection mDragDirection;

    public ScrollRect? Scroll => mScroll ??= GetComponent<ScrollRect>();

    public float TargetPosition => mTargetPagePos;

    public bool IsDragging => mIsDraging;

    public DragDirection LastDirection => mDragDirection;

    public void InitPageItem(int dataCount)
    {
        mPageNumber = Math.Max(dataCount, 0);
        mPageItems = PagerMath.PagePositions(mPageNumber);
        mCurPageIndex = Math.Clamp(mCurPageIndex, 0, mPageItems.Length - 1);
    }

    /// <summary>Glides to page <paramref name="index"/> (kept within the pages).</summary>
    public void SetCurPageIndex(int index)
    {
        mCurPageIndex = Math.Clamp(index, 0, mPageItems.Length - 1);
        mTargetPagePos = mPageItems[mCurPageIndex];
    }

    public int GetCurPageIndex() => mCurPageIndex;

    public int GetTotalPagesCount() => mPageNumber;

    public void ToLeftCallback()
    {
        if (mCurPageIndex > 0) SetCurPageIndex(mCurPageIndex - 1);
    }

    public void ToRightCallback()
    {
        if (mCurPageIndex < mPageItems.Length - 1) SetCurPageIndex(mCurPageIndex + 1);
    }

    /// <summary>One page on, or back to the first from the last; then the end action.</summary>
    public void AutoToRightCallback()
    {
        SetCurPageIndex(mCurPageIndex < mPageItems.Length - 1 ? mCurPageIndex + 1 : 0);
        mDragEndAction?.Invoke();
    }

    /// <summary>Jumps to the target at once (a screen opening on a page should not glide there).</summary>
    public void SnapToTarget()
    {
        if (Scroll is not { } scroll) return;
        if (scroll.Horizontal) scroll.HorizontalNormalizedPosition = mTargetPagePos;
        else if (scroll.Vertical) scroll.VerticalNormalizedPosition = mTargetPagePos;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        mIsDraging = true;
        mPointEvent = eventData;
        mBeginTouchPos = new Vector3(eventData.Position.X, eventData.Position.Y, 0f);
    }

    public void OnDrag(PointerEventData eventData)
    {
        Vector2 now = eventData.Position;
        if (now.X != mBeginTouchPos.X) mDragDirection = now.X > mBeginTouchPos.X ? DragDirection.RightDrag : DragDirection.LeftDrag;
        else if (now.Y != mBeginTouchPos.Y) mDragDirection = now.Y < mBeginTouchPos.Y ? DragDirection.DownDrag : DragDirection.UpDrag;
        mBeginTouchPos = new Vector3(now.X, now.Y, 0f);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        mIsDraging = false;
        mPointEvent = null;
        DragDirection direction = mDragDirection;
        mDragDirection = DragDirection.None;
        float position = Scroll is { } scroll ? (scroll.Horizontal ? scroll.HorizontalNormalizedPosition : scroll.VerticalNormalizedPosition) : 0f;
        SetCurPageIndex(PagerMath.NearestPage(mPageItems, position, direction));
        mDragEndAction?.Invoke();
    }

    protected override void Update()
    {
        if (mIsDraging || Scroll is not { } scroll) return;
        float t = Mathf.Clamp01(mCcrollVelocity * Time.DeltaTime);
        if (scroll.Horizontal) scroll.HorizontalNormalizedPosition = Mathf.Lerp(scroll.HorizontalNormalizedPosition, mTargetPagePos, t);
        else if (scroll.Vertical) scroll.VerticalNormalizedPosition = Mathf.Lerp(scroll.VerticalNormalizedPosition, mTargetPagePos, t);
    }
}
