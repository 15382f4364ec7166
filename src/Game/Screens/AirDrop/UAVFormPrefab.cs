/*
 * Builds the air drop claim screen in code. Register only hands Build to the prefab registry under
 * AssetPath. Build gives the nodes the names that UAVForm looks up in OnInit, so a name changed on
 * one side alone breaks the lookup. The video pair and the free-only button are both built at the
 * same height, and UAVForm.OnOpen switches on one set or the other and fills the empty coin and
 * multiplier labels.
 */
using Platform.Bindings;
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>The air drop claim screen's layout: the drone with its crate, the video offer with its coins and multiplier, the free claim beside it, and the free-only variant.</summary>
public static class UAVFormPrefab
{
    public static string AssetPath => AssetUtility.GetUIFormAsset(nameof(EnumUIForm.AirDropForm));

    public static void Register() => Prefabs.Register(AssetPath, Build);

    public static GameObject Build()
    {
        GameObject root = Prefabs.CreateRoot(nameof(EnumUIForm.AirDropForm));
        RectTransform rect = UIBuild.StretchRoot(root);
        root.AddComponent<UIFormLogicType>().LogicType = typeof(UAVForm);
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasGroup>();

        ScreenKit.Cover("Dim", rect, ScreenPalette.Dim);
        RectTransform panel = ScreenKit.FramedPanel("Panel", rect, new Vector2(900f, 1000f), Vector2.Zero);
        ScreenKit.Label("txt_uiDesign", panel, LocalizationConfig.UAVForm_Title, 72, new Vector2(760f, 120f), new Vector2(0f, 410f), ScreenPalette.Accent, bold: true);
        ScreenKit.Icon("Glow", panel, ScreenIcons.Disc, new Vector2(520f, 520f), new Vector2(0f, 110f), new Color(0.5f, 0.8f, 1f, 0.3f));
        ScreenKit.Icon("Drone", panel, MenuArt.Drone, new Vector2(420f, 420f), new Vector2(0f, 110f));

        // UAVForm hides and slides this wrapper rather than the button, so the label, icons and
        // counts inside travel with it.
        RectTransform video = ScreenKit.Node("Trans_adsButton", panel, new Vector2(420f, 190f), new Vector2(0f, -300f));
        Button videoButton = ScreenKit.Button(UAVForm.VideoButtonName, video, LocalizationConfig.UAVForm_AdsTxt, new Vector2(420f, 170f), Vector2.Zero, ButtonStyle.Positive, 40);
        Text videoLabel = ScreenKit.LabelOf(videoButton);
        // The rename is followed by raising the label's lower edge by 70, which leaves the bottom
        // strip of the button free for the icons and numbers at y = -28.
        videoLabel.GameObject.Name = "txt_adRece";
        ((RectTransform)videoLabel.Transform).OffsetMin = new Vector2(0f, 70f);
        Transform face = videoButton.Transform.Find(ScreenKit.ButtonFaceName)!;
        ScreenKit.Icon("VideoIcon", face, MenuArt.Video, new Vector2(60f, 60f), new Vector2(-150f, -28f));
        ScreenKit.Icon("CoinIcon", face, ScreenIcons.Coin, new Vector2(50f, 50f), new Vector2(-80f, -28f));
        // With centred pivots the count spans x from -60 to 100 and the multiplier from 105 to
        // 195, inside the button's half width of 210.
        ScreenKit.Label("txt_adRecCoinNum", face, string.Empty, 44, new Vector2(160f, 60f), new Vector2(20f, -28f), ScreenPalette.Gold, bold: true);
        ScreenKit.Label("text_adsReceCoinMul", face, string.Empty, 40, new Vector2(90f, 60f), new Vector2(150f, -28f), ScreenPalette.Text, bold: true);

        // Shares the video node's position until UAVForm moves them to x = -250 and 182; at widths
        // of 320 and 420 that leaves a gap of 62 between them.
        Button free = ScreenKit.Button(UAVForm.FreeButtonName, panel, LocalizationConfig.UAVForm_Free, new Vector2(320f, 150f), new Vector2(0f, -300f), ButtonStyle.Neutral, 36);
        FreeCoins(free, "txt_graRecve", "txt_graReceCoinNum");

        RectTransform normal = ScreenKit.Node("obj_graRecNormal", panel, new Vector2(420f, 170f), new Vector2(0f, -300f));
        Button freeOnly = ScreenKit.Button(UAVForm.FreeOnlyButtonName, normal, LocalizationConfig.UAVForm_Free, new Vector2(420f, 170f), Vector2.Zero, ButtonStyle.Accent, 40);
        FreeCoins(freeOnly, "txt_graReceNormal", "txt_graReceNormalCoinNum");
        return root;
    }

    /// <summary>
    /// Lays out the label and coin row alike for both free buttons. The coin labels need different
    /// names because UAVForm finds each by name from the root and fills just the one in use.
    /// </summary>
    private static void FreeCoins(Button button, string labelName, string coinsName)
    {
        Text label = ScreenKit.LabelOf(button);
        label.GameObject.Name = labelName;
        ((RectTransform)label.Transform).OffsetMin = new Vector2(0f, 60f);
        Transform face = button.Transform.Find(ScreenKit.ButtonFaceName)!;
        ScreenKit.Icon("CoinIcon", face, ScreenIcons.Coin, new Vector2(46f, 46f), new Vector2(-60f, -26f));
        ScreenKit.Label(coinsName, face, string.Empty, 40, new Vector2(160f, 56f), new Vector2(30f, -26f), ScreenPalette.Gold, bold: true);
    }
}
