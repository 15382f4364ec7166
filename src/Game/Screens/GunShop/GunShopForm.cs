/*
 * Runs the gun shop screen around one pair of fields, current_GunId and current_GunType, from
 * which the name, bars and buttons are redrawn. OnInit finds the widgets by name and wires the
 * clicks once; OnOpen picks the equipped gun and subscribes to events, and OnClose undoes that. A
 * choice arrives as WeaponShopViewSelectEventArgs: WeaponSelectFunction stores it, redraws, and
 * calls the panel, whose selectGunAction leads back to SelectGunCallback and so to the showcase
 * page. Buying, equipping and the video act on the current gun and then refresh the buttons.
 */
using Platform.Engine;
using Platform.Framework.Event;
using Platform.Framework.Logging;
using Platform.Framework.UI;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The gun shop screen over the gun showcase: the class tabs and gun cards, the shown gun's name and three
/// attribute bars against the gun equipped in its class, and the one action that fits the gun: equip it, buy it for
/// coins (too few coins open the coin offer), unlock it by a video, or the level that unlocks it. A buy is refused
/// while the showcase is still loading the chosen gun, so the gun charged for is always the gun unlocked.
/// </summary>
public sealed class GunShopForm : UGuiForm
{
    /// <summary>
    /// Used both to create the video offer and to report its outcome, so the two carry the same
    /// placement name.
    /// </summary>
    public const string VideoPlacement = "ads_rv_pathtryweapon";
    public static readonly Color AffordableOutline = new(0.4627451f, 0.23921569f, 0f, 1f);
    public static readonly Color UnaffordableOutline = new(0.2784314f, 0.2784314f, 0.2784314f, 1f);

    private Text text_title = null!;
    private ParticleSystem? levelBtnParticleSystem;
    private InteractionEventHandler eventHdler_Cusotm = null!;
    private GunShopPanel gunShopPanel_Class = null!;
    private Text text_gunName_Cpm = null!;
    private RectTransform[] recttransform_nameLine_Cpm = Array.Empty<RectTransform>();
    private Button button_close = null!;
    private AttrItem[] gunAttrItems_Array = Array.Empty<AttrItem>();
    private Button button_buy_Cpm = null!;
    private Button button_ads_Cpm = null!;
    private Button button_equip_Cpm = null!;
    private Button Button_UpLv = null!;
    private GameObject object_equipped_gunshop = null!;
    private GameObject object_hasCoin_gunshop = null!;
    private GameObject object_noCoin_gunshop = null!;
    private GameObject object_passLevelOrSignIn_gunshop = null!;
    private GameObject object_ads_gunshop = null!;
    private Text text_buy = null!;
    private Text text_ads = null!;
    private Text text_buyCoin = null!;
    private Text text_equip = null!;
    private Text text_equipped = null!;
    private Text text_passLevelOrSignIn = null!;
    private RectTransform AnchorUI_Recttransform = null!;

    /// <summary>
    /// Changes only in OnOpen and WeaponSelectFunction, together with current_GunType; the id and
    /// the class must describe the same gun, since ClickEquip writes both to the player's data.
    /// </summary>
    private int current_GunId;
    private ArmAimType current_GunType;
    private ProcedureMainUI? m_ProcedureMainUI;
    /// <summary>
    /// Set from the opening arguments and dropped in OnClose. While it is null, dragging and
    /// choosing a gun do nothing in the showcase, and buying or watching a video is refused.
    /// </summary>
    private WeaponShopPage? m_WeaponShopPage;
    private RewardedVideoOffer m_Video = null!;

    public int CurrentGunId => current_GunId;

    public ArmAimType CurrentGunType => current_GunType;

    public GunShopPanel Panel => gunShopPanel_Class;

    public IReadOnlyList<AttrItem> AttrRows => gunAttrItems_Array;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Transform root = CachedTransform;
        text_title = ScreenWidgets.Get<Text>(root, "text_title");
        // This node may be missing, which leaves the field null; both places that use the effect
        // check for that.
        levelBtnParticleSystem = root.FindDeep("levelBtnParticleSystem")?.GameObject.GetComponent<ParticleSystem>();
        eventHdler_Cusotm = ScreenWidgets.Get<InteractionEventHandler>(root, GunShopFormPrefab.DragAreaName);
        gunShopPanel_Class = ScreenWidgets.Get<GunShopPanel>(root, "gunShopPanel_Class");
        text_gunName_Cpm = ScreenWidgets.Get<Text>(root, "text_gunName_Cpm");
        recttransform_nameLine_Cpm = new[]
        {
            (RectTransform)ScreenWidgets.Object(root, "recttransform_nameLine_Left").Transform,
            (RectTransform)ScreenWidgets.Object(root, "recttransform_nameLine_Right").Transform,
        };
        button_close = ScreenWidgets.Get<Button>(root, GunShopFormPrefab.CloseButtonName);
        // Passing true includes rows that are inactive at this moment, so every attribute row is
        // collected whatever its state.
        gunAttrItems_Array = ScreenWidgets.Object(root, "gunAttrItems").GetComponentsInChildren<AttrItem>(true);
        button_buy_Cpm = ScreenWidgets.Get<Button>(root, GunShopFormPrefab.BuyButtonName);
        button_ads_Cpm = ScreenWidgets.Get<Button>(root, GunShopFormPrefab.VideoButtonName);
        button_equip_Cpm = ScreenWidgets.Get<Button>(root, GunShopFormPrefab.EquipButtonName);
        Button_UpLv = ScreenWidgets.Get<Button>(root, "Button_UpLv");
        object_equipped_gunshop = ScreenWidgets.Object(root, "object_equipped_gunshop");
        object_hasCoin_gunshop = ScreenWidgets.Object(root, "object_hasCoin_gunshop");
        object_noCoin_gunshop = ScreenWidgets.Object(root, "object_noCoin_gunshop");
        object_passLevelOrSignIn_gunshop = ScreenWidgets.Object(root, "object_passLevelOrSignIn_gunshop");
        object_ads_gunshop = ScreenWidgets.Object(root, "object_ads_gunshop");
        text_buy = ScreenWidgets.Get<Text>(root, "text_buy");
        text_ads = ScreenWidgets.Get<Text>(root, "text_ads");
        text_buyCoin = ScreenWidgets.Get<Text>(root, "text_buyCoin");
        text_equip = ScreenWidgets.Get<Text>(root, "text_equip");
        text_equipped = ScreenWidgets.Get<Text>(root, "text_equipped");
        text_passLevelOrSignIn = ScreenWidgets.Get<Text>(root, "text_passLevelOrSignIn");
        AnchorUI_Recttransform = (RectTransform)ScreenWidgets.Object(root, "AnchorUI_Recttransform").Transform;
        SafeArea.AdjustTop(AnchorUI_Recttransform);

        // The three handlers read m_WeaponShopPage when they run, not now: the page arrives in
        // OnOpen, after this wiring. Leaving the area and lifting the finger both end the drag, so
        // the gun does not stay held when the finger slides off.
        eventHdler_Cusotm.mDragAction = _ => m_WeaponShopPage?.OnDrag();
        eventHdler_Cusotm.mPointerExitAction = _ => m_WeaponShopPage?.ExitDrag();
        eventHdler_Cusotm.mPointerUpAction = _ => m_WeaponShopPage?.ExitDrag();

        button_equip_Cpm.OnClick.AddListener(ClickEquip);
        button_buy_Cpm.OnClick.AddListener(ClickBuyGunFunction);
        button_ads_Cpm.OnClick.AddListener(ClickAdsGetGunFunction);
        Button_UpLv.AddListenerWithSound(ClickUpLvFunction);
        button_close.AddListenerWithSound(ClickCloseFunction);
        m_Video = new RewardedVideoOffer(this, VideoPlacement);

        // The pictures must be in place before Init, because Init builds the cards and looks up
        // each card's icon in this array.
        gunShopPanel_Class.actorTexturesResource_Array = ShopArt.AllGunIcons();
        gunShopPanel_Class.Init();
        gunShopPanel_Class.selectGunAction = SelectGunCallback;
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Subscribed on each opening and removed in OnClose with the same two methods; keep the
        // pairs matched, or a closed screen would go on reacting to choices and coin changes.
        GameController.Event.Subscribe(WeaponShopViewSelectEventArgs.EventId, WeaponSelectFunction);
        GameController.Event.Subscribe(TopCoinViewRefreshEventArgs.EventId, RefreshCoinFunction);
        // Expects the procedure first and the showcase page second. With a shorter array or
        // another type of argument both fields stay null, and the screen opens without a showcase
        // to drive.
        if (userData is object[] { Length: >= 2 } items)
        {
            m_ProcedureMainUI = items[0] as ProcedureMainUI;
            m_WeaponShopPage = items[1] as WeaponShopPage;
        }

        GamerData gamer = PlayerDataHelper.Instance.GamerData;
        // Starts on the class of the player's current role, or on TommyArm when there is no role
        // data, and then on the gun equipped in that class. Both must be set before
        // InitShowGunFunction, which reads them.
        current_GunType = gamer.GetCurPlayerRoleData()?.GetRoleType() ?? ArmAimType.TommyArm;
        current_GunId = gamer.GetPlayerWeaponId(current_GunType);
        InitShowGunFunction();
        if (levelBtnParticleSystem is not null) levelBtnParticleSystem.GameObject.SetActive(false);
        GameController.Event.Fire(this, TipViewClearEventArgs.Create());
        SceneUtil.SetLightRenderSettingsScene();
        GameController.Sound.PlayMusic(EnumMusic.bgm_shop);
        LocalizationText();
        SetCurWeaponValueFunction();
        // Goes through the panel to SelectGunCallback, so this call also makes the showcase change
        // to the opening gun.
        ShowWeaponItem(current_GunType);
        // InitShowGunFunction has already set the page index; this moves the card row to it at
        // once.
        gunShopPanel_Class.UICenter_VarCpm?.SnapToTarget();
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        GameController.Event.Unsubscribe(WeaponShopViewSelectEventArgs.EventId, WeaponSelectFunction);
        GameController.Event.Unsubscribe(TopCoinViewRefreshEventArgs.EventId, RefreshCoinFunction);
        // Cancels a video offer that is still pending, and the loop below stops bar animations
        // that would otherwise run on after the screen has closed.
        m_Video.Cancel();
        foreach (AttrItem row in gunAttrItems_Array) row.KillTweens();
        m_ProcedureMainUI = null;
        m_WeaponShopPage = null;
    }

    public override bool OnBackKey()
    {
        // Takes the same path as the close button, so the back key also restores the main music
        // and the main page.
        ClickCloseFunction();
        return true;
    }

    public void SelectGunCallback(int gunId) => m_WeaponShopPage?.ChangeGun(gunId, null);

    private void InitShowGunFunction()
    {
        FireSDKEventUtil.GunTabPop();
        gunShopPanel_Class.SetWeaponShowFunction(current_GunType, current_GunId);
        SetCurButtonFunction();
    }

    private void LocalizationText()
    {
        var localization = GameController.Localization;
        text_title.Content = localization.GetString(LocalizationConfig.WeaponShopForm_Title);
        text_buy.Content = localization.GetString(LocalizationConfig.WeaponShopForm_Claim);
        text_equip.Content = localization.GetString(LocalizationConfig.WeaponShopForm_Equip);
        text_equipped.Content = localization.GetString(LocalizationConfig.WeaponShopForm_Equipped);
        text_gunName_Cpm.Content = GameController.GunShop?.GetArmsData(current_GunId)?.DRGun?.GFGunName ?? string.Empty;
    }

    /// <summary>
    /// Highlights the card, changes the showcase and writes the name. The two lines under the name
    /// are then resized to the text's width plus 120: a name 300 wide gives lines of 420, with
    /// their height unchanged.
    /// </summary>
    private void ShowWeaponItem(ArmAimType gunType)
    {
        gunShopPanel_Class.SelectShowWeaponFunction(current_GunType, current_GunId);
        FireSDKEventUtil.GunTabGetOne((int)gunType, current_GunId);
        text_gunName_Cpm.Content = GameController.GunShop?.GetArmsData(current_GunId)?.DRGun?.GFGunName ?? string.Empty;
        float width = UIExtension.GetAdvanceAtText(text_gunName_Cpm) + 120f;
        foreach (RectTransform line in recttransform_nameLine_Cpm) line.SizeDelta = new Vector2(width, line.SizeDelta.Y);
    }

    private void WeaponSelectFunction(object sender, GameEventArgs e)
    {
        var ne = (WeaponShopViewSelectEventArgs)e;
        // Stores the new gun before anything is redrawn, because the methods called below read
        // these fields and not the event.
        current_GunId = ne.WeaponId;
        current_GunType = ne.WeaponType;
        SetCurWeaponValueFunction();
        ShowWeaponItem(ne.WeaponType);
    }

    /// <summary>
    /// A changed balance can turn the same gun from too dear to affordable, so the offer is worked
    /// out again: at a price of 500, going from 499 to 500 coins is enough.
    /// </summary>
    private void RefreshCoinFunction(object sender, GameEventArgs e) => SetCurWeaponValueFunction();

    private void SetCurWeaponValueFunction()
    {
        GunData? gun = GameController.GunShop?.GetArmsData(current_GunId);
        if (gun is not null)
        {
            // Compares with the gun equipped in the shown gun's own class, so a sniper gun is
            // measured against the equipped sniper gun. When the shown gun is the equipped one,
            // both sides are the same gun.
            GunData? equipped = GameController.GunShop?.GetArmsData(PlayerDataHelper.Instance.GamerData.GetPlayerWeaponId((ArmAimType)gun.AimType));
            GunAttrRows.Show(gunAttrItems_Array, gun, equipped, 0.5f);
        }

        SetCurButtonFunction();
    }

    private void SetCurButtonFunction()
    {
        GunData? gun = GameController.GunShop?.GetArmsData(current_GunId);
        // An unknown gun gets the default offer, in which all flags are false, so all the action
        // widgets below are hidden. For a known gun at most one of Equip, Equipped, Buy, LevelHint
        // and Video is true, which lets their widgets share one place.
        GunShopOffer offer = gun is null ? default : GunShopOffer.For(gun);
        button_equip_Cpm.GameObject.SetActive(offer.Equip);
        object_equipped_gunshop.SetActive(offer.Equipped);
        button_buy_Cpm.GameObject.SetActive(offer.Buy);
        object_hasCoin_gunshop.SetActive(offer.HasCoin);
        object_noCoin_gunshop.SetActive(offer.NoCoin);
        object_passLevelOrSignIn_gunshop.SetActive(offer.LevelHint);
        object_ads_gunshop.SetActive(offer.Video);
        button_ads_Cpm.GameObject.SetActive(offer.Video);
        if (gun is not null) SetCoinTxt(gun);
    }

    private void SetCoinTxt(GunData gun)
    {
        int price = gun.GetUnlockGunCostCount();
        // Uses the same limit as GunShopOffer.HasCoin: a balance equal to the price is enough. A
        // gun that is not sold for coins gets the grey outline whatever the balance.
        bool affordable = gun.GetUnlockGunCostType() == LevelUnlockBoxCostType.CostCoin && PlayerDataHelper.Instance.GetCurCoinCount() >= price;
        Color outline = affordable ? AffordableOutline : UnaffordableOutline;
        SetOutline(text_buyCoin, outline);
        SetOutline(text_buy, outline);
        text_buyCoin.Content = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var localization = GameController.Localization;
        text_ads.Content = localization.GetString(LocalizationConfig.WeaponShopForm_Claim);
        text_passLevelOrSignIn.Content = string.Format(System.Globalization.CultureInfo.InvariantCulture,
            localization.GetString(LocalizationConfig.WeaponShopForm_GetLevel), gun.UnlockLevel);
    }

    private void ClickBuyGunFunction()
    {
        if (GameController.GunShop?.GetArmsData(current_GunId) is not { } gun || m_WeaponShopPage is not { } page) return;
        int price = gun.GetUnlockGunCostCount();
        // Works the offer out afresh instead of relying on the button being visible; if the gun
        // can no longer be bought, the buttons are redrawn and no coins are taken.
        if (!GunShopOffer.For(gun).Buy)
        {
            SetCurButtonFunction();
            return;
        }

        if (price <= 0)
        {
            Log.Warning("The gun {0} has the price {1}; it is not sold.", gun.GunId, price);
            SetCurButtonFunction();
            return;
        }

        // The showcase must show the gun that is paid for: the unlock takes the showcase's gun.
        if (!page.IsShowing(current_GunId) || page.IsUnlocking) return;
        // ConsumeCoin runs only when the balance covers the price, and its own refusal is treated
        // like too few coins. UnlockGun is reached only once the coins are taken.
        if (PlayerDataHelper.Instance.GetCurCoinCount() < price || !PlayerDataHelper.Instance.ConsumeCoin(price))
        {
            GameController.UI.OpenUIForm(EnumUIForm.GetCoinForm);
            SetCurButtonFunction();
            return;
        }

        page.UnlockGun();
        // Redraws the bought gun's card only; the result is null, and the step is skipped, when
        // the panel has no card for it.
        gunShopPanel_Class.GetWeaponViewItemFunction((ArmAimType)gun.AimType, current_GunId)?.RefrashFunction();
        SetCurButtonFunction();
    }

    private void ClickAdsGetGunFunction()
    {
        // The same showcase conditions as for a purchase, plus IsWaiting, so a second tap cannot
        // start another video while one is pending.
        if (m_WeaponShopPage is not { } page || !page.IsShowing(current_GunId) || page.IsUnlocking || m_Video.IsWaiting) return;
        // Keeps the gun the video was started for. The callback runs later, when current_GunId may
        // already name another gun, so it compares the showcase with this copy.
        int gunId = current_GunId;
        m_Video.Show(watched =>
        {
            FireSDKEventUtil.DisplayRV(VideoPlacement, watched);
            // The outcome is reported above in either case. The page is read again here because
            // OnClose sets it to null; a callback after closing then stops at this line.
            if (!watched || m_WeaponShopPage is not { } shownPage || !shownPage.IsShowing(gunId)) return;
            shownPage.UnlockGun();
            if (GameController.GunShop?.GetArmsData(gunId) is { } gun) gunShopPanel_Class.GetWeaponViewItemFunction((ArmAimType)gun.AimType, gunId)?.RefrashFunction();
            SetCurButtonFunction();
        });
    }

    private void ClickEquip()
    {
        PlayUISound(EnumUISound.ui_select);
        // The click sound plays first, whatever follows; an unknown or locked gun is then left
        // unequipped.
        if (GameController.GunShop?.GetArmsData(current_GunId) is not { } gun || !gun.IsUnlockWeapon()) return;
        PlayerDataHelper.Instance.GamerData.SetPlayerWeapon(current_GunType, current_GunId);
        // Redraws after the equipped gun has changed: the bars now compare the gun with itself and
        // the equip button gives way to the equipped mark.
        SetCurWeaponValueFunction();
        FireSDKEventUtil.GunEquip((int)current_GunType, current_GunId);
    }

    private void ClickUpLvFunction()
    {
        if (levelBtnParticleSystem is not null)
        {
            levelBtnParticleSystem.GameObject.SetActive(true);
            levelBtnParticleSystem.Play();
        }

        SetCurWeaponValueFunction();
        FireSDKEventUtil.GunLevelUp(current_GunId, (int)current_GunType, 1);
    }

    private void ClickCloseFunction()
    {
        // Copied to a local because OnClose clears the field, while the procedure is still needed
        // after Close to bring back the main page. PauseRotate is called before Close for the same
        // reason.
        ProcedureMainUI? procedure = m_ProcedureMainUI;
        m_WeaponShopPage?.PauseRotate();
        GameController.Sound.PlayMusic(EnumMusic.bgm_main);
        Close(true);
        procedure?.ChangeMainShowType(MainUIShowPage.MainPage, new object[] { procedure });
    }

    private static void SetOutline(Text text, Color color)
    {
        // A label without an Outline component is left as it is.
        if (text.GameObject.GetComponent<Outline>() is { } outline) outline.EffectColor = color;
    }
}
