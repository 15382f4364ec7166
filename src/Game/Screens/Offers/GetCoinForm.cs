/*
 * Shows the coin offer and pays it out after a watched video. GainMoneyControl holds the day's
 * state: Refresh copies its progress, amount and steps to the widgets on opening, and a claim
 * reads the amount, advances the count, pays and closes the screen. As the claim closes it, the
 * new step is first seen at the next opening. CreditCoins is static and holds no screen state, so
 * other code can pay coins through it too.
 */
using System.Globalization;
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The coin offer: coins for a rewarded video, 300 times a multiplier that climbs with each claim of the day,
/// with the day's progress on a bar. The coins land as a coin burst where a screen plays one, else at once.
/// </summary>
public sealed class GetCoinForm : UGuiForm
{
    public const string Placement = "ads_rv_pathadddiamond";
    public const string Source = "VedioGain";

    private Text txt_coinNum = null!;
    private Text[] txt_mulArr = null!;
    private Button btn_close = null!;
    private Button btn_adsRece = null!;
    private Image img_mulSlider = null!;
    private GameObject Object_maxMul = null!;
    private GameObject Obj_adsRece = null!;
    private RewardedVideoOffer m_Video = null!;

    public string CoinText => txt_coinNum.Content;

    public float Progress => img_mulSlider.FillAmount;

    public bool IsTopStepShown => Object_maxMul.ActiveSelf;

    public bool IsVideoShown => Obj_adsRece.ActiveSelf;

    /// <summary>
    /// Each read builds a new array from the labels' current texts.
    /// </summary>
    public IReadOnlyList<string> StepLabels => Array.ConvertAll(txt_mulArr, t => t.Content);

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Transform root = CachedTransform;
        txt_coinNum = ScreenWidgets.Get<Text>(root, "txt_coinNum");
        var labels = new List<Text>();
        // Collects txt_mul0, txt_mul1 and so on until a number is missing, so the count follows
        // the layout. The names must run from 0 without a gap, as labels after a gap are not
        // found.
        for (int i = 0; root.FindDeep("txt_mul" + i) is { } label; i++) labels.Add(label.GameObject.GetComponent<Text>()!);
        txt_mulArr = labels.ToArray();
        btn_close = ScreenWidgets.Get<Button>(root, GetCoinFormPrefab.CloseButtonName);
        btn_adsRece = ScreenWidgets.Get<Button>(root, GetCoinFormPrefab.VideoButtonName);
        img_mulSlider = ScreenWidgets.Get<Image>(root, "img_mulSlider");
        Object_maxMul = ScreenWidgets.Object(root, "Object_maxMul");
        Obj_adsRece = ScreenWidgets.Object(root, "Obj_adsRece");
        m_Video = new RewardedVideoOffer(this, Placement);
        btn_close.AddListenerWithSound(OnClickCloseUIButtonCB, EnumUISound.ui_viewClose);
        btn_adsRece.OnClick.AddListener(OnClickAdReceButtonCB);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Refresh();
        AdsSDKManager.Instance.ShowNative(GameController.DataNode.GetData(Constant.GameGlobalData.NATIVE, string.Empty), "GetCoinsForm");
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        // Cancels a pending video before the base closes, so that its result cannot reach this
        // screen afterwards.
        m_Video.Cancel();
        base.OnClose(isShutdown, userData);
    }

    public override bool OnBackKey()
    {
        OnClickCloseUIButtonCB();
        return true;
    }

    private void Refresh()
    {
        GainMoneyControl ladder = GainMoneyControl.Instance;
        img_mulSlider.FillAmount = ladder.GetGetCoinProgress();
        txt_coinNum.Content = "+" + ladder.GetCurClaimCoin().ToString(CultureInfo.InvariantCulture);
        // Two checks with nearly the same name drive different objects: IsMaxClaimTimes shows the
        // mark at the end of the bar, IsClaimMaxTimes shows the video claim. Do not swap them.
        Object_maxMul.SetActive(ladder.IsMaxClaimTimes());
        Obj_adsRece.SetActive(ladder.IsClaimMaxTimes());
        float[] steps = ladder.GetCoinMul();
        for (int i = 0; i < txt_mulArr.Length; i++)
        {
            // Label i shows step i + 1, so the first step has no label. With 4 steps, labels 0 to
            // 2 show steps 1 to 3 and the remaining labels are blank.
            txt_mulArr[i].Content = i + 1 < steps.Length ? "x" + steps[i + 1].ToString(CultureInfo.InvariantCulture) : string.Empty;
        }
    }

    private void OnClickAdReceButtonCB()
    {
        // A press while a video is pending is ignored, so one claim cannot be requested twice.
        if (m_Video.IsWaiting) return;
        m_Video.Show(ShowAdCBEvent);
    }

    private void ShowAdCBEvent(bool isWatch)
    {
        FireSDKEventUtil.DisplayRV(Placement, isWatch);
        if (!isWatch) return;
        GainMoneyControl ladder = GainMoneyControl.Instance;
        // Read before the count is advanced, because the amount depends on the day's claims: the
        // player gets what the screen showed and not the next step's amount.
        int coins = ladder.GetCurClaimCoin();
        ladder.SetCurShowAdsCount();
        CreditCoins(coins, CachedTransform.Position);
        // Reports the count after the advance, so this claim is included in it.
        FireSDKEventUtil.DollarsRVGet(ladder.GetCurShowAdsCount());
        OnClickCloseUIButtonCB();
    }

    /// <summary>
    /// Pays coins as a burst when a screen that plays bursts is listening (the menu page, the result screen);
    /// elsewhere (the gun box in a battle) they are credited at once, so they are never lost.
    /// </summary>
    public static void CreditCoins(double coins, Vector3 from, string source = Source)
    {
        // With at least one listener the burst event is left to do the crediting. With none, the
        // code below adds the coins itself and asks the coin display to refresh. The early return
        // keeps the two ways apart, or coins could be paid twice.
        if (GameController.Event.Count(GoldUpdateAnimEventArgs.EventId) > 0)
        {
            // A static method has no instance to pass, so the type stands in as the sender.
            GameController.Event.Fire(typeof(GetCoinForm), GoldUpdateAnimEventArgs.Create(coins, from, source, null));
            return;
        }

        PlayerDataHelper.Instance.AddCoin((float)coins);
        GameController.Event.Fire(typeof(GetCoinForm), TopCoinViewRefreshEventArgs.Create());
    }

    /// <summary>
    /// The close button, the back key and a paid claim all end here, which pairs RemoveNative with
    /// the ShowNative call in OnOpen.
    /// </summary>
    private void OnClickCloseUIButtonCB()
    {
        Close();
        AdsSDKManager.Instance.RemoveNative();
    }
}
