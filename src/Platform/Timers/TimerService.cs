using Platform.Framework.Logging;
using Platform.Engine;

namespace Platform.Timers;

/// <summary>
/// Runs the timers once per frame. A timer counts the frames after the one it was registered in:
/// registered between updates, it takes part in the next update (so a 0 s timer fires there);
/// registered inside a timer callback, it starts with the update after.
/// </summary>
public sealed class TimerService
{
    private readonly List<Timer> _timers = new();
    private readonly List<Timer> _pending = new();
    private bool _updating;
    private double _lastRealTime = double.NaN;

    /// <summary>The game's service, updated by the host each frame.</summary>
    public static TimerService Default { get; } = new();

    /// <summary>
    /// Tells whether a timer's owner still exists (the engine sets it, e.g. "not destroyed");
    /// timers of an owner found gone stop without firing.
    /// </summary>
    public Func<object, bool>? IsOwnerAlive { get; set; }

    /// <summary>Timers not yet done.</summary>
    public int Count
    {
        get
        {
            int count = 0;
            for (int i = 0; i < _timers.Count; i++) if (!_timers[i].IsDone) count++;
            for (int i = 0; i < _pending.Count; i++) if (!_pending[i].IsDone) count++;
            return count;
        }
    }

    public Timer Register(
        float duration, Action onComplete, Action<float>? onUpdate = null, bool isLooped = false,
        bool useRealTime = false, object? owner = null)
        => Add(new Timer(duration, onComplete, onUpdate, isLooped, useRealTime, owner, null));

    /// <summary>A timer that stops without firing once <paramref name="isOwnerAlive"/> answers false.</summary>
    public Timer Register(
        float duration, Action onComplete, Func<bool> isOwnerAlive, Action<float>? onUpdate = null,
        bool isLooped = false, bool useRealTime = false)
    {
        ArgumentNullException.ThrowIfNull(isOwnerAlive);
        return Add(new Timer(duration, onComplete, onUpdate, isLooped, useRealTime, null, isOwnerAlive));
    }

    public void CancelAll()
    {
        for (int i = 0; i < _timers.Count; i++) _timers[i].Cancel();
        for (int i = 0; i < _pending.Count; i++) _pending[i].Cancel();
    }

    public void CancelAllOwnedBy(object owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        for (int i = 0; i < _timers.Count; i++) if (ReferenceEquals(_timers[i].Owner, owner)) _timers[i].Cancel();
        for (int i = 0; i < _pending.Count; i++) if (ReferenceEquals(_pending[i].Owner, owner)) _pending[i].Cancel();
    }

    public void PauseAll() => SetPaused(true);

    public void ResumeAll() => SetPaused(false);

    /// <summary>One frame from the engine's time base (call after <see cref="Time.BeginFrame"/>).</summary>
    public void Update()
    {
        double now = Time.RealtimeSinceStartup;
        float realDelta = double.IsNaN(_lastRealTime) || now < _lastRealTime
            ? Time.UnscaledDeltaTime
            : (float)(now - _lastRealTime);
        _lastRealTime = now;
        Update(Time.DeltaTime, realDelta);
    }

    /// <summary>One frame: game (scaled) seconds and real seconds since the last update.</summary>
    public void Update(float gameDelta, float realDelta)
    {
        if (_updating) throw new InvalidOperationException("The timer service is already updating.");
        _updating = true;
        _timers.AddRange(_pending);
        _pending.Clear();
        int write = 0;
        int read = 0;
        int count = _timers.Count;
        try
        {
            for (; read < count; read++)
            {
                Timer timer = _timers[read];
                try
                {
                    timer.Tick(gameDelta, realDelta, IsOwnerAlive);
                }
                catch (Exception exception)
                {
                    // One failing callback must not hold up every timer after it, frame after frame.
                    Log.Error("A timer callback failed: {0}", exception);
                }
                if (!timer.IsDone) _timers[write++] = timer;
            }
        }
        finally
        {
            // After an exception, keep the timer that threw and the ones not reached.
            int rest = count - read;
            for (int i = 0; i < rest; i++) _timers[write + i] = _timers[read + i];
            _timers.RemoveRange(write + rest, count - write - rest);
            _updating = false;
        }
    }

    private Timer Add(Timer timer)
    {
        _pending.Add(timer);
        return timer;
    }

    private void SetPaused(bool paused)
    {
        for (int i = 0; i < _timers.Count; i++) _timers[i].SetPausedByService(paused);
        for (int i = 0; i < _pending.Count; i++) _pending[i].SetPausedByService(paused);
    }
}
