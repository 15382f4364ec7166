/*
 * Places one level on the map relative to the player's progress and derives every visual from that
 * comparison. ShowCheckpoint is the entry point: it binds the child widgets, computes the level
 * id, reads config and progress, then sets colours, visibility and the boss pulse. Bind runs
 * lazily from ShowCheckpoint and RippleAnchor, and the properties that read widgets need one of
 * those to have run first. The boss pulse is an endless tween, so it lasts until ClearMechaAnim
 * kills it.
 */
using Platform.Engine;
using Platform.Tweening;
using Platform.UI;

namespace Korvane;

/// <summary>
/// One level's marker on the chapter map: its pin (passed, current or ahead), the bubble with the level's weapon
/// class beside the current level, the passed mark, and on boss levels a pulsing boss icon instead of the pin.
/// </summary>
public sealed class MainMapLevelPoint : MonoBehaviour
{
    public static readonly Color PassedColor = new(0.3647059f, 0.6745098f, 1f, 1f);
    private static readonly Color CurrentColor = new(1f, 0.58f, 0.12f, 1f);
    private static readonly Color AheadColor = new(0.55f, 0.58f, 0.64f, 1f);

    private int levelId_varInt;
    private DRLevel? levelConfig_varPrivate;
    private ArmAimType actorType;
    private bool isBossLevel_varBool;
    private Transform rippleParent_Transform = null!;
    private GameObject object_passIcon_varobj = null!;
    private Image image_pin = null!;
    private GameObject object_bubble = null!;
    private Image image_bubbleBg = null!;
    private Image image_bubbleIcon = null!;
    private Image image_typeIcon = null!;
    private GameObject object_bossIcon = null!;
    /// <summary>
    /// Empty until Bind fills it, so before that ClearMechaAnim does nothing and IsBossPulsing is
    /// false instead of failing on a null array.
    /// </summary>
    private Transform[] transform_bossIcon = Array.Empty<Transform>();
    private bool m_IsCurrent;
    private bool m_IsPassed;

    public int LevelId => levelId_varInt;

    public bool IsBoss => isBossLevel_varBool;

    public bool IsCurrent => m_IsCurrent;

    public bool IsPassed => m_IsPassed;

    public bool IsBubbleShown => object_bubble.ActiveSelf;

    public bool IsPinShown => image_pin.GameObject.ActiveSelf;

    public bool IsBossPulsing => transform_bossIcon.Length > 0 && TweenManager.Default.IsTweening(transform_bossIcon[0]);

    public ArmAimType WeaponClass => actorType;

    public Transform RippleAnchor
    {
        get
        {
            Bind();
            return rippleParent_Transform;
        }
    }

    public void ShowCheckpoint(int chapter, int level, Sprite bubbleIcon, Sprite typeIcon)
    {
        Bind();
        // Turns a 1-based chapter and the level within it into one running id: level 3 of chapter
        // 1 stays 3, and level 3 of chapter 2 becomes 3 + LevelsPerChapter.
        levelId_varInt = level + ChapterMapPath.LevelsPerChapter * (chapter - 1);
        levelConfig_varPrivate = LevelDataContrll.Instance.GetSelectDRLevel(levelId_varInt);
        actorType = (ArmAimType)(levelConfig_varPrivate?.GFLevelOfAimType ?? 0);
        // A level without a config row fails this pattern too, so it is drawn as an ordinary
        // level, and its weapon class falls back to 0.
        isBossLevel_varBool = levelConfig_varPrivate is { GFBossId: not -1 };
        int progress = PlayerDataHelper.Instance.GetCurNearestLevel();
        m_IsCurrent = progress == levelId_varInt;
        m_IsPassed = levelId_varInt < progress;

        // True for the current level and one step either side: with progress 7, levels 6, 7 and 8
        // qualify.
        bool neighbour = m_IsCurrent || levelId_varInt == progress + 1 || levelId_varInt == progress - 1;
        bool newestChapter = chapter == LevelGFManager.Instance.GetChapterId(LevelGFManager.Instance.GetNeweastLevel());
        // The bubble needs all four conditions, so a boss level never shows one, and neither does
        // a chapter other than the one holding the newest level.
        object_bubble.SetActive(neighbour && newestChapter && LevelDataContrll.Instance.GetMaxLvId() >= progress && !isBossLevel_varBool);
        image_bubbleIcon.Sprite = bubbleIcon;
        image_typeIcon.Sprite = typeIcon;

        // Passed is tested first, then current; whatever remains lies ahead of the player.
        Color look = m_IsPassed ? PassedColor : m_IsCurrent ? CurrentColor : AheadColor;
        image_pin.Color = look;
        image_bubbleBg.Color = m_IsCurrent ? Color.White : new Color(0.9f, 0.92f, 0.95f, 0.9f);
        object_passIcon_varobj.SetActive(m_IsPassed && !isBossLevel_varBool);
        image_pin.GameObject.SetActive(!isBossLevel_varBool);
        rippleParent_Transform.LocalScale = Vector3.One * (isBossLevel_varBool ? 1.2f : 1f);
        object_bossIcon.SetActive(isBossLevel_varBool);
        // Current and coming levels pulse, while passed ones are stopped and reset. Ordinary
        // levels may take the first branch as well, because ShowMechaAnim returns early for them.
        if (m_IsCurrent || progress < levelId_varInt) ShowMechaAnim();
        else ClearMechaAnim();
    }

    public void ShowMechaAnim()
    {
        // Clearing first drops any tween left from an earlier call, so pulses don't stack and each
        // starts from scale 1.
        ClearMechaAnim();
        if (!isBossLevel_varBool) return;
        // Grows from 1 to 2 in 0.8 seconds and back in the next 0.8; -1 repeats this without end.
        foreach (Transform part in transform_bossIcon) part.DOScale(2f, 0.8f).SetLoops(-1, LoopType.Yoyo);
    }

    public void ClearMechaAnim()
    {
        foreach (Transform part in transform_bossIcon)
        {
            // The tween is killed before the scale is reset, otherwise its next step would
            // overwrite the 1.
            part.DOKill();
            part.LocalScale = Vector3.One;
        }
    }

    public void ClearAllAnim() => ClearMechaAnim();

    private void Bind()
    {
        // The pin doubles as the "already bound" flag, so the lookups by name run once per marker.
        if (image_pin is not null) return;
        Transform marker = Transform;
        rippleParent_Transform = ScreenWidgets.Object(marker, "rippleParent_Transform").Transform;
        object_passIcon_varobj = ScreenWidgets.Object(marker, "object_passIcon_varobj");
        image_pin = ScreenWidgets.Get<Image>(marker, "image_pin");
        object_bubble = ScreenWidgets.Object(marker, "object_bubble");
        image_bubbleBg = ScreenWidgets.Get<Image>(marker, "image_bubbleBg");
        image_bubbleIcon = ScreenWidgets.Get<Image>(marker, "image_bubbleIcon");
        image_typeIcon = ScreenWidgets.Get<Image>(marker, "image_typeIcon");
        object_bossIcon = ScreenWidgets.Object(marker, "object_bossIcon");
        transform_bossIcon = new[] { ScreenWidgets.Object(marker, "transform_bossIcon").Transform };
    }
}
