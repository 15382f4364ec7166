using Platform.Bindings;
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The main screen's layout, portrait 1080 × 1920: a top bar with the coin anchor and settings, the chapter's
/// frame with the level to play, side buttons with their badges, the three role seats, the coin pool and the
/// start button with its glow. The chapter map, the seats' roles and the supply box are laid out and empty.
/// </summary>
public static class MainFormPrefab
{
    public const string StartButtonName = "button_enterGamecpmCpm";
    public const string CollectButtonName = "button_collectCoin";
    public const string SupplyButtonName = "button_SupplyCpm";

    public static string AssetPath => AssetUtility.GetUIFormAsset(nameof(EnumUIForm.MainForm));

    public static void Register() => Prefabs.Register(AssetPath, Build);

    public static GameObject Build()
    {
        GameObject root = Prefabs.CreateRoot(nameof(EnumUIForm.MainForm));
        RectTransform rect = UIBuild.StretchRoot(root);
        root.AddComponent<UIFormLogicType>().LogicType = typeof(MainForm);
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasGroup>();

        ScreenKit.Cover("Backdrop", rect, ScreenPalette.Backdrop);
        ScreenKit.Panel("TopBar", rect, new Vector2(1120f, 190f), new Vector2(0f, 900f), ScreenPalette.Bar);
        ScreenKit.Node("transform_coinCpm", rect, new Vector2(10f, 10f), new Vector2(-240f, 880f));
        ScreenKit.RoundButton("button_settingCpm", rect, ScreenIcons.Gear, 110f, new Vector2(450f, 880f));
        ScreenKit.Button("button_GMCpm", rect, string.Empty, new Vector2(120f, 80f), new Vector2(-450f, 740f), ButtonStyle.Neutral, 30);
        ScreenKit.Button("button_GunGMCpm", rect, string.Empty, new Vector2(120f, 80f), new Vector2(-450f, 640f), ButtonStyle.Neutral, 30);

        ScreenKit.Label(MainForm.TitleName, rect, string.Empty, 84, new Vector2(1000f, 130f), new Vector2(0f, 760f), ScreenPalette.Accent, bold: true);
        BuildChapterFrame(rect);
        SideButton(rect, "transform_SignCpm", "button_SignCpm", "text_SignCpm", LocalizationConfig.MainForm_Sign, "object_SignInTipsobj", new Vector2(-440f, 520f));
        SideButton(rect, "transform_TaskCpm", MainForm.MissionButtonName, "text_TaskCpm", LocalizationConfig.MainForm_Task, "object_taskTipsobj", new Vector2(-440f, 340f));
        SideButton(rect, "transform_actorShopCpm", "button_actorShopCpm", "text_actorShopCpm", LocalizationConfig.MainForm_RoleShop, "object_actorShopTipsobj", new Vector2(440f, 520f));
        SideButton(rect, "transform_gunShopCpm", "button_weaponShopCpm", "text_gunShopCpm", LocalizationConfig.MainForm_GunShop, "object_gunShopTipsobj", new Vector2(440f, 340f));
        BuildSeats(rect);
        BuildPool(rect);
        BuildStart(rect);
        return root;
    }

    private static void BuildChapterFrame(RectTransform root)
    {
        RectTransform frame = ScreenKit.FramedPanel("rImg_mapCpm", root, new Vector2(620f, 700f), new Vector2(0f, 360f));
        ScreenKit.Icon("Ring", frame, ScreenIcons.Ring, new Vector2(460f, 460f), new Vector2(0f, -40f), new Color(1f, 1f, 1f, 0.08f));
        RectTransform plate = ScreenKit.Panel("object_chapterCountCpm", frame, new Vector2(420f, 110f), new Vector2(0f, 270f), ScreenPalette.PanelLight);
        Text level = ScreenKit.Label("text_LevelCountCpm", plate, string.Empty, 60, new Vector2(400f, 100f), Vector2.Zero, ScreenPalette.Text, bold: true);
        level.Font = new Font(GameFonts.MapTitle);
        ScreenKit.Node("transform_levelParentCpm", frame, new Vector2(560f, 400f), new Vector2(0f, -40f));
    }

    private static void SideButton(RectTransform root, string holderName, string buttonName, string textName, string key, string badgeName, Vector2 position)
    {
        RectTransform holder = ScreenKit.Node(holderName, root, new Vector2(200f, 150f), position);
        Button button = ScreenKit.Button(buttonName, holder, key, new Vector2(200f, 140f), Vector2.Zero, ButtonStyle.Neutral, 34);
        ScreenKit.LabelOf(button).GameObject.Name = textName;
        RectTransform badgeAnchor = ScreenKit.Node("BadgeAnchor", holder, new Vector2(10f, 10f), new Vector2(88f, 62f));
        Image badge = ScreenKit.Icon(badgeName, badgeAnchor, ScreenIcons.Disc, new Vector2(40f, 40f), Vector2.Zero, ScreenPalette.Badge);
        UIExtension.SetFarAway(badge.GameObject, false);
    }

    private static void BuildSeats(RectTransform root)
    {
        RectTransform row = ScreenKit.Node("transform_actorSeatParentCpm", root, new Vector2(1040f, 360f), new Vector2(0f, -220f));
        ArmAimType[] classes = { ArmAimType.TommyArm, ArmAimType.SniperArm, ArmAimType.RocketArm };
        for (int i = 0; i < classes.Length; i++)
        {
            RectTransform seat = ScreenKit.FramedPanel("MainRoleSeat" + i, row, new Vector2(300f, 340f), new Vector2(340f * (i - 1), 0f));
            ScreenKit.Icon("image_actorTag", seat, ScreenIcons.WeaponClass(classes[i]), new Vector2(200f, 200f), new Vector2(0f, 20f), ScreenPalette.TextDim);
        }
    }

    private static void BuildPool(RectTransform root)
    {
        RectTransform pool = ScreenKit.Panel("CoinPool", root, new Vector2(460f, 150f), new Vector2(-270f, -560f), ScreenPalette.Panel);
        ScreenKit.Icon("Img_collectIconCpm", pool, ScreenIcons.Coin, new Vector2(110f, 110f), new Vector2(-160f, 0f));
        ScreenKit.Bar("FillTrack", pool, new Vector2(260f, 36f), new Vector2(50f, -30f), ScreenPalette.Gold, 0f, fillName: "image_fullImgCpm");
        ScreenKit.Label("text_onlineCoinNum", pool, "0", 44, new Vector2(260f, 60f), new Vector2(50f, 28f), ScreenPalette.Gold, bold: true);
        RectTransform hit = UIBuild.Stretch(CollectButtonName, pool);
        hit.GameObject.AddComponent<BareImage>();
        hit.GameObject.AddComponent<Button>();

        RectTransform supply = ScreenKit.Node("transform_SupplyCpm", root, new Vector2(360f, 200f), new Vector2(300f, -560f));
        RectTransform boxButton = ScreenKit.Panel(SupplyButtonName, supply, new Vector2(340f, 170f), Vector2.Zero, ScreenPalette.Panel, raycast: true);
        boxButton.GameObject.AddComponent<Button>();
        ScreenKit.Icon("image_SupplyCpm", boxButton, MenuArt.IdleBox, new Vector2(150f, 150f), new Vector2(-85f, 0f));
        ScreenKit.Label("text_SupplyCpm", boxButton, LocalizationConfig.MainForm_Supply, 34, new Vector2(180f, 60f), new Vector2(75f, 30f), ScreenPalette.Text, bold: true);
        Text time = ScreenKit.Label("text_timeCpm", boxButton, string.Empty, 40, new Vector2(180f, 60f), new Vector2(75f, -30f), ScreenPalette.Gold, bold: true);
        time.Font = new Font(GameFonts.MapTitle);
        RectTransform bubble = ScreenKit.Panel("object_adsSayobj", supply, new Vector2(90f, 70f), new Vector2(150f, 100f), ScreenPalette.Positive);
        ScreenKit.Icon("BubbleVideo", bubble, MenuArt.Video, new Vector2(56f, 56f), Vector2.Zero);
    }

    private static void BuildStart(RectTransform root)
    {
        RectTransform holder = ScreenKit.Node("transform_enterGameCpm", root, new Vector2(600f, 200f), new Vector2(0f, -790f));
        Image glow = ScreenKit.Icon("image_btnLightCpm", holder, ScreenIcons.Disc, new Vector2(760f, 300f), Vector2.Zero, new Color(1f, 0.8f, 0.3f, 0.5f));
        ScreenKit.Button(StartButtonName, holder, LocalizationConfig.MainForm_StartGame, new Vector2(580f, 180f), Vector2.Zero, ButtonStyle.Accent, 80);
    }
}
