using System.Globalization;
using Platform.Engine;
using Platform.Timers;
using Platform.Tweening;
using Platform.UI;

namespace Korvane;

/// <summary>A hit-point bar: an enemy's (kept under its anchor) or the player's (with a low-hit-points blink).</summary>
public sealed class ShowHpSliderComponent : HpComponentEnity
{
    public const float LowHpRatio = 0.4f;

    public RectTransform? m_RectTransform;
    public Image? Image_HpSliderCpm;
    public Text? m_Text_hp;
    public Image? ImageColor;
    public float m_Time = 2f;
    [NotCopied] public Timer? m_Timer;
    [NotCopied] public Tween? m_Tween;
    [NotCopied] public Transform? m_Owner;
    [NotCopied] public ProtagonistEntityBase? m_CurEnity;

    public bool IsBlinking => m_Tween is { IsActive: true };

    protected override void Awake() => m_RectTransform = Rect;

    /// <summary>Fill cur ÷ max and, with a text, "{0}%" of the rounded-up percentage (never below 0).</summary>
    public void SetValue(int curHp, int maxHp)
    {
        float ratio = maxHp > 0 ? (float)curHp / maxHp : 0f;
        if (Image_HpSliderCpm is not null) Image_HpSliderCpm.FillAmount = Mathf.Clamp01(ratio);
        if (m_Text_hp is not null)
        {
            int percent = Math.Max(0, (int)Math.Ceiling(ratio * 100.0 - 1e-4));
            m_Text_hp.Content = string.Format(CultureInfo.InvariantCulture, "{0}%", percent);
        }
    }

    /// <summary>(Re)starts the hide timer: after <see cref="m_Time"/> of game time <paramref name="onElapsed"/> runs.</summary>
    public void RestartHideTimer(Action onElapsed)
    {
        m_Timer?.Cancel();
        m_Timer = Timer.Register(m_Time, onElapsed, owner: this);
    }

    public void CancelHideTimer()
    {
        m_Timer?.Cancel();
        m_Timer = null;
    }

    /// <summary>Below 40 % the blink image fades in and out every 0.3 s; at or above it is cleared.</summary>
    public void UpdateBlink(float ratio)
    {
        if (ImageColor is null) return;
        if (ratio < LowHpRatio)
        {
            if (IsBlinking) return;
            ImageColor.DOKill();
            ImageColor.Color = ImageColor.Color with { A = 0f };
            m_Tween = ImageColor.DOFade(1f, 0.3f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
            return;
        }

        StopBlink();
    }

    /// <summary>The return step: timer, blink and the blink image's tweens stop; the bar goes far away.</summary>
    public void ResetBar()
    {
        CancelHideTimer();
        StopBlink();
        m_Owner = null;
        m_CurEnity = null;
        MoveFarAway();
    }

    private void StopBlink()
    {
        m_Tween?.Kill();
        m_Tween = null;
        if (ImageColor is null) return;
        ImageColor.DOKill();
        ImageColor.Color = ImageColor.Color with { A = 0f };
    }
}
