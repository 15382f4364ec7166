/*
 * Builds the gun shop's object tree in code and registers Build under the form's asset path. Build
 * lays out the drag area, top strip and lower panel, and leaves the action buttons to BuildActions
 * and the tabs and cards to BuildPanel. Node names are the link to GunShopForm, which looks its
 * widgets up by them, while GunShopPanel and GunUIItem get their parts through fields set here.
 * Positions are offsets from a parent's centre unless an anchor is given, so moving a parent moves
 * its whole group.
 */
using Platform.Bindings;
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The gun shop's layout, portrait 1080 × 1920. The upper part is left open: the gun showcase's cameras draw there and a
/// bare drag area over it turns the gun. Below: the gun's name, three attribute rows, the action buttons, the class tabs
/// and the snapping row of gun cards (one row per class; cards are made from the hidden template).
/// </summary>
public static class GunShopFormPrefab
{
    /// <summary>
    /// GunShopForm finds the drag area and the close, buy, video and equip buttons through these
    /// constants; a rename here reaches both sides, but the names written as plain strings must be
    /// changed in both places.
    /// </summary>
    public const string DragAreaName = "eventHdler_Cusotm";
    public const string CloseButtonName = "button_close";
    public const string BuyButtonName = "button_buy_Cpm";
    public const string VideoButtonName = "button_ads_Cpm";
    public const string EquipButtonName = "button_equip_Cpm";
    public const string CardButtonName = "button_select";
    public const string ScrollName = "sRect_Cpm";
    /// <summary>
    /// Tabs and rows are matched by index: BuildPanel gives entry 0 to the tommy fields, 1 to
    /// sniper and 2 to rocket, and casts the same index to ArmAimType. Keep both arrays in that
    /// order.
    /// </summary>
    public static readonly string[] TabNames = { "tommyUIToggle", "sniperUIToggle", "rocketUIToggle" };
    public static readonly string[] RowNames = { "tommyParent", "sniperParent", "rocketParent" };

    /// <summary>
    /// A card and its gap make one page of 385 + 25 = 410 units, which BuildPanel uses for the
    /// scroll view's width, the card step and the first card's position.
    /// </summary>
    public const float CardWidth = 385f;
    public const float CardSpacing = 25f;
    public const float CardHeight = 250f;

    /// <summary>The lower panel's top edge, in the layout's units from the centre: the showcase shows above it.</summary>
    public const float PanelTop = 60f;

    public static string AssetPath => AssetUtility.GetUIFormAsset(nameof(EnumUIForm.GunShopForm));

    /// <summary>
    /// Hands over the Build method itself, not a tree that is already built.
    /// </summary>
    public static void Register() => Prefabs.Register(AssetPath, Build);

    public static GameObject Build()
    {
        GameObject root = Prefabs.CreateRoot(nameof(EnumUIForm.GunShopForm));
        RectTransform rect = UIBuild.StretchRoot(root);
        root.AddComponent<UIFormLogicType>().LogicType = typeof(GunShopForm);
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasGroup>();

        // The showcase area: nothing drawn, but it takes the drags that turn the gun.
        RectTransform drag = ScreenKit.Node(DragAreaName, rect, new Vector2(1080f, 960f - PanelTop - ShopLayout.TopStripHeight), new Vector2(0f, (960f - ShopLayout.TopStripHeight + PanelTop) / 2f));
        // The node reaches from PanelTop up to the lower edge of the top strip. With a strip of
        // 160, for example, it would be 740 high and centred at 430, covering 60 to 800. The image
        // gives the pointer something to hit.
        drag.GameObject.AddComponent<BareImage>();
        drag.GameObject.AddComponent<InteractionEventHandler>();

        RectTransform top = ShopLayout.TopStrip("AnchorUI_Recttransform", rect);
        ScreenKit.RoundButton(CloseButtonName, top, ScreenIcons.Cross, 120f, new Vector2(-450f, -20f), ButtonStyle.Danger);
        // The coin bar stays where the main screen shows it (top left); the title keeps to the right.
        ScreenKit.Label("text_title", top, LocalizationConfig.WeaponShopForm_Title, 72, new Vector2(520f, 110f), new Vector2(230f, -20f), ScreenPalette.Accent, bold: true);

        // With PanelTop at 60 the panel is 1020 high and centred at -450, so it runs from the
        // bottom edge at -960 up to 60. Its width of 1100 reaches 10 units past the layout on each
        // side.
        float panelHeight = 960f + PanelTop;
        RectTransform panel = ScreenKit.Panel("LowerPanel", rect, new Vector2(1100f, panelHeight), new Vector2(0f, -960f + panelHeight / 2f), ScreenPalette.Panel, raycast: true);
        Transform p = panel;
        // The panel's upper edge in its own coordinates, 510. Everything below is placed downwards
        // from it, so a change of PanelTop keeps the distances from that edge.
        float y0 = panelHeight / 2f;

        ScreenKit.Label("text_gunName_Cpm", p, string.Empty, 64, new Vector2(900f, 90f), new Vector2(0f, y0 - 60f), ScreenPalette.Text, bold: true);
        Line(p, "recttransform_nameLine_Left", new Vector2(0f, y0 - 105f));
        Line(p, "recttransform_nameLine_Right", new Vector2(0f, y0 - 113f));

        RectTransform attrs = ScreenKit.Node("gunAttrItems", p, new Vector2(880f, 320f), new Vector2(0f, y0 - 270f));
        // Rows at 100, 0 and -100, from top to bottom.
        for (int i = 0; i < 3; i++) AttrItemLayout.Build("gunAttrItem" + i, attrs, new Vector2(0f, 100f - 100f * i), 860f);

        BuildActions(p, new Vector2(0f, y0 - 510f));
        BuildPanel(p, y0 - 760f);
        return root;
    }

    /// <summary>
    /// Puts the equip button, equipped mark, buy button, video button and level hint on the same
    /// spot. They do not collide in use, because GunShopForm shows at most one of them, as
    /// GunShopOffer decides.
    /// </summary>
    private static void BuildActions(Transform parent, Vector2 at)
    {
        RectTransform actions = ScreenKit.Node("Actions", parent, new Vector2(900f, 150f), at);

        Button equip = ScreenKit.Button(EquipButtonName, actions, LocalizationConfig.WeaponShopForm_Equip, new Vector2(560f, 140f), Vector2.Zero, ButtonStyle.Positive, 56);
        // The button's own label is renamed so that GunShopForm can find it and set its text.
        ScreenKit.LabelOf(equip).GameObject.Name = "text_equip";

        RectTransform equipped = ScreenKit.Panel("object_equipped_gunshop", actions, new Vector2(560f, 130f), Vector2.Zero, ScreenPalette.PanelLight);
        ScreenKit.Icon("Check", equipped, ScreenIcons.Check, new Vector2(80f, 80f), new Vector2(-200f, 0f), ScreenPalette.Positive);
        ScreenKit.Label("text_equipped", equipped, LocalizationConfig.WeaponShopForm_Equipped, 52, new Vector2(380f, 110f), new Vector2(40f, 0f), ScreenPalette.Positive, bold: true);

        Button buy = ScreenKit.Button(BuyButtonName, actions, string.Empty, new Vector2(560f, 140f), Vector2.Zero, ButtonStyle.Accent, 44);
        // The buy button is made with an empty label and gets its own contents on the face: the
        // label spans -260 to -40, the coin -28 to 48 and the price 50 to 270, inside the button's
        // half width of 280.
        Transform face = buy.Transform.Find(ScreenKit.ButtonFaceName)!;
        Text buyLabel = ScreenKit.Label("text_buy", face, LocalizationConfig.WeaponShopForm_Claim, 44, new Vector2(220f, 110f), new Vector2(-150f, 0f), bold: true);
        // Both buy labels need an Outline component here, since GunShopForm only recolours an
        // existing one. The colour is a start value, replaced when the price is shown.
        buyLabel.GameObject.AddComponent<Outline>().EffectColor = GunShopForm.AffordableOutline;
        ScreenKit.Icon("CoinIcon", face, ScreenIcons.Coin, new Vector2(76f, 76f), new Vector2(10f, 0f));
        Text price = ScreenKit.Label("text_buyCoin", face, "0", 52, new Vector2(220f, 110f), new Vector2(160f, 0f), ScreenPalette.Gold, bold: true, alignment: TextAnchor.MiddleLeft);
        price.GameObject.AddComponent<Outline>().EffectColor = GunShopForm.AffordableOutline;
        // An empty node that draws nothing; it exists so that GunShopForm finds an object to
        // switch on when the coins suffice.
        ScreenKit.Node("object_hasCoin_gunshop", face, new Vector2(10f, 10f), Vector2.Zero);
        Image noCoin = UIBuild.Image(UIBuild.Stretch("object_noCoin_gunshop", buy.Transform), new Color(0.1f, 0.1f, 0.12f, 0.45f));
        // The shade covers the whole button, so it must let taps through: with too few coins the
        // tap still has to reach the button, which then opens the coin offer.
        noCoin.RaycastTarget = false;

        Button ads = ScreenKit.Button(VideoButtonName, actions, string.Empty, new Vector2(560f, 140f), Vector2.Zero, ButtonStyle.Positive, 44);
        Transform adsFace = ads.Transform.Find(ScreenKit.ButtonFaceName)!;
        ScreenKit.Icon("VideoIcon", adsFace, ShopIcons.Video, new Vector2(90f, 90f), new Vector2(-170f, 0f));
        ScreenKit.Label("text_ads", adsFace, LocalizationConfig.WeaponShopForm_Claim, 52, new Vector2(340f, 110f), new Vector2(60f, 0f), bold: true);
        // The video offer's mark beside its button.
        RectTransform offer = ScreenKit.Node("object_ads_gunshop", actions, new Vector2(90f, 90f), new Vector2(330f, 40f));
        ScreenKit.Icon("VideoMark", offer, ShopIcons.Video, new Vector2(80f, 80f), Vector2.Zero, ScreenPalette.Gold);

        RectTransform hint = ScreenKit.Panel("object_passLevelOrSignIn_gunshop", actions, new Vector2(760f, 120f), Vector2.Zero, ScreenPalette.Bar);
        ScreenKit.Icon("LockIcon", hint, ShopIcons.Lock, new Vector2(70f, 70f), new Vector2(-320f, 0f), ScreenPalette.TextDim);
        ScreenKit.Label("text_passLevelOrSignIn", hint, string.Empty, 44, new Vector2(620f, 110f), new Vector2(30f, 0f), ScreenPalette.TextDim);

        // Levelling up a gun is not part of this game: the button is there, switched off.
        Button upgrade = ScreenKit.Button("Button_UpLv", actions, string.Empty, new Vector2(120f, 120f), new Vector2(380f, 0f), ButtonStyle.Neutral, 30);
        upgrade.GameObject.SetActive(false);
    }

    private static void BuildPanel(Transform parent, float y)
    {
        RectTransform holder = ScreenKit.Node("gunShopPanel_Class", parent, new Vector2(1080f, 520f), new Vector2(0f, y));
        GunShopPanel panel = holder.GameObject.AddComponent<GunShopPanel>();
        var tabs = new ToggleTypeUI[3];
        // Tabs 320 wide at -340, 0 and 340, which leaves gaps of 20 between them.
        for (int i = 0; i < 3; i++) tabs[i] = ShopLayout.Tab(TabNames[i], holder, (ArmAimType)i, new Vector2(320f, 100f), new Vector2(-340f + 340f * i, 110f));
        panel.tommyUIToggle_VarClass = tabs[0];
        panel.sniperUIToggle_VarClass = tabs[1];
        panel.rocketUIToggle_VarClass = tabs[2];

        // The view is exactly one page of 410 wide, so each step of the pager brings one card to
        // its middle.
        ScrollRect scroll = ShopLayout.CardScroll(ScrollName, holder, new Vector2(CardWidth + CardSpacing, CardHeight + 20f), new Vector2(0f, -90f), new Vector2(0f, 0.5f));
        UIChildInterpose pager = scroll.GameObject.AddComponent<UIChildInterpose>();
        panel.sRect_Cpm = scroll;
        panel.UICenter_VarCpm = pager;
        panel.ItemWidth_VarFloat = CardWidth;
        panel.spacing_VarFloat = CardSpacing;
        // Half a page, 205, puts the first card's centre in the middle of the first page; the
        // panel adds 410 for each further card, so the third sits at 1025.
        panel.startPositon = new Vector2((CardWidth + CardSpacing) / 2f, 0f);
        var rows = new Transform[3];
        for (int i = 0; i < 3; i++)
        {
            // Rows have no size and are anchored at the content's left middle, so card positions
            // count from the left edge. All three share that place, as only the chosen class's row
            // is active.
            RectTransform row = ScreenKit.Node(RowNames[i], scroll.Content!, Vector2.Zero, Vector2.Zero, new Vector2(0f, 0.5f));
            rows[i] = row;
        }

        panel.tommyParent_Transform = rows[0];
        panel.sniperParent_Transform = rows[1];
        panel.rocketParent_Transform = rows[2];
        // The template hangs under the holder and not in a row, because the panel counts a row's
        // children to get its number of pages.
        panel.itemTemplate = BuildCard(holder).GameObject;
    }

    private static GunUIItem BuildCard(Transform parent)
    {
        RectTransform card = ScreenKit.Node("GunCardTemplate", parent, new Vector2(CardWidth, CardHeight), Vector2.Zero);
        GunUIItem item = card.GameObject.AddComponent<GunUIItem>();
        // Added first so that it lies behind the card; being 18 larger, it shows as a rim of 9
        // units around the frame.
        RectTransform glow = ScreenKit.Panel("object_select", card, new Vector2(CardWidth + 18f, CardHeight + 18f), Vector2.Zero, new Color(1f, 0.8f, 0.2f, 0.45f));
        item.object_select = glow.GameObject;
        RectTransform frame = ScreenKit.Panel("image_kuang", card, new Vector2(CardWidth, CardHeight), Vector2.Zero, item.noClickColor);
        item.image_kuang = frame.GameObject.GetComponent<Image>();
        ScreenKit.Panel("Face", frame, new Vector2(CardWidth - 12f, CardHeight - 12f), Vector2.Zero, ScreenPalette.PanelLight);
        RectTransform icon = ScreenKit.Node("rawImage_icon", frame, new Vector2(320f, 160f), new Vector2(0f, 22f));
        item.rawImage_icon = icon.GameObject.AddComponent<RawImage>();
        item.text_name_varCpm = ScreenKit.Label("text_name_varCpm", frame, string.Empty, 38, new Vector2(CardWidth - 30f, 56f), new Vector2(0f, -90f), bold: true);
        RectTransform dim = ScreenKit.Panel("object_notSelect", card, new Vector2(CardWidth, CardHeight), Vector2.Zero, new Color(0f, 0f, 0f, 0.25f));
        item.object_notSelect = dim.GameObject;
        // Centred at 140.5 and 73, the 84-unit mark keeps 10 units from the card's right and upper
        // edges.
        RectTransform lockMark = ScreenKit.Panel("object_lock", card, new Vector2(84f, 84f), new Vector2(CardWidth / 2f - 52f, CardHeight / 2f - 52f), ScreenPalette.Bar);
        ScreenKit.Icon("LockIcon", lockMark, ShopIcons.Lock, new Vector2(60f, 60f), Vector2.Zero, ScreenPalette.Text);
        item.object_lock = lockMark.GameObject;
        // Added last and stretched over the card, so the tap area lies above the frame, shade and
        // lock.
        RectTransform hit = UIBuild.Stretch(CardButtonName, card);
        hit.GameObject.AddComponent<BareImage>();
        item.button_select = hit.GameObject.AddComponent<Button>();
        return item;
    }

    private static void Line(Transform parent, string name, Vector2 position)
    {
        RectTransform line = ScreenKit.Node(name, parent, new Vector2(400f, 4f), position);
        UIBuild.Image(line, ScreenPalette.Accent);
    }
}
