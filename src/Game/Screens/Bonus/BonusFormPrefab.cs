/*
 * Builds the widget tree that both promotion screens share and registers a builder for each. The
 * tree carries fixed texts and positions only; BonusPromotionForm finds the close button, the
 * receive button and the coin number by object name in OnInit, then sets the changing parts in
 * OnOpen.
 */
using Platform.Bindings;
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>The two promotion screens' layout: the title, the reward tips, the coins and the receive button, a close corner.</summary>
public static class BonusFormPrefab
{
    public const string CloseButtonName = "Close_Btn";
    public const string ReceiveButtonName = "btn_receive";

    /// <summary>
    /// Registers builders, not built objects, each under the asset path for its enum member's name.
    /// </summary>
    public static void Register()
    {
        Prefabs.Register(AssetUtility.GetUIFormAsset(nameof(EnumUIForm.BonusH5Form)), () => Build<BonusH5Form>(EnumUIForm.BonusH5Form));
        Prefabs.Register(AssetUtility.GetUIFormAsset(nameof(EnumUIForm.BonusAppForm)), () => Build<BonusAppForm>(EnumUIForm.BonusAppForm));
    }

    /// <summary>
    /// One layout serves both screens because TForm only selects the form type given to
    /// PopupKit.Root.
    /// </summary>
    public static GameObject Build<TForm>(EnumUIForm screen) where TForm : BonusPromotionForm
    {
        (GameObject root, RectTransform rect) = PopupKit.Root<TForm>(screen);
        RectTransform panel = PopupKit.Panel(rect, new Vector2(900f, 1000f), LocalizationConfig.BonusView_Title);
        PopupKit.CloseCorner(panel, CloseButtonName);
        ScreenKit.Label("txt_gunTip", panel, LocalizationConfig.BonusView_GunTip, 42, new Vector2(800f, 120f), new Vector2(0f, 250f));
        ScreenKit.Icon("Coin_Img", panel, ScreenIcons.Coin, new Vector2(180f, 180f), new Vector2(0f, 60f));
        // Left empty because OnOpen writes the amount, such as "+50"; the form looks this name up
        // as a literal, so rename both together.
        ScreenKit.Label("txt_coinNum", panel, string.Empty, 80, new Vector2(600f, 120f), new Vector2(0f, -100f), ScreenPalette.Gold, bold: true);
        ScreenKit.Label("txt_coinTip", panel, LocalizationConfig.BonusView_CoinTip, 38, new Vector2(800f, 100f), new Vector2(0f, -210f), ScreenPalette.TextDim);
        ScreenKit.Button(ReceiveButtonName, panel, LocalizationConfig.BonusView_Receive, new Vector2(600f, 150f), new Vector2(0f, -370f), ButtonStyle.Positive, 56);
        return root;
    }
}
