using Platform.Engine;
using Platform.Framework.Logging;

namespace Platform.Tweening;

/// <summary>
/// Owns the running tweens and moves them once per frame, each on its own clock. Tweens created
/// during an update (in a callback) first move in the next update.
/// </summary>
public sealed class TweenManager
{
    private readonly List<Tween> _tweens = new();
    private bool _updating;
    private double _lastRealTime = double.NaN;

    /// <summary>The game's manager, updated by the host each frame.</summary>
    public static TweenManager Default { get; } = new();

    /// <summary>Ease given to new value and path tweens (sequences and shakes start linear).</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Top-level tweens not yet removed (killed ones leave at the next update).</summary>
    public int Count => _tweens.Count;

    public Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration)
        => Add(new Tweener<float>(this, TweenMath.Float, getter, setter, endValue, duration));

    public Tweener<double> To(Func<double> getter, Action<double> setter, double endValue, float duration)
        => Add(new Tweener<double>(this, TweenMath.Double, getter, setter, endValue, duration));

    public Tweener<int> To(Func<int> getter, Action<int> setter, int endValue, float duration)
        => Add(new Tweener<int>(this, TweenMath.Int, getter, setter, endValue, duration));

    /// <summary>A tween of any value type whose arithmetic is given by <paramref name="math"/>.</summary>
    public Tweener<T> To<T>(ITweenMath<T> math, Func<T> getter, Action<T> setter, T endValue, float duration)
        => Add(new Tweener<T>(this, math, getter, setter, endValue, duration));

    /// <summary>A tween from the current value through <paramref name="waypoints"/>.</summary>
    public PathTweener<T> Path<T>(
        ITweenMath<T> math, Func<T> getter, Action<T> setter, IReadOnlyList<T> waypoints, float duration,
        PathType pathType = PathType.CatmullRom, int resolution = 10, bool closed = false)
        => Add(new PathTweener<T>(this, math, getter, setter, waypoints, duration, pathType, resolution, closed));

    /// <summary>Shakes a float; pass a seeded <paramref name="random"/> for a repeatable shake.</summary>
    public ShakeTweener Shake(
        Func<float> getter, Action<float> setter, float duration, float strength,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true, System.Random? random = null)
        => Add(new ShakeTweener(this, getter, setter, duration, strength, vibrato, randomness, fadeOut, random ?? System.Random.Shared));

    public Sequence Sequence() => Add(new Sequence(this));

    /// <summary>A callback after <paramref name="seconds"/>, as a tween so it can be killed, paused and time-based like one.</summary>
    public Sequence DelayedCall(float seconds, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return Sequence().AppendInterval(seconds).AppendCallback(callback);
    }

    /// <summary>Kills the top-level tweens whose target is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        int killed = 0;
        // Only the tweens that exist now: a completion may start new tweens on the same target.
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            Tween tween = _tweens[i];
            if (!tween.IsActive || tween.IsNested || !ReferenceEquals(tween.Target, target)) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Kills the top-level tweens whose id equals <paramref name="id"/>; returns how many.</summary>
    public int KillById(object id, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(id);
        int killed = 0;
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            Tween tween = _tweens[i];
            if (!tween.IsActive || tween.IsNested || !Equals(tween.Id, id)) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    public int KillAll(bool complete = false)
    {
        int killed = 0;
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            Tween tween = _tweens[i];
            if (!tween.IsActive || tween.IsNested) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Whether a live top-level tween animates <paramref name="target"/>.</summary>
    public bool IsTweening(object target, bool alsoPaused = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        for (int i = 0; i < _tweens.Count; i++)
        {
            Tween tween = _tweens[i];
            if (tween.IsNested || !ReferenceEquals(tween.Target, target)) continue;
            if (alsoPaused ? tween.IsActive && !tween.IsComplete : tween.IsPlaying) return true;
        }
        return false;
    }

    /// <summary>One frame from the engine's time base (call after <see cref="Time.BeginFrame"/>).</summary>
    public void Update()
    {
        double now = Time.RealtimeSinceStartup;
        float realDelta = double.IsNaN(_lastRealTime) || now < _lastRealTime
            ? Time.UnscaledDeltaTime
            : (float)(now - _lastRealTime);
        _lastRealTime = now;
        Update(Time.DeltaTime, Time.UnscaledDeltaTime, realDelta);
    }

    /// <summary>One frame: game (scaled) seconds, unscaled seconds and real seconds since the last update.</summary>
    public void Update(float gameDelta, float unscaledDelta, float realDelta)
    {
        if (_updating) throw new InvalidOperationException("The tween manager is already updating.");
        _updating = true;
        int count = _tweens.Count;
        int write = 0;
        int read = 0;
        try
        {
            for (; read < count; read++)
            {
                Tween tween = _tweens[read];
                // A tween of a destroyed object (a pooled widget released while it blinked) has nothing left to move,
                // and left running it would keep that object and all it reaches alive.
                if (tween.IsActive && !tween.IsNested && tween.Target is Platform.Engine.Object { IsDestroyed: true }) tween.Kill();
                if (tween.IsActive && !tween.IsNested)
                {
                    try
                    {
                        tween.Step(tween.UpdateType switch
                        {
                            UpdateType.Unscaled => unscaledDelta,
                            UpdateType.Real => realDelta,
                            _ => gameDelta,
                        });
                    }
                    catch (Exception exception)
                    {
                        // A tween whose callback fails is dropped, so it cannot stop the others every frame.
                        Log.Error("A tween callback failed; the tween is killed: {0}", exception);
                        if (tween.IsActive) tween.Kill();
                    }
                }
                if (tween.IsActive && !tween.IsNested) _tweens[write++] = tween;
            }
        }
        finally
        {
            // From `read` on nothing was compacted: after an exception the tween that threw and the
            // ones not reached, and always the tweens created during the update.
            if (write < read)
            {
                int rest = _tweens.Count - read;
                for (int i = 0; i < rest; i++) _tweens[write + i] = _tweens[read + i];
                _tweens.RemoveRange(write + rest, read - write);
            }
            _updating = false;
        }
    }

    private T Add<T>(T tween) where T : Tween
    {
        _tweens.Add(tween);
        return tween;
    }
}
