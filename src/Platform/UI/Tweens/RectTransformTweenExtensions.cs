/*
 * Builds tweens on TweenManager.Default that read a rect transform property through one delegate
 * and write it back through another until it reaches the end value. Each method sets the rect as
 * the tween's target before returning the tweener, so a kill has to name this rect, not a graphic
 * on the same object. Vector properties also pass the matching EngineTweenMath member; float ones
 * do not.
 */
using Platform.Engine;
using Platform.Tweening;

namespace Platform.UI;

/// <summary>Tweens of a rectangle's anchored position, size and offsets; each targets the rect transform (kill with <c>DOKill</c>).</summary>
public static class RectTransformTweenExtensions
{
    public static Tweener<Vector2> DOAnchorPos(this RectTransform rect, Vector2 endValue, float duration)
        => TweenManager.Default.To(EngineTweenMath.Vector2, () => rect.AnchoredPosition, v => rect.AnchoredPosition = v, endValue, duration)
            .SetTarget(rect);

    /// <summary>
    /// Each write re-reads the position and replaces only X, so a DOAnchorPosY tween can run beside
    /// it: from (10, 20), an end value of 50 leads to (50, 20).
    /// </summary>
    public static Tweener<float> DOAnchorPosX(this RectTransform rect, float endValue, float duration)
        => TweenManager.Default.To(() => rect.AnchoredPosition.X, x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x }, endValue, duration)
            .SetTarget(rect);

    public static Tweener<float> DOAnchorPosY(this RectTransform rect, float endValue, float duration)
        => TweenManager.Default.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, endValue, duration)
            .SetTarget(rect);

    /// <summary>
    /// Writes all three components, so a single-axis tween running on the same rect would compete
    /// with it.
    /// </summary>
    public static Tweener<Vector3> DOAnchorPos3D(this RectTransform rect, Vector3 endValue, float duration)
        => TweenManager.Default.To(EngineTweenMath.Vector3, () => rect.AnchoredPosition3D, v => rect.AnchoredPosition3D = v, endValue, duration)
            .SetTarget(rect);

    public static Tweener<Vector2> DOSizeDelta(this RectTransform rect, Vector2 endValue, float duration)
        => TweenManager.Default.To(EngineTweenMath.Vector2, () => rect.SizeDelta, v => rect.SizeDelta = v, endValue, duration)
            .SetTarget(rect);

    public static Tweener<Vector2> DOOffsetMin(this RectTransform rect, Vector2 endValue, float duration)
        => TweenManager.Default.To(EngineTweenMath.Vector2, () => rect.OffsetMin, v => rect.OffsetMin = v, endValue, duration)
            .SetTarget(rect);

    public static Tweener<Vector2> DOOffsetMax(this RectTransform rect, Vector2 endValue, float duration)
        => TweenManager.Default.To(EngineTweenMath.Vector2, () => rect.OffsetMax, v => rect.OffsetMax = v, endValue, duration)
            .SetTarget(rect);
}
