namespace Platform.Tweening;

/// <summary>A tween of one value from its current value (or a given start) to an end value.</summary>
public sealed class Tweener<T> : Tween
{
    private readonly ITweenMath<T> _math;
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly T _endSetting;
    private FromMode _fromMode;
    private T _fromSetting;
    private T _start;
    private T _end;

    internal Tweener(TweenManager manager, ITweenMath<T> math, Func<T> getter, Action<T> setter, T endValue, float duration)
        : base(manager, duration)
    {
        _math = math ?? throw new ArgumentNullException(nameof(math));
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _endSetting = endValue;
        _fromSetting = endValue;
        _start = endValue;
        _end = endValue;
    }

    private enum FromMode
    {
        None,
        CurrentIsEnd,
        Given,
    }

    /// <summary>The value at the start of the first round (taken when the delay is over).</summary>
    public T StartValue => _start;

    /// <summary>The value at the end of the first round.</summary>
    public T EndValue => _end;

    /// <summary>
    /// Runs backwards: the value jumps now to the end value (or current + end value when relative)
    /// and tweens to the value it had.
    /// </summary>
    public Tweener<T> From(bool isRelative = false)
    {
        EnsureNotStarted();
        T current = _getter();
        _fromMode = FromMode.CurrentIsEnd;
        _start = isRelative ? _math.Add(current, _endSetting) : _endSetting;
        _end = current;
        _setter(_start);
        return this;
    }

    /// <summary>Starts from <paramref name="fromValue"/> (set now) instead of the current value.</summary>
    public Tweener<T> From(T fromValue)
    {
        EnsureNotStarted();
        _fromMode = FromMode.Given;
        _fromSetting = fromValue;
        _start = fromValue;
        _setter(fromValue);
        return this;
    }

    private protected override void Startup()
    {
        switch (_fromMode)
        {
            case FromMode.None:
                _start = _getter();
                _end = IsRelative ? _math.Add(_start, _endSetting) : _endSetting;
                break;
            case FromMode.Given:
                _start = _fromSetting;
                _end = IsRelative ? _math.Add(_start, _endSetting) : _endSetting;
                break;
            case FromMode.CurrentIsEnd:
                break;
        }
    }

    private protected override void Render(int loopIndex, double from, double to)
    {
        float eased = LoopProgress(loopIndex, to);
        // Incremental rounds carry on along the same line: round k covers k..k+1 of the change.
        if (LoopType == LoopType.Incremental) eased += loopIndex;
        _setter(_math.Lerp(_start, _end, eased));
    }

    private protected override void RenderStart() => _setter(_start);

    private void EnsureNotStarted()
    {
        if (IsStarted) throw new InvalidOperationException("From must be set before the tween starts.");
        EnsureConfigurable();
    }
}
