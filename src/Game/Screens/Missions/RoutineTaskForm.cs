/*
 * Runs the daily missions screen over the widgets that RoutineTaskFormPrefab lays out. OnInit
 * finds the widgets by name and makes one row per mission; each OnOpen subscribes to two events,
 * starts the countdown and refreshes the rows, and OnClose undoes this. One event refreshes the
 * rows. The other opens the award panel and stores the mission id, amount and currency that a
 * later claim reads back. Both claims end in ObtaionAward, which pays, marks the mission and fires
 * the refresh event that brings the rows up to date.
 */
using Platform.Engine;
using Platform.Timers;
using Platform.Tweening;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The daily missions: one row per mission and a countdown to the 05:00 reset. An ordinary finished mission is
/// claimed through the award panel: closing it pays once, a watched video three times; the final mission is
/// claimed by video alone and pays once. Every payment is a coin burst and marks the mission claimed.
/// </summary>
public sealed class RoutineTaskForm : UGuiForm
{
    public const string CoinSource = "DayTaskInfomation";
    public const string VideoPlacement = "ads_rv_pathmission";
    public const string CloseButtonName = "btn_closeUICpm";
    public const string PanelCloseButtonName = "button_closeAwardPanelCpm";
    public const string PanelVideoButtonName = "btn_adsReceiveCpm";
    public const string RowParentName = "trans_taskEachParentCpm";

    /// <summary>
    /// Channels are written as bytes over 255, since Color takes 0 to 1: here 223 gives about 0.875
    /// and 40 about 0.157.
    /// </summary>
    private static readonly Color private_coinAwardColor_Arr = new(255 / 255f, 223 / 255f, 40 / 255f, 1f);
    private static readonly Color private_diamondAwardColor_Arr = new(135 / 255f, 244 / 255f, 254 / 255f, 1f);
    private const int private_adsReceiveMul_int = 3;

    private Text txt_refreshTimeCpm = null!;
    private Text txt_awardCountCpm = null!;
    private Button btn_adsReceiveCpm = null!;
    private Button button_closeAwardPanelCpm = null!;
    private GameObject obj_awardPanelCpm = null!;
    private readonly List<RoutineTaskEach> private_taskList = new();
    /// <summary>
    /// Non-null only while the countdown runs; whoever cancels it for good also clears it.
    /// </summary>
    private Timer? private_refreshTimer;
    /// <summary>
    /// Seconds left. It is read from the controller once per start and then lowered locally, one
    /// per timer tick.
    /// </summary>
    private int private_curTaskTime_int;
    /// <summary>
    /// This id, the amount and the currency flag below belong to the award panel last opened.
    /// OpenAwardPanel overwrites all three, and they mean nothing before its first call.
    /// </summary>
    private int private_taskId_int;
    private int private_curAwardCount_int;
    private bool private_isCoinAward;
    private RewardedVideoOffer m_Video = null!;

    public IReadOnlyList<RoutineTaskEach> Rows => private_taskList;

    public bool IsAwardPanelShown => obj_awardPanelCpm.ActiveSelf;

    public string CountdownText => txt_refreshTimeCpm.Content;

    public string AwardText => txt_awardCountCpm.Content;

    public override void OnInit(object? userData)
    {
        // The award amount is drawn in this number font. The name is excluded before base.OnInit
        // so that the base already has it during its own set-up.
        AddExculdFontName(GameFonts.PercentNumbers);
        base.OnInit(userData);
        Transform root = CachedTransform;
        txt_refreshTimeCpm = ScreenWidgets.Get<Text>(root, "txt_refreshTimeCpm");
        txt_awardCountCpm = ScreenWidgets.Get<Text>(root, "txt_awardCountCpm");
        btn_adsReceiveCpm = ScreenWidgets.Get<Button>(root, PanelVideoButtonName);
        button_closeAwardPanelCpm = ScreenWidgets.Get<Button>(root, PanelCloseButtonName);
        obj_awardPanelCpm = ScreenWidgets.Object(root, "obj_awardPanelCpm");
        m_Video = new RewardedVideoOffer(this, VideoPlacement);

        ScreenWidgets.Get<Button>(root, CloseButtonName).AddListenerWithSound(OnPressCloseUIBtn, EnumUISound.ui_viewClose);
        button_closeAwardPanelCpm.OnClick.AddListener(OnPressCloseAwardPanelBtn);
        btn_adsReceiveCpm.OnClick.AddListener(OnPressAdsReceiveBtn);
        // Comes after the widget lookups and runs once per form instance; later opens only refresh
        // the rows made here.
        InstantiateTaskEach(root);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Not a language key: written after the base has localized the keyed texts.
        ScreenWidgets.Get<Text>(CachedTransform, "txt_adsMulReceiveCpm").Content = "x" + private_adsReceiveMul_int;
        // Both subscriptions are undone in OnClose with the same ids and handlers. A handler added
        // here without its counterpart there would stay attached after the screen closes.
        GameController.Event.Subscribe(DailyMissionViewRefrashEventArgs.EventId, RefrashTaskTime);
        GameController.Event.Subscribe(DailyMissionViewSecondEventArgs.EventId, OpenAwardPanel);
        SetRoutineTaskTimer();
        RefreshRows();
        // The panel may still be active if the screen was closed over it, so each opening starts
        // with it hidden.
        obj_awardPanelCpm.SetActive(false);
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        GameController.Event.Unsubscribe(DailyMissionViewRefrashEventArgs.EventId, RefrashTaskTime);
        GameController.Event.Unsubscribe(DailyMissionViewSecondEventArgs.EventId, OpenAwardPanel);
        GameExtensions.CancelAndCallBack(private_refreshTimer);
        private_refreshTimer = null;
        // A video still pending here or in a row must not report back to a closed screen, so the
        // form's own offer and those of the rows are all cancelled.
        m_Video.Cancel();
        foreach (RoutineTaskEach row in private_taskList) row.CancelVideo();
        // Stops the panel's button animation, whose three-second delay could otherwise end after
        // the screen has closed and start new moves.
        btn_adsReceiveCpm.Transform.DOKill();
        button_closeAwardPanelCpm.Transform.DOKill();
    }

    public override bool OnBackKey()
    {
        OnPressCloseUIBtn();
        return true;
    }

    /// <summary>
    /// Restarts the countdown from the controller's current value. The old timer is cancelled
    /// first, because two running timers would each take a second off per tick. On the first open
    /// there is no timer yet, so the cancel call receives null.
    /// </summary>
    public void SetRoutineTaskTimer()
    {
        GameExtensions.CancelAndCallBack(private_refreshTimer);
        private_curTaskTime_int = DayAssignmentController.Instance.GetAssignmentTime();
        WriteCountdown();
        private_refreshTimer = TimerService.Default.Register(1f, RoutineTaskTimerCB, isLooped: true, owner: this);
    }

    public void RoutineTaskTimerCB()
    {
        private_curTaskTime_int--;
        WriteCountdown();
    }

    private void RefrashTaskTime(object sender, Platform.Framework.Event.GameEventArgs e) => RefreshRows();

    private void RefreshRows()
    {
        List<DayAssignmentInfo> missions = DayAssignmentController.Instance.GetAssignmentInfoList();
        // Rows and missions are matched by index and the loop stops at the shorter list: with 5
        // rows and 4 missions, the fifth row keeps its last state.
        for (int i = 0; i < private_taskList.Count && i < missions.Count; i++) private_taskList[i].RefrashTaskState(missions[i]);
    }

    /// <summary>
    /// Handles the request to show a reward. It pays nothing itself: it stores what the claim
    /// needs, then shows the amount, starts the button animation and puts up the native ad that
    /// both claims remove again.
    /// </summary>
    private void OpenAwardPanel(object sender, Platform.Framework.Event.GameEventArgs e)
    {
        var award = (DailyMissionViewSecondEventArgs)e;
        obj_awardPanelCpm.SetActive(true);
        private_curAwardCount_int = award.AwardCount;
        private_isCoinAward = award.IsCoinAward;
        private_taskId_int = award.MissionId;
        txt_awardCountCpm.Content = GameExtensions.CoverFloatToUnit(private_curAwardCount_int);
        txt_awardCountCpm.Color = private_isCoinAward ? private_coinAwardColor_Arr : private_diamondAwardColor_Arr;
        RoutineTaskBtnAnim();
        AdsSDKManager.Instance.ShowNative(GameController.DataNode.GetData(Constant.GameGlobalData.NATIVE, string.Empty), "DailyMissionForm");
    }

    /// <summary>The single claim shows after 3 s; the video claim stands in the middle until then.</summary>
    public void RoutineTaskBtnAnim()
    {
        Transform video = btn_adsReceiveCpm.Transform;
        Transform close = button_closeAwardPanelCpm.Transform;
        // Tweens from an earlier opening are killed before the start values are set, or they would
        // go on moving the buttons away from them.
        video.DOKill();
        close.DOKill();
        SetLocalX(video, 0f);
        SetLocalX(close, 0f);
        close.LocalScale = Vector3.Zero;
        // Nothing in this form gives the video button another scale than 1, so this tween serves
        // as the 3 s wait. Then, in 0.4 s, the video button slides to 200 while the single claim
        // slides to -248 and grows from 0 to 1, about 3.4 s after the start.
        video.DOScale(1f, 3f).OnComplete(() =>
        {
            video.DOLocalMoveX(200f, 0.4f);
            close.DOLocalMoveX(-248f, 0.4f);
            close.DOScale(1f, 0.4f);
        });
    }

    public void OnPressCloseAwardPanelBtn()
    {
        // A second press after the panel has gone is ignored, so one opening leads to one claim.
        if (!obj_awardPanelCpm.ActiveSelf) return;
        ObtaionAward(1f);
        obj_awardPanelCpm.SetActive(false);
        AdsSDKManager.Instance.RemoveNative();
    }

    public void OnPressAdsReceiveBtn()
    {
        // One video at a time: presses are dropped while the last request is still waiting.
        if (m_Video.IsWaiting) return;
        m_Video.Show(ShowAdCBEvent);
    }

    public void ShowAdCBEvent(bool isWatch)
    {
        // The outcome is reported whether or not the video was watched, so this stands before the
        // guard.
        FireSDKEventUtil.DisplayRV(VideoPlacement, isWatch);
        // The panel may have been closed, and the single amount paid, while the video was pending.
        // An inactive panel therefore means there is nothing left to multiply.
        if (!isWatch || !obj_awardPanelCpm.ActiveSelf) return;
        ObtaionAward(private_adsReceiveMul_int);
        obj_awardPanelCpm.SetActive(false);
        AdsSDKManager.Instance.RemoveNative();
    }

    /// <summary>Pays the open panel's amount times <paramref name="mul"/> once; a mission no longer finished pays nothing.</summary>
    public void ObtaionAward(float mul)
    {
        if (!DayAssignmentController.Instance.IsFinishAssignment(private_taskId_int)) return;
        // The amount is multiplied here only: an award of 200 fires 200 for the single claim and
        // 600 for the video. The check above relies on the mission being marked right after, so
        // that a repeated call finds it no longer finished.
        GameController.Event.Fire(this, GoldUpdateAnimEventArgs.Create(private_curAwardCount_int * mul, CachedTransform.Position, CoinSource, null));
        DayAssignmentController.Instance.SetAssignmentByGetReward(private_taskId_int);
        FireSDKEventUtil.TaskGet(private_taskId_int, mul > 1f);
        // This form listens to the same event, so its rows are redrawn through RefrashTaskTime and
        // not by a direct call.
        GameController.Event.Fire(this, DailyMissionViewRefrashEventArgs.Create());
    }

    public void OnPressCloseUIBtn()
    {
        Close(true);
        GameExtensions.CancelAndCallBack(private_refreshTimer);
        private_refreshTimer = null;
    }

    private void InstantiateTaskEach(Transform root)
    {
        // Rows are made once; without this check a second call would add a duplicate set to the
        // list.
        if (private_taskList.Count > 0) return;
        Transform parent = ScreenWidgets.Object(root, RowParentName).Transform;
        GameObject template = ScreenWidgets.Object(root, RoutineTaskFormPrefab.RowTemplateName);
        List<DayAssignmentInfo> missions = DayAssignmentController.Instance.GetAssignmentInfoList();
        for (int i = 0; i < missions.Count; i++)
        {
            GameObject row = Platform.Engine.Object.Instantiate(template, parent, false);
            row.Name = "RoutineTaskEach" + i;
            row.SetActive(true);
            // Rows run downwards by index from the prefab's constants: row 0 at 450, row 1 at 260,
            // row 2 at 70.
            row.Transform.LocalPosition = new Vector3(0f, RoutineTaskFormPrefab.FirstRowY - i * RoutineTaskFormPrefab.RowStep, 0f);
            row.Transform.LocalScale = Vector3.One;
            // The template already carries the component, so the copy normally brings its own; one
            // is added only if it is missing.
            RoutineTaskEach each = row.GetComponent<RoutineTaskEach>() ?? row.AddComponent<RoutineTaskEach>();
            each.InitTask(this);
            private_taskList.Add(each);
        }

        // Hidden only after the loop, so that the template itself never shows as an extra row
        // beside its copies.
        template.SetActive(false);
    }

    private void WriteCountdown() =>
        txt_refreshTimeCpm.Content = GameController.Localization.GetString(LocalizationConfig.TaskForm_RefrashTime) + GameExtensions.ConverSecondToHHMMSS(private_curTaskTime_int);

    /// <summary>
    /// Changes x alone and keeps y and z, so the buttons stay on the height the layout gave them.
    /// </summary>
    private static void SetLocalX(Transform transform, float x)
    {
        Vector3 p = transform.LocalPosition;
        transform.LocalPosition = new Vector3(x, p.Y, p.Z);
    }
}
