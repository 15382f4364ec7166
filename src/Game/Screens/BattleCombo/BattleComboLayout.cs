/*
 * Holds the widget references that BattleComboDisplay works on and creates the widgets themselves.
 * Build adds the two cover sides, the head-kill banner and the combo block to a container and
 * fills the fields as it goes, while Find fills the same fields by looking names up under the root
 * of an existing copy. The object names given in Build must therefore stay equal to the strings in
 * Find. The press and pop animations are also made here, as small controllers fired by triggers
 * whose names belong to the classes that use them.
 */
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The widgets of the cover-change, head-kill and combo elements, built in code in the 1080 × 1920 layout. Fixed texts are
/// Language-table ids (the screen localizes them once); the counts are written at run time.
/// </summary>
public sealed class BattleComboLayout
{
    private static readonly Color Panel = new(0.06f, 0.07f, 0.09f, 0.75f);
    private static readonly Color Accent = new(1f, 0.78f, 0.2f, 1f);
    private static readonly Color Bar = new(1f, 0.45f, 0.15f, 1f);

    /// <summary>
    /// The unusual capitals of RighTtransposal_Btn are also in the object's name, which Build sets
    /// and Find looks up three times; a rename has to change all of these together.
    /// </summary>
    public GameObject? LeftTransposal_Btn;
    public GameObject? RighTtransposal_Btn;
    /// <summary>
    /// The click relay and the press animator sit on the button object itself, so Find gets them by
    /// the button's name. ComboKill_Anim likewise sits on ComboKill_Obj.
    /// </summary>
    public InteractionEventHandler? LeftTransposal_Event;
    public InteractionEventHandler? RightTransposal_Event;
    public Animator? LeftTransposal_Anim;
    public Animator? RightTransposal_Anim;
    public GameObject? LeftTransposal_Obj;
    public GameObject? RightTransposal_Obj;
    public GameObject? HeadKillParent_Trans;
    public Image? HeadKillParent_Img;
    public Image? HeadKillParentBG_Img;
    public Image? HeadKillGainCoin_Img;
    public Image? HeadKillGain_Img;
    public Text? HeadKillGain_Txt;
    public Text? HeadKillGainCoinCount_Txt;
    public Text? HeadKillCount_Txt;
    public GameObject? ComboKill_Obj;
    public Image? ComboKill_Img;
    public Text? ComboKillCount_Txt;
    public Text? ComboKill_Txt;
    public Animator? ComboKill_Anim;

    /// <summary>The widgets of a copy of the layout, found by their names under <paramref name="root"/>.</summary>
    public static BattleComboLayout Find(Transform root) => new()
    {
        LeftTransposal_Btn = ScreenWidgets.Object(root, "LeftTransposal_Btn"),
        RighTtransposal_Btn = ScreenWidgets.Object(root, "RighTtransposal_Btn"),
        LeftTransposal_Event = ScreenWidgets.Get<InteractionEventHandler>(root, "LeftTransposal_Btn"),
        RightTransposal_Event = ScreenWidgets.Get<InteractionEventHandler>(root, "RighTtransposal_Btn"),
        LeftTransposal_Anim = ScreenWidgets.Get<Animator>(root, "LeftTransposal_Btn"),
        RightTransposal_Anim = ScreenWidgets.Get<Animator>(root, "RighTtransposal_Btn"),
        LeftTransposal_Obj = ScreenWidgets.Object(root, "LeftTransposal_Obj"),
        RightTransposal_Obj = ScreenWidgets.Object(root, "RightTransposal_Obj"),
        HeadKillParent_Trans = ScreenWidgets.Object(root, "HeadKillParent_Trans"),
        HeadKillParent_Img = ScreenWidgets.Get<Image>(root, "HeadKillParent_Img"),
        HeadKillParentBG_Img = ScreenWidgets.Get<Image>(root, "HeadKillParentBG_Img"),
        HeadKillGainCoin_Img = ScreenWidgets.Get<Image>(root, "HeadKillGainCoin_Img"),
        HeadKillGain_Img = ScreenWidgets.Get<Image>(root, "HeadKillGain_Img"),
        HeadKillGain_Txt = ScreenWidgets.Get<Text>(root, "HeadKillGain_Txt"),
        HeadKillGainCoinCount_Txt = ScreenWidgets.Get<Text>(root, "HeadKillGainCoinCount_Txt"),
        HeadKillCount_Txt = ScreenWidgets.Get<Text>(root, "HeadKillCount_Txt"),
        ComboKill_Obj = ScreenWidgets.Object(root, "ComboKill_Obj"),
        ComboKill_Img = ScreenWidgets.Get<Image>(root, "ComboKill_Img"),
        ComboKillCount_Txt = ScreenWidgets.Get<Text>(root, "ComboKillCount_Txt"),
        ComboKill_Txt = ScreenWidgets.Get<Text>(root, "ComboKill_Txt"),
        ComboKill_Anim = ScreenWidgets.Get<Animator>(root, "ComboKill_Obj"),
    };

    /// <summary>
    /// The cover buttons, notices and combo block are switched off as they are built and wait for
    /// battle events. The head-kill root is not switched off here; BattleComboDisplay.Open calls
    /// HideAtOnce on its banner.
    /// </summary>
    public static BattleComboLayout Build(RectTransform container)
    {
        var layout = new BattleComboLayout();
        BuildCoverSide(layout, container, left: true);
        BuildCoverSide(layout, container, left: false);
        BuildHeadKill(layout, container);
        BuildCombo(layout, container);
        return layout;
    }

    private static void BuildCoverSide(BattleComboLayout layout, RectTransform container, bool left)
    {
        // One routine serves both sides: side is the horizontal anchor (0 left edge, 1 right edge)
        // and inward turns the offsets towards the middle. Measured to its centre, the 150-wide
        // button at 120 spans 45 to 195 from its edge, and the 360-wide notice at 400 spans 220 to
        // 580, so the two do not overlap.
        float side = left ? 0f : 1f;
        float inward = left ? 1f : -1f;
        RectTransform button = UIBuild.Rect(left ? "LeftTransposal_Btn" : "RighTtransposal_Btn", container, new Vector2(side, 0.42f), new Vector2(150f, 150f), new Vector2(inward * 120f, 0f));
        // The image must be a raycast target, as it is the surface that takes the press for the
        // relay added below.
        UIBuild.RoundedImage(button, Panel, raycastTarget: true);
        Chevron(button, pointsLeft: left);
        InteractionEventHandler relay = button.GameObject.AddComponent<InteractionEventHandler>();
        Animator press = button.GameObject.AddComponent<Animator>();
        press.RuntimeAnimatorController = PressController();
        button.GameObject.SetActive(false);

        RectTransform notice = UIBuild.Rect(left ? "LeftTransposal_Obj" : "RightTransposal_Obj", container, new Vector2(side, 0.42f), new Vector2(360f, 90f), new Vector2(inward * 400f, 0f));
        UIBuild.RoundedImage(notice, Panel);
        // The text holds a Language-table id, not the words to show; it is localized later with
        // the screen's other texts.
        UIBuild.Text(UIBuild.Stretch("Text", notice), LocalizationConfig.BattleForm_ChangeHide, 34, Accent);
        notice.GameObject.SetActive(false);

        if (left)
        {
            layout.LeftTransposal_Btn = button.GameObject;
            layout.LeftTransposal_Event = relay;
            layout.LeftTransposal_Anim = press;
            layout.LeftTransposal_Obj = notice.GameObject;
        }
        else
        {
            layout.RighTtransposal_Btn = button.GameObject;
            layout.RightTransposal_Event = relay;
            layout.RightTransposal_Anim = press;
            layout.RightTransposal_Obj = notice.GameObject;
        }
    }

    // The label sits between the head icon on the left and the coin on the right, clear of both.
    private static void BuildHeadKill(BattleComboLayout layout, RectTransform container)
    {
        // The frame is 20 smaller than this root in both directions, so the black background shows
        // as a border 10 wide around it.
        RectTransform root = UIBuild.Rect("HeadKillParent_Trans", container, new Vector2(0.5f, 0.72f), new Vector2(560f, 150f));
        layout.HeadKillParent_Trans = root.GameObject;
        layout.HeadKillParentBG_Img = UIBuild.Image(UIBuild.Stretch("HeadKillParentBG_Img", root), Color.Black);
        RectTransform frame = UIBuild.Rect("HeadKillParent_Img", root, UIBuild.Centre, new Vector2(540f, 130f));
        layout.HeadKillParent_Img = UIBuild.RoundedImage(frame, Panel);
        layout.HeadKillGain_Img = UIBuild.RoundedImage(UIBuild.Rect("HeadKillGain_Img", frame, new Vector2(0f, 0.5f), new Vector2(90f, 90f), new Vector2(70f, 0f)), Accent);
        // Anchors are shares of the 540-wide frame, so this label's centre is at about 254 and it
        // spans 129 to 379. The icon ends at 115 and the coin starts at about 393; a wider label
        // or a moved anchor soon uses up those 14 units on either side.
        layout.HeadKillGain_Txt = UIBuild.Text(UIBuild.Rect("HeadKillGain_Txt", frame, new Vector2(0.47f, 0.7f), new Vector2(250f, 50f)), LocalizationConfig.BattleForm_HeadReward, 32, Color.White);
        layout.HeadKillCount_Txt = UIBuild.Text(UIBuild.Rect("HeadKillCount_Txt", frame, new Vector2(0.47f, 0.3f), new Vector2(250f, 50f)), string.Empty, 36, Accent);
        layout.HeadKillGainCoin_Img = UIBuild.RoundedImage(UIBuild.Rect("HeadKillGainCoin_Img", frame, new Vector2(0.78f, 0.5f), new Vector2(56f, 56f)), Accent);
        layout.HeadKillGainCoinCount_Txt = UIBuild.Text(UIBuild.Rect("HeadKillGainCoinCount_Txt", frame, new Vector2(0.9f, 0.5f), new Vector2(120f, 56f)), string.Empty, 36, Color.White);
    }

    private static void BuildCombo(BattleComboLayout layout, RectTransform container)
    {
        // Anchored to the right edge: with the centre 170 inside it and a half width of 150, the
        // block keeps 20 units clear of the edge.
        RectTransform root = UIBuild.Rect("ComboKill_Obj", container, new Vector2(1f, 0.62f), new Vector2(300f, 120f), new Vector2(-170f, 0f));
        layout.ComboKill_Obj = root.GameObject;
        layout.ComboKill_Txt = UIBuild.Text(UIBuild.Rect("ComboKill_Txt", root, new Vector2(0.3f, 0.7f), new Vector2(160f, 50f)), LocalizationConfig.BattleForm_Combo, 34, Color.White);
        layout.ComboKillCount_Txt = UIBuild.Text(UIBuild.Rect("ComboKillCount_Txt", root, new Vector2(0.78f, 0.7f), new Vector2(120f, 60f)), string.Empty, 48, Accent);
        RectTransform track = UIBuild.Rect("ComboTrack", root, new Vector2(0.5f, 0.22f), new Vector2(255f, 18f));
        UIBuild.Image(track, Panel);
        // Stretched over the track, the fill starts at the track's full size. BattleComboDisplay
        // hands its RectTransform to ComboKillBar.
        RectTransform fill = UIBuild.Stretch("ComboKill_Img", track);
        layout.ComboKill_Img = UIBuild.Image(fill, Bar);
        // The animator goes on the root, so a pop scales the label, the count and the bar
        // together.
        Animator pop = root.GameObject.AddComponent<Animator>();
        pop.RuntimeAnimatorController = PopController();
        layout.ComboKill_Anim = pop;
        root.GameObject.SetActive(false);
    }

    // An arrow of two bars, so the button needs no text (the screen localizes every text it holds).
    private static void Chevron(RectTransform button, bool pointsLeft)
    {
        // For a left arrow lean is -1, so the upper bar turns by +40 degrees and the lower by -40.
        // Their left ends then drop and rise by 35 × sin 40°, about 22.5, which cancels the
        // offsets of 22 and lets them meet near the centre line as the tip. A right arrow mirrors
        // this.
        float lean = pointsLeft ? -1f : 1f;
        RectTransform upper = UIBuild.Rect("ChevronUpper", button, UIBuild.Centre, new Vector2(70f, 16f), new Vector2(0f, 22f));
        upper.LocalEulerAngles = new Vector3(0f, 0f, -40f * lean);
        UIBuild.Image(upper, Accent);
        RectTransform lower = UIBuild.Rect("ChevronLower", button, UIBuild.Centre, new Vector2(70f, 16f), new Vector2(0f, -22f));
        lower.LocalEulerAngles = new Vector3(0f, 0f, 40f * lean);
        UIBuild.Image(lower, Accent);
    }

    /// <summary>
    /// A peak below 1 makes the button shrink when pressed, while the combo's 1.3 makes its block
    /// swell.
    /// </summary>
    private static AnimatorController PressController() => PulseController("CoverButtonPress", BattleComboDisplay.PressTrigger, 0.85f);

    private static AnimatorController PopController() => PulseController("ComboPop", ComboKillBar.PopTrigger, 1.3f);

    // A trigger plays one short scale pulse of the object, then it rests at its normal size.
    private static AnimatorController PulseController(string name, string trigger, float peak)
    {
        var controller = new AnimatorController(name).AddTrigger(trigger);
        AnimatorControllerLayer layer = controller.AddLayer("Base");
        // Both keys hold normal size, so the idle state keeps the object at scale 1 between
        // pulses.
        var idleClip = new AnimationClip(name + "Idle", 0.1f).AddScaleKey("", 0f, Vector3.One).AddScaleKey("", 0.1f, Vector3.One);
        // The scale reaches the peak after 0.08 seconds and takes the other 0.12 to return; with a
        // peak of 0.85 it goes 1, 0.85, 1. Ending at 1 lets the cut back to idle pass without a
        // jump.
        var pulseClip = new AnimationClip(name + "Pulse", 0.2f)
            .AddScaleKey("", 0f, Vector3.One)
            .AddScaleKey("", 0.08f, Vector3.One * peak)
            .AddScaleKey("", 0.2f, Vector3.One);
        AnimatorState idle = layer.AddState("Idle", idleClip);
        AnimatorState pulse = layer.AddState("Pulse", pulseClip);
        // Idle is the default state, so the pulse waits for its trigger and does not play as soon
        // as the animator starts.
        layer.DefaultState = idle;
        AnimatorStateTransition toPulse = layer.AddAnyStateTransition(pulse).When(trigger);
        toPulse.Duration = 0f;
        // Together with the any-state transition this lets a new trigger restart a pulse that is
        // still running, so quick kills or presses each get their own.
        toPulse.CanTransitionToSelf = true;
        // An exit time of 1 means the whole pulse clip has played; no trigger is needed for the
        // way back. The zero duration leaves out any blend.
        pulse.AddTransition(idle).WithExitTime(1f).Duration = 0f;
        return controller;
    }
}
