/*
 * Builds the gun box's screen tree in code. Register ties Build to AssetPath, and Build creates
 * the root with its GunBoxForm, then the labels, the lower panel and three claim groups, two of
 * them through LevelBoxLayout. It only lays things out: no listener is added and no group is
 * hidden here, and the texts that depend on a gun start empty.
 */
using Platform.Bindings;
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The gun box's layout: a panel whose upper window leaves the showcase's gun visible, the gun's name, its
/// attribute rows and the claim buttons (video, free, coins with the price), a close corner and a no-thanks button.
/// </summary>
public static class GunBoxFormPrefab
{
    /// <summary>
    /// Build gives the buttons these names, so code that finds a button by name should use the
    /// constants and not a copy of the text.
    /// </summary>
    public const string CloseButtonName = "Shut_Btn";
    public const string NoThanksButtonName = "Shut1_Btn";
    public const string VideoClaimButtonName = "AdsClaim_Btn";
    public const string FreeClaimButtonName = "NoAdsClaim_Btn";
    public const string CoinClaimButtonName = "CoinClaim_Btn";

    public static string AssetPath => AssetUtility.GetUIFormAsset(nameof(EnumUIForm.GunBoxForm));

    public static void Register() => Prefabs.Register(AssetPath, Build);

    public static GameObject Build()
    {
        (GameObject root, RectTransform rect) = PopupKit.Root<GunBoxForm>(EnumUIForm.GunBoxForm);
        ScreenKit.Cover("Dim", rect, new Color(0.02f, 0.03f, 0.05f, 0.35f));
        ScreenKit.Label("Title_Txt", rect, LocalizationConfig.UnlockBoxForm_Title, 80, new Vector2(900f, 130f), new Vector2(0f, 800f), ScreenPalette.Accent, bold: true);
        ScreenKit.RoundButton(CloseButtonName, rect, ScreenIcons.Cross, 120f, new Vector2(430f, 800f), ButtonStyle.Danger);
        // Empty because Build takes no arguments and knows no gun; the price label below starts
        // empty for the same reason.
        ScreenKit.Label("Name_Txt", rect, string.Empty, 64, new Vector2(900f, 100f), new Vector2(0f, 680f), ScreenPalette.Gold, bold: true);

        // The lower panel; the gun turns on the showcase above it.
        RectTransform panel = ScreenKit.FramedPanel("Panel", rect, new Vector2(960f, 900f), new Vector2(0f, -430f));
        ScreenKit.Label("GunAttr_Txt", panel, LocalizationConfig.RoleActiveForm_Attr, 48, new Vector2(800f, 80f), new Vector2(0f, 370f), ScreenPalette.TextDim);
        RectTransform rows = ScreenKit.Node("GunAttrItems_Com", panel, new Vector2(860f, 340f), new Vector2(0f, 160f));
        // Rows run from the top down, 115 apart: AttrItem0 at y 115, AttrItem1 at 0, AttrItem2 at
        // -115.
        for (int i = 0; i < 3; i++) AttrItemLayout.Build("AttrItem" + i, rows, new Vector2(0f, 115f - 115f * i), 860f);

        LevelBoxLayout.VideoClaim(panel, "AdsClaim_Obj", VideoClaimButtonName, "AdsClaim_Txt", -160f);
        LevelBoxLayout.FreeClaim(panel, "NoAdsClaim_Obj", FreeClaimButtonName, "NoAdsClaim_Txt", -160f);

        // Shares y -160 with the video and free groups, so the three cover one another unless just
        // one is active.
        RectTransform coin = PopupKit.Group("CoinClaim_Obj", panel, new Vector2(620f, 160f), new Vector2(0f, -160f));
        Button coinButton = ScreenKit.Button(CoinClaimButtonName, coin, LocalizationConfig.WeaponShopForm_Claim, new Vector2(620f, 150f), Vector2.Zero, ButtonStyle.Accent, 52);
        Text coinLabel = ScreenKit.LabelOf(coinButton);
        coinLabel.GameObject.Name = "CoinClaim_Txt";
        // Moves the label left of centre to leave room for the coin at x 110 and the price at x
        // 220.
        coinLabel.RectTransform.AnchoredPosition = new Vector2(-110f, 0f);
        coinLabel.GameObject.AddComponent<Outline>();
        // The icon and price hang on the button's face, which must exist under this name: the
        // result is not checked.
        Transform face = coinButton.Transform.Find(ScreenKit.ButtonFaceName)!;
        ScreenKit.Icon("Coin_Img", face, ScreenIcons.Coin, new Vector2(70f, 70f), new Vector2(110f, 0f));
        Text price = ScreenKit.Label("CoinCount_Txt", face, string.Empty, 52, new Vector2(200f, 100f), new Vector2(220f, 0f), bold: true);
        price.GameObject.AddComponent<Outline>();
        RectTransform shortMark = PopupKit.Group("NoCoinCoin_Obj", coin, new Vector2(80f, 80f), new Vector2(290f, 60f));
        ScreenKit.Icon("NoCoinMark", shortMark, ScreenIcons.Disc, new Vector2(60f, 60f), Vector2.Zero, ScreenPalette.Badge);

        Button noThanks = ScreenKit.Button(NoThanksButtonName, panel, LocalizationConfig.UnlockBoxForm_GiveUp, new Vector2(420f, 110f), new Vector2(0f, -340f), ButtonStyle.Neutral, 42);
        _ = noThanks;
        return root;
    }
}
