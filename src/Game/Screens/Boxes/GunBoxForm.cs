/*
 * Offers one gun after a won battle and carries out the claim its cost type allows. OnInit binds
 * the widgets once; OnOpen looks up the gun by the prize id, then sets the buttons, the attribute
 * rows and the showcase model. Video and coin claims meet in UnlockAndReveal, while the free claim
 * saves the gun by itself. All the claims end in CloseToResult, and OnClosingToResult puts the
 * showcase camera away. LevelBoxForm supplies the prize id, the done flag and the closing steps.
 */
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The gun level box after a won battle: the gun on the showcase with its attribute rows, claimed free, by a
/// rewarded video or for coins as its box row says. Closing, with or without a claim, brings the result screen
/// back; a video or coin claim equips the gun and asks for the unlock reveal.
/// </summary>
public sealed class GunBoxForm : LevelBoxForm
{
    public const string Placement = "ads_rv_pathunlockactor";
    /// <summary>
    /// Outline for the claim label and the price while the player's coins cover the price;
    /// ShortOutline is used when they don't.
    /// </summary>
    public static readonly Color EnoughOutline = new(0.4627451f, 0.23921569f, 0f, 1f);
    public static readonly Color ShortOutline = new(0.2784314f, 0.2784314f, 0.2784314f, 1f);

    private Button Shut_Btn = null!;
    /// <summary>
    /// A second way out: it runs the same PressCloseButton handler as Shut_Btn.
    /// </summary>
    private Button Shut1_Btn = null!;
    private Button AdsClaim_Btn = null!;
    private Button NoAdsClaim_Btn = null!;
    private Button CoinClaim_Btn = null!;
    private Text CoinClaim_Txt = null!;
    private Text CoinCount_Txt = null!;
    private Text Name_Txt = null!;
    private GameObject AdsClaim_Obj = null!;
    private GameObject NoAdsClaim_Obj = null!;
    private GameObject CoinClaim_Obj = null!;
    private GameObject NoCoinCoin_Obj = null!;
    private AttrItem[] GunAttrItems_Com = null!;
    /// <summary>
    /// Null when the catalogue lacks the gun. The methods that use it with "!" rely on OnOpen
    /// having found it, so check it before calling them from a new place.
    /// </summary>
    private GunData? Gun_Data;

    public int GunId => m_PrizeId;

    protected override int AnalyticsKind => 2;

    protected override string VideoPlacement => Placement;

    public LevelUnlockBoxCostType CostType { get; private set; }

    /// <summary>
    /// Set together with CostType by InitBtnTxt, and read again when the coin button is pressed.
    /// </summary>
    public int Price { get; private set; }

    public bool IsVideoClaimShown => AdsClaim_Obj.ActiveSelf;

    public bool IsFreeClaimShown => NoAdsClaim_Obj.ActiveSelf;

    public bool IsCoinClaimShown => CoinClaim_Obj.ActiveSelf;

    public bool IsShortOfCoinsShown => NoCoinCoin_Obj.ActiveSelf;

    /// <summary>
    /// Reads the colour back from the widget; it is clear when the price text has no outline
    /// component.
    /// </summary>
    public Color PriceOutline => CoinCount_Txt.GameObject.GetComponent<Outline>()?.EffectColor ?? Color.Clear;

    public string PriceText => CoinCount_Txt.Content;

    public string GunName => Name_Txt.Content;

    public IReadOnlyList<AttrItem> AttrRows => GunAttrItems_Com;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Transform root = CachedTransform;
        Shut_Btn = ScreenWidgets.Get<Button>(root, GunBoxFormPrefab.CloseButtonName);
        Shut1_Btn = ScreenWidgets.Get<Button>(root, GunBoxFormPrefab.NoThanksButtonName);
        AdsClaim_Btn = ScreenWidgets.Get<Button>(root, GunBoxFormPrefab.VideoClaimButtonName);
        NoAdsClaim_Btn = ScreenWidgets.Get<Button>(root, GunBoxFormPrefab.FreeClaimButtonName);
        CoinClaim_Btn = ScreenWidgets.Get<Button>(root, GunBoxFormPrefab.CoinClaimButtonName);
        CoinClaim_Txt = ScreenWidgets.Get<Text>(root, "CoinClaim_Txt");
        CoinCount_Txt = ScreenWidgets.Get<Text>(root, "CoinCount_Txt");
        Name_Txt = ScreenWidgets.Get<Text>(root, "Name_Txt");
        AdsClaim_Obj = ScreenWidgets.Object(root, "AdsClaim_Obj");
        NoAdsClaim_Obj = ScreenWidgets.Object(root, "NoAdsClaim_Obj");
        CoinClaim_Obj = ScreenWidgets.Object(root, "CoinClaim_Obj");
        NoCoinCoin_Obj = ScreenWidgets.Object(root, "NoCoinCoin_Obj");
        // The true argument includes inactive rows, which would otherwise be missing from the
        // array.
        GunAttrItems_Com = ScreenWidgets.Object(root, "GunAttrItems_Com").GetComponentsInChildren<AttrItem>(true);
        m_Video = new RewardedVideoOffer(this, Placement);

        Shut_Btn.AddListenerWithSound(PressCloseButton, EnumUISound.ui_viewClose);
        Shut1_Btn.AddListenerWithSound(PressCloseButton, EnumUISound.ui_viewClose);
        AdsClaim_Btn.AddListenerWithSound(PressVideoClaimButton, EnumUISound.ui_viewClose);
        NoAdsClaim_Btn.AddListenerWithSound(PressNoAdsBtnCallback, EnumUISound.ui_viewClose);
        CoinClaim_Btn.AddListenerWithSound(PressCoinBtnCallback, EnumUISound.ui_viewClose);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Gun_Data = GameController.GunShop?.GetArmsData(m_PrizeId);
        if (Gun_Data is null)
        {
            // A box row naming a gun the catalogue does not hold: nothing to claim, back to the result.
            Platform.Framework.Logging.Log.Error("The gun box names the gun {0}, which is not in the catalogue.", m_PrizeId);
            // Returns before any step that needs the gun, so the buttons, rows and showcase are
            // left untouched.
            m_Missing = true;
            return;
        }

        Name_Txt.Content = Gun_Data.DRGun?.GFGunName ?? string.Empty;
        InitBtnTxt();
        InitAttr();
        ShowModel();
    }

    /// <summary>Refreshes the claim buttons, e.g. after coins arrived from the coin offer.</summary>
    public override void OnResume()
    {
        base.OnResume();
        // The gun is null after a failed lookup, and InitBtnTxt would then throw.
        if (Gun_Data is not null) InitBtnTxt();
    }

    /// <summary>
    /// Shows the claim that matches the cost type and hides the other two; a type outside the three
    /// shows none. Reads the coin balance afresh, so it can be repeated whenever the balance may
    /// have changed.
    /// </summary>
    private void InitBtnTxt()
    {
        CostType = Gun_Data!.GetUnlockGunCostType();
        Price = Gun_Data.GetUnlockGunCostCount();
        AdsClaim_Obj.SetActive(CostType == LevelUnlockBoxCostType.ShowAds);
        NoAdsClaim_Obj.SetActive(CostType == LevelUnlockBoxCostType.None);
        CoinClaim_Obj.SetActive(CostType == LevelUnlockBoxCostType.CostCoin);
        // An exact match is enough: at a price of 500, 500 coins give EnoughOutline and 499 give
        // ShortOutline.
        bool enough = PlayerDataHelper.Instance.GetCurCoinCount() >= Price;
        Color outline = enough ? EnoughOutline : ShortOutline;
        SetOutline(CoinClaim_Txt, outline);
        SetOutline(CoinCount_Txt, outline);
        CoinCount_Txt.Content = Price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The shortage notice needs a coin price too, so a video or free box doesn't show it to a
        // player with few coins.
        NoCoinCoin_Obj.SetActive(CostType == LevelUnlockBoxCostType.CostCoin && !enough);
    }

    private void InitAttr()
    {
        // The equipped gun of the same aim type is the one to compare with; it may be null.
        GunData? equipped = GameController.GunShop?.GetArmsData(PlayerDataHelper.Instance.GamerData.GetPlayerWeaponId((ArmAimType)Gun_Data!.AimType));
        // The battle is paused under the box: the bars are set at once.
        GunAttrRows.Show(GunAttrItems_Com, Gun_Data!, equipped, 0f);
    }

    // The prize stands on the showcase's reveal view, above this screen's panel.
    private void ShowModel()
    {
        ArmsShopController? showcase = GameController.GunShop;
        // Without a showcase the screen still works and claims still go through, only without the
        // model.
        if (showcase is null) return;
        showcase.ShowArms(m_PrizeId, null);
        showcase.SetArmsCameraShow(false, false, true);
    }

    protected override void ClaimAfterVideo() => UnlockAndReveal();

    private void PressNoAdsBtnCallback()
    {
        if (m_Done) return;
        // The free box only records the gun; it neither equips it nor asks for the reveal.
        PlayerDataHelper.Instance.GamerData.SaveUnlockWeapon(m_PrizeId, true);
        CloseToResult();
    }

    /// <summary>
    /// Pays before granting. If ConsumeCoin refuses, the method returns with the box still open and
    /// nothing unlocked. The refresh event is fired only after the coins are taken, so listeners
    /// read the new balance. A player who is short gets the coin screen instead, and this box stays
    /// open; OnResume then updates its buttons.
    /// </summary>
    private void PressCoinBtnCallback()
    {
        if (m_Done) return;
        if (PlayerDataHelper.Instance.GetCurCoinCount() >= Price)
        {
            if (!PlayerDataHelper.Instance.ConsumeCoin(Price)) return;
            GameController.Event.Fire(this, TopCoinViewRefreshEventArgs.Create());
            UnlockAndReveal();
        }
        else
        {
            GameController.UI.OpenUIForm(EnumUIForm.GetCoinForm);
        }
    }

    /// <summary>
    /// Shared end of the video and coin claims, reached only once the video or the payment is done.
    /// It saves the gun as unlocked, passes it to the showcase controller and marks the claim
    /// before closing, so the closing steps run with the claim already recorded.
    /// </summary>
    private void UnlockAndReveal()
    {
        PlayerDataHelper.Instance.GamerData.SaveUnlockWeapon(m_PrizeId, true);
        GameController.GunShop?.UnlockArms((ArmAimType)Gun_Data!.AimType, m_PrizeId);
        MarkClaimed();
        CloseToResult();
    }

    /// <summary>
    /// Counterpart of ShowModel: it hides the camera turned on there, whether or not the gun was
    /// claimed.
    /// </summary>
    protected override void OnClosingToResult() => GameController.GunShop?.HideArmsCamera();

    private static void SetOutline(Text text, Color color)
    {
        // Reuses an outline already on the text, so repeated refreshes recolour one component
        // instead of stacking new ones.
        Outline outline = text.GameObject.GetComponent<Outline>() ?? text.GameObject.AddComponent<Outline>();
        outline.EffectColor = color;
    }
}
