using Platform.Engine;
using Platform.Tweening;
using Platform.UI;

namespace Korvane;

/// <summary>A damage-direction tip: flashes toward the enemy that hit the player and fades out in 0.8 s.</summary>
public sealed class HurtTipCpm : HpComponentEnity
{
    public const float FadeTime = 0.8f;
    public const float Radius = 200f;

    public Image? ImageTip;
    public RectTransform? m_RrectTransform;
    [NotCopied] public Transform? m_Owner;

    protected override void Awake() => m_RrectTransform = Rect;

    /// <summary>Points the tip along <paramref name="direction"/> (from the HUD centre) and starts its fade.</summary>
    public void Play(Vector2 direction, Action onEnd)
    {
        if (direction != Vector2.Zero)
        {
            PlaceAt(direction.Normalized * Radius);
            Transform.Up = new Vector3(direction.X, direction.Y, 0f);
        }

        if (ImageTip is null)
        {
            onEnd();
            return;
        }
        ImageTip.DOKill();
        ImageTip.Color = ImageTip.Color with { A = 1f };
        ImageTip.DOFade(0f, FadeTime).SetEase(Ease.Linear).OnComplete(onEnd);
    }

    /// <summary>The return step: tweens stop and the tip is switched off.</summary>
    public void ResetTip()
    {
        ImageTip?.DOKill();
        m_Owner = null;
        GameObject.SetActive(false);
    }
}
