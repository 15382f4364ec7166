/*
 * Builds the role shop's node tree in code and registers that builder under the screen's asset
 * path. Build lays out the root, the drag area and the top strip, then BuildBoard, BuildLockTip
 * and BuildCards fill their own areas, and BuildCard makes the single template card. The vertical
 * places are worked out from two heights, the top strip's lower edge and PanelTop, which are
 * measured from the screen's centre. The card list and the card receive their widgets through
 * fields set here on RoleShopActorPanel and RoleShopActorItem. The labels made here start empty,
 * and no card state is chosen.
 */
using Platform.Bindings;
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The role shop's layout, portrait 1080 × 1920. The upper part is open for the role showcase's camera, with a bare drag
/// area that turns the model, the attribute board on its left (it unfolds from its left edge) and the lock tip on its
/// right. Below: the class tabs and the recycling list of role cards (cards are made from the hidden template).
/// </summary>
public static class RoleShopFormPrefab
{
    public const string CloseButtonName = "button_close";
    public const string DragAreaName = "eveTrig";
    public const string LockTipName = "object_lockTip";
    public const string ScrollName = "loopSV";
    public const string ShowButtonName = "button_showActor";
    public const string EquipButtonName = "button_changePlayedActor";
    public const string UnlockButtonName = "button_adsToUnlock";
    public const string CollectButtonName = "button_adsToGet";
    public const string BuyButtonName = "button_buy";
    /// <summary>
    /// The order matters: BuildCards casts each index to ArmAimType, so entry 0 becomes the tab for
    /// the type with value 0. Reordering the names without the enum would put a name on the wrong
    /// type.
    /// </summary>
    public static readonly string[] TabNames = { "toggle_tommy", "toggle_sniper", "toggle_rocket" };

    public const float CardWidth = 340f;
    public const float CardHeight = 440f;
    /// <summary>
    /// Used both as the list's seat spacing and in the scroll view's width, so one step from card
    /// to card is 340 + 5 = 345.
    /// </summary>
    public const float CardSpacing = 5f;

    /// <summary>The cards' panel top edge, from the centre: the showcase's camera draws above it.</summary>
    public static float PanelTop => -960f + 1920f * RoleShowcaseAssets.ShopViewport.Y;

    /// <summary>
    /// The path comes from the ActorShopForm id, not from this class's name.
    /// ScreenPlaceholders.RegisterMissing derives its paths from the same ids and skips those
    /// already registered, so this layout has to be registered before it runs.
    /// </summary>
    public static string AssetPath => AssetUtility.GetUIFormAsset(nameof(EnumUIForm.ActorShopForm));

    /// <summary>
    /// Hands over the Build method itself, so no node is made at this point.
    /// </summary>
    public static void Register() => Prefabs.Register(AssetPath, Build);

    public static GameObject Build()
    {
        GameObject root = Prefabs.CreateRoot(nameof(EnumUIForm.ActorShopForm));
        RectTransform rect = UIBuild.StretchRoot(root);
        // The form's logic class is only named here by its type; no RoleShopForm component is
        // added to the root by this method.
        root.AddComponent<UIFormLogicType>().LogicType = typeof(RoleShopForm);
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasGroup>();

        // The lower edge of the top strip, measured from the centre of a 1920 high screen whose
        // top is at 960.
        float showTop = 960f - ShopLayout.TopStripHeight;
        // Fills the gap between the strip and the cards' panel: its height is the difference of
        // the two edges and its centre their mean. With showTop at 800 and PanelTop at 0, say, it
        // would be 800 high and centred at 400.
        RectTransform drag = ScreenKit.Node(DragAreaName, rect, new Vector2(1080f, showTop - PanelTop), new Vector2(0f, (showTop + PanelTop) / 2f));
        drag.GameObject.AddComponent<BareImage>();
        drag.GameObject.AddComponent<InteractionEventHandler>();

        RectTransform top = ShopLayout.TopStrip("Top_trs", rect);
        // 1120 wide on a 1080 screen, so the bar runs 20 past each side and its ends stay out of
        // view.
        ScreenKit.Panel("TopBar", top, new Vector2(1120f, ShopLayout.TopStripHeight), Vector2.Zero, ScreenPalette.Bar);
        ScreenKit.RoundButton(CloseButtonName, top, ScreenIcons.Cross, 120f, new Vector2(-450f, -10f), ButtonStyle.Danger);
        ScreenKit.Label("text_tle", top, string.Empty, 68, new Vector2(480f, 110f), new Vector2(-130f, -10f), ScreenPalette.Accent, bold: true);
        // From the screen's centre, so its place is known on the first opening, before the top strip is laid out.
        ScreenKit.Node("transfrom_coin", rect, new Vector2(10f, 10f), new Vector2(300f, 960f - ShopLayout.TopStripHeight / 2f - 10f));

        BuildBoard(rect, showTop);
        BuildLockTip(rect, showTop);

        // The distance from the screen's bottom at -960 up to PanelTop. Centring the panel half of
        // that above -960 puts its lower edge on the screen's bottom and its upper edge on
        // PanelTop.
        float panelHeight = PanelTop + 960f;
        RectTransform panel = ScreenKit.Panel("CardsPanel", rect, new Vector2(1100f, panelHeight), new Vector2(0f, -960f + panelHeight / 2f), ScreenPalette.Panel, raycast: true);
        BuildCards(panel, panelHeight);
        return root;
    }

    private static void BuildBoard(RectTransform root, float showTop)
    {
        // Unfolds sideways from its left edge.
        RectTransform board = ScreenKit.Node("attrboard", root, new Vector2(470f, 520f), Vector2.Zero);
        // With the pivot on the left edge, the position below places that edge: x = -530 is 10
        // inside the screen's left side at -540. A horizontal scale then grows the board to the
        // right only.
        board.Pivot = new Vector2(0f, 0.5f);
        board.AnchoredPosition = new Vector2(-530f, showTop - 330f);
        RoleAttrPanel panel = RoleAttrPanelLayout.Build("actorAttrBoard", board, new Vector2(470f, 520f), new Vector2(235f, 0f));
        panel.rowSpacing = 115f;
        // The board starts folded to zero width, so it can't be seen until its x scale is raised,
        // which this builder leaves to others.
        board.LocalScale = new Vector3(0f, 1f, 1f);
    }

    private static void BuildLockTip(RectTransform root, float showTop)
    {
        // A small holder fixes the tip's place, and the tip sits at its zero point, so the tip can
        // be moved or scaled without knowing the screen position. Centred at x = 330 and 380 wide,
        // the tip ends at 520, 20 short of the screen's right side.
        RectTransform holder = ScreenKit.Node("LockTipHolder", root, new Vector2(10f, 10f), new Vector2(330f, showTop - 120f));
        RectTransform tip = ScreenKit.Panel(LockTipName, holder, new Vector2(380f, 120f), Vector2.Zero, ScreenPalette.Bar);
        ScreenKit.Icon("LockIcon", tip, ShopIcons.Lock, new Vector2(64f, 64f), new Vector2(-140f, 0f), ScreenPalette.Gold);
        ScreenKit.Label("text_lockTips", tip, string.Empty, 36, new Vector2(280f, 100f), new Vector2(40f, 0f), ScreenPalette.Text, bold: true);
    }

    private static void BuildCards(RectTransform panel, float panelHeight)
    {
        // The panel's upper edge seen from its own centre; the tabs and the scroll view are
        // measured down from here.
        float y0 = panelHeight / 2f;
        RectTransform holder = ScreenKit.Node("actorBoard", panel, new Vector2(1080f, panelHeight), Vector2.Zero);
        RoleShopActorPanel cards = holder.GameObject.AddComponent<RoleShopActorPanel>();
        var tabs = new ToggleTypeUI?[3];
        // The tabs stand at x = -345, 0 and 345; being 330 wide they leave gaps of 15. Their
        // height of 96 around y0 - 75 ends them at y0 - 123, which is 27 above the scroll view's
        // top at y0 - 150.
        for (int i = 0; i < 3; i++) tabs[i] = ShopLayout.Tab(TabNames[i], holder, (ArmAimType)i, new Vector2(330f, 96f), new Vector2(-345f + 345f * i, y0 - 75f));
        cards.toggle_actorTypeToggle_var = tabs;

        // 440 + 40 = 480, which leaves 20 above and 20 below a card.
        float viewHeight = CardHeight + 40f;
        ScrollRect scroll = ShopLayout.CardScroll(ScrollName, holder, new Vector2(CardWidth + CardSpacing, viewHeight), new Vector2(0f, y0 - 150f - viewHeight / 2f), new Vector2(0f, 1f));
        // The content starts one step wide, 345, whatever number of cards will be shown.
        scroll.Content!.SizeDelta = new Vector2(CardWidth + CardSpacing, 0f);
        cards.loopSV_varClass = scroll.GameObject.AddComponent<LoopSlidingCompoment>();
        cards.UICenter_varClass = scroll.GameObject.AddComponent<UIChildInterpose>();
        cards.content_Transform = scroll.Content;
        cards.seatSpacing_varFloat = CardSpacing;
        cards.seatShowOffset_varFloat = 15f;
        // The content's top edge at the view's top edge (the view is pivoted at its centre).
        cards.startPos_varFloat = viewHeight / 2f - 20f;
        // Must stay equal to the template's real width, or the list's seats would no longer match
        // the cards; both take CardWidth.
        cards.itemWidth_varFloat = CardWidth;
        // Only the template's object is handed over. It hangs under the holder and not under the
        // scroll content, so it does not count among the content's children.
        cards.actorItem_varObject = BuildCard(holder).GameObject;
    }

    /// <summary>
    /// Builds one card with a node for each kind of content and stores the widgets in the item's
    /// fields. Apart from the seal, everything is left active, so the state nodes lie on top of
    /// each other until something switches off those that do not apply.
    /// </summary>
    private static RoleShopActorItem BuildCard(Transform parent)
    {
        // The template is hidden by its place, not by being inactive: 2000 below the holder's
        // centre, its top edge is at -1780, far under the screen.
        RectTransform card = ScreenKit.Node("RoleCardTemplate", parent, new Vector2(CardWidth, CardHeight), new Vector2(0f, -2000f));
        RoleShopActorItem item = card.GameObject.AddComponent<RoleShopActorItem>();
        // The body hangs from the card's centre, so its push and its enlargement happen about the middle.
        RectTransform centre = ScreenKit.Node("Centre", card, Vector2.Zero, Vector2.Zero);
        // The body is 10 narrower than the card's seat, so neighbouring bodies stand 15 apart
        // although the spacing is 5.
        RectTransform body = ScreenKit.Node("recttransform_parent", centre, new Vector2(CardWidth - 10f, CardHeight), Vector2.Zero);
        item.recttransform_parent = body;
        RectTransform frame = ScreenKit.FramedPanel("Frame", body, new Vector2(CardWidth - 10f, CardHeight), Vector2.Zero);
        // The button stretches over the whole frame, so a press anywhere on the card's free
        // surface shows the role. The bare image beside it gives it an area to be hit.
        RectTransform show = UIBuild.Stretch(ShowButtonName, frame);
        show.GameObject.AddComponent<BareImage>();
        item.button_showActor = show.GameObject.AddComponent<Button>();

        RectTransform open = ScreenKit.Node("object_open", body, new Vector2(CardWidth - 10f, CardHeight), Vector2.Zero);
        item.object_open = open.GameObject;
        RectTransform portrait = ScreenKit.Node("image_actor", open, new Vector2(250f, 250f), new Vector2(0f, 70f));
        item.image_actor = portrait.GameObject.AddComponent<RawImage>();
        // The portrait lies over the show button, so it must let presses through to it.
        item.image_actor.RaycastTarget = false;
        item.image_actortag = ScreenKit.Icon("image_actortag", open, ScreenIcons.Disc, new Vector2(72f, 72f), new Vector2(-120f, 170f));
        item.text_name = ScreenKit.Label("text_name", open, string.Empty, 44, new Vector2(300f, 60f), new Vector2(0f, -90f), ScreenPalette.Text, bold: true);

        // A black band at 30 % opacity behind the card's lower part. At 110 high around y = -160
        // it runs from -105 down to -215, just inside the card's edge at -220.
        RectTransform mask = ScreenKit.Panel("object_bottomMask", body, new Vector2(CardWidth - 18f, 110f), new Vector2(0f, -160f), new Color(0f, 0f, 0f, 0.3f));
        item.object_bottomMask = mask.GameObject;

        // Covers nearly the whole card, leaving 4 above and below, so an empty card hides the
        // portrait and name under it.
        RectTransform noOpen = ScreenKit.Panel("object_noOpen", body, new Vector2(CardWidth - 18f, CardHeight - 8f), Vector2.Zero, ScreenPalette.Bar);
        ScreenKit.Icon("LockIcon", noOpen, ShopIcons.Lock, new Vector2(110f, 110f), new Vector2(0f, 40f), ScreenPalette.TextDim);
        item.text_noopen = ScreenKit.Label("text_noopen", noOpen, string.Empty, 36, new Vector2(300f, 60f), new Vector2(0f, -80f), ScreenPalette.TextDim);
        item.object_noOpen = noOpen.GameObject;

        // The lock, unlock, get and played nodes share this size and place, a strip from y = -100
        // to the card's lower edge at -220. Showing two of them together would overlap their
        // contents.
        RectTransform locked = ScreenKit.Node("object_lock", body, new Vector2(CardWidth - 10f, 120f), new Vector2(0f, -160f));
        ScreenKit.Icon("LockIcon", locked, ShopIcons.Lock, new Vector2(56f, 56f), new Vector2(-130f, 0f), ScreenPalette.Gold);
        item.text_unlocklevel = ScreenKit.Label("text_unlocklevel", locked, string.Empty, 30, new Vector2(10f, 10f), new Vector2(0f, 40f));
        item.text_unlocklevelCount = ScreenKit.Label("text_unlocklevelCount", locked, string.Empty, 34, new Vector2(250f, 100f), new Vector2(30f, 0f), ScreenPalette.Gold, bold: true);
        item.object_lock = locked.GameObject;

        // Holds three buttons of equal size at the same point: unlock by video, collect and buy.
        // They overlap as built, so only one should be visible at a time.
        RectTransform canUnlock = ScreenKit.Node("object_canUnlock", body, new Vector2(CardWidth - 10f, 120f), new Vector2(0f, -160f));
        item.object_canUnlock = canUnlock.GameObject;
        item.button_adsToUnlock = VideoButton(UnlockButtonName, canUnlock, out Text unlockLabel);
        // The button's own label is renamed and reused as the counter, so no second text is added.
        unlockLabel.GameObject.Name = "text_adsToUnlockCount";
        item.text_adsToUnlockCount = unlockLabel;
        item.button_adsToGet = VideoButton(CollectButtonName, canUnlock, out Text collectLabel);
        collectLabel.GameObject.Name = "text_adsToGetCount";
        item.text_adsToGetCount = collectLabel;
        item.button_buy = ScreenKit.Button(BuyButtonName, canUnlock, string.Empty, new Vector2(270f, 96f), Vector2.Zero, ButtonStyle.Accent, 38);
        // Relies on ScreenKit.Button making a child with this name; the ! only quiets the compiler
        // and does not check the result. The coin covers x = -120 to -60 and the price starts at
        // -55, so they do not touch.
        Transform buyFace = item.button_buy.Transform.Find(ScreenKit.ButtonFaceName)!;
        ScreenKit.Icon("CoinIcon", buyFace, ScreenIcons.Coin, new Vector2(60f, 60f), new Vector2(-90f, 0f));
        item.text_buyPrice = ScreenKit.Label("text_buyPrice", buyFace, string.Empty, 40, new Vector2(170f, 80f), new Vector2(30f, 0f), ScreenPalette.Gold, bold: true);

        // An empty node that draws nothing; it gives the item's field an object to refer to.
        item.object_unlock = ScreenKit.Node("object_unlock", body, new Vector2(10f, 10f), Vector2.Zero).GameObject;

        RectTransform get = ScreenKit.Node("object_get", body, new Vector2(CardWidth - 10f, 120f), new Vector2(0f, -160f));
        Button equip = ScreenKit.Button(EquipButtonName, get, string.Empty, new Vector2(270f, 96f), Vector2.Zero, ButtonStyle.Positive, 40);
        Text equipLabel = ScreenKit.LabelOf(equip);
        equipLabel.GameObject.Name = "text_changePlayedActor";
        item.button_changePlayedActor = equip;
        item.text_changePlayedActor = equipLabel;
        item.object_get = get.GameObject;

        RectTransform played = ScreenKit.Node("object_played", body, new Vector2(CardWidth - 10f, 120f), new Vector2(0f, -160f));
        ScreenKit.Icon("Check", played, ScreenIcons.Check, new Vector2(60f, 60f), new Vector2(-110f, 0f), ScreenPalette.Positive);
        item.text_played = ScreenKit.Label("text_played", played, string.Empty, 42, new Vector2(220f, 80f), new Vector2(30f, 0f), ScreenPalette.Positive, bold: true);
        item.object_played = played.GameObject;

        Image seal = ScreenKit.Icon("object_seal", body, ScreenIcons.Mark("ui_role_seal", ScreenPalette.Positive), new Vector2(90f, 90f), new Vector2(110f, 170f));
        ScreenKit.Icon("Tick", seal.Transform, ScreenIcons.Check, new Vector2(60f, 60f), Vector2.Zero, ScreenPalette.Text);
        item.object_seal = seal.GameObject;
        // Off in the template, so a card shows the seal only after it has been switched on.
        seal.GameObject.SetActive(false);
        return item;
    }

    /// <summary>
    /// Makes a green button with a video icon and passes its label out, because both callers rename
    /// the label and store it in different fields.
    /// </summary>
    private static Button VideoButton(string name, Transform parent, out Text label)
    {
        Button button = ScreenKit.Button(name, parent, string.Empty, new Vector2(270f, 96f), Vector2.Zero, ButtonStyle.Positive, 38);
        Transform face = button.Transform.Find(ScreenKit.ButtonFaceName)!;
        ScreenKit.Icon("VideoIcon", face, ShopIcons.Video, new Vector2(60f, 60f), new Vector2(-95f, 0f));
        label = ScreenKit.LabelOf(button);
        var labelRect = (RectTransform)label.Transform;
        // Moves only the label's left side in by 60, which keeps room for the icon and leaves the
        // right side where it was.
        labelRect.OffsetMin = new Vector2(60f, 0f);
        return button;
    }
}
