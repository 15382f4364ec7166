/*
 * Builds the battle display's object tree in code and registers the builder under the form's asset
 * path. Build creates the root with its form logic type, canvas and touch area, then adds the
 * overlays, reticles, status strip, boss widgets, tips, combo container and buttons. That order
 * matters, because later siblings are drawn over earlier ones. BattleForm finds the widgets by the
 * names given here and sets their opening state, so names and hierarchy form a contract between
 * the two classes.
 */
using Platform.Bindings;
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The battle display's layout, portrait 1080 × 1920: the status strip on top (portrait, hit points, enemies,
/// level, coins, pause), the boss bar and warning, the level tip, the reticles and scope in the middle, the
/// reload button and ammunition at the bottom, and the overlays (low health, cracked screen). The container
/// <see cref="ComboRootName"/> holds the cover-change, head-kill and combo widgets.
/// </summary>
public static partial class BattleFormPrefab
{
    /// <summary>
    /// These names are constants because code outside the builder needs them as well; BattleForm
    /// looks up the touch area and the pause button through them.
    /// </summary>
    public const string ComboRootName = "BattleCombo_Root";
    public const string PauseButtonName = "Pause_Btn";
    public const string ReloadButtonName = "ReloadBullet_Btn";
    public const string TouchAreaName = "ClickScreen_Event";

    public static string AssetPath => AssetUtility.GetUIFormAsset(nameof(EnumUIForm.BattleForm));

    /// <summary>
    /// Stores the builder, not a finished object, under the path. It has to run before the form is
    /// first requested by that path.
    /// </summary>
    public static void Register() => Prefabs.Register(AssetPath, Build);

    public static GameObject Build()
    {
        GameObject root = Prefabs.CreateRoot(nameof(EnumUIForm.BattleForm));
        RectTransform rect = UIBuild.StretchRoot(root);
        // Ties the built object to BattleForm as the class that runs it.
        root.AddComponent<UIFormLogicType>().LogicType = typeof(BattleForm);
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasGroup>();

        // Added first and stretched over the whole root, so it lies behind the rest: buttons built
        // later get their touches before it, and it takes what they leave.
        RectTransform touch = UIBuild.Stretch(TouchAreaName, rect);
        touch.GameObject.AddComponent<BareImage>();
        touch.GameObject.AddComponent<InteractionEventHandler>();

        // Begins with alpha 0 and no size; Stretch then spreads it over the root. The red set here
        // remains, as BattleForm only ever changes this image's alpha.
        Image hurt = ScreenKit.Icon("HurtAgony_Img", rect, ScreenIcons.Vignette, Vector2.Zero, Vector2.Zero, new Color(0.9f, 0.05f, 0.05f, 0f));
        Stretch(hurt.Transform);
        // The 760-unit square is just a starting size, since CrushScreenCallback resizes and moves
        // the image at each hit.
        RawImage crush = UIBuild.Rect("CrushScreen_RImg", rect, UIBuild.Centre, new Vector2(760f, 760f)).GameObject.AddComponent<RawImage>();
        crush.Texture = ScreenIcons.Cracks.Texture;
        // Without this the image would catch touches meant for the area behind it, even when faded
        // to alpha 0, because the object stays active after its fade.
        crush.RaycastTarget = false;

        BuildReticles(rect);
        BuildTop(rect);
        BuildBoss(rect);
        BuildTips(rect);
        // The combo container exists before BuildCombo fills it, and the buttons follow, so the
        // reload button and ammunition are drawn over the combo widgets.
        UIBuild.Stretch(ComboRootName, rect);
        BuildCombo(ScreenWidgets.Object(rect, ComboRootName).Transform);
        BuildButtons(rect);
        return root;
    }

    /// <summary>Lays out the cover-change, head-kill and combo widgets in their container.</summary>
    static partial void BuildCombo(Transform comboRoot);

    /// <summary>
    /// Anchors at the parent's corners plus a zero size difference make the rectangle equal to its
    /// parent at any screen size. The position is left alone, so the caller must have placed it at
    /// zero.
    /// </summary>
    private static void Stretch(Transform transform)
    {
        var rect = (RectTransform)transform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
    }

    private static void BuildTop(RectTransform root)
    {
        // Anchored to the middle of the top edge, so the offsets are measured from there. OnInit
        // moves this one rectangle for the safe area, and the whole strip follows because its
        // widgets are children of it.
        RectTransform top = UIBuild.Rect("TopAnchor_Rect", root, new Vector2(0.5f, 1f), new Vector2(1080f, 260f), new Vector2(0f, -140f));
        ScreenKit.Panel("StatusBack", top, new Vector2(1100f, 250f), new Vector2(0f, 10f), ScreenPalette.Bar);

        RectTransform portrait = ScreenKit.Panel("PortraitFrame", top, new Vector2(130f, 130f), new Vector2(-455f, 25f), ScreenPalette.PanelEdge);
        ScreenKit.Icon("PortraitBack", portrait, ScreenIcons.Disc, new Vector2(116f, 116f), Vector2.Zero, ScreenPalette.PanelLight);
        ScreenKit.Icon("PlayerPortrait_Img", portrait, ScreenIcons.Disc, new Vector2(90f, 90f), Vector2.Zero, ScreenPalette.Text);

        RectTransform hpTrack = BuildPlayerHpBar(top);
        // The blink overlay is built between the bar's fill and its label: it tints the fill while
        // the numbers stay readable on top. Its alpha of 0 keeps it invisible until StartBlink.
        Image blink = UIBuild.Image(UIBuild.Stretch("KillCount_Img", hpTrack), new Color(1f, 0.15f, 0.15f, 0f));
        blink.Sprite = UISprites.Rounded;
        blink.Type = ImageType.Sliced;
        ScreenKit.Label("PlayerHpSlider_Txt", hpTrack, "0/0", 36, new Vector2(460f, 54f), Vector2.Zero, bold: true);

        // Groups what the boss warning hides: the kill bar, its count and the level. It has the
        // strip's size and no offset, so its children use the same coordinates as their
        // neighbours. Hit points, coins and pause sit outside it and remain visible.
        RectTransform bossHide = ScreenKit.Node("BossHideUI_0", top, new Vector2(1080f, 260f), Vector2.Zero);
        // fillName names the inner fill image, which is the object OnInit searches for; the bar's
        // own name is not looked up there.
        ScreenKit.Bar("KillCountBar", bossHide, new Vector2(470f, 36f), new Vector2(-130f, 4f), ScreenPalette.Accent, 0f, fillName: "KillCountSlider_Img");
        ScreenKit.Label("KillCount_Txt", bossHide, "0/0", 30, new Vector2(460f, 36f), new Vector2(-130f, 4f), bold: true);
        Text level = ScreenKit.Label("Level_Txt", bossHide, string.Empty, 34, new Vector2(470f, 50f), new Vector2(-130f, -48f), ScreenPalette.TextDim,
            bold: true, alignment: TextAnchor.MiddleLeft);
        level.Font = new Font(GameFonts.BattleNumbers);

        // Starts at the width ResizeCoinCounter would give for the 60-unit text box below: 60 +
        // 180 = 240.
        RectTransform coins = ScreenKit.Panel("CollectCoin_Rect", top, new Vector2(240f, 70f), new Vector2(250f, 62f), ScreenPalette.Bar);
        // Anchored to the panel's left edge, so the coin keeps its distance from that edge when
        // the panel widens for a longer number. The position 30 units in is set separately
        // afterwards. This object is also CoinFlyTarget and the one that pulses.
        ScreenKit.Icon("CollectCoin_Anim", coins, ScreenIcons.Coin, new Vector2(84f, 84f), Vector2.Zero, anchor: new Vector2(0f, 0.5f));
        ((RectTransform)ScreenWidgets.Object(coins, "CollectCoin_Anim").Transform).AnchoredPosition = new Vector2(30f, 0f);
        Text coinText = ScreenKit.Label("CollectCoin_Txt", coins, "0", 40, new Vector2(60f, 60f), new Vector2(30f, 0f), ScreenPalette.Gold, bold: true);
        coinText.Font = new Font(GameFonts.BattleNumbers);
        // The box is sized to the number; a number is one line, so a measure a hair over the box never drops its unit.
        coinText.HorizontalOverflow = HorizontalWrapMode.Overflow;

        ScreenKit.RoundButton(PauseButtonName, top, ScreenIcons.Pause, 110f, new Vector2(465f, 40f));
        // Built in every case; OnInit leaves it active only in test mode.
        ScreenKit.Button("GM_Btn", top, string.Empty, new Vector2(110f, 70f), new Vector2(465f, -70f), ButtonStyle.Neutral, 28);
    }

    /// <summary>
    /// The player's hit-point bar. Its fill runs from 0.30 (no hit points) to 0.92 (full), so the fill image is wider
    /// than the bar's window: its first 30 % lies left of the window, toward the portrait, and its last 8 % right of
    /// it, both clipped. What shows of the window is then exactly the hit-point share.
    /// </summary>
    private static RectTransform BuildPlayerHpBar(RectTransform top)
    {
        RectTransform track = ScreenKit.Panel("PlayerHpBar", top, new Vector2(470f, 54f), new Vector2(-130f, 62f), ScreenPalette.Bar);
        RectTransform window = UIBuild.Stretch("PlayerHpWindow", track);
        // On a stretched rectangle a negative size difference is an inset: 4 units on each side,
        // which turns the 470 × 54 track into a 462 × 46 window.
        window.SizeDelta = new Vector2(-8f, -8f);
        window.GameObject.AddComponent<RectMask2D>();
        RectTransform fillRect = UIBuild.Stretch("PlayerHpSlider_Btn", window);
        // Scales the image so that the range from 0.30 to 0.92 covers exactly one window: 1 / 0.62
        // ≈ 1.613 window widths, about 745 units. The anchors run from about -0.484 to 1.129. Fill
        // 0.30 then ends at -0.484 + 0.30 × 1.613 = 0, the window's left edge, 0.92 ends at 1, and
        // half the hit points, fill 0.61, at 0.5.
        float width = 1f / (BattleForm.HpFillFull - BattleForm.HpFillEmpty);
        fillRect.AnchorMin = new Vector2(-BattleForm.HpFillEmpty * width, 0f);
        fillRect.AnchorMax = new Vector2((1f - BattleForm.HpFillEmpty) * width, 1f);
        Image fill = UIBuild.Image(fillRect, ScreenPalette.Hp);
        // FillAmount has an effect only on an image of the filled type, so type and method must be
        // set for ShowHp to move the bar.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = BattleForm.HpFillFull;
        return track;
    }

    private static void BuildBoss(RectTransform root)
    {
        // Boss widgets hang on the root and not on the top strip, so neither the hiding of
        // BossHideUI_0 nor the strip's safe-area shift touches them. They are built active; OnOpen
        // switches the notice and the bar off.
        RectTransform notice = UIBuild.Rect("BossNotice_RImg", root, UIBuild.Centre, new Vector2(900f, 150f), new Vector2(0f, 420f));
        RawImage noticeImage = notice.GameObject.AddComponent<RawImage>();
        noticeImage.Texture = UISprites.Rounded.Texture;
        noticeImage.Color = new Color(0.75f, 0.08f, 0.06f, 0.85f);
        noticeImage.RaycastTarget = false;
        ScreenKit.Label("BossNotice_Txt", notice, string.Empty, 72, new Vector2(880f, 140f), Vector2.Zero, ScreenPalette.Text, bold: true);

        RectTransform boss = ScreenKit.Node("gameObj_bossHp", root, new Vector2(900f, 110f), new Vector2(0f, 650f));
        RectTransform track = ScreenKit.Panel("BossHpTrack", boss, new Vector2(760f, 50f), new Vector2(40f, 0f), ScreenPalette.Bar);
        // Background and bar are both of the filled type because PlayBossBarEntrance fills one
        // after the other. The bar is created second and so covers the background.
        Image background = UIBuild.Image(UIBuild.Stretch("BossHpBg_Img", track), new Color(1f, 0.85f, 0.75f, 0.8f));
        background.Type = ImageType.Filled;
        background.FillMethod = FillMethod.Horizontal;
        Image bar = UIBuild.Image(UIBuild.Stretch("BossHp_Img", track), ScreenPalette.BossHp);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        // An empty parent lets the entrance scale disc and mark together without stretching the
        // bar. Its right edge, -390 + 55 = -335, reaches 5 units over the track's left edge at 40
        // - 380 = -340, and as the later sibling it is drawn on top of that joint.
        RectTransform head = ScreenKit.Node("BossHeadParent_Trans", boss, new Vector2(110f, 110f), new Vector2(-390f, 0f));
        ScreenKit.Icon("BossHead", head, ScreenIcons.Disc, new Vector2(110f, 110f), Vector2.Zero, ScreenPalette.BossHp);
        ScreenKit.Icon("BossHeadMark", head, ScreenIcons.Cross, new Vector2(70f, 70f), Vector2.Zero, ScreenPalette.Text);
    }

    private static void BuildTips(RectTransform root)
    {
        // The second container OnInit moves for the safe area. It is separate from the status
        // strip, so the tip can be placed on its own.
        RectTransform tips = UIBuild.Rect("TopTxtAnchor_Rect", root, new Vector2(0.5f, 1f), new Vector2(1080f, 200f), new Vector2(0f, -400f));
        RectTransform tip = ScreenKit.Node("LevelTips_Obj", tips, new Vector2(1000f, 120f), Vector2.Zero);
        // Transparent at first; LevelTipCallback raises the panel to 0.8 and the text to 1, so the
        // scene stays faintly visible behind the words.
        Image tipImage = UIBuild.RoundedImage(UIBuild.Stretch("LevelTip_Img", tip), new Color(0.05f, 0.07f, 0.1f, 0f));
        tipImage.RaycastTarget = false;
        ScreenKit.Label("LevelTips_Txt", tip, string.Empty, 46, new Vector2(960f, 110f), Vector2.Zero, ScreenPalette.Text, bold: true);

        // A child of the root, not of the tip container, so its offset counts from the screen's
        // centre and the safe-area shift leaves it in place.
        RectTransform skill = ScreenKit.Node("KingKongSkill_Obj", root, new Vector2(600f, 110f), new Vector2(0f, -560f));
        ScreenKit.Bar("KingKongSkillBar", skill, new Vector2(560f, 36f), new Vector2(0f, -25f), ScreenPalette.Gold, 0f, fillName: "KingKongSkillSlider_Img");
        ScreenKit.Label("KingKongSkill_Txt", skill, string.Empty, 36, new Vector2(560f, 50f), new Vector2(0f, 25f), ScreenPalette.Gold, bold: true);
    }

    private static void BuildReticles(RectTransform root)
    {
        RectTransform reticle = ScreenKit.Node("Reticle_Obj", root, new Vector2(10f, 10f), Vector2.Zero);
        // The scope is the first child, which puts the lens and its dark plates beneath the
        // reticles that follow.
        RectTransform scope = ScreenKit.Node("SniperShootReticle_Obj", reticle, new Vector2(10f, 10f), Vector2.Zero);
        ScreenKit.Icon("ScopeLens", scope, ScreenIcons.Scope, new Vector2(1100f, 1100f), Vector2.Zero);
        // The plates darken what the lens leaves free above and below. The lens reaches 550 units
        // from the centre and each plate starts at 948 - 400 = 548, so they overlap by 2 and no
        // bright seam shows. At the sides no plates are needed, since the lens, 1100 wide, is
        // wider than the 1080 layout.
        UIBuild.Image(UIBuild.Rect("ScopeTop", scope, UIBuild.Centre, new Vector2(1200f, 800f), new Vector2(0f, 948f)), new Color(0f, 0f, 0f, 0.92f));
        UIBuild.Image(UIBuild.Rect("ScopeBottom", scope, UIBuild.Centre, new Vector2(1200f, 800f), new Vector2(0f, -948f)), new Color(0f, 0f, 0f, 0.92f));

        RectTransform tommy = ScreenKit.Node("TommyReticle_Obj", reticle, new Vector2(10f, 10f), Vector2.Zero);
        // SetCursorScreenPoint reads the position of this image, so moving it also moves the
        // aiming point handed to the game.
        ScreenKit.Icon("TommyReticle_Img", tommy, ScreenIcons.Reticle, new Vector2(70f, 70f), Vector2.Zero);
        RectTransform sniper = ScreenKit.Node("SniperReticle_Obj", reticle, new Vector2(10f, 10f), Vector2.Zero);
        ScreenKit.Icon("SniperReticle_Img", sniper, ScreenIcons.Crosshair, new Vector2(300f, 300f), Vector2.Zero);
        ScreenKit.Node("SniperReticle_Anim", sniper, new Vector2(10f, 10f), Vector2.Zero);

        // This tip and the rocket tip below occupy the same spot, so showing both together would
        // print one text over the other.
        RectTransform sniperTip = ScreenKit.Node("SniperShootTip_Obj", root, new Vector2(700f, 80f), new Vector2(0f, -260f));
        ScreenKit.Label("SniperShootTip_Txt", sniperTip, string.Empty, 40, new Vector2(700f, 80f), Vector2.Zero, ScreenPalette.Text, bold: true);
        RectTransform rocketTip = ScreenKit.Node("RocketShootTip_Obj", root, new Vector2(700f, 80f), new Vector2(0f, -260f));
        ScreenKit.Label("RocketShootTip_Txt", rocketTip, string.Empty, 40, new Vector2(700f, 80f), Vector2.Zero, ScreenPalette.Text, bold: true);

        // Parked far away and shown at local zero: the holders give the places.
        RectTransform intervalPlace = ScreenKit.Node("FiringIntervalHolder", root, new Vector2(110f, 110f), new Vector2(0f, -190f));
        RectTransform interval = ScreenKit.Node("FiringInterval_Obj", intervalPlace, new Vector2(110f, 110f), Vector2.Zero);
        ScreenKit.Icon("FiringIntervalBack", interval, ScreenIcons.Disc, new Vector2(110f, 110f), Vector2.Zero, ScreenPalette.Bar);
        Image ring = ScreenKit.Icon("FiringInterval_Img", interval, ScreenIcons.Ring, new Vector2(110f, 110f), Vector2.Zero, ScreenPalette.Accent);
        // A radial fill lets FillAmount draw the ring as a growing or shrinking arc; with a simple
        // image type the ring would always appear whole.
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        // The text has a holder of its own at the ring's position instead of being the ring's
        // child, so each can be parked or shown without moving the other.
        RectTransform intervalTextPlace = ScreenKit.Node("FiringIntervalTextHolder", root, new Vector2(160f, 50f), new Vector2(0f, -190f));
        ScreenKit.Label("FiringInterval_Txt", intervalTextPlace, string.Empty, 30, new Vector2(160f, 50f), Vector2.Zero, bold: true);
    }

    private static void BuildButtons(RectTransform root)
    {
        // One parent for the reload and ammunition widgets, so that they can be switched together;
        // OnOpen makes sure it is active.
        RectTransform buttons = UIBuild.Stretch("BtnParent_Obj", root);
        Button reload = ScreenKit.RoundButton(ReloadButtonName, buttons, ScreenIcons.BulletFull, 190f, new Vector2(390f, -700f), ButtonStyle.Accent);
        reload.GameObject.Name = ReloadButtonName;
        Text count = ScreenKit.Label("BulletCount_Txt", buttons, "X0", 44, new Vector2(200f, 60f), new Vector2(390f, -570f), ScreenPalette.Text, bold: true);
        count.Font = new Font(GameFonts.BattleNumbers);

        // Panel and text get separate holders here too. The bar lies at -480 - 25 = -505 and the
        // text at -440, so the text stands clear above the bar.
        RectTransform panelPlace = ScreenKit.Node("ReloadPanelHolder", buttons, new Vector2(520f, 90f), new Vector2(0f, -480f));
        RectTransform panel = ScreenKit.Node("ReloadBullet_Obj", panelPlace, new Vector2(520f, 90f), Vector2.Zero);
        ScreenKit.Bar("ReloadBulletBar", panel, new Vector2(480f, 30f), new Vector2(0f, -25f), ScreenPalette.Accent, 1f, fillName: "ReloadBulletSlider_Img");
        RectTransform reloadTextPlace = ScreenKit.Node("ReloadTextHolder", buttons, new Vector2(480f, 50f), new Vector2(0f, -440f));
        ScreenKit.Label("ReloadBullet_Txt", reloadTextPlace, string.Empty, 36, new Vector2(480f, 50f), Vector2.Zero, bold: true);

        RectTransform row = ScreenKit.Node("trans_sniperBullet", buttons, new Vector2(10f, 10f), new Vector2(0f, -820f));
        Image bullet = ScreenKit.Icon("img_sniperBullet", row, ScreenIcons.BulletFull, new Vector2(56f, 100f), Vector2.Zero);
        // The shadow sits on the bullet object itself, so a copy of that object carries the shadow
        // along.
        Shadow shadow = bullet.GameObject.AddComponent<Shadow>();
        shadow.EffectColor = new Color(0f, 0f, 0f, 0.5f);
        shadow.EffectDistance = new Vector2(3f, -4f);
        // Hidden from the start, so no bullet appears in the row until code activates this one or
        // a copy of it.
        bullet.GameObject.SetActive(false);
        // The count is placed by its left edge, right after the last bullet of the row.
        Text sniperCount = ScreenKit.Label("txt_sniperBulletCount", row, "X0", 44, new Vector2(120f, 60f), Vector2.Zero, ScreenPalette.Text, bold: true,
            alignment: TextAnchor.MiddleLeft);
        ((RectTransform)sniperCount.Transform).Pivot = new Vector2(0f, 0.5f);
        sniperCount.Font = new Font(GameFonts.BattleNumbers);
    }
}
