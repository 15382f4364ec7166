using System.Globalization;
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>
/// A cross-promotion screen: it promotes a game by its link and pays the coin reward of the BonusReward table when
/// the player follows the link. Without a usable (http or https) link there is nothing to promote and only the
/// close button shows. A reward is paid once per opening.
/// </summary>
public abstract class BonusPromotionForm : UGuiForm
{
    private Button btn_close = null!;
    private Button btn_receive = null!;
    private Text txt_coinNum = null!;
    private string? m_Link;
    private bool m_Done;

    public string? Link => m_Link;

    public bool IsReceiveShown => btn_receive.GameObject.ActiveSelf;

    public string CoinText => txt_coinNum.Content;

    /// <summary>The coin burst's source name.</summary>
    protected abstract string Source { get; }

    protected abstract string? CurrentLink();

    protected abstract void ReportOpen(string url);

    protected abstract void ReportFinish(bool isReward);

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Transform root = CachedTransform;
        btn_close = ScreenWidgets.Get<Button>(root, BonusFormPrefab.CloseButtonName);
        btn_receive = ScreenWidgets.Get<Button>(root, BonusFormPrefab.ReceiveButtonName);
        txt_coinNum = ScreenWidgets.Get<Text>(root, "txt_coinNum");
        btn_close.AddListenerWithSound(PressClose, EnumUISound.ui_viewClose);
        btn_receive.AddListenerWithSound(PressReceive);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_Done = false;
        m_Link = CurrentLink();
        txt_coinNum.Content = "+" + CrossPromoteManager.Instance.CoinReward.ToString(CultureInfo.InvariantCulture);
        btn_receive.GameObject.SetActive(m_Link is not null);
        ReportOpen(m_Link ?? string.Empty);
    }

    public override bool OnBackKey()
    {
        PressClose();
        return true;
    }

    private void PressClose()
    {
        if (m_Done) return;
        m_Done = true;
        ReportFinish(false);
        Close();
    }

    private void PressReceive()
    {
        if (m_Done || m_Link is null) return;
        m_Done = true;
        LinkOpener.Open(m_Link);
        ReportFinish(true);
        int coins = CrossPromoteManager.Instance.CoinReward;
        if (coins > 0) GetCoinForm.CreditCoins(coins, btn_receive.Transform.Position, Source);
        Close();
    }
}
