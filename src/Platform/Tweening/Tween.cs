namespace Platform.Tweening;

/// <summary>
/// A running animation: a value tween, a path, a shake or a sequence of them. Its timeline is the
/// delay followed by <see cref="Loops"/> rounds of <see cref="Duration"/> seconds. Configure it with
/// the Set*/On* extensions right after creating it; the manager moves it every frame on its clock.
/// </summary>
/// <remarks>
/// A tween added to a <see cref="Sequence"/> belongs to it: the sequence moves it, and it cannot
/// be paused, played or killed on its own, nor is it found by <see cref="TweenManager.Kill"/>.
/// </remarks>
public abstract partial class Tween
{
    private double _time;
    private double _position;
    private int _completedLoops;
    private bool _started;
    private bool _begun;
    private bool _complete;
    private bool _killed;
    private bool _playing = true;

    internal Action? StartCallback;
    internal Action? UpdateCallback;
    internal Action? StepCompleteCallback;
    internal Action? CompleteCallback;
    internal Action? KillCallback;
    internal Func<float, float>? CustomEase;

    private protected Tween(TweenManager manager, float duration)
    {
        if (float.IsNaN(duration) || duration < 0f || float.IsInfinity(duration))
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween lasts zero or more seconds.");
        Manager = manager;
        Duration = duration;
        EaseType = manager.DefaultEase;
    }

    public TweenManager Manager { get; }

    /// <summary>The object this tween animates, for <see cref="TweenManager.Kill"/>.</summary>
    public object? Target { get; internal set; }

    public object? Id { get; internal set; }

    /// <summary>Seconds of one round.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds before the first round starts (not repeated by loops).</summary>
    public float Delay { get; internal set; }

    /// <summary>Number of rounds; -1 repeats for ever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; } = LoopType.Restart;

    public UpdateType UpdateType { get; internal set; } = UpdateType.Game;

    public Ease EaseType { get; internal set; }

    /// <summary>Whether the end value is an offset from the start value.</summary>
    public bool IsRelative { get; internal set; }

    /// <summary>Killed when it completes (the default); otherwise it stays for <see cref="Restart"/>.</summary>
    public bool AutoKill { get; internal set; } = true;

    public int CompletedLoops => _completedLoops;

    /// <summary>Seconds into the timeline, delay included.</summary>
    public double Elapsed => _time;

    /// <summary>Delay plus every round; infinity for endless loops.</summary>
    public double FullDuration => EffectiveLoops < 0 ? double.PositiveInfinity : Delay + (double)Duration * EffectiveLoops;

    public bool IsActive => !_killed;

    public bool IsPlaying => !_killed && _playing && !_complete;

    public bool IsComplete => _complete;

    /// <summary>The delay is over and the start values were taken.</summary>
    public bool IsStarted => _started;

    public bool IsNested => Parent is not null;

    internal Sequence? Parent { get; set; }

    // An endless loop of zero-length rounds would never end a frame.
    private int EffectiveLoops => Loops < 0 && Duration <= 0f ? 1 : Loops;

    public void Pause()
    {
        EnsureTopLevel();
        _playing = false;
    }

    public void Play()
    {
        EnsureTopLevel();
        _playing = true;
    }

    public void TogglePause()
    {
        EnsureTopLevel();
        _playing = !_playing;
    }

    /// <summary>Back to the start values and playing; the start values taken at the first start are kept.</summary>
    public void Restart(bool includeDelay = true)
    {
        EnsureTopLevel();
        if (_killed) return;
        ResetToStart();
        if (!includeDelay) _time = Delay;
        _playing = true;
    }

    /// <summary>Jumps to the end, firing what lies on the way; does nothing to endless loops.</summary>
    public void Complete()
    {
        EnsureTopLevel();
        if (_killed || _complete || EffectiveLoops < 0) return;
        Forward(FullDuration);
    }

    /// <summary>Stops the tween for good; with <paramref name="complete"/> it first jumps to its end.</summary>
    public void Kill(bool complete = false)
    {
        EnsureTopLevel();
        if (_killed) return;
        if (complete)
        {
            Complete();
            if (_killed) return;
        }
        MarkKilled();
    }

    /// <summary>Moves a playing top-level tween by one frame of its clock.</summary>
    internal void Step(float delta)
    {
        if (_killed || !_playing || _complete || !(delta > 0f)) return;
        GotoTime(_time + delta);
    }

    /// <summary>Moves to a point of the timeline, forwards or backwards.</summary>
    internal void GotoTime(double target)
    {
        if (_killed) return;
        if (target > _time) Forward(target);
        else if (target < _time) Backward(target);
    }

    /// <summary>Puts the animated values back to their start, without firing anything.</summary>
    internal void ResetToStart()
    {
        if (_started) RenderStart();
        _time = 0;
        _position = 0;
        _completedLoops = 0;
        _complete = false;
        _begun = false;
    }

    internal void MarkKilled()
    {
        if (_killed) return;
        _killed = true;
        OnKilled();
        KillCallback?.Invoke();
    }

    internal void EnsureConfigurable()
    {
        if (Parent is not null && Parent.IsStarted)
            throw new InvalidOperationException("A tween inside a running sequence cannot be changed.");
    }

    /// <summary>Takes the start values; called once, when the delay is over.</summary>
    private protected abstract void Startup();

    /// <summary>Shows round <paramref name="loopIndex"/> at <paramref name="to"/> seconds, coming from <paramref name="from"/>.</summary>
    private protected abstract void Render(int loopIndex, double from, double to);

    /// <summary>Shows the start values.</summary>
    private protected abstract void RenderStart();

    private protected virtual void BeginLoop(int loopIndex)
    {
    }

    private protected virtual void OnKilled()
    {
    }

    /// <summary>Eased progress of a round, running backwards on the odd rounds of a yoyo.</summary>
    private protected float LoopProgress(int loopIndex, double position)
    {
        float progress = Duration > 0f ? (float)(position / Duration) : 1f;
        if (progress > 1f) progress = 1f;
        if (LoopType == LoopType.Yoyo && (loopIndex & 1) == 1) progress = 1f - progress;
        return EaseValue(progress);
    }

    private protected float EaseValue(float progress)
    {
        return CustomEase is null ? Easing.Evaluate(EaseType, progress) : CustomEase(progress);
    }

    private protected bool IsKilled => _killed;

    private void Forward(double target)
    {
        if (_complete) return;
        double full = FullDuration;
        if (target > full) target = full;
        double previous = _time;
        _time = target;
        if (target < Delay) return;

        if (!_begun)
        {
            _begun = true;
            if (!_started)
            {
                _started = true;
                Startup();
                StartCallback?.Invoke();
                if (_killed) return;
            }
            BeginLoop(0);
            if (_killed) return;
        }

        float duration = Duration;
        int loops = EffectiveLoops;
        double remaining = target - Math.Max(previous, Delay);
        double position = _position;
        while (true)
        {
            double room = duration - position;
            if (remaining < room)
            {
                double to = position + remaining;
                Render(_completedLoops, position, to);
                _position = to;
                break;
            }

            Render(_completedLoops, position, duration);
            if (_killed) return;
            remaining -= room;
            _completedLoops++;
            _position = duration;
            bool last = loops >= 0 && _completedLoops >= loops;
            if (last)
            {
                _complete = true;
                UpdateCallback?.Invoke();
                if (_killed) return;
                StepCompleteCallback?.Invoke();
                if (_killed) return;
                CompleteCallback?.Invoke();
                if (!_killed && AutoKill && Parent is null) MarkKilled();
                return;
            }

            StepCompleteCallback?.Invoke();
            if (_killed) return;
            position = 0;
            _position = 0;
            BeginLoop(_completedLoops);
            if (_killed) return;
        }

        if (_killed) return;
        UpdateCallback?.Invoke();
    }

    private void Backward(double target)
    {
        if (target < 0) target = 0;
        _time = target;
        _complete = false;
        if (!_started) return;

        float duration = Duration;
        int loops = EffectiveLoops;
        double active = target - Delay;
        int loop = 0;
        double position = 0;
        if (active > 0 && duration > 0f)
        {
            loop = (int)Math.Floor(active / duration);
            position = active - (double)loop * duration;
            if (loops >= 0 && loop >= loops)
            {
                loop = loops - 1;
                position = duration;
            }
        }
        else
        {
            _begun = false;
        }

        double from = loop == _completedLoops ? _position : duration;
        _completedLoops = loop;
        _position = position;
        Render(loop, from, position);
        if (_killed) return;
        UpdateCallback?.Invoke();
    }

    private void EnsureTopLevel()
    {
        if (Parent is not null)
            throw new InvalidOperationException("A tween inside a sequence is controlled by its sequence.");
    }
}
