/*
 * Builds the result screen's object tree in code and registers that builder under the form's asset
 * path. Build makes the root, ties it to ResultForm, adds the title, score rows and level strip
 * itself, and leaves the dim, side panels and buttons to helpers. Blocks are placed by offsets in
 * the 1080 by 1920 space, while the dim uses screen fractions taken from
 * ShowcaseRigBuilder.ResultTrialViewport. Alternatives such as the win and lose icons are both
 * built on the same spot. Build returns just the root, so node names are the handle to the parts:
 * renaming one means changing its users too.
 */
using Platform.Bindings;
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The result screen's layout, portrait 1080 × 1920: the title badge (block 0), the kills, head-kill and total
/// rows and the five-mark level strip (blocks 1 to 4), the side panel (the level-box progress after a win or
/// the trial gun after a loss, block 5), the button group (block 6) and the plain claim (block 7).
/// </summary>
public static class ResultFormPrefab
{
    public const string PlainClaimButtonName = "NoTanks_Btn";
    public const string VideoClaimButtonName = "AdsClaim_Btn";
    public const string AgainButtonName = "Again_Btn";
    public const string TryGunButtonName = "TryGun_Btn";
    public const string TryGunAttrRowsName = "TryGunAttrItems_Com";
    public const string TryGunWindowName = "TryGunWindow_Rect";
    public const string DimWindowName = "DimWindow";
    /// <summary>
    /// Sets how many LevelProg_Img and LevelProg_Txt pairs are built, numbered from 0. The spacing
    /// in Build also assumes five, so this value can't be changed alone.
    /// </summary>
    public const int StripLength = 5;
    public const string PassedMark = "UI_jiesuanjiemian_guanqiajindu_diban_3";
    public const string PlayedMark = "UI_jiesuanjiemian_guanqiajindu_diban_2";
    public const string LaterMark = "UI_jiesuanjiemian_guanqiajindu_diban_1";

    /// <summary>
    /// The path and the root's name both come from the same enum member, so renaming that member
    /// changes both together.
    /// </summary>
    public static string AssetPath => AssetUtility.GetUIFormAsset(nameof(EnumUIForm.ResultForm));

    /// <summary>
    /// Hands over the Build method itself rather than a finished object, so this must run before
    /// the form is requested by its path.
    /// </summary>
    public static void Register() => Prefabs.Register(AssetPath, Build);

    /// <summary>
    /// The order of the calls sets the order of the root's children. The dim comes first, so the
    /// blocks added after it are drawn in front of it.
    /// </summary>
    public static GameObject Build()
    {
        GameObject root = Prefabs.CreateRoot(nameof(EnumUIForm.ResultForm));
        RectTransform rect = UIBuild.StretchRoot(root);
        root.AddComponent<UIFormLogicType>().LogicType = typeof(ResultForm);
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasGroup>();

        BuildDim(rect);
        UIBuild.Rect("TopAnchor_Rect", rect, new Vector2(0.5f, 1f), new Vector2(1080f, 200f), new Vector2(0f, -100f));
        // The coin bar stands where the main menu shows it, so it does not jump when the menu comes back.
        ScreenKit.Node("Coin_Trans", rect, new Vector2(10f, 10f), new Vector2(-240f, 880f));

        // Reference heights of the three layouts: plain, with the box panel, with the trial-gun panel.
        Reference(rect, "WholeOnly_Trans", 640f);
        // The plain layout's heights (640, -180, 200) are also the starting heights of
        // Result_Trans, LevelPro_Trans and Score_Trans below. Keep the two sets equal, or the
        // blocks start somewhere other than their reference.
        Reference(rect, "LevelProOnly_Level", -180f);
        Reference(rect, "ScoreOnly_Trans", 200f);
        Reference(rect, "tWholeBox_Trans", 700f);
        // The strip needs the larger lift because the side panel sits under it. At -180 its 200
        // high block reaches down to -280, into the box panel whose top is at -240. At -40 it ends
        // at -140, clear of both the box panel and the trial panel, whose top is at -170.
        Reference(rect, "LevelProBox_Trans", -40f);
        Reference(rect, "ScoreBox_Trans", 280f);
        // The trial-gun heights repeat the box heights, so the three upper blocks stand alike
        // whichever side panel is used.
        Reference(rect, "WholeTryGun_Trans", 700f);
        Reference(rect, "LevelProTryGun_Trans", -40f);
        Reference(rect, "ScoreTryGun_Trans", 280f);

        RectTransform result = ScreenKit.Node("Result_Trans", rect, new Vector2(1080f, 260f), new Vector2(0f, 640f));
        RectTransform title = ScreenKit.Node("Anim_Trans0", result, new Vector2(600f, 260f), Vector2.Zero);
        RectTransform win = ScreenKit.Node("WinIcon_Obj", title, new Vector2(240f, 240f), Vector2.Zero);
        ScreenKit.Icon("WinDisc", win, ScreenIcons.Disc, new Vector2(220f, 220f), Vector2.Zero, ScreenPalette.Positive);
        ScreenKit.Icon("WinMark", win, ScreenIcons.Check, new Vector2(150f, 150f), Vector2.Zero, ScreenPalette.Text);
        // Shares its centre and size with WinIcon_Obj, so the two are meant to be shown one at a
        // time.
        RectTransform lose = ScreenKit.Node("LoseIcon_Obj", title, new Vector2(240f, 240f), Vector2.Zero);
        ScreenKit.Icon("LoseDisc", lose, ScreenIcons.Disc, new Vector2(220f, 220f), Vector2.Zero, ScreenPalette.Danger);
        ScreenKit.Icon("LoseMark", lose, ScreenIcons.Cross, new Vector2(150f, 150f), Vector2.Zero, ScreenPalette.Text);

        RectTransform score = ScreenKit.Node("Score_Trans", rect, new Vector2(1080f, 400f), new Vector2(0f, 200f));
        Row(score, 1, "TotalKill_Txt", LocalizationConfig.ResultForm_TotalKill, "TotalKillReward_Txt", 130f);
        Row(score, 2, "HeadKill_Txt", LocalizationConfig.ResultForm_HeadKill, "HeadKillReward_Txt", 0f);
        Row(score, 3, "TotalScore_Txt", LocalizationConfig.ResultForm_TotalScore, "AllReward_Txt", -130f, ScreenPalette.Accent);

        RectTransform strip = ScreenKit.Node("LevelPro_Trans", rect, new Vector2(1000f, 200f), new Vector2(0f, -180f));
        RectTransform stripBlock = ScreenKit.Node("Anim_Trans4", strip, new Vector2(1000f, 200f), Vector2.Zero);
        // The fill starts at 0 and has its own name, LPSlider_Img, so that it can be reached apart
        // from the track. The 800 wide track ends exactly under the centres of the first and last
        // marks.
        Image track = ScreenKit.Bar("LPSliderTrack", stripBlock, new Vector2(800f, 20f), Vector2.Zero, ScreenPalette.Gold, 0f, fillName: "LPSlider_Img");
        for (int k = 0; k < StripLength; k++)
        {
            // The 2 is the middle index of five marks: k = 0 gives x = -400, k = 2 gives 0 and k =
            // 4 gives 400. Another strip length needs another middle index and track width.
            Vector2 at = new(200f * (k - 2), 0f);
            // Marks start in the grey look with the number 0; the real state and level number have
            // to be filled in afterwards.
            Image mark = ScreenKit.Icon("LevelProg_Img" + k, stripBlock, MarkSprite(LaterMark), new Vector2(100f, 100f), at);
            ScreenKit.Label("LevelProg_Txt" + k, mark.Transform, "0", 40, new Vector2(200f, 80f), Vector2.Zero, ScreenPalette.Text, bold: true);
        }

        RectTransform bossBadge = ScreenKit.Node("BossLv_Obj", stripBlock, new Vector2(120f, 120f), Vector2.Zero);
        ScreenKit.Icon("BossLvMark", bossBadge, ScreenIcons.Cross, new Vector2(80f, 80f), Vector2.Zero, ScreenPalette.BossHp);
        _ = track;

        BuildSidePanels(rect);
        BuildButtons(rect);
        ScreenKit.Node("MaskPanel_Obj", rect, new Vector2(10f, 10f), Vector2.Zero);
        return root;
    }

    /// <summary>The strip's mark sprites by name: passed (gold), played (orange), later (grey).</summary>
    public static Sprite MarkSprite(string name) => name switch
    {
        PassedMark => ScreenIcons.Mark(name, ScreenPalette.Gold),
        PlayedMark => ScreenIcons.Mark(name, ScreenPalette.Accent),
        _ => ScreenIcons.Mark(name, ScreenPalette.Neutral),
    };

    /// <summary>
    /// The order is passed, played, later, and code that picks by index depends on it. A new array
    /// is made on each call.
    /// </summary>
    public static Sprite[] MarkSprites() => new[] { MarkSprite(PassedMark), MarkSprite(PlayedMark), MarkSprite(LaterMark) };

    /// <summary>
    /// Makes an inactive 1 by 1 node that draws nothing and only carries a height in its y
    /// position.
    /// </summary>
    private static void Reference(RectTransform root, string name, float y) =>
        ScreenKit.Node(name, root, new Vector2(1f, 1f), new Vector2(0f, y)).GameObject.SetActive(false);

    /// <summary>
    /// Builds one score line inside the 400 high score block. Rows are 110 high and set 130 apart,
    /// which leaves a gap of 20. The block number becomes part of the node name, so row 2 is
    /// Anim_Trans2 and has to stay unique among the numbered blocks. Without a valueColor the
    /// amount is drawn in gold.
    /// </summary>
    private static void Row(RectTransform score, int block, string labelName, string key, string valueName, float y, Color? valueColor = null)
    {
        RectTransform row = ScreenKit.Panel("Anim_Trans" + block, score, new Vector2(860f, 110f), new Vector2(0f, y), ScreenPalette.Panel);
        ScreenKit.Label(labelName, row, key, 48, new Vector2(480f, 100f), new Vector2(-160f, 0f), alignment: TextAnchor.MiddleLeft);
        ScreenKit.Icon("RowCoin", row, ScreenIcons.Coin, new Vector2(70f, 70f), new Vector2(150f, 0f));
        ScreenKit.Label(valueName, row, "+0", 52, new Vector2(240f, 100f), new Vector2(300f, 0f), valueColor ?? ScreenPalette.Gold, bold: true);
    }

    /// <summary>
    /// The dark backdrop in five pieces: four around the trial window and the window itself, which the screen hides
    /// while the trial gun's preview shows there. Anchored in screen fractions, like the showcase's viewport.
    /// </summary>
    private static void BuildDim(RectTransform root)
    {
        var colour = new Color(0.03f, 0.04f, 0.07f, 0.9f);
        // The same rectangle places TryGunWindow_Rect in BuildSidePanels, so the hole in the dim
        // and that node move together when it changes.
        Rect w = ShowcaseRigBuilder.ResultTrialViewport;
        RectTransform dim = UIBuild.Stretch("Dim", root);
        // Top and bottom span the full width, and left and right fill only the window's own band.
        // The pieces therefore meet without overlapping, which matters because the colour is
        // translucent and an overlap would show as a darker stripe. For example, a window with X
        // 0.5, Y 0.3, width 0.4 and height 0.2 gives a top from 0.5 to 1, a bottom from 0 to 0.3,
        // a left from 0 to 0.5 and a right from 0.9 to 1.
        DimPiece("DimTop", dim, colour, new Vector2(0f, w.Y + w.Height), Vector2.One);
        DimPiece("DimBottom", dim, colour, Vector2.Zero, new Vector2(1f, w.Y));
        DimPiece("DimLeft", dim, colour, new Vector2(0f, w.Y), new Vector2(w.X, w.Y + w.Height));
        DimPiece("DimRight", dim, colour, new Vector2(w.X + w.Width, w.Y), new Vector2(1f, w.Y + w.Height));
        DimPiece(DimWindowName, dim, colour, new Vector2(w.X, w.Y), new Vector2(w.X + w.Width, w.Y + w.Height));
    }

    /// <summary>
    /// Starts from a full cover and narrows it by its anchors. Anchors are fractions of the parent,
    /// so the piece keeps matching the window on other screen proportions.
    /// </summary>
    private static void DimPiece(string name, RectTransform parent, Color colour, Vector2 anchorMin, Vector2 anchorMax)
    {
        Image piece = ScreenKit.Cover(name, parent, colour);
        var rect = (RectTransform)piece.Transform;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
    }

    /// <summary>
    /// Both panels are first created under the root, so their positions are given in root
    /// coordinates, and are moved into the animated block at the end. Nothing here chooses between
    /// them.
    /// </summary>
    private static void BuildSidePanels(RectTransform root)
    {
        RectTransform side = ScreenKit.Node("Anim_Trans5", root, new Vector2(860f, 200f), new Vector2(0f, -330f));
        RectTransform box = ScreenKit.Panel("ActorProg_Obj", root, new Vector2(860f, 180f), new Vector2(0f, -330f), ScreenPalette.Panel);
        ScreenKit.Label("Prize_Txt", box, LocalizationConfig.ResultForm_NewPrize, 38, new Vector2(500f, 60f), new Vector2(60f, 45f), ScreenPalette.TextDim);
        ScreenKit.Bar("ActiveActorProgTrack", box, new Vector2(500f, 40f), new Vector2(60f, -25f), ScreenPalette.Accent, 0f, fillName: "ActiveActorProg_Img");
        ScreenKit.Label("ActiveActorProg_Txt", box, "0%", 40, new Vector2(160f, 60f), new Vector2(360f, -25f), bold: true);
        RectTransform circle = ScreenKit.Node("APCircle_Trans", box, new Vector2(150f, 150f), new Vector2(-330f, 0f));
        ScreenKit.Icon("Box_Anim", circle, ScreenIcons.Disc, new Vector2(140f, 140f), Vector2.Zero, ScreenPalette.Gold);
        ScreenKit.Icon("BoxMark", circle, ScreenIcons.Plus, new Vector2(70f, 70f), Vector2.Zero, ScreenPalette.AccentDark);

        // The trial gun's name and its three attribute rows on the left; its 3D preview shows on the right, through a
        // window that nothing of the interface covers (the showcase draws under the interface).
        RectTransform trial = ScreenKit.Node("TryGun_Obj", root, new Vector2(860f, 260f), new Vector2(0f, -300f));
        ScreenKit.Panel("TryGunInfo", trial, new Vector2(450f, 260f), new Vector2(-205f, 0f), ScreenPalette.Panel);
        Rect window = ShowcaseRigBuilder.ResultTrialViewport;
        // Turns the window's screen fractions into an offset from the screen centre. With X 0.5,
        // width 0.4, Y 0.3 and height 0.2 the centre is x = 0.7 * 1080 - 540 = 216 and y = 0.4 *
        // 1920 - 960 = -192.
        var windowCentre = new Vector2((window.X + window.Width / 2f) * 1080f - 540f, (window.Y + window.Height / 2f) * 1920f - 960f);
        // The centre is measured from the root but the node hangs under the trial panel, so the
        // panel's own y of -300 is taken off: -192 becomes 108. If TryGun_Obj moves, this -300
        // must move with it.
        ScreenKit.Node(TryGunWindowName, trial, new Vector2(window.Width * 1080f, window.Height * 1920f), windowCentre - new Vector2(0f, -300f));
        RectTransform plate = ScreenKit.Panel("TryGunNameBG_Rect", trial, new Vector2(300f, 60f), new Vector2(-200f, 95f), ScreenPalette.PanelLight);
        ScreenKit.Label("TryGunName_Txt", plate, string.Empty, 40, new Vector2(600f, 70f), Vector2.Zero, bold: true);
        RectTransform rows = ScreenKit.Node(TryGunAttrRowsName, trial, new Vector2(440f, 200f), new Vector2(-200f, -35f));
        // Three rows at y 66, 0 and -66, each 64 high, leave 2 units between neighbours.
        for (int i = 0; i < 3; i++) AttrItemLayout.Build("TryGunAttrItem" + i, rows, new Vector2(0f, 66f - 66f * i), 440f, height: 64f);
        ScreenKit.Node("FireStarPartice_Obj", trial, new Vector2(10f, 10f), Vector2.Zero);
        // The side panel block animates whichever of the two panels the layout shows.
        box.SetParent(side, true);
        // Passing true keeps the panel where it stands on screen. The side block is at -330 and
        // this panel at -300, so its local y becomes 30; without it the panel would drop out of
        // place.
        trial.SetParent(side, true);
    }

    private static void BuildButtons(RectTransform root)
    {
        // Hidden by parking far away and shown at local zero: the holder gives the place.
        RectTransform holder = ScreenKit.Node("ButtonsHolder", root, new Vector2(900f, 200f), new Vector2(0f, -530f));
        RectTransform group = ScreenKit.Node("BtnParent_Obj", holder, new Vector2(900f, 200f), Vector2.Zero);
        RectTransform block = ScreenKit.Node("Anim_Trans6", group, new Vector2(900f, 200f), Vector2.Zero);

        // AdsClaim_Obj, Again_Obj and TryGunBtn_Obj lie on top of one another at the block's
        // centre, so only one of them can usefully be active at a time.
        RectTransform ads = ScreenKit.Node("AdsClaim_Obj", block, new Vector2(700f, 170f), Vector2.Zero);
        Button video = ScreenKit.Button(VideoClaimButtonName, ads, LocalizationConfig.ResultForm_AdsClaim, new Vector2(640f, 160f), Vector2.Zero, ButtonStyle.Positive, 60);
        // The button helper takes no name for its label, so the label is renamed afterwards to be
        // found on its own.
        ScreenKit.LabelOf(video).GameObject.Name = "AdsClaim_Txt";
        RectTransform mul = ScreenKit.Panel("AdsMulBadge", ads, new Vector2(120f, 80f), new Vector2(300f, 60f), ScreenPalette.Accent);
        ScreenKit.Label("AdsMul_Txt", mul, string.Empty, 44, new Vector2(120f, 80f), Vector2.Zero, bold: true);
        ScreenKit.Label("AdsCoinTip_Txt", ads, LocalizationConfig.Result_FormAdsCostringip, 30, new Vector2(700f, 50f), new Vector2(0f, -110f), ScreenPalette.TextDim);

        RectTransform again = ScreenKit.Node("Again_Obj", block, new Vector2(700f, 170f), Vector2.Zero);
        Button againButton = ScreenKit.Button(AgainButtonName, again, LocalizationConfig.ResultForm_Restart, new Vector2(640f, 160f), Vector2.Zero, ButtonStyle.Accent, 60);
        ScreenKit.LabelOf(againButton).GameObject.Name = "Again_Text";

        RectTransform tryGun = ScreenKit.Node("TryGunBtn_Obj", block, new Vector2(700f, 170f), Vector2.Zero);
        Button tryButton = ScreenKit.Button(TryGunButtonName, tryGun, LocalizationConfig.TryGunForm_AdsUse, new Vector2(640f, 160f), Vector2.Zero, ButtonStyle.Positive, 60);
        ScreenKit.LabelOf(tryButton).GameObject.Name = "TryGun_Txt";

        // The timeline moves this block's local y from 50 to 0: its holder gives the place, above the banner's strip
        // (160 at the bottom from level 2 on), so the claim is never under the banner.
        RectTransform plainPlace = ScreenKit.Node("PlainClaimHolder", root, new Vector2(500f, 120f), new Vector2(0f, -735f));
        // The holder's centre at -735 with a height of 120 puts the lower edge at -795, 5 units
        // above the banner's top at -960 + 160 = -800. Move the holder rather than this block,
        // whose local y belongs to the animation.
        RectTransform plain = ScreenKit.Node("Anim_Trans7", plainPlace, new Vector2(500f, 120f), Vector2.Zero);
        RectTransform plainHolder = ScreenKit.Node("NoTanks_Trans", plain, new Vector2(500f, 120f), Vector2.Zero);
        ScreenKit.Button(PlainClaimButtonName, plainHolder, LocalizationConfig.ResultForm_AdsClaim, new Vector2(460f, 120f), Vector2.Zero, ButtonStyle.Neutral, 50);
    }
}
