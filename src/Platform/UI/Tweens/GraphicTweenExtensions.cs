using Platform.Engine;
using Platform.Tweening;

namespace Platform.UI;

/// <summary>Tweens of a graphic's colour (images, raw images, texts). Each targets the graphic, so <c>graphic.DOKill()</c> stops them.</summary>
public static class GraphicTweenExtensions
{
    /// <summary>Fades the alpha of <see cref="Graphic.Color"/>.</summary>
    public static Tweener<float> DOFade(this Graphic graphic, float endValue, float duration)
        => TweenManager.Default.To(() => graphic.Color.A, a => graphic.Color = graphic.Color with { A = a }, endValue, duration)
            .SetTarget(graphic);

    public static Tweener<Color> DOColor(this Graphic graphic, Color endValue, float duration)
        => TweenManager.Default.To(EngineTweenMath.Color, () => graphic.Color, c => graphic.Color = c, endValue, duration)
            .SetTarget(graphic);

    /// <summary>Moves <see cref="Image.FillAmount"/> (clamped to 0..1 by the image).</summary>
    public static Tweener<float> DOFillAmount(this Image image, float endValue, float duration)
        => TweenManager.Default.To(() => image.FillAmount, f => image.FillAmount = f, Mathf.Clamp01(endValue), duration)
            .SetTarget(image);

    public static int DOKill(this Graphic graphic, bool complete = false) => TweenManager.Default.Kill(graphic, complete);
}
