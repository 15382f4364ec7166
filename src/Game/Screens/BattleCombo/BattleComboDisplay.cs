/*
 * Runs the battle's cover buttons, advice notices, head-kill banner and combo bar on the widgets
 * of a BattleComboLayout. The constructor wraps the widgets in their helpers and wires the two
 * button clicks; Open puts them in their starting state and subscribes to four battle events, and
 * Close stops the helpers and unsubscribes. In between, the events decide what shows, while a
 * click asks the running battle's player controller to change cover. m_IsOpen keeps the
 * subscriptions paired when Open or Close is called twice in a row.
 */
using Platform.Engine;
using Platform.Framework.Event;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The battle display's cover-change buttons with their advice notices, the head-kill banner and the combo bar.
/// Built into a container of the battle display; <see cref="Open"/> and <see cref="Close"/> follow the display's own.
/// </summary>
public sealed class BattleComboDisplay
{
    /// <summary>
    /// BattleComboLayout builds the press controller with this same constant, so the trigger set on
    /// a click matches the one its transition waits for.
    /// </summary>
    public const string PressTrigger = "OnPressed";

    private readonly BattleComboLayout m_Layout;
    private readonly TransposalNotice m_LeftNotice;
    private readonly TransposalNotice m_RightNotice;
    private readonly HeadKillBanner m_HeadKill;
    private readonly ComboKillBar m_Combo;
    /// <summary>
    /// The handlers are kept in fields because Unsubscribe must get the same delegate that
    /// Subscribe got; a lambda written again in Close would not compare equal to it.
    /// </summary>
    private readonly GameEventHandler m_OnPlayerHide;
    private readonly GameEventHandler m_OnChangeHideTip;
    private readonly GameEventHandler m_OnHeadKill;
    private readonly GameEventHandler m_OnCombo;
    private bool m_IsOpen;

    public BattleComboDisplay(BattleComboLayout layout)
    {
        m_Layout = layout;
        m_LeftNotice = new TransposalNotice(layout.LeftTransposal_Obj);
        m_RightNotice = new TransposalNotice(layout.RightTransposal_Obj);
        m_HeadKill = new HeadKillBanner(layout.HeadKillParent_Trans, layout.HeadKillParent_Img, layout.HeadKillParentBG_Img,
            layout.HeadKillGainCoin_Img, layout.HeadKillGain_Img, layout.HeadKillGain_Txt, layout.HeadKillGainCoinCount_Txt, layout.HeadKillCount_Txt);
        m_Combo = new ComboKillBar(layout.ComboKill_Obj, layout.ComboKill_Img?.RectTransform, layout.ComboKillCount_Txt, layout.ComboKill_Anim);
        m_OnPlayerHide = (_, e) => OnPlayerHide(((BattleViewGetPlayerHideEventArgs)e).IsLeft);
        m_OnChangeHideTip = (_, e) =>
        {
            var tip = (BattleViewChangeHideTipEventArgs)e;
            OnChangeHideTip(tip.IsRight, tip.IsIgnore);
        };
        m_OnHeadKill = (_, _) => OnHeadKill();
        m_OnCombo = (_, e) =>
        {
            var combo = (BattleViewComboEventArgs)e;
            m_Combo.OnCombo(combo.IsShutDown, combo.ComboCount, combo.KillTime);
        };
        // Clicks are wired once here and not in Open, so they do not depend on the subscriptions.
        // The lambda reads the animator from the layout when the click comes.
        if (layout.LeftTransposal_Event is not null) layout.LeftTransposal_Event.mPointerClickAction = _ => OnCoverButton(layout.LeftTransposal_Anim);
        if (layout.RightTransposal_Event is not null) layout.RightTransposal_Event.mPointerClickAction = _ => OnCoverButton(layout.RightTransposal_Anim);
    }

    /// <summary>Builds the elements into <paramref name="container"/>.</summary>
    public static BattleComboDisplay Build(RectTransform container) => new(BattleComboLayout.Build(container));

    public BattleComboLayout Layout => m_Layout;

    public TransposalNotice LeftNotice => m_LeftNotice;

    public TransposalNotice RightNotice => m_RightNotice;

    public ComboKillBar Combo => m_Combo;

    /// <summary>The battle running now, whose player controller takes the cover changes.</summary>
    internal Func<GameBase?> RunningGame { get; set; } = () => (GameController.Procedure?.CurrentProcedure as ProcedureBattle)?.CurrentGame;

    /// <summary>
    /// Evaluated at each call, so it follows the current procedure; outside a battle it gives null,
    /// which OnPlayerHide counts as no hide points.
    /// </summary>
    internal Func<SceneOracle?> SceneIndex { get; set; } = () => (GameController.Procedure?.CurrentProcedure as ProcedureBattle)?.m_SceneData;

    public void Open()
    {
        m_HeadKill.HideAtOnce();
        if (m_Layout.HeadKillGain_Txt is not null && GameController.Localization is { } localization)
            m_Layout.HeadKillGain_Txt.Content = localization.GetString(LocalizationConfig.BattleForm_HeadReward);
        ResetNotices();
        ShowCoverButtons(left: false, right: false);
        m_Layout.ComboKill_Obj?.SetActive(false);
        // A second Open still resets the widgets above, but stops here so that no event gets its
        // handler twice.
        if (m_IsOpen) return;
        m_IsOpen = true;
        EventComponent? events = GameController.Event;
        if (events is null) return;
        events.Subscribe(BattleViewGetPlayerHideEventArgs.EventId, m_OnPlayerHide);
        events.Subscribe(BattleViewChangeHideTipEventArgs.EventId, m_OnChangeHideTip);
        events.Subscribe(BattleViewHeadKillEventArgs.EventId, m_OnHeadKill);
        events.Subscribe(BattleViewComboEventArgs.EventId, m_OnCombo);
    }

    public void Close()
    {
        // The resets and cancels come before the open check, so they run even when the display was
        // never opened.
        ResetNotices();
        m_Combo.Cancel();
        m_HeadKill.Cancel();
        if (!m_IsOpen) return;
        m_IsOpen = false;
        EventComponent? events = GameController.Event;
        if (events is null) return;
        events.Unsubscribe(BattleViewGetPlayerHideEventArgs.EventId, m_OnPlayerHide);
        events.Unsubscribe(BattleViewChangeHideTipEventArgs.EventId, m_OnChangeHideTip);
        events.Unsubscribe(BattleViewHeadKillEventArgs.EventId, m_OnHeadKill);
        events.Unsubscribe(BattleViewComboEventArgs.EventId, m_OnCombo);
    }

    /// <summary>A button shows only in an area with more than one hide point, on the side the event names.</summary>
    public void OnPlayerHide(bool isLeft)
    {
        // A missing scene or district counts as 0 points. With 3 points and isLeft true only the
        // left button shows; with 1 point both are hidden, whichever side is named.
        int hidePoints = SceneIndex()?.GetCurSceneDistrictOracle()?._GamerConcealLocationList.Count ?? 0;
        bool several = hidePoints > 1;
        ShowCoverButtons(several && isLeft, several && !isLeft);
    }

    public void OnChangeHideTip(bool isRight, bool isIgnore)
    {
        // Both sides are told in the same call, with opposite first flags: isRight true sends
        // false to the left notice and true to the right one.
        m_LeftNotice.Request(!isRight, isIgnore);
        m_RightNotice.Request(isRight, isIgnore);
    }

    public void HideCoverButtons() => ShowCoverButtons(false, false);

    public void ShowCoverButtons(bool left, bool right)
    {
        m_Layout.LeftTransposal_Btn?.SetActive(left);
        m_Layout.RighTtransposal_Btn?.SetActive(right);
    }

    /// <summary>
    /// The event's own data is not used: reward and kill count are read when it arrives, and the
    /// count falls back to 0 without an enemy or monster controller.
    /// </summary>
    private void OnHeadKill() =>
        m_HeadKill.Show(LevelAwardControl.Instance.GetOneFoeHeadKillReward(), GameController.EnemyController?.monsterControl?.m_HeadKillValue ?? 0);

    private void OnCoverButton(Animator? pressAnimator)
    {
        // No running game or no player controller counts as a refusal, just like ChangeRolePosFunc
        // returning false. Only an accepted change is counted and dismisses both notices.
        ActorControl? control = RunningGame()?.ActorControl;
        bool accepted = control is not null && control.ChangeRolePosFunc();
        if (accepted)
        {
            AnalyzeControl.Instance.AddMoveCount();
            control!.AddCurTotalRunTimesFunc();
            m_LeftNotice.Dismiss();
            m_RightNotice.Dismiss();
        }
        // The click sound plays for a refused press too; the press animation is kept for accepted
        // ones.
        GameController.Sound?.PlayUISound(EnumUISound.ui_button);
        if (accepted) pressAnimator?.SetTrigger(PressTrigger);
    }

    private void ResetNotices()
    {
        m_LeftNotice.Reset();
        m_RightNotice.Reset();
    }
}
