using Platform.Tweening;

namespace Platform.UI;

/// <summary>Fades a canvas group's alpha (a whole screen); the tween targets the group.</summary>
public static class CanvasGroupTweenExtensions
{
    public static Tweener<float> DOFade(this CanvasGroup group, float endValue, float duration)
        => TweenManager.Default.To(() => group.Alpha, a => group.Alpha = a, endValue, duration).SetTarget(group);

    public static int DOKill(this CanvasGroup group, bool complete = false) => TweenManager.Default.Kill(group, complete);
}
