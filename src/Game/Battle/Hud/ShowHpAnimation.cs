/*
 * Plays one damage number from the hit until its owner takes it back. Play first stops tweens left
 * from an earlier use, then sets colour, badge and text, picks a random direction and starts three
 * motions side by side: a scale pop, a sideways move and a rise with a fall. They share the
 * Transform as target, so KillTweens stops them with one call. The end callback hangs on the fall,
 * and ResetNumber has to run before the number is reused.
 */
using System.Globalization;
using Platform.Engine;
using Platform.Tweening;
using Platform.UI;

namespace Korvane;

/// <summary>A floating damage number: pops, flies sideways and up, falls back, and goes back to its pool.</summary>
public sealed class ShowHpAnimation : HpComponentEnity
{
    public static readonly Color CritColor = new(1f, 0.24f, 0.19f, 1f);
    public static readonly Color HeadColor = Color.Yellow;
    private const float BaseTime = 0.4f;

    public Text? Text_HpValue;
    public Image? Image_Crit;
    public Sprite? SpriteHeadCrit;
    public Sprite? SpriteCrit;
    public float m_Scale = 0.5f;
    public float m_Distance = 250f;
    public float m_DefultScale = 1.5f;
    public float m_HeadScale = 2.1f;
    public float m_CritScale = 2.1f;
    public float m_CurrentScale;

    /// <summary>Seconds the number rises before it falls back (as long again).</summary>
    public float RiseTime { get; private set; }

    /// <summary>Sets the number up and plays it from <paramref name="start"/>; <paramref name="onEnd"/> returns it.</summary>
    public void Play(int hp, Vector2 start, bool isHead, bool isCrit, Action onEnd)
    {
        KillTweens();
        Transform.LocalScale = Vector3.One * m_Scale;
        if (Image_Crit is not null) Image_Crit.GameObject.SetActive(isCrit);
        Color color = Color.White;
        m_CurrentScale = m_DefultScale;
        if (isCrit)
        {
            color = CritColor;
            m_CurrentScale = m_CritScale;
            Transform.SetAsLastSibling();
            if (Image_Crit is not null) Image_Crit.Sprite = SpriteCrit;
        }
        // Runs after the critical branch on purpose: for a critical headshot the head colour,
        // scale and sprite win, while the badge and the longer rise still come from isCrit.
        if (isHead)
        {
            color = HeadColor;
            m_CurrentScale = m_HeadScale;
            if (Image_Crit is not null) Image_Crit.Sprite = SpriteHeadCrit;
        }
        if (Text_HpValue is not null)
        {
            Text_HpValue.Color = color;
            Text_HpValue.Content = hp.ToString(CultureInfo.InvariantCulture);
        }

        // With m_Distance 60, a factor of 2 and an angle of 30 degrees, the number travels 120
        // units: 60 sideways and about 104 up.
        float distance = Platform.Engine.Random.Range(1.2f, 2.3f) * m_Distance;
        float angle = Platform.Engine.Random.Range(20, 40);
        if (Platform.Engine.Random.Value < 0.5f) angle = -angle;
        Vector3 direction = Quaternion.AngleAxis(angle, Vector3.Forward) * Vector3.Up;
        // A critical hit rises 0.4 s and falls 0.4 s; others take 0.2 s each way, ending together
        // with the 0.4 s sideways move.
        RiseTime = isCrit ? BaseTime : BaseTime * 0.5f;

        PlaceAt(start);
        RectTransform rect = Rect!;
        // A plain hit scales from 0.5 to 1.5, then 1.125, then 1; a critical or head hit peaks at
        // 2.1 and passes 1.575.
        Sequence pop = Tween.Sequence().SetTarget(Transform);
        pop.Append(Transform.DOScale(m_CurrentScale, 0.1f).SetEase(Ease.Linear));
        pop.Append(Transform.DOScale(0.75f * m_CurrentScale, 0.1f).SetEase(Ease.Linear));
        pop.Append(Transform.DOScale(1f, 0.24f).SetEase(Ease.Linear));
        rect.DOAnchorPosX(start.X + direction.X * distance, BaseTime).SetEase(Ease.Linear).SetTarget(Transform);
        Sequence rise = Tween.Sequence().SetTarget(Transform);
        rise.Append(rect.DOAnchorPosY(start.Y + direction.Y * distance, RiseTime).SetEase(Ease.OutSine));
        rise.Append(rect.DOAnchorPosY(start.Y, RiseTime).SetEase(Ease.InCubic));
        rise.OnComplete(onEnd);
    }

    public void KillTweens() => Transform.DOKill();

    /// <summary>The return step: tweens stop and the number goes far away.</summary>
    public void ResetNumber()
    {
        // Tweens stop first, because a running position tween would pull the number back from
        // where it is parked.
        KillTweens();
        MoveFarAway();
    }
}
