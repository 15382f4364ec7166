/*
 * Builds the bar in code as root, top anchor, container and items, and registers that builder
 * under the form's asset path. TopCoinForm.OnInit looks up the anchor and the container by the
 * names held here, so a rename must go through these constants. The items sit below the anchor
 * that the form adjusts for the safe area.
 */
using Platform.Bindings;
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>The top coin bar's layout: two item variants (menu, result), each a pill with the coin icon, the balance and a plus button.</summary>
public static class TopCoinFormPrefab
{
    public const string ContainerName = "transform_coin";
    public const string TopAnchorName = "Top_trans_Cpm";
    public const string ItemName = "TopViewItem";
    public const string CoinIconName = "coinImage_Var";
    public const string CoinTextName = "coinText_Var";
    public const string AddButtonName = "coinAddButton_Var";
    public const int ItemCount = 2;

    public static string AssetPath => AssetUtility.GetUIFormAsset(nameof(EnumUIForm.TopCoinForm));

    public static void Register() => Prefabs.Register(AssetPath, Build);

    public static GameObject Build()
    {
        GameObject root = Prefabs.CreateRoot(nameof(EnumUIForm.TopCoinForm));
        RectTransform rootRect = UIBuild.StretchRoot(root);
        root.AddComponent<UIFormLogicType>().LogicType = typeof(TopCoinForm);
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasGroup>().BlocksRaycasts = true;

        RectTransform top = UIBuild.Stretch(TopAnchorName, rootRect);
        RectTransform container = UIBuild.Stretch(ContainerName, top);
        // Build order sets the show index: item 0 is the one TopCoinForm.OnOpen shows.
        for (int i = 0; i < ItemCount; i++) BuildItem(container, i);
        return root;
    }

    private static void BuildItem(Transform container, int index)
    {
        RectTransform item = UIBuild.Rect(ItemName + index, container, UIBuild.Centre, new Vector2(380f, 100f));
        TopViewItem view = item.GameObject.AddComponent<TopViewItem>();
        RectTransform pill = ScreenKit.Panel("textBg_Transform", item, new Vector2(330f, 76f), new Vector2(10f, 0f), ScreenPalette.Bar);
        Text text = ScreenKit.Label(CoinTextName, pill, "0", 44, new Vector2(210f, 70f), new Vector2(-5f, 0f), ScreenPalette.Gold, bold: true);
        Image icon = ScreenKit.Icon(CoinIconName, item, ScreenIcons.Coin, new Vector2(96f, 96f), new Vector2(-150f, 0f));
        Button add = ScreenKit.RoundButton(AddButtonName, item, ScreenIcons.Plus, 70f, new Vector2(150f, 0f), ButtonStyle.Positive);
        // The landing point and the pulsing image are the same icon, so coins land on what pulses.
        view.flyTarget_Transform = icon.Transform;
        view.coinImage_Var = icon.Transform;
        view.coinText_Var = text;
        view.coinAddButton_Var = add;
        view.textBg_Transform = pill;
        // Used only by MatchWidth, where a text 200 wide would give a pill of 320. With the
        // matching flag false, WriteCount skips that call and the pill keeps its 330.
        view.additionalWidth_VarFloat = 120f;
        view.isMatchingWidth_VarBool = false;
        // Hidden until a screen asks for this variant.
        UIExtension.SetFarAway(item.GameObject, false);
    }
}
