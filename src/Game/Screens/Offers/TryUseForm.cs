/*
 * Offers one gun on trial before a battle and then sends the menu on to that battle. OnOpen picks
 * the gun for the selected level's class, fills the widgets and shows it in the gun shop; with no
 * gun it only sets a flag, and the next OnUpdate closes the form. Accepting stores the gun's id
 * for the battle first. Accepting, giving up and having no offer then all go through
 * CloseTrialWeapon, and m_Closing keeps that from running twice in one opening.
 */
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The trial-gun offer between the start button and the battle: the offered gun on the showcase with its
/// attribute rows, taken for the coming battle by a rewarded video. Every way out of it starts the battle.
/// </summary>
public sealed class TryUseForm : UGuiForm
{
    public const string Placement = "ads_rv_pathtryweapon";

    private Button btn_closeUI = null!;
    private Button btn_giveUp = null!;
    private Button btn_adsTrial = null!;
    private Button btn_gratisTrial = null!;
    private Text txt_trialGunName = null!;
    private Transform trans_adsTrial = null!;
    private RawImage img_trialGun = null!;
    private RectTransform recttransform_tryGunName_Cpm = null!;
    private AttrItem[] gunAttrEach_Array = null!;
    private RewardedVideoOffer m_Video = null!;
    /// <summary>
    /// Id of the gun on offer; -1 when there is no level row. OnOpen treats values of 0 or below as
    /// no gun.
    /// </summary>
    private int _trialGunId_int = -1;
    /// <summary>
    /// The menu procedure passed in as user data. It is null if something else was passed and after
    /// OnClose.
    /// </summary>
    private ProcedureMainUI? m_ProcedureMainUI;
    /// <summary>
    /// Set once the form starts to close and cleared by the next OnOpen. The button handlers and
    /// the video callback do nothing while it is set.
    /// </summary>
    private bool m_Closing;
    private bool m_NothingToOffer;

    public int TrialGunId => _trialGunId_int;

    public string GunName => txt_trialGunName.Content;

    public bool IsFreeTrialShown => btn_gratisTrial.GameObject.ActiveSelf;

    public Vector3 GiveUpScale => btn_giveUp.Transform.LocalScale;

    public bool IsGiveUpActive => btn_giveUp.GameObject.ActiveSelf;

    public IReadOnlyList<AttrItem> AttrRows => gunAttrEach_Array;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Transform root = CachedTransform;
        btn_closeUI = ScreenWidgets.Get<Button>(root, TryUseFormPrefab.CloseButtonName);
        btn_giveUp = ScreenWidgets.Get<Button>(root, TryUseFormPrefab.GiveUpButtonName);
        btn_adsTrial = ScreenWidgets.Get<Button>(root, TryUseFormPrefab.VideoButtonName);
        btn_gratisTrial = ScreenWidgets.Get<Button>(root, TryUseFormPrefab.FreeButtonName);
        txt_trialGunName = ScreenWidgets.Get<Text>(root, "txt_trialGunName");
        trans_adsTrial = ScreenWidgets.Object(root, "trans_adsTrial").Transform;
        img_trialGun = ScreenWidgets.Get<RawImage>(root, "img_trialGun");
        recttransform_tryGunName_Cpm = (RectTransform)ScreenWidgets.Object(root, "recttransform_tryGunName_Cpm").Transform;
        // The argument true includes inactive children, so attribute rows that are hidden at this
        // moment are collected as well.
        gunAttrEach_Array = ScreenWidgets.Object(root, "gunAttrEach_Array").GetComponentsInChildren<AttrItem>(true);
        m_Video = new RewardedVideoOffer(this, Placement);
        btn_giveUp.AddListenerWithSound(OnPressCloseUIBtn, EnumUISound.ui_viewClose);
        btn_closeUI.AddListenerWithSound(OnPressCloseUIBtn, EnumUISound.ui_viewClose);
        btn_adsTrial.OnClick.AddListener(OnPressAdsBtn);
        btn_gratisTrial.OnClick.AddListener(OnPressGratisTrialGunBtn);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_Closing = false;
        m_NothingToOffer = false;
        m_ProcedureMainUI = userData as ProcedureMainUI;
        DRLevel? level = LevelDataContrll.Instance.GetSelectDRLevel(PlayerDataHelper.Instance.GetCurNearestLevel());
        // Without a level row the class falls back to 0. The value is then used for the warning
        // only, since the gun id becomes -1.
        var aimType = (ArmAimType)(level?.GFLevelOfAimType ?? 0);
        _trialGunId_int = level is null ? -1 : WeaponUseGFManager.Instance.ResetNextBattleTryGunnId(aimType);
        // Three cases end in null: no positive id, no gun shop, or no data for that id. All are
        // handled alike by the branch below.
        GunData? gun = _trialGunId_int > 0 ? GameController.GunShop?.GetArmsData(_trialGunId_int) : null;
        if (gun is null)
        {
            // No gun on offer for this class (or no level row): nothing to offer, the battle starts.
            Platform.Framework.Logging.Log.Warning("No trial gun to offer for the class {0}; the battle starts without one.", aimType);
            // The form is not closed from inside its own OnOpen; OnUpdate does it once opening has
            // finished. Returning here also leaves the shop, the counter and the native ad
            // untouched.
            m_NothingToOffer = true;
            return;
        }

        txt_trialGunName.Content = gun.DRGun?.GFGunName ?? string.Empty;
        img_trialGun.Texture = gun.DRGun is { } row ? ShopArt.GunIcon(row) : null;
        // The name plate grows with its text, 100 units wider but at least 300: a text of 150
        // would need 250 and gets 300, one of 260 gets 360.
        recttransform_tryGunName_Cpm.SizeDelta = new Vector2(
            MathF.Max(UIExtension.GetAdvanceAtText(txt_trialGunName) + 100f, 300f), recttransform_tryGunName_Cpm.SizeDelta.Y);
        // The gun the player now carries in the same class, passed along with the offered one for
        // the attribute rows.
        GunData? equipped = GameController.GunShop?.GetArmsData(PlayerDataHelper.Instance.GamerData.GetPlayerWeaponId((ArmAimType)gun.AimType));
        GunAttrRows.Show(gunAttrEach_Array, gun, equipped, 0.5f);

        btn_gratisTrial.GameObject.SetActive(false);
        trans_adsTrial.GameObject.SetActive(true);
        btn_giveUp.GameObject.SetActive(true);
        trans_adsTrial.DOKill();
        btn_giveUp.Transform.DOKill();
        trans_adsTrial.LocalPosition = Vector3.Zero;
        btn_giveUp.Transform.LocalPosition = Vector3.Zero;
        btn_giveUp.Transform.LocalScale = Vector3.Zero;

        GameController.GunShop?.ShowArms(_trialGunId_int, null);
        GameController.GunShop?.ShowTryArmsCamera(false);
        // Counted only when a gun is really shown, as the branch without an offer has returned by
        // now.
        WeaponUseGFManager.Instance.mShowMainBattleTryGunTimes++;
        AdsSDKManager.Instance.ShowNative(GameController.DataNode.GetData(Constant.GameGlobalData.NATIVE, string.Empty), "TryUseForm");
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        // The m_Closing check limits this to one call, even if further updates arrive before the
        // form is gone.
        if (m_NothingToOffer && !m_Closing) CloseTrialWeapon();
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        m_Video.Cancel();
        base.OnClose(isShutdown, userData);
        // Releases the gun and camera that OnOpen put on show. Both calls also run when no gun was
        // offered.
        GameController.GunShop?.UnloadArmsRes();
        GameController.GunShop?.HideArmsCamera();
        m_ProcedureMainUI = null;
    }

    public override bool OnBackKey()
    {
        OnPressCloseUIBtn();
        return true;
    }

    private void OnPressAdsBtn()
    {
        // Blocks a second video while one is pending, and any video once the form is closing.
        if (m_Closing || m_Video.IsWaiting) return;
        m_Video.Show(ShowAdsCBEvent);
    }

    private void ShowAdsCBEvent(bool isWatch)
    {
        FireSDKEventUtil.DisplayRV(Placement, isWatch);
        // The player may have given up while the video was pending. The trial is then not granted,
        // because the form is already on its way out.
        if (!isWatch || m_Closing) return;
        int id = _trialGunId_int;
        // Must come before CloseTrialWeapon, whose last step is CheckLoadTempBattleTryGun; the id
        // has to be stored by then.
        WeaponUseGFManager.Instance.SetBattleTryGunId(id, 1);
        CloseTrialWeapon();
        AnalyzeUse(true, true, id);
    }

    private void OnPressCloseUIBtn()
    {
        if (m_Closing) return;
        AnalyzeUse(false, false, _trialGunId_int);
        CloseTrialWeapon();
    }

    private void OnPressGratisTrialGunBtn()
    {
        if (m_Closing) return;
        int id = _trialGunId_int;
        WeaponUseGFManager.Instance.SetBattleTryGunId(id, 1);
        CloseTrialWeapon();
        AnalyzeUse(true, false, id);
    }

    private void CloseTrialWeapon()
    {
        // Set before anything else, so that a press or callback arriving during the steps below is
        // ignored.
        m_Closing = true;
        // Copied to a local because OnClose clears the field, and the menu is still needed after
        // Close.
        ProcedureMainUI? menu = m_ProcedureMainUI;
        Close();
        // This flag is what tells the menu to go on to the battle. It is set only if not set
        // already, and skipped when the form was opened without a menu.
        if (menu is not null && !menu.IsChangeToBattle) menu.IsChangeToBattle = true;
        AdsSDKManager.Instance.RemoveNative();
        WeaponUseGFManager.Instance.CheckLoadTempBattleTryGun();
    }

    /// <summary>
    /// Reports how the offer ended as two 1 or 0 flags, for use and for video: a watched video
    /// gives 1 and 1, the free button 1 and 0, giving up 0 and 0.
    /// </summary>
    private static void AnalyzeUse(bool isUse, bool isAds, int weaponId)
    {
        // Falls back to class 0 when the shop, the gun or its data row is missing, so the report
        // is sent in any case.
        int aimType = GameController.GunShop?.GetArmsData(weaponId)?.DRGun?.GFAimType ?? 0;
        FireSDKEventUtil.TryGunUseDisplay(isUse ? 1 : 0, isAds ? 1 : 0, weaponId, aimType, 1);
    }
}
