using System.Collections;
using Platform.Engine;
using Platform.UI;

namespace Korvane;

public static partial class UIExtension
{
    /// <summary>
    /// A per-frame routine that fades a canvas group to <paramref name="alpha"/> over <paramref name="duration"/>
    /// seconds of unscaled time, so it also runs while the game is paused. The first step runs in the frame it
    /// starts; the last sets the target exactly.
    /// </summary>
    public static IEnumerator FadeToAlpha(CanvasGroup canvasGroup, float alpha, float duration)
    {
        float time = 0f;
        float originalAlpha = canvasGroup.Alpha;
        while (time < duration)
        {
            time += Time.UnscaledDeltaTime;
            canvasGroup.Alpha = Mathf.Lerp(originalAlpha, alpha, Mathf.Clamp01(time / duration));
            yield return new WaitForEndOfFrame();
        }

        canvasGroup.Alpha = alpha;
    }

    /// <summary>Moves a slider to <paramref name="value"/> on game time, so it stands still while the game is paused.</summary>
    public static IEnumerator SmoothValue(Slider slider, float value, float duration)
    {
        float time = 0f;
        float originalValue = slider.Value;
        while (time < duration)
        {
            time += Time.DeltaTime;
            slider.Value = Mathf.Lerp(originalValue, value, Mathf.Clamp01(time / duration));
            yield return new WaitForEndOfFrame();
        }

        slider.Value = value;
    }
}
