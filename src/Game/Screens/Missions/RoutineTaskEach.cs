/*
 * Draws one daily mission and starts its claim. InitTask must run first to find the widgets and
 * wire the buttons; RefrashTaskState then fills the row and can be repeated with new data. An
 * ordinary claim only fires an event with the reward, leaving the payout to its listener. The
 * final mission instead shows a rewarded video, and its callback requests the coins, marks the
 * mission claimed and fires the refresh event.
 */
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>
/// One row of the daily missions screen: the mission's name with its target, the progress, the reward and the
/// claim (through the award panel for an ordinary mission, by video only for the final one) or its claimed mark.
/// </summary>
public sealed class RoutineTaskEach : MonoBehaviour
{
    public const string ClaimButtonName = "btn_receive";
    public const string VideoButtonName = "btn_adsReceive";
    public const string VideoPlacement = "ads_rv_pathmission";

    private static readonly Color CoinTextColor = new(255 / 255f, 223 / 255f, 40 / 255f, 1f);
    private static readonly Color DiamondTextColor = new(135 / 255f, 244 / 255f, 254 / 255f, 1f);
    /// <summary>
    /// Both palettes share one index order: 0 is the row background, 1 the award background and 2
    /// the award text.
    /// </summary>
    private static readonly Color[] color_finish_Var = { new(0.36f, 0.16f, 0.46f, 1f), new(0.52f, 0.24f, 0.62f, 1f), new(1f, 0.9f, 0.4f, 1f) };
    private static readonly Color[] color_normal_Var = { new(0.2f, 0.26f, 0.35f, 1f), new(0.12f, 0.16f, 0.22f, 1f), CoinTextColor };

    private DayAssignmentInfo? _taskDetails_VarClass;
    /// <summary>
    /// True for the final mission, not for a completed one. RefreshTxt sets it and FinishTask reads
    /// it, so RefreshTxt has to run first.
    /// </summary>
    private bool _isFinishTask_VarBool;
    private Text txt_taskMatter = null!;
    private Text txt_taskMatterCount = null!;
    private Text txt_taskAward = null!;
    private Image img_taskBg = null!;
    private Image img_awardBg_Cpm = null!;
    private Image img_awardIcon = null!;
    private Button btn_receive = null!;
    private Button btn_adsReceive = null!;
    private GameObject obj_btn = null!;
    private GameObject obj_unfinished = null!;
    private GameObject obj_adsReceive = null!;
    private GameObject obj_received = null!;
    private RewardedVideoOffer? m_Video;

    public DayAssignmentInfo? Mission => _taskDetails_VarClass;

    /// <summary>
    /// ActiveInHierarchy also takes the parents into account, so this is false when an enclosing
    /// object is hidden even if the button itself is active.
    /// </summary>
    public bool IsClaimShown => btn_receive.GameObject.ActiveInHierarchy;

    public bool IsVideoClaimShown => obj_adsReceive.ActiveInHierarchy;

    public bool IsClaimedShown => obj_received.ActiveInHierarchy;

    public string CountText => txt_taskMatterCount.Content;

    public string NameText => txt_taskMatter.Content;

    /// <summary>
    /// Registers the click handlers without a guard, so call it once per row; a second call would
    /// add them again.
    /// </summary>
    public void InitTask(UGuiForm owner)
    {
        Transform row = Transform;
        txt_taskMatter = ScreenWidgets.Get<Text>(row, "txt_taskMatter");
        txt_taskMatterCount = ScreenWidgets.Get<Text>(row, "txt_taskMatterCount");
        txt_taskAward = ScreenWidgets.Get<Text>(row, "txt_taskAward");
        img_taskBg = ScreenWidgets.Get<Image>(row, "img_taskBg");
        img_awardBg_Cpm = ScreenWidgets.Get<Image>(row, "img_awardBg_Cpm");
        img_awardIcon = ScreenWidgets.Get<Image>(row, "img_awardIcon");
        btn_receive = ScreenWidgets.Get<Button>(row, ClaimButtonName);
        btn_adsReceive = ScreenWidgets.Get<Button>(row, VideoButtonName);
        obj_btn = ScreenWidgets.Object(row, "obj_btn");
        obj_unfinished = ScreenWidgets.Object(row, "obj_unfinished");
        obj_adsReceive = ScreenWidgets.Object(row, "obj_adsReceive");
        obj_received = ScreenWidgets.Object(row, "obj_received");
        m_Video = new RewardedVideoOffer(owner, VideoPlacement);
        btn_receive.AddListenerWithSound(OnPressReceiveBtn);
        btn_adsReceive.AddListenerWithSound(OnPressAdsReceiveBtn);
    }

    public void RefrashTaskState(DayAssignmentInfo info)
    {
        // Runs before FinishTask below, which depends on the final-mission flag set here.
        RefreshTxt(info);
        _taskDetails_VarClass = info;
        txt_taskMatterCount.Content = info.GetAssignmentCurCount() + "/" + info.GetAssignmentDefultCount();
        bool claimed = info.GetAssignmentStatus() == DayAssignmentInfo.StatusClaimed;
        obj_received.SetActive(claimed);
        obj_btn.SetActive(!claimed);
        // A claimed row has its button group hidden, so the choice between the claim buttons is
        // skipped.
        if (!claimed) FinishTask();
    }

    public void RefreshTxt(DayAssignmentInfo details)
    {
        int id = details.GetAssignmentId();
        // Mission ids start at 1 and the name table at 0, so mission 1 reads entry 0. An id past
        // the end of the table leaves the previous name in place.
        if (id - 1 < LocalizationConfig.TaskForm_Name.Length) txt_taskMatter.Content = DayAssignmentController.MissionName(id - 1, details.GetAssignmentDefultCount());
        // Any non-zero gold makes this a coin reward; diamonds are shown only when gold is 0.
        bool coins = details.GetAssignmentGold() != 0;
        txt_taskAward.Content = GameExtensions.CoverFloatToUnit(coins ? details.GetAssignmentGold() : details.GetAssignmentDiamond());
        img_awardIcon.Sprite = coins ? ScreenIcons.Coin : ScreenIcons.Mark("ui_icon_diamond", DiamondTextColor);
        _isFinishTask_VarBool = id == (int)PursuitType.FinishAllTask;
        Color[] palette = _isFinishTask_VarBool ? color_finish_Var : color_normal_Var;
        img_taskBg.Color = palette[0];
        img_awardBg_Cpm.Color = palette[1];
        // The final mission uses its own text colour whichever currency it pays; an ordinary row
        // gets the coin or the diamond colour.
        txt_taskAward.Color = coins || _isFinishTask_VarBool ? palette[2] : DiamondTextColor;
        if (txt_taskAward.GameObject.GetComponent<Outline>() is { } outline)
        {
            // The outline stays on the object and is switched through alpha, 1 for the final
            // mission and 0 otherwise. Rows without an Outline are skipped.
            outline.EffectColor = new Color(135 / 255f, 25 / 255f, 154 / 255f, _isFinishTask_VarBool ? 1f : 0f);
        }
    }

    public void FinishTask()
    {
        if (_taskDetails_VarClass is null) return;
        bool finished = DayAssignmentController.Instance.IsFinishAssignment(_taskDetails_VarClass.GetAssignmentId());
        obj_unfinished.SetActive(!finished);
        // Each branch also hides the other kind of button, because a row may have shown a
        // different mission before.
        if (_isFinishTask_VarBool)
        {
            btn_receive.GameObject.SetActive(false);
            obj_adsReceive.SetActive(finished);
        }
        else
        {
            obj_adsReceive.SetActive(false);
            btn_receive.GameObject.SetActive(finished);
        }
    }

    public void OnPressReceiveBtn()
    {
        // A press before the first RefrashTaskState has no mission to claim and is ignored.
        if (_taskDetails_VarClass is not { } mission) return;
        int gold = mission.GetAssignmentGold();
        // The row doesn't change its own state here. Gold takes precedence as in RefreshTxt, and a
        // diamond reward travels with IsCoinAward false and no icon.
        GameController.Event.Fire(this, gold != 0
            ? DailyMissionViewSecondEventArgs.Create(gold, true, ScreenIcons.Coin, mission.GetAssignmentId())
            : DailyMissionViewSecondEventArgs.Create(mission.GetAssignmentDiamond(), false, null, mission.GetAssignmentId()));
    }

    public void OnPressAdsReceiveBtn()
    {
        // Ignores presses while an earlier video request is still waiting, so one offer isn't
        // shown twice.
        if (m_Video is null || m_Video.IsWaiting) return;
        m_Video.Show(ShowAdsCBEvent);
    }

    /// <summary>The final mission's video claim: its coins once, then it is claimed.</summary>
    public void ShowAdsCBEvent(bool isWatch)
    {
        // The result arrives later than the press, so the mission is read and its completion
        // checked again at this point; an unwatched video grants nothing.
        if (isWatch && _taskDetails_VarClass is { } mission && DayAssignmentController.Instance.IsFinishAssignment(mission.GetAssignmentId()))
        {
            // The coins start from this row's position. A live main menu page handles this event
            // and plays the burst.
            GameController.Event.Fire(this, GoldUpdateAnimEventArgs.Create(mission.GetAssignmentGold(), Transform.Position, RoutineTaskForm.CoinSource, null));
            // The claimed status is set before the refresh event is fired, so a listener that
            // refreshes the rows reads the new status.
            DayAssignmentController.Instance.SetAssignmentByGetReward(mission.GetAssignmentId());
            FireSDKEventUtil.TaskGet(mission.GetAssignmentId(), true);
            GameController.Event.Fire(this, DailyMissionViewRefrashEventArgs.Create());
        }

        // Reported for both outcomes, watched or not, hence outside the condition.
        FireSDKEventUtil.DisplayRV(VideoPlacement, isWatch);
    }

    /// <summary>
    /// Does nothing if InitTask has not yet created the offer.
    /// </summary>
    public void CancelVideo() => m_Video?.Cancel();
}
