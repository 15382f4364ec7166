/*
 * Pays out one air drop. OnInit finds the widgets by name and wires the buttons; each OnOpen then
 * asks UAVControl whether a video is offered, stores the coin amounts and shows either the video
 * and free pair or the free-only panel. The video callback, the free buttons and the back key all
 * test m_Claimed, so one opening pays at most once. Either way of claiming calls
 * OnClickCloseUIButton, which settles the drop and closes the form, and then fires the gold event
 * with the stored amount.
 */
using Platform.Engine;
using Platform.Timers;
using Platform.Tweening;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The air drop's claim: its coins for free, or, by the chance of the claim count, several times the coins for a
/// rewarded video (the free claim then shows after 3 s beside it). Every claim ends the drop.
/// </summary>
public sealed class UAVForm : UGuiForm
{
    public const string VideoPlacement = "ads_rv_pathairdrop";
    /// <summary>
    /// The prefab takes its button names from these constants and OnInit looks the buttons up by
    /// them, so the two stay in step; the other widget names are literals in both places and must
    /// be changed together.
    /// </summary>
    public const string VideoButtonName = "btn_adsRecveBtn";
    public const string FreeButtonName = "btn_graRecvie";
    public const string FreeOnlyButtonName = "Btn_graReceNormal";

    private Text txt_adRecCoinNum = null!;
    private Text text_adsReceCoinMul = null!;
    private Transform Trans_adsButton = null!;
    private Button btn_graRecvie = null!;
    private Text txt_graReceCoinNum = null!;
    private GameObject obj_graRecNormal = null!;
    private Text txt_graReceNormalCoinNum = null!;
    /// <summary>
    /// Filled in OnOpen and not read again from UAVControl, so the amount fired at the claim is the
    /// one its label was made from.
    /// </summary>
    private float _showAdGetCoinNums;
    private float _freeGetCoinNums;
    private Timer? _buttonAnimationTimer;
    private RewardedVideoOffer m_Video = null!;
    private bool m_Claimed;

    public bool IsVideoOffered => Trans_adsButton.GameObject.ActiveSelf;

    public float VideoCoins => _showAdGetCoinNums;

    public float FreeCoins => _freeGetCoinNums;

    public override void OnInit(object? userData)
    {
        AddExculdFontName(GameFonts.PercentNumbers);
        base.OnInit(userData);
        Transform root = CachedTransform;
        txt_adRecCoinNum = ScreenWidgets.Get<Text>(root, "txt_adRecCoinNum");
        text_adsReceCoinMul = ScreenWidgets.Get<Text>(root, "text_adsReceCoinMul");
        Trans_adsButton = ScreenWidgets.Object(root, "Trans_adsButton").Transform;
        btn_graRecvie = ScreenWidgets.Get<Button>(root, FreeButtonName);
        txt_graReceCoinNum = ScreenWidgets.Get<Text>(root, "txt_graReceCoinNum");
        obj_graRecNormal = ScreenWidgets.Object(root, "obj_graRecNormal");
        txt_graReceNormalCoinNum = ScreenWidgets.Get<Text>(root, "txt_graReceNormalCoinNum");
        m_Video = new RewardedVideoOffer(this, VideoPlacement);
        ScreenWidgets.Get<Button>(root, VideoButtonName).OnClick.AddListener(OnClickAdsReceiveButton);
        btn_graRecvie.OnClick.AddListener(FreeClaim);
        ScreenWidgets.Get<Button>(root, FreeOnlyButtonName).OnClick.AddListener(FreeClaim);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Cleared at each opening, because a form opened a second time would otherwise refuse to
        // pay.
        m_Claimed = false;
        FireSDKEventUtil.AirPlaneClick();
        PlayUISound(EnumUISound.ui_popupView);
        UAVControl drop = UAVControl.Instance;
        bool video = drop.IsAdsOnUAV();
        Trans_adsButton.GameObject.SetActive(video);
        // With a video on offer the free button is active at once, but GetButtonShowAnimation
        // keeps it at scale zero for the first 3 s.
        btn_graRecvie.GameObject.SetActive(video);
        obj_graRecNormal.SetActive(!video);
        _freeGetCoinNums = drop.GetCurUAVCoin();
        if (video)
        {
            _showAdGetCoinNums = drop.GetAdsCoinCount();
            txt_adRecCoinNum.Content = GameExtensions.CoverFloatToUnit(_showAdGetCoinNums);
            txt_graReceCoinNum.Content = GameExtensions.CoverFloatToUnit(_freeGetCoinNums);
            GetButtonShowAnimation();
            text_adsReceCoinMul.Content = "x" + drop.GetAdsMul();
        }
        else
        {
            // Keeps VideoCoins from reporting an earlier opening's amount.
            _showAdGetCoinNums = 0f;
            txt_graReceNormalCoinNum.Content = GameExtensions.CoverFloatToUnit(_freeGetCoinNums);
        }

        AdsSDKManager.Instance.ShowNative(GameController.DataNode.GetData(Constant.GameGlobalData.NATIVE, string.Empty), "UAVForm");
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        m_Video.Cancel();
        GameExtensions.CancelAndCallBack(_buttonAnimationTimer);
        _buttonAnimationTimer = null;
        Trans_adsButton.DOKill();
        btn_graRecvie.Transform.DOKill();
    }

    /// <summary>Back takes the free coins, as the free button would: leaving never loses the drop's coins.</summary>
    public override bool OnBackKey()
    {
        FreeClaim();
        return true;
    }

    /// <summary>
    /// Starts both buttons from one point, then after 3 s slides them apart over 0.4 s while the
    /// free one grows to full size. Tweens left from an earlier opening are killed first, as they
    /// would go on moving the buttons away from the values reset here.
    /// </summary>
    private void GetButtonShowAnimation()
    {
        Transform free = btn_graRecvie.Transform;
        Trans_adsButton.DOKill();
        free.DOKill();
        Trans_adsButton.LocalPosition = Vector3.Zero;
        free.LocalPosition = Vector3.Zero;
        free.LocalScale = Vector3.Zero;
        GameExtensions.CancelAndCallBack(_buttonAnimationTimer);
        _buttonAnimationTimer = TimerService.Default.Register(3f, () =>
        {
            Trans_adsButton.DOLocalMoveX(182f, 0.4f);
            free.DOLocalMoveX(-250f, 0.4f);
            free.DOScale(1f, 0.4f);
        }, owner: this);
    }

    public void OnClickAdsReceiveButton()
    {
        if (m_Claimed || m_Video.IsWaiting) return;
        m_Video.Show(ShowAdsCBEvent);
    }

    /// <summary>
    /// An unwatched video leaves m_Claimed false, so both buttons still work. A video that ends
    /// after a claim pays nothing more, yet its outcome is still reported.
    /// </summary>
    public void ShowAdsCBEvent(bool watched)
    {
        if (watched && !m_Claimed)
        {
            FireSDKEventUtil.AirPlaneGet(true, UAVControl.Instance.GetAdsMul());
            float coins = _showAdGetCoinNums;
            OnClickCloseUIButton();
            GameController.Event.Fire(this, GoldUpdateAnimEventArgs.Create(coins, CachedTransform.Position, "airdropads", null));
        }

        FireSDKEventUtil.DisplayRV(VideoPlacement, watched);
    }

    private void FreeClaim()
    {
        if (m_Claimed) return;
        OnClickCloseUIButton();
        FireSDKEventUtil.AirPlaneGet(false, 1f);
        GameController.Event.Fire(this, GoldUpdateAnimEventArgs.Create(_freeGetCoinNums, CachedTransform.Position, "aerialdelivery", null));
    }

    /// <summary>
    /// Raises the flag first, so nothing reached from ClaimUAV or Close can claim again. It pays
    /// nothing itself: called alone, it ends the drop without firing any coins.
    /// </summary>
    public void OnClickCloseUIButton()
    {
        m_Claimed = true;
        UAVControl.Instance.ClaimUAV();
        Close(true);
        AdsSDKManager.Instance.RemoveNative();
    }
}
