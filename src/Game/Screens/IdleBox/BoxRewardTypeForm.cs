using Platform.UI;

namespace Korvane;

/// <summary>
/// The idle box's reward: shows the coins and pays them as a coin burst on the claim. A stored box is removed
/// when its reward is claimed, so closing this screen another way keeps the box for later.
/// </summary>
public sealed class BoxRewardTypeForm : UGuiForm
{
    public const string CoinSource = "onlineboxTreasure ";
    public const string ClaimButtonName = "btn_coinAwardBtn";

    private Text txt_awardNum = null!;
    private Platform.Engine.GameObject Obj_coinAward = null!;
    private Text txt_claimCoin = null!;
    private int _boxAwardCount;
    private int m_StoredIndex = -1;

    public int AwardCount => _boxAwardCount;

    public string AwardText => txt_awardNum.Content;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Platform.Engine.Transform root = CachedTransform;
        txt_awardNum = ScreenWidgets.Get<Text>(root, "txt_awardNum");
        Obj_coinAward = ScreenWidgets.Object(root, "Obj_coinAward");
        txt_claimCoin = ScreenWidgets.Get<Text>(root, "txt_claimCoin");
        ScreenWidgets.Get<Button>(root, ClaimButtonName).OnClick.AddListener(OnClickReceiveButtonCB);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        bool byVideo = userData is object[] { Length: >= 2 } args && args[0] is true;
        int index = userData is object[] { Length: >= 2 } items && items[1] is int i ? i : -1;
        HandUpBox? reward = byVideo ? HandUpBoxControl.Instance.GetOnlineBoxRewardAds() : HandUpBoxControl.Instance.GetOnlineBoxRewardByOpenTime(index);
        m_StoredIndex = byVideo ? -1 : index;
        if (reward is null)
        {
            // No stored box at that place: the screen shows nothing to pay and the claim just closes it.
            Platform.Framework.Logging.Log.Warning("The idle box reward screen opened without a box to open; it pays nothing.");
            m_StoredIndex = -1;
        }

        BoxAwardFunction(0, reward?.GetBoxRewardCount() ?? 0);
        AdsSDKManager.Instance.ShowNative(GameController.DataNode.GetData(Constant.GameGlobalData.NATIVE, string.Empty), "BoxRewardTypeForm");
    }

    /// <summary>Back takes the reward, as the claim button does: leaving never loses a box's coins.</summary>
    public override bool OnBackKey()
    {
        OnClickReceiveButtonCB();
        return true;
    }

    public void BoxAwardFunction(int genre, int awardCount)
    {
        Obj_coinAward.SetActive(true);
        _boxAwardCount = awardCount;
        txt_claimCoin.Content = GameController.Localization.GetString(LocalizationConfig.UnlockBoxForm_BoxTypeGet);
        txt_awardNum.Content = awardCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void OnClickReceiveButtonCB()
    {
        if (m_StoredIndex >= 0) HandUpBoxControl.Instance.RemoveOnlineBox(m_StoredIndex, _boxAwardCount);
        m_StoredIndex = -1;
        GameController.Event.Fire(this, GoldUpdateAnimEventArgs.Create(_boxAwardCount, CachedTransform.Position, CoinSource, null));
        _boxAwardCount = 0;
        OnClickCloseUIButtonCB();
    }

    public void OnClickCloseUIButtonCB()
    {
        Close(true);
        AdsSDKManager.Instance.RemoveNative();
    }
}
