/*
 * Static entry points that pass their arguments on to the default manager, so game code needs no
 * manager reference. Every call reads TweenManager.Default anew and keeps no state here.
 */
namespace Platform.Tweening;

// Shortcuts onto the game's manager, TweenManager.Default.
public abstract partial class Tween
{
    /// <summary>
    /// The float, double and int overloads take no math object; the generic one below needs an
    /// ITweenMath for its type.
    /// </summary>
    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration)
        => TweenManager.Default.To(getter, setter, endValue, duration);

    public static Tweener<double> To(Func<double> getter, Action<double> setter, double endValue, float duration)
        => TweenManager.Default.To(getter, setter, endValue, duration);

    public static Tweener<int> To(Func<int> getter, Action<int> setter, int endValue, float duration)
        => TweenManager.Default.To(getter, setter, endValue, duration);

    public static Tweener<T> To<T>(ITweenMath<T> math, Func<T> getter, Action<T> setter, T endValue, float duration)
        => TweenManager.Default.To(math, getter, setter, endValue, duration);

    /// <summary>
    /// The waypoints leave out the start value, which PathTweener reads through the getter when it
    /// starts. It rejects a resolution below 1.
    /// </summary>
    public static PathTweener<T> Path<T>(
        ITweenMath<T> math, Func<T> getter, Action<T> setter, IReadOnlyList<T> waypoints, float duration,
        PathType pathType = PathType.CatmullRom, int resolution = 10, bool closed = false)
        => TweenManager.Default.Path(math, getter, setter, waypoints, duration, pathType, resolution, closed);

    /// <summary>
    /// ShakeTweener rounds vibrato * duration to get its swings, with a minimum of 2: 10 over 0.5
    /// seconds makes 5.
    /// </summary>
    public static ShakeTweener Shake(
        Func<float> getter, Action<float> setter, float duration, float strength,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true, System.Random? random = null)
        => TweenManager.Default.Shake(getter, setter, duration, strength, vibrato, randomness, fadeOut, random);

    public static Sequence Sequence() => TweenManager.Default.Sequence();

    public static Sequence DelayedCall(float seconds, Action callback) => TweenManager.Default.DelayedCall(seconds, callback);

    public static int Kill(object target, bool complete = false) => TweenManager.Default.Kill(target, complete);

    public static int KillAll(bool complete = false) => TweenManager.Default.KillAll(complete);
}
