namespace Platform.Timers;

/// <summary>
/// A one-shot or looped countdown of a <see cref="TimerService"/>, on game time (stands still while
/// the time scale is 0) or real time. Its callbacks run in the service's update, never inside
/// <see cref="TimerService.Register(float, Action, Action{float}?, bool, bool, object?)"/>.
/// </summary>
public sealed class Timer
{
    private readonly Action _onComplete;
    private readonly Action<float>? _onUpdate;
    private readonly Func<bool>? _isOwnerAlive;
    private double _elapsed;

    internal Timer(
        float duration, Action onComplete, Action<float>? onUpdate, bool isLooped, bool useRealTime,
        object? owner, Func<bool>? isOwnerAlive)
    {
        if (float.IsNaN(duration) || duration < 0f)
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A timer lasts zero or more seconds.");
        _onComplete = onComplete ?? throw new ArgumentNullException(nameof(onComplete));
        _onUpdate = onUpdate;
        _isOwnerAlive = isOwnerAlive;
        Duration = duration;
        IsLooped = isLooped;
        UsesRealTime = useRealTime;
        Owner = owner;
    }

    public float Duration { get; }

    public bool IsLooped { get; }

    public bool UsesRealTime { get; }

    public object? Owner { get; }

    /// <summary>A one-shot timer that fired.</summary>
    public bool IsCompleted { get; private set; }

    public bool IsCancelled { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Stopped because its owner was found gone.</summary>
    public bool IsOwnerGone { get; private set; }

    /// <summary>Will not fire again: completed, cancelled or its owner is gone.</summary>
    public bool IsDone => IsCompleted || IsCancelled || IsOwnerGone;

    /// <summary>Rounds a looped timer has finished.</summary>
    public int CompletedLoops { get; private set; }

    /// <summary>Registers on <see cref="TimerService.Default"/>.</summary>
    public static Timer Register(
        float duration, Action onComplete, Action<float>? onUpdate = null, bool isLooped = false,
        bool useRealTime = false, object? owner = null)
        => TimerService.Default.Register(duration, onComplete, onUpdate, isLooped, useRealTime, owner);

    public void Pause()
    {
        if (!IsDone) IsPaused = true;
    }

    public void Resume()
    {
        if (!IsDone) IsPaused = false;
    }

    /// <summary>Stops the timer without firing; harmless on a timer that is already done.</summary>
    public void Cancel()
    {
        if (!IsDone) IsCancelled = true;
    }

    /// <summary>Seconds counted so far (in the current round for a looped timer).</summary>
    public float GetTimeElapsed() => (float)_elapsed;

    public float GetTimeRemaining() => Duration - (float)_elapsed;

    /// <summary>0 to 1 through the current round.</summary>
    public float GetRatioComplete()
    {
        if (Duration > 0f) return (float)(_elapsed / Duration);
        return IsCompleted ? 1f : 0f;
    }

    internal void Tick(float gameDelta, float realDelta, Func<object, bool>? isOwnerAlive)
    {
        if (IsDone) return;
        if ((Owner is not null && isOwnerAlive is not null && !isOwnerAlive(Owner)) || (_isOwnerAlive is not null && !_isOwnerAlive()))
        {
            IsOwnerGone = true;
            return;
        }
        if (IsPaused) return;

        float delta = UsesRealTime ? realDelta : gameDelta;
        if (delta > 0f)
        {
            _elapsed += delta;
            _onUpdate?.Invoke((float)Math.Min(_elapsed, Duration));
            if (IsDone || IsPaused) return;
        }
        if (_elapsed < Duration) return;

        if (IsLooped)
        {
            _elapsed -= Duration;
            // A long stall fires once, not in a burst; the missed rounds are dropped.
            if (_elapsed >= Duration) _elapsed = Duration > 0f ? _elapsed % Duration : 0;
            CompletedLoops++;
        }
        else
        {
            _elapsed = Duration;
            IsCompleted = true;
        }
        _onComplete();
    }

    internal void SetPausedByService(bool paused)
    {
        if (!IsDone) IsPaused = paused;
    }
}
