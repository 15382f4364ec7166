/*
 * Runs the idle box window in the mode given by the int passed to OnOpen. Opening hides the
 * buttons first, then the mode's method shows its own; the stored mode also starts a one-second
 * timer that rewrites the countdown and swaps the video button for the free one when time is up.
 * The stored box is the first entry of HandUpBoxControl's list. The button handlers leave through
 * OnClickCloseUIButton, which stops the timer, and only then open BoxRewardTypeForm or fire an
 * event for the main screen.
 */
using Platform.Engine;
using Platform.Timers;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The idle box: a fresh offer after a battle (open it now with a video, or keep it), or the kept box with its
/// countdown (close, open early with a video, or open for free once the countdown is over). The opening goes on
/// to the reward screen; keeping the box tells the main screen to show its countdown.
/// </summary>
public sealed class BoxRewardForm : UGuiForm
{
    public const int FreshOffer = 0;
    public const int StoredBox = 1;
    public const string VideoPlacement = "ads_rv_pathonlinebox";
    public const string CloseButtonName = "btn_close";
    public const string OpenNowButtonName = "buttton_adsReceiveButton";
    public const string OpenEarlyButtonName = "button_receive";
    public const string KeepButtonName = "button_giveUpReceive";
    public const string FreeButtonName = "btn_gratisRece";

    private Button btn_close = null!;
    private Text txt_openBoxTime = null!;
    private GameObject txt_boxAdsTipsStr = null!;
    private GameObject txt_getBoxTipStr = null!;
    private GameObject trans_adsRece = null!;
    private GameObject trans_receive = null!;
    private GameObject button_giveUpReceive = null!;
    private GameObject trans_gratisReceive = null!;
    private Image box_picture = null!;
    private Timer? _openTimer;
    private RewardedVideoOffer m_Video = null!;

    /// <summary>
    /// A missing button counts as not shown. The check covers the parents too, so a button whose
    /// group is hidden gives false even if it is active itself.
    /// </summary>
    public bool IsShown(string buttonName) => CachedTransform.FindDeep(buttonName)?.GameObject.ActiveInHierarchy == true;

    public string CountdownText => txt_openBoxTime.Content;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Transform root = CachedTransform;
        btn_close = ScreenWidgets.Get<Button>(root, CloseButtonName);
        txt_openBoxTime = ScreenWidgets.Get<Text>(root, "txt_openBoxTime");
        txt_boxAdsTipsStr = ScreenWidgets.Object(root, "txt_boxAdsTipsStr");
        txt_getBoxTipStr = ScreenWidgets.Object(root, "txt_getBoxTipStr");
        trans_adsRece = ScreenWidgets.Object(root, "trans_adsRece");
        trans_receive = ScreenWidgets.Object(root, "trans_receive");
        button_giveUpReceive = ScreenWidgets.Object(root, KeepButtonName);
        trans_gratisReceive = ScreenWidgets.Object(root, "trans_gratisReceive");
        box_picture = ScreenWidgets.Get<Image>(root, "box_spriteRenderer");
        m_Video = new RewardedVideoOffer(this, VideoPlacement);

        // Listeners belong here and not in OnOpen: nothing removes them, so adding them on each
        // opening would run a handler several times per tap.
        btn_close.OnClick.AddListener(OnClickCloseUIButton);
        ScreenWidgets.Get<Button>(root, OpenNowButtonName).OnClick.AddListener(OnClickAdReceiveButton);
        ScreenWidgets.Get<Button>(root, OpenEarlyButtonName).OnClick.AddListener(OnClickObtainAwardButtonFunc);
        ScreenWidgets.Get<Button>(root, KeepButtonName).OnClick.AddListener(OnClickGiveUpButtonCB);
        ScreenWidgets.Get<Button>(root, FreeButtonName).OnClick.AddListener(OnClickGratisReceiveBtn);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        InitButton();
        // User data that is not an int becomes -1, which matches neither mode: the buttons all
        // stay hidden and only the back key is left to close the form.
        int mode = userData is int value ? value : -1;
        if (mode == StoredBox) NotOverOpenTime_SetActive();
        else if (mode == FreshOffer) JustGetBox_SetActive();
        AdsSDKManager.Instance.ShowNative(GameController.DataNode.GetData(Constant.GameGlobalData.NATIVE, string.Empty), "BoxRewardForm");
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        // Repeats the timer cleanup for a close that did not come from this form's buttons, so no
        // tick or video result reaches a closed form.
        m_Video.Cancel();
        GameExtensions.CancelAndCallBack(_openTimer);
        _openTimer = null;
    }

    public override bool OnBackKey()
    {
        // A fresh offer is kept by its own button; back leaves it as the keep button would.
        if (button_giveUpReceive.ActiveSelf) OnClickGiveUpButtonCB();
        else OnClickCloseUIButton();
        return true;
    }

    /// <summary>
    /// The form can be reopened in the other mode, and the mode methods only turn buttons on, so
    /// leftovers from the last opening have to be hidden here first.
    /// </summary>
    private void InitButton()
    {
        btn_close.GameObject.SetActive(false);
        button_giveUpReceive.SetActive(false);
        trans_adsRece.SetActive(false);
        trans_receive.SetActive(false);
        trans_gratisReceive.SetActive(false);
    }

    public void JustGetBox_SetActive()
    {
        trans_adsRece.SetActive(true);
        button_giveUpReceive.SetActive(true);
        txt_openBoxTime.GameObject.SetActive(false);
        txt_boxAdsTipsStr.SetActive(false);
        txt_getBoxTipStr.SetActive(true);
        // A fresh box is not in the list yet, so its type comes from CurOnlineBoxType; the stored
        // mode asks the first list entry instead. Type 2 gets the HighBox picture, and other types
        // get IdleBox.
        box_picture.Sprite = HandUpBoxControl.Instance.CurOnlineBoxType == 2 ? MenuArt.HighBox : MenuArt.IdleBox;
        FireSDKEventUtil.BoxPop();
    }

    public void NotOverOpenTime_SetActive()
    {
        btn_close.GameObject.SetActive(true);
        txt_openBoxTime.GameObject.SetActive(true);
        txt_boxAdsTipsStr.SetActive(true);
        txt_getBoxTipStr.SetActive(false);
        trans_receive.SetActive(true);
        List<HandUpBoxInfo> boxes = HandUpBoxControl.Instance._boxInfoList;
        box_picture.Sprite = boxes.Count > 0 && boxes[0].GetOnlineBoxType() == 2 ? MenuArt.HighBox : MenuArt.IdleBox;
        BoxOpenTime_Function();
    }

    /// <summary>
    /// Writes the time at once, since the first tick comes a second later and the label would show
    /// old text until then. Cancelling before registering keeps a single timer running.
    /// </summary>
    private void BoxOpenTime_Function()
    {
        WriteCountdown();
        GameExtensions.CancelAndCallBack(_openTimer);
        _openTimer = TimerService.Default.Register(1f, RefreshOpenTimeFunction, isLooped: true, owner: this);
    }

    public void RefreshOpenTimeFunction()
    {
        List<HandUpBoxInfo> boxes = HandUpBoxControl.Instance._boxInfoList;
        WriteCountdown();
        // An empty list counts as a finished countdown. The check runs only on a tick, so a box
        // whose time is already up on opening changes to the free button about a second later.
        if (boxes.Count == 0 || boxes[0].GetBoxRemainderTime() <= 0) OverOpenBoxTimeFunction();
    }

    /// <summary>
    /// Cancels the looped timer from within its own tick, so the swap happens once. The close
    /// button goes too, which leaves the free button and the back key as ways out.
    /// </summary>
    private void OverOpenBoxTimeFunction()
    {
        GameExtensions.CancelAndCallBack(_openTimer);
        _openTimer = null;
        trans_gratisReceive.SetActive(true);
        btn_close.GameObject.SetActive(false);
        txt_openBoxTime.GameObject.SetActive(false);
        txt_boxAdsTipsStr.SetActive(false);
        txt_getBoxTipStr.SetActive(true);
        trans_receive.SetActive(false);
    }

    public void OnClickCloseUIButton()
    {
        GameExtensions.CancelAndCallBack(_openTimer);
        _openTimer = null;
        Close(true);
        AdsSDKManager.Instance.RemoveNative();
    }

    public void OnClickAdReceiveButton()
    {
        // Both video buttons share m_Video, so a tap on either is ignored while a video is
        // awaited.
        if (m_Video.IsWaiting) return;
        m_Video.Show(ShowAdsCBEvent);
    }

    public void ShowAdsCBEvent(bool isWatch)
    {
        // The result is reported whether or not the video was watched; an unwatched one leaves the
        // offer open for another try.
        FireSDKEventUtil.DisplayRV(VideoPlacement, isWatch);
        if (!isWatch) return;
        OnClickCloseUIButton();
        // BoxRewardTypeForm reads the pair as "paid by video" and "stored index". With true and -1
        // it takes the video reward and removes no stored box on the claim.
        GameController.UI.OpenUIForm(EnumUIForm.BoxRewardTypeForm, (object)new object[] { true, -1 });
    }

    /// <summary>Keeps the offered box when none is stored; with one stored the offer is dropped.</summary>
    public void OnClickGiveUpButtonCB()
    {
        OnClickCloseUIButton();
        // AddBoxIntoList runs only if the list is empty, and the event fires only if it returns
        // true, so the main screen is not told of a box that was not kept.
        if (HandUpBoxControl.Instance._boxInfoList.Count == 0 && HandUpBoxControl.Instance.AddBoxIntoList())
        {
            GameController.Event.Fire(this, MainViewBoxTimeEventArgs.Create());
        }
    }

    public void OnClickObtainAwardButtonFunc()
    {
        if (m_Video.IsWaiting) return;
        m_Video.Show(ShowAdCBEvent2);
    }

    public void ShowAdCBEvent2(bool isWatch)
    {
        FireSDKEventUtil.DisplayRV(VideoPlacement, isWatch);
        if (isWatch) OpenStoredBox();
    }

    public void OnClickGratisReceiveBtn() => OpenStoredBox();

    /// <summary>
    /// Shared by the early and the free opening. The pair false and 0 makes the reward screen look
    /// up the first stored box and remove it on the claim; until then the box stays in the list.
    /// </summary>
    private void OpenStoredBox()
    {
        OnClickCloseUIButton();
        GameController.Event.Fire(this, MainViewBoxShowCloseEventArgs.Create());
        GameController.UI.OpenUIForm(EnumUIForm.BoxRewardTypeForm, (object)new object[] { false, 0 });
    }

    /// <summary>
    /// With no stored box the label shows zero seconds instead of failing on an empty list.
    /// </summary>
    private void WriteCountdown()
    {
        List<HandUpBoxInfo> boxes = HandUpBoxControl.Instance._boxInfoList;
        txt_openBoxTime.Content = GameExtensions.ConverSecondToMMSS(boxes.Count > 0 ? boxes[0].GetBoxRemainderTime() : 0);
    }
}
