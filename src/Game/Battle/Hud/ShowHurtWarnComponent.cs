/*
 * Runs the countdown of one attack warning and shows the part that belongs to its kind.
 * StartWarning selects the part, resets the images, starts the blinks and registers a timer, whose
 * update step fills the rings and whose end step sets the final look. For a grenade the end step
 * also raises m_IsBombDoMove, and from then on PointToward turns the arrow. Images of the hidden
 * parts are reset and filled too, which keeps the steps free of branches by kind. Returning,
 * disabling and destroying the widget all stop the timer and blinks through the same method.
 */
using Platform.Engine;
using Platform.Timers;
using Platform.Tweening;
using Platform.UI;

namespace Korvane;

/// <summary>
/// An attack warning over an enemy that is about to shoot, throw or fire: a countdown of its kind, then its end
/// state. A grenade warning moves over to the thrown bomb and, once counted down, points toward it.
/// </summary>
public sealed class ShowHurtWarnComponent : HpComponentEnity
{
    public RectTransform? RectTransformComponent;
    public HurtWarnEnum CurrentHurtWarnType;
    public GameObject? Object_AttackCD;
    public Image? ImageAttackCD;
    public Image? ImageAttackCDIcon;
    public GameObject? ObjectBomb;
    public Image? ImageBombFade;
    public Image? ImageBombCDWarn;
    public Transform? TransformBombArraw;
    public Transform? TransformBombIcon;
    public GameObject? ObjectBossMissile;
    public Image? ImageMissileFade;
    public Image? ImageMissileCDWarn;
    public GameObject? ObjectRocket;
    public Image? ImageRocketFade;
    public Image? ImageRocketCDWarn;
    [NotCopied] public Timer? TimerAttackCD;
    /// <summary>
    /// True from the end of a grenade countdown until the next start or reset.
    /// </summary>
    [NotCopied] public bool m_IsBombDoMove;
    [NotCopied] public Transform? m_Owner;

    /// <summary>
    /// Full length of the countdown, unclamped; AdvanceFills divides by it.
    /// </summary>
    private float m_CdTime;

    public void StartWarning(Transform owner, float cdTime, int hurtType)
    {
        m_Owner = owner;
        // The cast accepts any number. A value outside 0 to 3 switches all four parts off, though
        // the timer still runs.
        CurrentHurtWarnType = (HurtWarnEnum)hurtType;
        Object_AttackCD?.SetActive(hurtType == (int)HurtWarnEnum.NormalType);
        ObjectBomb?.SetActive(hurtType == (int)HurtWarnEnum.GrenaderType);
        ObjectBossMissile?.SetActive(hurtType == (int)HurtWarnEnum.MissileType);
        ObjectRocket?.SetActive(hurtType == (int)HurtWarnEnum.MissileRoketType);

        PrepareBlinkPart(ImageBombFade, ImageBombCDWarn);
        PrepareBlinkPart(ImageMissileFade, ImageMissileCDWarn);
        PrepareBlinkPart(ImageRocketFade, ImageRocketCDWarn);
        m_IsBombDoMove = false;
        ImageAttackCDIcon?.GameObject.SetActive(false);
        if (ImageAttackCD is not null)
        {
            ImageAttackCD.GameObject.SetActive(true);
            ImageAttackCD.FillAmount = 0f;
        }

        // Without this, restarting a warning would leave the earlier timer adding its own fill
        // steps and ending the new countdown too soon.
        TimerAttackCD?.Cancel();
        m_CdTime = cdTime;
        TimerAttackCD = Timer.Register(Math.Max(0f, cdTime), OnCountdownEnd, _ => AdvanceFills(Time.DeltaTime), owner: this);

        // The arrow starts out pointing right and stays so until the countdown is over.
        if (TransformBombArraw is not null) TransformBombArraw.Up = Vector3.Right;
        SetBombIconUpright();
    }

    /// <summary>The late step after the projection: a counted-down grenade warning points from the centre to the bomb.</summary>
    public void PointToward(Vector2 projected)
    {
        if (!m_IsBombDoMove) return;
        // A zero vector has no direction, so the arrow keeps its last one when the bomb is exactly
        // at the centre.
        if (TransformBombArraw is not null && projected != Vector2.Zero) TransformBombArraw.Up = new Vector3(projected.X, projected.Y, 0f);
        SetBombIconUpright();
    }

    /// <summary>The return step: far away, no countdown, no blinks.</summary>
    public void ResetWarning()
    {
        MoveFarAway();
        m_IsBombDoMove = false;
        m_Owner = null;
        StopCountdownAndBlinks();
    }

    /// <summary>
    /// The blinks loop without end, so they have to be stopped explicitly when the widget is
    /// switched off.
    /// </summary>
    protected override void OnDisable() => StopCountdownAndBlinks();

    protected override void OnDestroy() => StopCountdownAndBlinks();

    /// <summary>
    /// May run several times in a row, for example on reset and then on disable: the timer is
    /// cleared and killing absent tweens does nothing.
    /// </summary>
    private void StopCountdownAndBlinks()
    {
        TimerAttackCD?.Cancel();
        TimerAttackCD = null;
        ImageBombFade?.DOKill();
        ImageMissileFade?.DOKill();
        ImageRocketFade?.DOKill();
    }

    private static void PrepareBlinkPart(Image? fade, Image? countdown)
    {
        if (fade is not null)
        {
            fade.DOKill();
            // White at full alpha replaces the tint from the template and undoes a blink that
            // stopped halfway.
            fade.Color = Color.White;
            fade.DOFade(0.5f, 0.1f).SetLoops(-1, LoopType.Yoyo);
        }
        if (countdown is not null) countdown.FillAmount = 0f;
    }

    private void AdvanceFills(float delta)
    {
        // Avoids dividing by zero; with no duration the rings go straight to full in
        // OnCountdownEnd.
        if (m_CdTime <= 0f) return;
        // With a 2 s countdown and a 0.02 s frame the step is 0.01, so the ring fills in 100
        // frames.
        float step = delta / m_CdTime;
        Grow(ImageAttackCD, step);
        Grow(ImageBombCDWarn, step);
        Grow(ImageMissileCDWarn, step);
        Grow(ImageRocketCDWarn, step);
    }

    private static void Grow(Image? fill, float step)
    {
        if (fill is not null) fill.FillAmount = Math.Min(1f, fill.FillAmount + step);
    }

    /// <summary>
    /// Sets the full value outright, since the summed frame steps need not reach exactly 1. The
    /// normal kind swaps its ring for the icon.
    /// </summary>
    private void OnCountdownEnd()
    {
        if (ImageAttackCD is not null)
        {
            ImageAttackCD.FillAmount = 1f;
            ImageAttackCD.GameObject.SetActive(false);
        }
        ImageAttackCDIcon?.GameObject.SetActive(true);
        EndBlinkPart(ImageBombFade, ImageBombCDWarn);
        EndBlinkPart(ImageMissileFade, ImageMissileCDWarn);
        EndBlinkPart(ImageRocketFade, ImageRocketCDWarn);
        if (CurrentHurtWarnType == HurtWarnEnum.GrenaderType) m_IsBombDoMove = true;
    }

    /// <summary>
    /// Unlike the normal kind, these parts stay visible: a steady white image with a full ring.
    /// </summary>
    private static void EndBlinkPart(Image? fade, Image? countdown)
    {
        if (fade is not null)
        {
            fade.DOKill();
            fade.Color = Color.White;
        }
        if (countdown is not null) countdown.FillAmount = 1f;
    }

    // Giving the up axis the zero vector leaves no rotation: the icon stands upright.
    private void SetBombIconUpright()
    {
        if (TransformBombIcon is not null) TransformBombIcon.Rotation = Quaternion.Identity;
    }
}
