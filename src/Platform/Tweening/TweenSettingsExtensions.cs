namespace Platform.Tweening;

/// <summary>Chainable settings and callbacks of any tween: <c>tween.SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo)</c>.</summary>
public static class TweenSettingsExtensions
{
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        if (float.IsNaN(seconds) || seconds < 0f || float.IsInfinity(seconds))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A delay is zero or more seconds.");
        EnsureNotStarted(tween);
        tween.Delay = seconds;
        return tween;
    }

    /// <summary><paramref name="loops"/> rounds in all; -1 repeats for ever.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        if (loops < -1 || loops == 0)
            throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops are -1 (for ever) or 1 and more.");
        EnsureNotStarted(tween);
        if (loops < 0 && tween.IsNested)
            throw new InvalidOperationException("A tween inside a sequence cannot loop for ever.");
        tween.Loops = loops;
        tween.LoopType = loopType;
        return tween;
    }

    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.EnsureConfigurable();
        tween.EaseType = ease;
        tween.CustomEase = null;
        return tween;
    }

    /// <summary>A custom curve (e.g. an animation curve's Evaluate) from progress 0..1 to eased progress.</summary>
    public static T SetEase<T>(this T tween, Func<float, float> curve) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(curve);
        tween.EnsureConfigurable();
        tween.CustomEase = curve;
        return tween;
    }

    /// <summary>The clock of a top-level tween; nested tweens follow their sequence's clock.</summary>
    public static T SetUpdate<T>(this T tween, UpdateType updateType) where T : Tween
    {
        tween.UpdateType = updateType;
        return tween;
    }

    /// <summary>Unscaled time when <paramref name="ignoreTimeScale"/>, game time otherwise.</summary>
    public static T SetUpdate<T>(this T tween, bool ignoreTimeScale) where T : Tween
        => tween.SetUpdate(ignoreTimeScale ? UpdateType.Unscaled : UpdateType.Game);

    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    public static T SetId<T>(this T tween, object? id) where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>The end value (or the waypoints) become offsets from the start value.</summary>
    public static T SetRelative<T>(this T tween, bool isRelative = true) where T : Tween
    {
        EnsureNotStarted(tween);
        tween.IsRelative = isRelative;
        return tween;
    }

    public static T SetAutoKill<T>(this T tween, bool autoKill) where T : Tween
    {
        tween.AutoKill = autoKill;
        return tween;
    }

    /// <summary>When the delay is over, once.</summary>
    public static T OnStart<T>(this T tween, Action? callback) where T : Tween
    {
        tween.StartCallback = callback;
        return tween;
    }

    /// <summary>After every move.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween
    {
        tween.UpdateCallback = callback;
        return tween;
    }

    /// <summary>At the end of every round.</summary>
    public static T OnStepComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.StepCompleteCallback = callback;
        return tween;
    }

    /// <summary>At the end of the last round (never for endless loops).</summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.CompleteCallback = callback;
        return tween;
    }

    /// <summary>When the tween is killed, by hand or after completing.</summary>
    public static T OnKill<T>(this T tween, Action? callback) where T : Tween
    {
        tween.KillCallback = callback;
        return tween;
    }

    private static void EnsureNotStarted(Tween tween)
    {
        if (tween.IsStarted) throw new InvalidOperationException("This setting must be made before the tween starts.");
        tween.EnsureConfigurable();
    }
}
