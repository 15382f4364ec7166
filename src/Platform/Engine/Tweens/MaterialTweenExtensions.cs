using Platform.Tweening;

namespace Platform.Engine;

/// <summary>Tweens of a material's colour properties; they target the material, so one kill stops every tween on it.</summary>
public static class MaterialTweenExtensions
{
    /// <summary>Tweens the colour property <paramref name="property"/> (for example "_Color") to <paramref name="endValue"/>.</summary>
    public static Tweener<Color> DOColor(this Material material, Color endValue, string property, float duration)
    {
        ArgumentNullException.ThrowIfNull(material);
        ArgumentNullException.ThrowIfNull(property);
        return TweenManager.Default.To(EngineTweenMath.Color, () => material.GetColor(property), c => material.SetColor(property, c), endValue, duration)
            .SetTarget(material);
    }

    public static int DOKill(this Material material, bool complete = false) => TweenManager.Default.Kill(material, complete);
}
