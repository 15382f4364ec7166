/*
 * Drives two animators through one bool parameter, with a timer holding back the second. Showing
 * and clearing both cancel that timer, so at most one delayed start is pending.
 */
using Platform.Engine;
using Platform.Timers;

namespace Korvane;

/// <summary>The ground marker where a thrown grenade or a missile will land: two ripples, the second 1 s later.</summary>
public sealed class MineWarnMono : MonoBehaviour
{
    public const string ShowParameter = "IsShow";
    public const float SecondRippleDelay = 1f;

    public Animator[] Animator_Ripple = Array.Empty<Animator>();
    [NotCopied] public Timer? rippleTimer;

    private bool HasRipples => Animator_Ripple is { Length: >= 2 };

    public void ShowRippleAnimation()
    {
        if (!HasRipples) return;
        Animator_Ripple[0].SetBool(ShowParameter, true);
        Animator_Ripple[1].SetBool(ShowParameter, false);
        // A second call within the delay restarts the wait; otherwise the older timer would start
        // the second ripple early.
        rippleTimer?.Cancel();
        rippleTimer = Timer.Register(SecondRippleDelay, () =>
        {
            if (Animator_Ripple[1]) Animator_Ripple[1].SetBool(ShowParameter, true);
        }, owner: this);
    }

    public void ClearRipples()
    {
        if (!HasRipples) return;
        Animator_Ripple[0].SetBool(ShowParameter, false);
        Animator_Ripple[1].SetBool(ShowParameter, false);
        // Without this, a pending timer would switch the second ripple back on after the clear.
        rippleTimer?.Cancel();
        rippleTimer = null;
    }
}
