using System.Collections;
using Platform.Engine;

namespace Korvane;

public static partial class UIExtension
{
    /// <summary>
    /// A per-frame routine that moves a value to <paramref name="target"/> over <paramref name="duration"/>
    /// seconds; the first step runs in the frame it starts and the last sets the target exactly.
    /// </summary>
    public static IEnumerator FadeValue(Func<float> get, Action<float> set, float target, float duration, bool unscaled)
    {
        float t = 0f;
        float start = get();
        while (t < duration)
        {
            t += unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime;
            set(Mathf.Lerp(start, target, Mathf.Clamp01(t / duration)));
            yield return new WaitForEndOfFrame();
        }

        set(target);
    }

    /// <summary>Fades a screen's alpha on unscaled time, so it also runs while the game is paused.</summary>
    public static IEnumerator FadeToAlpha(UGuiForm form, float alpha, float duration) =>
        FadeValue(() => form.Alpha, value => form.Alpha = value, alpha, duration, unscaled: true);
}
