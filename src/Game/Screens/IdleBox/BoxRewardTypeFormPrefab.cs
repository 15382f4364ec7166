/*
 * Builds the reward screen's object tree and registers Build under the form's asset path.
 * BoxRewardTypeForm, attached through UIFormLogicType, looks up Obj_coinAward, txt_awardNum,
 * txt_claimCoin and the claim button by name, so those names have to stay the same in both
 * classes.
 */
using Platform.Bindings;
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>The idle box reward screen's layout: the title, the open box, the coin amount with its caption and the claim button.</summary>
public static class BoxRewardTypeFormPrefab
{
    public static string AssetPath => AssetUtility.GetUIFormAsset(nameof(EnumUIForm.BoxRewardTypeForm));

    public static void Register() => Prefabs.Register(AssetPath, Build);

    public static GameObject Build()
    {
        GameObject root = Prefabs.CreateRoot(nameof(EnumUIForm.BoxRewardTypeForm));
        RectTransform rect = UIBuild.StretchRoot(root);
        root.AddComponent<UIFormLogicType>().LogicType = typeof(BoxRewardTypeForm);
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasGroup>();

        ScreenKit.Cover("Dim", rect, ScreenPalette.Dim);
        RectTransform panel = ScreenKit.FramedPanel("Panel", rect, new Vector2(860f, 900f), new Vector2(0f, 0f));
        ScreenKit.Label("txt_uiDesig", panel, LocalizationConfig.UnlockBoxForm_BoxTypeTitle, 72, new Vector2(760f, 120f), new Vector2(0f, 360f), ScreenPalette.Accent, bold: true);
        // Groups the glow, coin, caption and amount under one node that the form switches on as a
        // whole. The title and the claim button hang on the panel, so they do not depend on it.
        RectTransform coins = ScreenKit.Node("Obj_coinAward", panel, new Vector2(760f, 500f), new Vector2(0f, 40f));
        ScreenKit.Icon("Glow", coins, ScreenIcons.Disc, new Vector2(420f, 420f), new Vector2(0f, 60f), new Color(1f, 0.85f, 0.3f, 0.35f));
        ScreenKit.Icon("CoinIcon", coins, ScreenIcons.Coin, new Vector2(230f, 230f), new Vector2(0f, 70f));
        ScreenKit.Label("txt_claimCoin", coins, LocalizationConfig.UnlockBoxForm_BoxTypeGet, 40, new Vector2(700f, 70f), new Vector2(0f, -110f), ScreenPalette.TextDim);
        // Empty until the form's BoxAwardFunction writes the amount on opening.
        Text amount = ScreenKit.Label("txt_awardNum", coins, string.Empty, 80, new Vector2(600f, 110f), new Vector2(0f, -200f), ScreenPalette.Gold, bold: true);
        amount.Font = new Font(GameFonts.PercentNumbers);
        Button claim = ScreenKit.Button(BoxRewardTypeForm.ClaimButtonName, panel, LocalizationConfig.UnlockBoxFormBoxTypeClaim, new Vector2(440f, 140f), new Vector2(0f, -340f), ButtonStyle.Positive, 56);
        // Renames the label inside the button; the button keeps the name the form searches for.
        ScreenKit.LabelOf(claim).GameObject.Name = "txt_coinAward";
        return root;
    }
}
