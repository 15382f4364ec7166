/*
 * Builds the main screen's object tree in code and registers that builder under the form's asset
 * path. Build creates the root with its form logic type and then calls one helper per area, each
 * of which hangs its nodes under the root. MainForm later finds widgets by the names given here,
 * so a renamed node needs the same change there. Positions are offsets from the parent's centre,
 * and siblings created later are drawn over earlier ones, so the order of calls is also the
 * layering.
 */
using Platform.Bindings;
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The main screen's layout, portrait 1080 × 1920: a top bar with the coin anchor and settings, the chapter's
/// frame with the level to play, side buttons with their badges, the three role seats, the coin pool and the
/// start button with its glow.
/// </summary>
public static class MainFormPrefab
{
    /// <summary>
    /// MainForm.OnInit searches for this name and for the collect button's as literals, so changing
    /// either constant means changing the string there as well.
    /// </summary>
    public const string StartButtonName = "button_enterGamecpmCpm";
    public const string CollectButtonName = "button_collectCoin";
    public const string SupplyButtonName = "button_SupplyCpm";
    public const string PreviousChapterButtonName = "button_leftMapCpm";
    public const string NextChapterButtonName = "button_rightMapCpm";
    public const string MarkerTemplateName = "mapLevelItemClass";
    /// <summary>
    /// MainForm.CreateRoleSeat finds the template by this name, deactivates it and clones it into
    /// the row.
    /// </summary>
    public const string SeatTemplateName = "MainRoleSeatTemplate";
    public const string AirDropButtonName = "button_airDropCpm";

    public static string AssetPath => AssetUtility.GetUIFormAsset(nameof(EnumUIForm.MainForm));

    /// <summary>
    /// Hands over the Build method itself and not a finished tree, so nothing is created at
    /// registration.
    /// </summary>
    public static void Register() => Prefabs.Register(AssetPath, Build);

    public static GameObject Build()
    {
        GameObject root = Prefabs.CreateRoot(nameof(EnumUIForm.MainForm));
        RectTransform rect = UIBuild.StretchRoot(root);
        // Names MainForm as the logic class of this root, which connects the layout to its
        // behaviour.
        root.AddComponent<UIFormLogicType>().LogicType = typeof(MainForm);
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasGroup>();

        // Comes first so that everything else is drawn over it.
        ScreenKit.Cover("Backdrop", rect, ScreenPalette.Backdrop);
        // Larger than the screen's edge on purpose of cover: 1120 wide leaves 20 over on each side
        // of 1080, and from y = 900 it reaches 995, past the top at 960.
        ScreenKit.Panel("TopBar", rect, new Vector2(1120f, 190f), new Vector2(0f, 900f), ScreenPalette.Bar);
        // Has no picture; MainForm reads its world position to place the coin bar and passes it
        // along with the show event.
        ScreenKit.Node("transform_coinCpm", rect, new Vector2(10f, 10f), new Vector2(-240f, 880f));
        ScreenKit.RoundButton("button_settingCpm", rect, ScreenIcons.Gear, 110f, new Vector2(450f, 880f));
        // Both of these test buttons are built in any case; MainForm.OnInit activates them only in
        // test mode.
        ScreenKit.Button("button_GMCpm", rect, string.Empty, new Vector2(120f, 80f), new Vector2(-450f, 740f), ButtonStyle.Neutral, 30);
        ScreenKit.Button("button_GunGMCpm", rect, string.Empty, new Vector2(120f, 80f), new Vector2(-450f, 640f), ButtonStyle.Neutral, 30);

        // Left empty because MainForm.OnOpen writes the title after the base has localized the
        // keyed texts.
        ScreenKit.Label(MainForm.TitleName, rect, string.Empty, 84, new Vector2(1000f, 130f), new Vector2(0f, 760f), ScreenPalette.Accent, bold: true);
        BuildChapterFrame(rect);
        // The four side buttons form two columns at x = ±440. Rows at y = 520 and 340 are 180
        // apart, which leaves 30 between holders that are 150 high.
        SideButton(rect, "transform_SignCpm", "button_SignCpm", "text_SignCpm", LocalizationConfig.MainForm_Sign, "object_SignInTipsobj", new Vector2(-440f, 520f));
        SideButton(rect, "transform_TaskCpm", MainForm.MissionButtonName, "text_TaskCpm", LocalizationConfig.MainForm_Task, "object_taskTipsobj", new Vector2(-440f, 340f));
        SideButton(rect, "transform_actorShopCpm", "button_actorShopCpm", "text_actorShopCpm", LocalizationConfig.MainForm_RoleShop, "object_actorShopTipsobj", new Vector2(440f, 520f));
        SideButton(rect, "transform_gunShopCpm", "button_weaponShopCpm", "text_gunShopCpm", LocalizationConfig.MainForm_GunShop, "object_gunShopTipsobj", new Vector2(440f, 340f));
        BuildSeats(rect);
        BuildPool(rect);
        BuildStart(rect);
        BuildAirDrop(rect);
        return root;
    }

    private static void BuildChapterFrame(RectTransform root)
    {
        RectTransform frame = ScreenKit.FramedPanel("MapFrame", root, new Vector2(640f, 760f), new Vector2(0f, 340f));
        // 608 × 728 inside a 640 × 760 frame leaves a border of 16 on each side; the mask and the
        // swipe area use the same size to cover the picture exactly.
        RectTransform picture = ScreenKit.Node("rImg_mapCpm", frame, new Vector2(608f, 728f), Vector2.Zero);
        picture.GameObject.AddComponent<RawImage>();
        RectTransform mask = ScreenKit.Node("object_lockMapMaskObj", frame, new Vector2(608f, 728f), Vector2.Zero);
        UIBuild.Image(mask, new Color(0.03f, 0.04f, 0.07f, 0.62f));
        RectTransform swipe = ScreenKit.Node("eventTriggerCpm", frame, new Vector2(608f, 728f), Vector2.Zero);
        // Invisible, but it must be a raycast target, or the swipe area would receive no touches.
        UIBuild.Image(swipe, Color.Clear, raycastTarget: true);
        swipe.GameObject.AddComponent<MapSwipeArea>();

        // The path texts' points are in this space; scaled down to leave the name and level plates clear.
        RectTransform lineSpace = ScreenKit.Node("lineParentCpm", frame, new Vector2(560f, 600f), new Vector2(0f, 15f));
        // 600 high becomes 528, so around y = 15 the space runs from −249 to 279. That stays just
        // below the name plate, whose lower edge is at 280, and above the level plate, whose upper
        // edge is at −277.
        lineSpace.LocalScale = new Vector3(0.88f, 0.88f, 1f);
        RectTransform line = ScreenKit.Node("levellinebgCpm", frame, new Vector2(10f, 10f), Vector2.Zero);
        LineRenderer path = line.GameObject.AddComponent<LineRenderer>();
        // The points are taken as world positions, so this node's own place and scale do not shift
        // the path; whoever sets the points has to convert them first.
        path.UseWorldSpace = true;
        path.StartWidth = 12f;
        path.EndWidth = 12f;
        path.ColorGradient = Gradient.Between(Color.White, Color.White);
        ScreenKit.Icon("rawImage_lineCpm", frame, ScreenIcons.Disc, new Vector2(46f, 46f), Vector2.Zero, new Color(1f, 1f, 0.8f, 1f));

        RectTransform levels = UIBuild.Stretch("transform_levelParentCpm", frame);
        BuildMarker(levels);
        RectTransform ripple = ScreenKit.Node("curLvRippleCpm", frame, new Vector2(10f, 10f), Vector2.Zero);
        // Both rings start with alpha 0 and so stay unseen until something fades them in.
        for (int i = 0; i < 2; i++) ScreenKit.Icon("Ring" + i, ripple, ScreenIcons.Ring, new Vector2(110f, 110f), Vector2.Zero, new Color(1f, 1f, 1f, 0f));

        RectTransform name = ScreenKit.Panel("object_chapterNameCpm", frame, new Vector2(420f, 80f), new Vector2(0f, 320f), ScreenPalette.Bar);
        ScreenKit.Label("text_mapNameCpm", name, string.Empty, 42, new Vector2(400f, 70f), new Vector2(0f, 4f), ScreenPalette.Text, bold: true);
        ScreenKit.Panel("recttransform_mapNamelineIconCpm", name, new Vector2(200f, 6f), new Vector2(0f, -30f), ScreenPalette.Accent);

        RectTransform count = ScreenKit.Panel("object_chapterCountCpm", frame, new Vector2(300f, 90f), new Vector2(0f, -322f), ScreenPalette.Bar);
        Text level = ScreenKit.Label("text_LevelCountCpm", count, string.Empty, 50, new Vector2(280f, 80f), new Vector2(0f, 4f), ScreenPalette.Text, bold: true);
        // This is the font name MainForm.OnInit excludes before the base initialization; the two
        // have to stay the same.
        level.Font = new Font(GameFonts.MapTitle);
        ScreenKit.Panel("recttransform_levelCountlineIconCpm", count, new Vector2(160f, 6f), new Vector2(0f, -34f), ScreenPalette.Accent);

        RectTransform locked = ScreenKit.Panel("object_lockMapObj", frame, new Vector2(440f, 260f), Vector2.Zero, ScreenPalette.Bar);
        ScreenKit.Icon("LockIcon", locked, MenuArt.Lock, new Vector2(140f, 140f), new Vector2(0f, 40f));
        ScreenKit.Label("text_lockMapCpm", locked, string.Empty, 40, new Vector2(420f, 70f), new Vector2(0f, -80f), ScreenPalette.TextDim, bold: true);
        RectTransform soon = ScreenKit.Node("object_unopenObj", frame, new Vector2(560f, 200f), Vector2.Zero);
        ScreenKit.Label("text_unopenCpm", soon, LocalizationConfig.MainForm_ComingSoon, 60, new Vector2(560f, 160f), Vector2.Zero, ScreenPalette.Accent, bold: true);

        // The arrows come after the swipe area and therefore lie over it, so a tap on them reaches
        // the button. At x = ±280 and 90 wide they stand 5 past the frame's edge at ±320.
        ScreenKit.RoundButton(PreviousChapterButtonName, frame, MenuArt.ArrowLeft, 90f, new Vector2(-280f, 0f));
        ScreenKit.RoundButton(NextChapterButtonName, frame, MenuArt.ArrowRight, 90f, new Vector2(280f, 0f));
    }

    private static void BuildMarker(RectTransform parent)
    {
        // One marker as a pattern for the levels, carrying its MainMapLevelPoint component so that
        // copies have it too.
        RectTransform marker = ScreenKit.Node(MarkerTemplateName, parent, new Vector2(90f, 110f), Vector2.Zero);
        marker.GameObject.AddComponent<MainMapLevelPoint>();
        ScreenKit.Node("rippleParent_Transform", marker, new Vector2(10f, 10f), new Vector2(0f, -20f));
        RectTransform boss = ScreenKit.Node("object_bossIcon", marker, new Vector2(80f, 80f), new Vector2(0f, -14f));
        ScreenKit.Icon("transform_bossIcon", boss, ScreenIcons.Disc, new Vector2(50f, 50f), Vector2.Zero, new Color(1f, 0.2f, 0.15f, 0.45f));
        ScreenKit.Icon("BossSkull", boss, MenuArt.Boss, new Vector2(70f, 70f), Vector2.Zero);
        // The pin's transform is the parent of the class icon below, so the icon follows when the
        // pin is moved, scaled or hidden.
        Image pin = ScreenKit.Icon("image_pin", marker, ScreenIcons.Mark("menu_level_pin", Color.White), new Vector2(58f, 58f), new Vector2(0f, -20f));
        ScreenKit.Icon("image_typeIcon", pin.Transform, ScreenIcons.WeaponClass(ArmAimType.TommyArm), new Vector2(40f, 40f), Vector2.Zero);
        ScreenKit.Icon("object_passIcon_varobj", marker, ScreenIcons.Check, new Vector2(36f, 36f), new Vector2(24f, 2f), ScreenPalette.Positive);
        // The bubble's lower edge is at 40 − 31 = 9, exactly the pin's upper edge at −20 + 29 = 9,
        // so it sits on the pin without covering it.
        RectTransform bubble = ScreenKit.Node("object_bubble", marker, new Vector2(76f, 62f), new Vector2(0f, 40f));
        UIBuild.RoundedImage(UIBuild.Stretch("image_bubbleBg", bubble), Color.White);
        ScreenKit.Icon("image_bubbleIcon", bubble, ScreenIcons.WeaponClass(ArmAimType.TommyArm), new Vector2(54f, 54f), Vector2.Zero);
    }

    /// <summary>
    /// Builds one holder with a button and a badge. The holder is separate so that MainForm can
    /// slide or hide all of it at once, and the button's own label is renamed because
    /// ScreenKit.Button creates it without taking a name for it.
    /// </summary>
    private static void SideButton(RectTransform root, string holderName, string buttonName, string textName, string key, string badgeName, Vector2 position)
    {
        RectTransform holder = ScreenKit.Node(holderName, root, new Vector2(200f, 150f), position);
        Button button = ScreenKit.Button(buttonName, holder, key, new Vector2(200f, 140f), Vector2.Zero, ButtonStyle.Neutral, 34);
        ScreenKit.LabelOf(button).GameObject.Name = textName;
        // Places the badge near the upper right corner: (88, 62) from the centre of a holder that
        // reaches to (100, 75).
        RectTransform badgeAnchor = ScreenKit.Node("BadgeAnchor", holder, new Vector2(10f, 10f), new Vector2(88f, 62f));
        Image badge = ScreenKit.Icon(badgeName, badgeAnchor, ScreenIcons.Disc, new Vector2(40f, 40f), Vector2.Zero, ScreenPalette.Badge);
        // Put away from the start; MainForm.RedPointEnable brings it in when a notice asks for it.
        UIExtension.SetFarAway(badge.GameObject, false);
    }

    private static void BuildSeats(RectTransform root)
    {
        // The seats stand at x = 354 × index − 535 (plus 9 right of the current one) in this row's space.
        RectTransform row = ScreenKit.Node("transform_actorSeatParentCpm", root, new Vector2(1040f, 360f), new Vector2(176f, 15f));
        // Stands where the first seat will be: −535 + 176 = −359 from the root's centre. Seats are
        // 330 wide at a step of 354, which leaves a gap of 24.
        RectTransform seat = ScreenKit.Node(SeatTemplateName, row, new Vector2(330f, 340f), new Vector2(-535f, -235f));
        // Each clone gets this component from the template, and MainForm uses it as the key of its
        // seat dictionary.
        seat.GameObject.AddComponent<MainRoleSeat>();
        UIBuild.RoundedImage(seat, ScreenPalette.PanelEdge, raycastTarget: true);
        RectTransform face = UIBuild.Stretch("Inner", seat);
        // On a stretched node the size is relative to the parent: −8 makes it 4 smaller on each
        // side, and the panel behind shows through as a thin edge.
        face.SizeDelta = new Vector2(-8f, -8f);
        UIBuild.RoundedImage(face, ScreenPalette.Panel);
        // A RawImage because the role portrait arrives as a texture, while the class icon below
        // takes a sprite.
        ScreenKit.Node("image_unlockActor", seat, new Vector2(210f, 210f), new Vector2(0f, 40f)).GameObject.AddComponent<RawImage>();
        RectTransform tag = ScreenKit.Node("object_typeTap", seat, new Vector2(80f, 80f), new Vector2(-118f, 122f));
        ScreenKit.Icon("image_actorTag", tag, ScreenIcons.WeaponClass(ArmAimType.TommyArm), new Vector2(76f, 76f), Vector2.Zero);
        ScreenKit.Label("text_name", seat, string.Empty, 38, new Vector2(300f, 56f), new Vector2(0f, -92f), ScreenPalette.Text, bold: true);
        ScreenKit.Label("text_power", seat, string.Empty, 30, new Vector2(140f, 44f), new Vector2(-80f, -138f), ScreenPalette.Gold);
        Button replace = ScreenKit.Button(MainRoleSeat.ReplaceButtonName, seat, string.Empty, new Vector2(150f, 64f), new Vector2(80f, -136f), ButtonStyle.Accent, 28);
        ScreenKit.LabelOf(replace).GameObject.Name = "text_replace";
        // Stretched over the seat after the portrait and texts, so it dims them when shown.
        RectTransform locked = UIBuild.Stretch("object_lock", seat);
        UIBuild.RoundedImage(locked, new Color(0f, 0f, 0f, 0.55f));
        ScreenKit.Icon("SeatLock", locked, MenuArt.Lock, new Vector2(110f, 110f), new Vector2(0f, 40f));
        ScreenKit.Node("object_curLevel", seat, new Vector2(10f, 10f), new Vector2(0f, 196f));
        // Built once under the root and not inside the seat; within the template, each clone would
        // bring its own marker.
        ScreenKit.Icon("transform_curSeatCpm", root, MenuArt.SeatMarker, new Vector2(70f, 70f), Vector2.Zero);
    }

    private static void BuildPool(RectTransform root)
    {
        RectTransform pool = ScreenKit.Panel("CoinPool", root, new Vector2(460f, 150f), new Vector2(-270f, -560f), ScreenPalette.Panel);
        // Glow, stage icon and glint share one centre and are layered in this order, so the glow
        // stays behind the icon and the glint passes in front.
        ScreenKit.Icon("image_collectLightCpm", pool, ScreenIcons.Ring, new Vector2(150f, 150f), new Vector2(-160f, 0f), new Color(1f, 0.9f, 0.5f, 0.6f));
        ScreenKit.Icon("Img_collectIconCpm", pool, MenuArt.PoolStages()[0], new Vector2(120f, 120f), new Vector2(-160f, 0f));
        // Parent of the glint, switched off by MainForm when the pool is full. The glint travels
        // from −40 to 40 and is 16 high, so it reaches ±48 and stays inside this node's ±55.
        RectTransform collect = ScreenKit.Node("animator_collect", pool, new Vector2(110f, 110f), new Vector2(-160f, 0f));
        ScreenKit.Icon("image_moveImgCpm", collect, ScreenIcons.Disc, new Vector2(70f, 16f), Vector2.Zero, new Color(1f, 1f, 0.8f, 0.7f));
        // Starts empty. The fill image is named explicitly because MainForm sets its fill amount,
        // not that of the track.
        ScreenKit.Bar("FillTrack", pool, new Vector2(260f, 36f), new Vector2(50f, -30f), ScreenPalette.Gold, 0f, fillName: "image_fullImgCpm");
        ScreenKit.Label("text_onlineCoinNum", pool, string.Empty, 44, new Vector2(260f, 60f), new Vector2(50f, 28f), ScreenPalette.Gold, bold: true);
        // Covers the whole panel and comes last, so a press anywhere on the pool collects it, not
        // just one on the icon.
        RectTransform hit = UIBuild.Stretch(CollectButtonName, pool);
        hit.GameObject.AddComponent<BareImage>();
        hit.GameObject.AddComponent<Button>();

        RectTransform supply = ScreenKit.Node("transform_SupplyCpm", root, new Vector2(360f, 200f), new Vector2(300f, -560f));
        // Kept apart from its holder: MainForm shows, hides and shifts the holder, while the
        // pop-in and the bobbing scale this button alone.
        RectTransform boxButton = ScreenKit.Panel(SupplyButtonName, supply, new Vector2(340f, 170f), Vector2.Zero, ScreenPalette.Panel, raycast: true);
        boxButton.GameObject.AddComponent<Button>();
        ScreenKit.Icon("image_SupplyCpm", boxButton, MenuArt.IdleBox, new Vector2(150f, 150f), new Vector2(-85f, 0f));
        ScreenKit.Label("text_SupplyCpm", boxButton, LocalizationConfig.MainForm_Supply, 34, new Vector2(180f, 60f), new Vector2(75f, 30f), ScreenPalette.Text, bold: true);
        Text time = ScreenKit.Label("text_timeCpm", boxButton, string.Empty, 40, new Vector2(180f, 60f), new Vector2(75f, -30f), ScreenPalette.Gold, bold: true);
        time.Font = new Font(GameFonts.MapTitle);
        // A child of the holder and not of the button, so it does not swell with the button's
        // scale tweens.
        RectTransform bubble = ScreenKit.Panel("object_adsSayobj", supply, new Vector2(90f, 70f), new Vector2(150f, 100f), ScreenPalette.Positive);
        ScreenKit.Icon("BubbleVideo", bubble, MenuArt.Video, new Vector2(56f, 56f), Vector2.Zero);
    }

    private static void BuildAirDrop(RectTransform root)
    {
        // Starts off screen: centred at x = −840 and 190 wide, it ends at −745, well left of the
        // screen's edge at −540.
        RectTransform drop = ScreenKit.Node(AirDropButtonName, root, new Vector2(190f, 190f), new Vector2(-840f, 560f));
        Image hit = UIBuild.Image(UIBuild.Stretch("Hit", drop), Color.Clear, raycastTarget: true);
        // The button's own node has no graphic, so the invisible hit area is assigned as its
        // target by hand.
        drop.GameObject.AddComponent<Button>().TargetGraphic = hit;
        ScreenKit.Icon("image_airDropCpm", drop, MenuArt.Drone, new Vector2(190f, 190f), Vector2.Zero);
    }

    private static void BuildStart(RectTransform root)
    {
        // MainForm scales this holder on a press, so the button and its glow shrink together.
        RectTransform holder = ScreenKit.Node("transform_enterGameCpm", root, new Vector2(600f, 200f), new Vector2(0f, -790f));
        // Created before the button to lie behind it, and larger, so it shows 90 at each side and
        // 60 above and below. MainForm.OnOpen replaces the alpha given here and keeps the colour.
        Image glow = ScreenKit.Icon("image_btnLightCpm", holder, ScreenIcons.Disc, new Vector2(760f, 300f), Vector2.Zero, new Color(1f, 0.8f, 0.3f, 0.5f));
        ScreenKit.Button(StartButtonName, holder, LocalizationConfig.MainForm_StartGame, new Vector2(580f, 180f), Vector2.Zero, ButtonStyle.Accent, 80);
    }
}
