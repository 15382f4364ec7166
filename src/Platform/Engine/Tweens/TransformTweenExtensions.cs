/*
 * Builds tweens on TweenManager.Default from a getter and a setter that close over a transform,
 * and sets the transform as target so that DOKill can find them. Moves, scales and Euler rotations
 * animate the value itself, while fast rotations animate a number from 0 to 1 that drives a
 * quaternion slerp. Paths can also turn the transform as it travels. Shakes are sequences that
 * take the start value, run three axis shakes over a shared offset and then put the start value
 * back.
 */
using Platform.Tweening;

namespace Platform.Engine;

/// <summary>
/// Tweens of a transform's pose. Each tween targets the transform, so <c>transform.DOKill()</c>
/// (or <see cref="TweenManager.Kill"/>) stops every tween started here.
/// </summary>
public static class TransformTweenExtensions
{
    public static Tweener<Vector3> DOMove(this Transform transform, Vector3 endValue, float duration)
        => Manager.To(EngineTweenMath.Vector3, () => transform.Position, v => transform.Position = v, endValue, duration)
            .SetTarget(transform);

    public static Tweener<Vector3> DOLocalMove(this Transform transform, Vector3 endValue, float duration)
        => Manager.To(EngineTweenMath.Vector3, () => transform.LocalPosition, v => transform.LocalPosition = v, endValue, duration)
            .SetTarget(transform);

    /// <summary>
    /// The setter reads LocalPosition again at each write and replaces one component, so X, Y and Z
    /// tweens can run together on a transform without undoing each other.
    /// </summary>
    public static Tweener<float> DOLocalMoveX(this Transform transform, float endValue, float duration)
        => Manager.To(() => transform.LocalPosition.X, x => transform.LocalPosition = transform.LocalPosition with { X = x }, endValue, duration)
            .SetTarget(transform);

    public static Tweener<float> DOLocalMoveY(this Transform transform, float endValue, float duration)
        => Manager.To(() => transform.LocalPosition.Y, y => transform.LocalPosition = transform.LocalPosition with { Y = y }, endValue, duration)
            .SetTarget(transform);

    public static Tweener<float> DOLocalMoveZ(this Transform transform, float endValue, float duration)
        => Manager.To(() => transform.LocalPosition.Z, z => transform.LocalPosition = transform.LocalPosition with { Z = z }, endValue, duration)
            .SetTarget(transform);

    /// <summary>
    /// Beyond 360 the Euler angles are tweened as plain numbers: Y from 0 to 720 passes through 360
    /// and makes two turns. In Fast mode the end is a quaternion, where 720 is the same pose as 0,
    /// so nothing turns. The result is a plain Tween because one branch animates a float and the
    /// other a Vector3.
    /// </summary>
    public static Tween DORotate(this Transform transform, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast)
        => mode == RotateMode.Fast
            ? RotateShortest(transform, () => transform.Rotation, q => transform.Rotation = q, endEuler, duration)
            : Manager.To(EngineTweenMath.Vector3, () => transform.EulerAngles, e => transform.EulerAngles = e, endEuler, duration)
                .SetTarget(transform);

    public static Tween DOLocalRotate(this Transform transform, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast)
        => mode == RotateMode.Fast
            ? RotateShortest(transform, () => transform.LocalRotation, q => transform.LocalRotation = q, endEuler, duration)
            : Manager.To(EngineTweenMath.Vector3, () => transform.LocalEulerAngles, e => transform.LocalEulerAngles = e, endEuler, duration)
                .SetTarget(transform);

    public static Tweener<Vector3> DOScale(this Transform transform, Vector3 endValue, float duration)
        => Manager.To(EngineTweenMath.Vector3, () => transform.LocalScale, v => transform.LocalScale = v, endValue, duration)
            .SetTarget(transform);

    public static Tweener<Vector3> DOScale(this Transform transform, float endValue, float duration)
        => transform.DOScale(new Vector3(endValue, endValue, endValue), duration);

    /// <summary>Scales along the local x axis only (a board that unfolds sideways).</summary>
    public static Tweener<float> DOScaleX(this Transform transform, float endValue, float duration)
        => Manager.To(() => transform.LocalScale.X, x => transform.LocalScale = transform.LocalScale with { X = x }, endValue, duration)
            .SetTarget(transform);

    /// <summary>
    /// Moves through <paramref name="waypoints"/> (world space) from the current position.
    /// With <paramref name="orientToPath"/> the transform looks along the path as it goes.
    /// </summary>
    public static PathTweener<Vector3> DOPath(
        this Transform transform, IReadOnlyList<Vector3> waypoints, float duration,
        PathType pathType = PathType.CatmullRom, int resolution = 10, bool orientToPath = false)
    {
        var tween = Manager.Path(EngineTweenMath.Vector3, () => transform.Position, v => transform.Position = v,
            waypoints, duration, pathType, resolution);
        tween.SetTarget(transform);
        // The path runs in world space here, so the difference can go to LookAlong as it is.
        if (orientToPath) tween.SetOrientation((position, ahead) => LookAlong(transform, ahead - position));
        return tween;
    }

    /// <summary>Like <see cref="DOPath"/> with the waypoints in the parent's space.</summary>
    public static PathTweener<Vector3> DOLocalPath(
        this Transform transform, IReadOnlyList<Vector3> waypoints, float duration,
        PathType pathType = PathType.CatmullRom, int resolution = 10, bool orientToPath = false)
    {
        var tween = Manager.Path(EngineTweenMath.Vector3, () => transform.LocalPosition, v => transform.LocalPosition = v,
            waypoints, duration, pathType, resolution);
        tween.SetTarget(transform);
        if (orientToPath)
        {
            tween.SetOrientation((position, ahead) =>
            {
                Vector3 direction = ahead - position;
                // The path runs in the parent's space but LookAlong writes the world rotation, so
                // the direction is converted first. Without a parent the two spaces are the same.
                if (transform.Parent is { } parent) direction = parent.TransformDirection(direction);
                LookAlong(transform, direction);
            });
        }
        return tween;
    }

    /// <summary>Shakes the local position around where it was, ending there.</summary>
    public static Sequence DOShakePosition(this Transform transform, float duration, float strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => ShakeVector(transform, () => transform.LocalPosition, v => transform.LocalPosition = v, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>Shakes the local Euler angles around where they were, ending there.</summary>
    public static Sequence DOShakeRotation(this Transform transform, float duration, float strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => ShakeVector(transform, () => transform.LocalEulerAngles, v => transform.LocalEulerAngles = v, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>Kills the tweens of this transform; returns how many.</summary>
    public static int DOKill(this Transform transform, bool complete = false) => Manager.Kill(transform, complete);

    private static TweenManager Manager => TweenManager.Default;

    /// <summary>
    /// Animates a float from 0 to 1 and uses it as the slerp parameter between the two rotations.
    /// The slerp is unclamped, so an ease that overshoots to 1.1 turns past the end rotation
    /// instead of stopping at it.
    /// </summary>
    private static Tween RotateShortest(Transform transform, Func<Quaternion> get, Action<Quaternion> set, Vector3 endEuler, float duration)
    {
        // Shared by the two lambdas below: the getter stores the start rotation here and the
        // setter reads it at each step.
        Quaternion from = Quaternion.Identity;
        // Fixed at the call, unlike the start rotation.
        Quaternion to = Quaternion.Euler(endEuler);
        // The getter runs when the tween starts, which is when the start rotation must be taken.
        return Manager.To(() => { from = get(); return 0f; }, t => set(Quaternion.SlerpUnclamped(from, to, t)), 1f, duration)
            .SetTarget(transform);
    }

    private static void LookAlong(Transform transform, Vector3 direction)
    {
        // The limit is on the squared length, so directions up to about 1e-5 long are ignored and
        // the rotation stays as it was. This happens when the two path points coincide and give no
        // heading.
        if (direction.SqrMagnitude > 1e-10f) transform.Rotation = Quaternion.LookRotation(direction, Vector3.Up);
    }

    // Three float shakes, one per axis, added to the value the transform had when the shake began.
    private static Sequence ShakeVector(Transform transform, Func<Vector3> get, Action<Vector3> set, float duration, float strength, int vibrato, float randomness, bool fadeOut)
    {
        // Both vectors are captured by the lambdas below. Each axis shake changes its own
        // component of offset and then writes the whole sum, so the axes add up instead of
        // replacing each other: origin (1, 2, 3) with offset (0.1, -0.2, 0) gives (1.1, 1.8, 3).
        Vector3 origin = Vector3.Zero;
        Vector3 offset = Vector3.Zero;
        var sequence = Manager.Sequence();
        // Must stay ahead of the shakes: it reads the value when the sequence gets there, not when
        // this method is called, so a move made in between is kept.
        sequence.AppendCallback(() => origin = get());
        sequence.Append(Manager.Shake(() => 0f, x => { offset.X = x; set(origin + offset); }, duration, strength, vibrato, randomness, fadeOut));
        sequence.Join(Manager.Shake(() => 0f, y => { offset.Y = y; set(origin + offset); }, duration, strength, vibrato, randomness, fadeOut));
        sequence.Join(Manager.Shake(() => 0f, z => { offset.Z = z; set(origin + offset); }, duration, strength, vibrato, randomness, fadeOut));
        // Writes the start value itself, so the end pose does not depend on the last offset of any
        // axis.
        sequence.AppendCallback(() => set(origin));
        // The target goes on the sequence and not on the inner shakes, so a kill by transform
        // addresses the shake as a whole.
        sequence.SetTarget(transform);
        return sequence;
    }
}
