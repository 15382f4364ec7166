/*
 * Scrolls content under a viewport by changing its anchored position. UpdateBounds measures view
 * and content in the viewport's local space, and CalculateOffset reads those cached bounds to tell
 * how far the content is outside its edges, so it needs a fresh measurement first. The drag
 * handlers place the content from the pointer, while Step adds inertia, spring and clamping and
 * estimates the speed used after release. Step ends in NotifyIfMoved, which compares with the last
 * recorded state and raises OnValueChanged; setting a normalized position raises it at once.
 */
using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// A scroll view: its <see cref="Content"/> moves inside the <see cref="Viewport"/> when dragged, keeps moving
/// after release with <see cref="Inertia"/> and stays within (or springs back to) its edges by
/// <see cref="MovementType"/>. Normalized positions run from 0 at the left/bottom end of the content to 1 at the
/// right/top end. <see cref="OnValueChanged"/> runs whenever the content moved, with the normalized position.
/// </summary>
public class ScrollRect : UIBehaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? _viewport;
    private Vector2 _velocity;
    private bool _dragging;
    private Vector2 _pointerStartLocal;
    private Vector2 _contentStartPosition;
    private Vector2 _previousContentPosition;
    /// <summary>
    /// These two are valid only until the view or content moves; call UpdateBounds before relying
    /// on them.
    /// </summary>
    private Rect _viewBounds;
    private Rect _contentBounds;
    private Rect _previousViewBounds;
    private Rect _previousContentBounds;
    /// <summary>
    /// False until the first NotifyIfMoved after enabling, which records a baseline instead of
    /// reporting a change.
    /// </summary>
    private bool _hasPrevious;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; this object's rectangle when not set.</summary>
    public RectTransform Viewport
    {
        get => _viewport ?? RectTransform;
        set => _viewport = value;
    }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Spring time (seconds) of the elastic pull-back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Share of the velocity left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public float ScrollSensitivity { get; set; } = 1f;

    public UIEvent<Vector2> OnValueChanged { get; private set; } = new();

    /// <summary>Content speed in canvas units per second.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public bool IsDragging => _dragging;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        // The axes are set one after the other, so OnValueChanged can run twice, the first time
        // with only X moved.
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    /// <summary>
    /// Ends the glide only; elastic content outside its edges is still pulled back by the next
    /// Step.
    /// </summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left) _velocity = Vector2.Zero;
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsActiveAndEnabled || Content is null) return;
        UpdateBounds();
        RectTransformUtility.ScreenPointToLocalPointInRectangle(Viewport, eventData.Position, eventData.PressEventCamera, out _pointerStartLocal);
        _contentStartPosition = Content.AnchoredPosition;
        _dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || eventData.Button != PointerButton.Left || !IsActiveAndEnabled || Content is null) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(Viewport, eventData.Position, eventData.PressEventCamera, out Vector2 local)) return;
        UpdateBounds();
        Vector2 position = _contentStartPosition + (local - _pointerStartLocal);
        // The bounds still describe the current position, so the planned move is passed as a
        // delta. Adding the result puts the content exactly at its edge, and elastic movement then
        // gives back part of the overshoot: 100 units too far right in a view 200 wide gives
        // offset.X = -100 and a RubberDelta of about -43, so the content sits 43 past the edge.
        Vector2 offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            if (offset.X != 0f) position.X -= RubberDelta(offset.X, _viewBounds.Width);
            if (offset.Y != 0f) position.Y -= RubberDelta(offset.Y, _viewBounds.Height);
        }
        SetContentAnchoredPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        // The velocity is kept, so Step can go on from the speed estimated during the drag.
        if (eventData.Button == PointerButton.Left) _dragging = false;
    }

    public virtual void OnScroll(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content is null) return;
        UpdateBounds();
        Vector2 delta = eventData.ScrollDelta;
        delta.Y *= -1f;
        if (Vertical && !Horizontal)
        {
            // With one axis enabled the stronger input drives it, so sideways scrolling also moves
            // a vertical view: X = 3, Y = -1 becomes Y = 3.
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
            delta.X = 0f;
        }
        if (Horizontal && !Vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = delta.Y;
            delta.Y = 0f;
        }
        Vector2 position = Content.AnchoredPosition + delta * ScrollSensitivity;
        if (MovementType == MovementType.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
        SetContentAnchoredPosition(position);
        UpdateBounds();
    }

    /// <summary>Inertia, elastic return and clamping, then the value-changed check (the UI system calls it each frame).</summary>
    internal void Step(float deltaTime)
    {
        if (Content is null || !IsActiveAndEnabled) return;
        UpdateBounds();
        Vector2 offset = CalculateOffset(Vector2.Zero);
        if (!_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero) && deltaTime > 0f)
        {
            Vector2 position = Content.AnchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                if (MovementType == MovementType.Elastic && offset[axis] != 0f)
                {
                    float speed = _velocity[axis];
                    float smoothTime = Elasticity;
                    // The target is the nearest position within the edges. SmoothDamp takes the
                    // current speed and updates it, so a glide that runs past the edge flows into
                    // the spring.
                    position[axis] = Mathf.SmoothDamp(position[axis], position[axis] + offset[axis], ref speed, smoothTime, float.PositiveInfinity, deltaTime);
                    if (MathF.Abs(speed) < 1f) speed = 0f;
                    _velocity[axis] = speed;
                }
                else if (Inertia)
                {
                    // The power of deltaTime makes the decay independent of frame rate: at 0.135 a
                    // speed of 1000 falls to 135 after one second, however many steps that takes.
                    // Below 1 unit per second it is cut to zero so that movement ends.
                    _velocity[axis] *= MathF.Pow(DecelerationRate, deltaTime);
                    if (MathF.Abs(_velocity[axis]) < 1f) _velocity[axis] = 0f;
                    position[axis] += _velocity[axis] * deltaTime;
                }
                else
                {
                    _velocity[axis] = 0f;
                }
            }
            if (MovementType == MovementType.Clamped)
            {
                // Inertia may have carried the content out during this step, so the offset is
                // computed again for the new position.
                offset = CalculateOffset(position - Content.AnchoredPosition);
                position += offset;
            }
            SetContentAnchoredPosition(position);
        }
        if (_dragging && Inertia && deltaTime > 0f)
        {
            // Must come before NotifyIfMoved, which overwrites _previousContentPosition. Blending
            // evens out jumps in speed: with a deltaTime of 0.02 the new value weighs 0.2.
            Vector2 newVelocity = (Content.AnchoredPosition - _previousContentPosition) / deltaTime;
            _velocity = Vector2.Lerp(_velocity, newVelocity, deltaTime * 10f);
        }
        NotifyIfMoved();
    }

    internal override void OnUIEnable()
    {
        UISystem.RegisterScrollRect(this);
        _hasPrevious = false;
    }

    internal override void OnUIDisable()
    {
        UISystem.UnregisterScrollRect(this);
        _dragging = false;
        _velocity = Vector2.Zero;
    }

    protected override void OnInstantiated(InstantiateMap map)
    {
        base.OnInstantiated(map);
        OnValueChanged = new UIEvent<Vector2>();
    }

    /// <summary>
    /// Bounds are compared as well as position, so resizing the view or the content is also
    /// reported. With moved set, the event runs even without a baseline.
    /// </summary>
    private void NotifyIfMoved(bool moved = false)
    {
        if (Content is null) return;
        UpdateBounds();
        Vector2 position = Content.AnchoredPosition;
        bool changed = !_hasPrevious || !_viewBounds.Equals(_previousViewBounds) || !_contentBounds.Equals(_previousContentBounds) ||
                       !position.Equals(_previousContentPosition);
        _previousViewBounds = _viewBounds;
        _previousContentBounds = _contentBounds;
        _previousContentPosition = position;
        if (moved || (changed && _hasPrevious)) OnValueChanged.Invoke(NormalizedPosition);
        _hasPrevious = true;
    }

    /// <summary>
    /// The axis switches are enforced here for drags, scrolling and Step; SetNormalizedPosition
    /// writes the position directly and is not held by them.
    /// </summary>
    private void SetContentAnchoredPosition(Vector2 position)
    {
        if (Content is null) return;
        if (!Horizontal) position.X = Content.AnchoredPosition.X;
        if (!Vertical) position.Y = Content.AnchoredPosition.Y;
        if (!position.Equals(Content.AnchoredPosition)) Content.AnchoredPosition = position;
    }

    private float GetNormalizedPosition(int axis)
    {
        UpdateBounds();
        float contentSize = _contentBounds.Size[axis];
        float viewSize = _viewBounds.Size[axis];
        // With nothing hidden the division below would be by about zero, so the answer is one of
        // the two ends.
        if (contentSize <= viewSize + 0.001f) return _viewBounds.Min[axis] > _contentBounds.Min[axis] ? 1f : 0f;
        return (_viewBounds.Min[axis] - _contentBounds.Min[axis]) / (contentSize - viewSize);
    }

    private void SetNormalizedPosition(float value, int axis)
    {
        if (Content is null) return;
        if (MovementType == MovementType.Clamped) value = Mathf.Clamp01(value);
        UpdateBounds();
        float hidden = _contentBounds.Size[axis] - _viewBounds.Size[axis];
        // Inverse of GetNormalizedPosition: with a view from 0 to 100 and 200 units hidden, 0.25
        // puts the content's minimum at -50. Unless movement is clamped, values outside 0 to 1 are
        // accepted and place the content past its edges.
        float contentMinPosition = _viewBounds.Min[axis] - value * hidden;
        float shift = contentMinPosition - _contentBounds.Min[axis];
        if (MathF.Abs(shift) <= 0.0001f) return;
        Vector2 anchored = Content.AnchoredPosition;
        anchored[axis] += shift;
        Content.AnchoredPosition = anchored;
        _velocity[axis] = 0f;
        NotifyIfMoved(true);
    }

    /// <summary>The view and the content in the viewport's local space; content smaller than the view counts as the view's size around its pivot.</summary>
    private void UpdateBounds()
    {
        RectTransform viewport = Viewport;
        _viewBounds = viewport.Rect;
        if (Content is null)
        {
            _contentBounds = default;
            return;
        }
        Content.GetWorldCorners(out Vector3 bl, out Vector3 tl, out Vector3 tr, out Vector3 br);
        Matrix4x4 toView = viewport.WorldToLocalMatrix;
        Vector3 a = toView.MultiplyPoint3x4(bl), b = toView.MultiplyPoint3x4(tl), c = toView.MultiplyPoint3x4(tr), d = toView.MultiplyPoint3x4(br);
        // Taking the extremes of four corners also encloses content that is rotated against the
        // viewport.
        float minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        Vector2 pivot = Content.Pivot;
        ExpandToView(ref minX, ref maxX, _viewBounds.Width, pivot.X);
        ExpandToView(ref minY, ref maxY, _viewBounds.Height, pivot.Y);
        _contentBounds = Rect.MinMaxRect(minX, minY, maxX, maxY);
    }

    /// <summary>
    /// Shares the missing size out by pivot, which gives small content a resting place: with pivot
    /// 1 in a view of 100, content from 40 to 100 counts as 0 to 100 and so stays at the top or
    /// right.
    /// </summary>
    private static void ExpandToView(ref float min, ref float max, float viewSize, float pivot)
    {
        float size = max - min;
        if (size >= viewSize) return;
        float grow = viewSize - size;
        min -= grow * pivot;
        max += grow * (1f - pivot);
    }

    /// <summary>How far the content must move to be back within its edges after moving by <paramref name="delta"/>.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        Vector2 offset = Vector2.Zero;
        if (MovementType == MovementType.Unrestricted) return offset;
        // UpdateBounds made the content at least as large as the view, so only one end can show a
        // gap. View 0 to 100, content 0 to 300, delta 30: the left edge lands at 30 and offset.X
        // is -30.
        Vector2 min = _contentBounds.Min + delta, max = _contentBounds.Max + delta;
        if (Horizontal)
        {
            if (min.X > _viewBounds.XMin) offset.X = _viewBounds.XMin - min.X;
            else if (max.X < _viewBounds.XMax) offset.X = _viewBounds.XMax - max.X;
        }
        if (Vertical)
        {
            if (max.Y < _viewBounds.YMax) offset.Y = _viewBounds.YMax - max.Y;
            else if (min.Y > _viewBounds.YMin) offset.Y = _viewBounds.YMin - min.Y;
        }
        return offset;
    }

    /// <summary>
    /// Grows ever more slowly with the overshoot, approaches viewSize as its limit and keeps the
    /// input's sign; a view without size gives 0, which avoids dividing by zero.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);
}
