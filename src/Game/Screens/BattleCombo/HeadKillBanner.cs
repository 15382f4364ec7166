/*
 * Shows a short banner for head kills and times its stages. Show sets the texts, fades the parts
 * in and pops the frame; the pop's end starts a hold timer, whose end fades the parts out. The
 * timer is the state the stages share, so Show cancels the old one before it restarts the run.
 */
using System.Globalization;
using Platform.Engine;
using Platform.Timers;
using Platform.Tweening;
using Platform.UI;

namespace Korvane;

/// <summary>The head-kill banner: pops with the coins per head kill and the head kills so far, holds 2 s, fades out.</summary>
public sealed class HeadKillBanner
{
    public const float HeadHitTime = 2f;
    private const float BackgroundAlpha = 0.2f;

    private readonly GameObject? m_Root;
    private readonly Image? m_Frame;
    private readonly Image? m_Background;
    /// <summary>
    /// Holds the frame and background as well, so they fade with the rest; entries may be null and
    /// each loop skips those.
    /// </summary>
    private readonly Graphic?[] m_Parts;
    private readonly Text? m_CoinCount;
    private readonly Text? m_KillCount;
    private Timer? m_HeadHurtTime;

    public HeadKillBanner(GameObject? root, Image? frame, Image? background, Image? coinIcon, Image? rewardIcon,
        Text? rewardLabel, Text? coinCount, Text? killCount)
    {
        m_Root = root;
        m_Frame = frame;
        m_Background = background;
        m_CoinCount = coinCount;
        m_KillCount = killCount;
        m_Parts = new Graphic?[] { coinIcon, frame, background, rewardIcon, rewardLabel, coinCount, killCount };
    }

    /// <summary>Every part at alpha 0 at once (on opening the battle display).</summary>
    public void HideAtOnce()
    {
        // Stops the hold first, so its end can't start a fade on parts that were just hidden.
        Cancel();
        foreach (Graphic? part in m_Parts)
        {
            if (part is null) continue;
            // A fade still running would overwrite the alpha set on the next line.
            part.DOKill();
            part.Color = part.Color with { A = 0f };
        }
    }

    public void Cancel()
    {
        m_HeadHurtTime?.Cancel();
        m_HeadHurtTime = null;
    }

    public void Show(double headKillReward, int headKills)
    {
        Cancel();
        // Rounds a fractional reward up: 2.1 shows as "X3".
        if (m_CoinCount is not null) m_CoinCount.Content = "X" + Math.Ceiling(headKillReward).ToString(CultureInfo.InvariantCulture);
        if (m_KillCount is not null) m_KillCount.Content = "X" + headKills.ToString(CultureInfo.InvariantCulture);

        m_Root?.SetActive(true);
        Transform? popped = m_Frame?.Transform;
        if (popped is not null)
        {
            // Ends a pop still running from an earlier call, then starts from zero scale so the
            // frame grows from nothing.
            popped.DOKill();
            popped.LocalScale = Vector3.Zero;
        }

        foreach (Graphic? part in m_Parts)
        {
            if (part is null) continue;
            part.DOKill();
            // The background stops at alpha 0.2 while the other parts reach 1, each within 0.1 s.
            part.DOFade(ReferenceEquals(part, m_Background) ? Math.Min(BackgroundAlpha, 1f) : 1f, 0.1f);
        }

        // Without a frame there is no pop whose end could start the hold, so it starts here and
        // the banner still fades out.
        if (popped is null)
        {
            StartHold();
            return;
        }

        // Targeting the transform lets the DOKill of a later Show find this sequence. It
        // overshoots to 1.4 in 0.1 s and settles at 1 in 0.2 s, so the hold starts at about 0.3 s
        // and the fade at about 2.3 s.
        Sequence pop = Tween.Sequence().SetTarget(popped);
        pop.Append(popped.DOScale(1.4f, 0.1f).SetEase(Ease.Linear));
        pop.Append(popped.DOScale(1f, 0.2f).SetEase(Ease.InQuad));
        pop.OnComplete(StartHold);
    }

    private void StartHold() => m_HeadHurtTime = Timer.Register(HeadHitTime, FadeOut);

    private void FadeOut()
    {
        foreach (Graphic? part in m_Parts) part?.DOFade(0f, 0.5f);
    }
}
