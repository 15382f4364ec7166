/*
 * Keeps a number within two limits and maps it to anchors on a fill and a handle, and maps pointer
 * positions back to the number. Writes of the value go through Set, which clamps, stores, redraws
 * and then notifies if asked; the limit and WholeNumbers setters run it again on the stored value.
 * A press or drag reaches it through UpdateDrag, NormalizedValue and Value. Axis and Reversed let
 * the drawing and the dragging share one calculation for the different directions.
 */
using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, shown by a fill rectangle and a handle and
/// changed by pressing or dragging. <see cref="OnValueChanged"/> runs on every change, also one made by code;
/// <see cref="SetValueWithoutNotify"/> changes it quietly.
/// </summary>
public class Slider : Selectable, IInitializePotentialDragHandler, IDragHandler
{
    private float _minValue;
    private float _maxValue = 1f;
    private float _value;
    private bool _wholeNumbers;
    private SliderDirection _direction;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;

    public UIEvent<float> OnValueChanged { get; private set; } = new();

    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            // The stored value is clamped again and listeners hear of it if it moves: with limits
            // 0 to 1 and a value of 0.2, a new minimum of 0.5 makes the value 0.5.
            Set(_value, true);
            UpdateVisuals();
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Set(_value, true);
            UpdateVisuals();
        }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            // Turning this on rounds the stored value and can notify; turning it off does not
            // bring the lost fraction back.
            Set(_value, true);
            UpdateVisuals();
        }
    }

    public SliderDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateVisuals();
        }
    }

    public float Value
    {
        get => _wholeNumbers ? MathF.Round(_value) : _value;
        set => Set(value, true);
    }

    /// <summary>The value as 0..1 between the limits.</summary>
    public float NormalizedValue
    {
        get => _minValue == _maxValue ? 0f : Mathf.InverseLerp(_minValue, _maxValue, Value);
        set => Value = Mathf.Lerp(_minValue, _maxValue, value);
    }

    /// <summary>Stretched from the start to the value (or, when it carries a filled image, its fill amount follows).</summary>
    public RectTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>Placed at the value.</summary>
    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsActiveAndEnabled && IsInteractable()) UpdateDrag(eventData);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable()) UpdateDrag(eventData);
    }

    protected override void OnInstantiated(InstantiateMap map)
    {
        base.OnInstantiated(map);
        // With a fresh event the instantiated slider starts without listeners and has to be
        // subscribed to on its own.
        OnValueChanged = new UIEvent<float>();
    }

    internal override void OnUIEnable()
    {
        base.OnUIEnable();
        UpdateVisuals();
    }

    private int Axis => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    /// <summary>
    /// Math.Clamp throws when low is above high, so the limits are sorted first. Rounding takes
    /// halves to the even number: 2.5 becomes 2 and 3.5 becomes 4.
    /// </summary>
    private float ClampValue(float input)
    {
        float low = MathF.Min(_minValue, _maxValue), high = MathF.Max(_minValue, _maxValue);
        float clamped = Math.Clamp(input, low, high);
        return _wholeNumbers ? MathF.Round(clamped) : clamped;
    }

    private void Set(float input, bool notify)
    {
        float next = ClampValue(input);
        if (_value == next && _value.Equals(next))
        {
            UpdateVisuals();
            return;
        }
        // The value and visuals are updated before the event runs, so a listener reads the new
        // value.
        _value = next;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(next);
    }

    private void UpdateVisuals()
    {
        float normalized = NormalizedValue;
        int axis = Axis;
        if (_fillRect is not null)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            Image? fillImage = _fillRect.GameObject.GetComponent<Image>();
            // A filled image keeps full anchors and shows the share through FillAmount; otherwise
            // one anchor edge moves. At 0.25 on the x axis the fill spans 0 to 0.25, or 0.75 to 1
            // when reversed.
            if (fillImage is not null && fillImage.Type == ImageType.Filled)
            {
                fillImage.FillAmount = normalized;
            }
            else if (Reversed)
            {
                min[axis] = 1f - normalized;
            }
            else
            {
                max[axis] = normalized;
            }
            _fillRect.AnchorMin = min;
            _fillRect.AnchorMax = max;
        }
        if (_handleRect is not null)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            float at = Reversed ? 1f - normalized : normalized;
            min[axis] = at;
            max[axis] = at;
            _handleRect.AnchorMin = min;
            _handleRect.AnchorMax = max;
        }
    }

    private void UpdateDrag(PointerEventData eventData)
    {
        // The handle's or the fill's parent is the track the pointer moves along.
        RectTransform? track = (_handleRect?.Parent ?? _fillRect?.Parent) as RectTransform;
        track ??= RectTransform;
        Rect rect = track.Rect;
        int axis = Axis;
        if (rect.Size[axis] <= 0f) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(track, eventData.Position, eventData.PressEventCamera, out Vector2 local)) return;
        // On a 200-wide track starting at -100, a local x of -50 gives 0.25, or 0.75 when
        // reversed; with limits 0 and 10 that sets 2.5 or 7.5. Past either end of the track the
        // value stays at the limit.
        float normalized = Mathf.Clamp01((local[axis] - rect.Position[axis]) / rect.Size[axis]);
        NormalizedValue = Reversed ? 1f - normalized : normalized;
    }
}
