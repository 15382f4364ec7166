using Platform.Engine;
using Platform.Timers;
using Platform.Tweening;
using Platform.UI;

namespace Korvane;

/// <summary>A weak-point marker on a part of the mecha boss: fades in, stays 2 s, fades out.</summary>
public sealed class MosterBossWeaknessUI : HpComponentEnity
{
    private const float FadeTime = 0.2f;

    public RectTransform? m_RectTransform;
    public Image? m_Img_Weak;
    public float time = 2f;
    [NotCopied] public Timer? timer;
    [NotCopied] public Transform? Ower;

    protected override void Awake()
    {
        m_RectTransform = Rect;
        if (m_Img_Weak is not null) m_Img_Weak.Color = m_Img_Weak.Color with { A = 0f };
    }

    public void Show(Transform part, Action onEnd)
    {
        Ower = part;
        if (m_Img_Weak is not null)
        {
            m_Img_Weak.DOKill();
            m_Img_Weak.Color = m_Img_Weak.Color with { A = 0f };
            m_Img_Weak.DOFade(1f, FadeTime);
        }

        timer?.Cancel();
        timer = Timer.Register(time, () =>
        {
            if (m_Img_Weak is null) onEnd();
            else m_Img_Weak.DOFade(0f, FadeTime).OnComplete(onEnd);
        }, owner: this);
    }

    /// <summary>The return step: timer and fades stop; the marker goes far away.</summary>
    public void ResetMarker()
    {
        timer?.Cancel();
        timer = null;
        m_Img_Weak?.DOKill();
        Ower = null;
        MoveFarAway();
    }
}
