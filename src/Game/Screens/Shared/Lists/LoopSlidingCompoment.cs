/*
 * Recycles a small set of card objects over a long data list inside a scroll view.
 * EstablishLoopSliding must run first: it records sizes, the template and the fill callback,
 * listens to the view, and hands over to ResetItemData, which sizes the content, frees the old
 * cards and makes those around the start index. From then on OnScrollChanged reacts when the first
 * visible index changes, passing cards through Free and MakeCard. A card is either in mObjList
 * with its data index in mObjIndexDic, or waiting in mFreeObjQueue with index -1.
 */
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>
/// Keeps only the cards that can be seen alive in the scroll view on its object: as the content moves, cards that
/// leave the view are hidden and refilled for the entries coming into it. Works along the view's axis (horizontal
/// when the view scrolls horizontally, else vertical); cards are copies of a template, made only when no hidden card
/// is free, and stay under the content for the life of the screen.
/// </summary>
public sealed class LoopSlidingCompoment : MonoBehaviour
{
    private const int mCacheNumber = 2;
    private const int mCacheEstablishNumber = 2;
    private const int mInvalidBeginIndex = -1;

    private ScrollRect? mSlidingRect;
    private RectTransform? rect_Content;
    private Vector2 mSlidingRectSize;
    private Vector2 mItemSize;
    private float mItemSpacing;
    private int mDataNumber;
    private GameObject? mPrefabObj;
    private Action<GameObject, int>? ItemUpdateCallback;
    private readonly List<GameObject> mObjList = new();
    private readonly Queue<GameObject> mFreeObjQueue = new();
    private readonly Dictionary<GameObject, int> mObjIndexDic = new();
    private int mBeginIndex;
    private int mMaxItemNumber;
    private int mShowCount;
    /// <summary>
    /// Reference index for sibling order in MakeCard: cards below it go first under the content,
    /// cards above it last.
    /// </summary>
    private int mCacheIndex = mInvalidBeginIndex;
    /// <summary>
    /// Only grows: neither a new set-up nor a refill resets it.
    /// </summary>
    private int mCreatedCount;
    private Action<Vector2>? mScrollListener;

    /// <summary>Cards made since set-up (free ones included).</summary>
    public int CreatedCount => mCreatedCount;

    /// <summary>The data index of each card in use.</summary>
    public IEnumerable<int> ShownIndices
    {
        get
        {
            // Indices come in the order the cards were made, not sorted, and are read lazily, so
            // the list must not scroll or refill during the enumeration.
            foreach (GameObject card in mObjList) yield return mObjIndexDic[card];
        }
    }

    /// <summary>
    /// Capped by the entry count and includes the spare cards, so it can exceed what fits in the
    /// view.
    /// </summary>
    public int ShowCount => mShowCount;

    public int BeginIndex => mBeginIndex;

    /// <summary>
    /// A view that scrolls both ways counts as horizontal.
    /// </summary>
    private bool IsHorizontal => mSlidingRect?.Horizontal ?? true;

    /// <summary>Sets the list up for <paramref name="dataCount"/> entries and shows it from <paramref name="_startIndex"/>.</summary>
    public void EstablishLoopSliding(int dataCount, GameObject prefabGo, Action<GameObject, int> updateCellCB, float cellPadding, int _startIndex)
    {
        ArgumentNullException.ThrowIfNull(prefabGo);
        ArgumentNullException.ThrowIfNull(updateCellCB);
        mDataNumber = Math.Max(dataCount, 0);
        mPrefabObj = prefabGo;
        ItemUpdateCallback = updateCellCB;
        mItemSpacing = cellPadding;
        mSlidingRect = GetComponent<ScrollRect>() ?? throw new InvalidOperationException($"'{GameObject.Name}' has no scroll view for its looping list.");
        rect_Content = mSlidingRect.Content ?? throw new InvalidOperationException($"The scroll view '{GameObject.Name}' has no content.");
        // Viewport and template sizes are read only here; if either changes later, the list needs
        // setting up again.
        mSlidingRectSize = mSlidingRect.Viewport.Rect.Size;
        mItemSize = ((RectTransform)prefabGo.Transform).Rect.Size;
        mBeginIndex = _startIndex;
        float along = IsHorizontal ? mSlidingRectSize.X : mSlidingRectSize.Y;
        float step = Step();
        // A 1000-long view with 300-long cards and spacing 20 has step 320: 3.125 rounds up to 4,
        // plus 2 spares gives 6. A step of zero or less counts as one card, which avoids the
        // division.
        mMaxItemNumber = (step > 0f ? (int)MathF.Ceiling(along / step) : 1) + mCacheNumber;
        mShowCount = 0;
        if (IsHorizontal)
        {
            // The content is pinned to the edge where entry 0 sits and stretched across the other
            // axis, so its size along the scroll axis is its SizeDelta.
            rect_Content.AnchorMin = new Vector2(0f, 0f);
            rect_Content.AnchorMax = new Vector2(0f, 1f);
        }
        else
        {
            rect_Content.AnchorMin = new Vector2(0f, 1f);
            rect_Content.AnchorMax = new Vector2(1f, 1f);
        }

        mScrollListener ??= OnScrollChanged;
        // Clears every listener added in code, other components' included, so a repeated set-up
        // doesn't run the handler twice; others must subscribe after this call.
        mSlidingRect.OnValueChanged.RemoveAllListeners();
        mSlidingRect.OnValueChanged.AddListener(mScrollListener);
        ResetItemData(mDataNumber, _startIndex);
    }

    /// <summary>Refills the list for a new count, shown from <paramref name="_initStartIndex"/>.</summary>
    public void ResetItemData(int dataCount, int _initStartIndex)
    {
        if (rect_Content is null) return;
        mDataNumber = Math.Max(dataCount, 0);
        int n = mDataNumber;
        // Spacing lies only between cards: 5 cards of 300 with spacing 20 need 1500 + 80 = 1580.
        float length = (IsHorizontal ? mItemSize.X : mItemSize.Y) * n + mItemSpacing * Math.Max(n - 1, 0);
        Vector2 size = rect_Content.SizeDelta;
        rect_Content.SizeDelta = IsHorizontal ? new Vector2(length, size.Y) : new Vector2(size.X, length);

        // Goes through the content's children, not mObjList, so children this class didn't make
        // are hidden and queued for reuse too.
        for (int i = 0; i < rect_Content.ChildCount; i++) Free(rect_Content.GetChild(i).GameObject);
        mObjList.Clear();
        mShowCount = Math.Min(n, mMaxItemNumber);
        mCacheIndex = _initStartIndex;
        // The start index is not clamped, so callers pass one within the data. Start 10 of 50 with
        // 6 shown makes cards 10 to 17 here, then 9 down to 3 below.
        int end = Math.Min(n, _initStartIndex + mShowCount + mCacheEstablishNumber);
        for (int i = _initStartIndex; i < end; i++) MakeCard(i);
        for (int i = _initStartIndex - 1; i >= 0 && i >= _initStartIndex - (mShowCount + 1); i--) MakeCard(i);
        mBeginIndex = _initStartIndex;
        Vector3 start = CardPosition(_initStartIndex);
        Vector2 anchored = rect_Content.AnchoredPosition;
        // Moves the content back by the start card's offset, which brings that card to the view's
        // leading edge.
        rect_Content.AnchoredPosition = IsHorizontal ? new Vector2(-start.X, anchored.Y) : new Vector2(anchored.X, -start.Y);
    }

    /// <summary>Where the card of entry <paramref name="index"/> sits, from the content's top-left corner.</summary>
    public Vector3 CardPosition(int index) =>
        IsHorizontal ? new Vector3(index * Step(), 0f, 0f) : new Vector3(0f, -index * Step(), 0f);

    /// <summary>The card showing entry <paramref name="index"/>, or null.</summary>
    public GameObject? CardOf(int index)
    {
        foreach (GameObject card in mObjList)
        {
            if (mObjIndexDic[card] == index) return card;
        }

        return null;
    }

    private float Step() => (IsHorizontal ? mItemSize.X : mItemSize.Y) + mItemSpacing;

    private void OnScrollChanged(Vector2 _)
    {
        if (rect_Content is null) return;
        float step = Step();
        if (step <= 0f) return;
        // Content moves left (negative X) or up (positive Y) as the list advances, so the signs
        // differ to make the offset grow either way.
        float offset = IsHorizontal ? -rect_Content.AnchoredPosition.X : rect_Content.AnchoredPosition.Y;
        int first = (int)MathF.Floor(offset / step);
        // A negative index means the content is pulled past its start; an unchanged one needs no
        // new cards.
        if (first < 0 || first == mBeginIndex) return;
        mCacheIndex = mBeginIndex;
        mBeginIndex = first;
        int s = Math.Max(0, first - 1);
        // Runs backwards because RemoveAt shifts later items, and before the making loop so that
        // freed cards can be reused there. With first 3 and 6 shown, cards 2 to 9 stay.
        for (int i = mObjList.Count - 1; i >= 0; i--)
        {
            GameObject card = mObjList[i];
            int index = mObjIndexDic[card];
            if (index < s || index > mBeginIndex + mShowCount)
            {
                mObjList.RemoveAt(i);
                Free(card);
            }
        }

        for (int i = s; i <= mBeginIndex + mShowCount && i < mDataNumber; i++)
        {
            if (!HasCard(i)) MakeCard(i);
        }
    }

    private bool HasCard(int index)
    {
        for (int i = 0; i < mObjList.Count; i++)
        {
            if (mObjIndexDic[mObjList[i]] == index) return true;
        }

        return false;
    }

    private void Free(GameObject card)
    {
        if (card.ActiveSelf) card.SetActive(false);
        // A card already marked -1 is in the queue; queuing it twice would let two entries share
        // one card.
        if (mObjIndexDic.TryGetValue(card, out int index) && index == -1) return;
        mObjIndexDic[card] = -1;
        mFreeObjQueue.Enqueue(card);
    }

    private void MakeCard(int index)
    {
        if (rect_Content is null || mPrefabObj is null) return;
        GameObject card;
        if (mFreeObjQueue.Count > 0)
        {
            card = mFreeObjQueue.Dequeue();
            mObjIndexDic[card] = index;
            card.SetActive(true);
        }
        else
        {
            card = Instantiate(mPrefabObj, rect_Content, false);
            mCreatedCount++;
            mObjIndexDic[card] = index;
            Transform t = card.Transform;
            t.LocalPosition = Vector3.Zero;
            t.LocalRotation = Quaternion.Identity;
            t.LocalScale = Vector3.One;
            var rect = (RectTransform)t;
            // Pivot and anchors at the top-left make the anchored position equal to CardPosition.
            // Reused cards skip this step.
            rect.Pivot = new Vector2(0f, 1f);
            rect.AnchorMin = new Vector2(0f, 1f);
            rect.AnchorMax = new Vector2(0f, 1f);
            card.SetActive(true);
        }

        mObjList.Add(card);
        // From the content's top-left corner, whatever the content's pivot and size.
        Vector3 at = CardPosition(index);
        ((RectTransform)card.Transform).AnchoredPosition = new Vector2(at.X, at.Y);
        // The card is already active, placed and indexed when the callback fills it.
        ItemUpdateCallback?.Invoke(card, index);
        if (index < mCacheIndex) card.Transform.SetAsFirstSibling();
        else if (index > mCacheIndex) card.Transform.SetAsLastSibling();
    }
}
