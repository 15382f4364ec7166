namespace Korvane;

/// <summary>
/// The gun shop page: drives the gun showcase (one gun at a time on its class's turntable) under the gun shop
/// screen, changes the shown gun on the screen's request, and stages an unlock before handing over to the unlock
/// screen. While a newly chosen gun is still loading the page says so, and the screen sells nothing.
/// </summary>
public sealed class WeaponShopPage : MainUIShowPageBase
{
    private int m_curShowGunId = -1;
    private ArmAimType m_curShowGunType;
    private ProcedureMainUI? m_ProcedureMainUI;
    private int m_PendingGunId = -1;
    private int? m_FormSerialId;
    private int? m_UnlockSerialId;

    public override MainUIShowPage MainUIShowPage => MainUIShowPage.WeaponShopPage;

    public int CurShowGunId => m_curShowGunId;

    public ArmAimType CurShowGunType => m_curShowGunType;

    /// <summary>The showcase shows <paramref name="gunId"/> and is not loading another gun.</summary>
    public bool IsShowing(int gunId) => m_PendingGunId < 0 && m_curShowGunId == gunId;

    public override void Initialize(object userData)
    {
        base.Initialize(userData);
        DRLevel? level = LevelDataContrll.Instance.GetDRLevel();
        m_curShowGunType = (ArmAimType)(level?.GFLevelOfAimType ?? 0);
        m_curShowGunId = PlayerDataHelper.Instance.GamerData.GetPlayerWeaponId(m_curShowGunType);
        m_PendingGunId = -1;
        m_UnlockSerialId = null;
        if (m_ProcedureMainUI is null && userData is object[] { Length: > 0 } items) m_ProcedureMainUI = items[0] as ProcedureMainUI;
        GameController.GunShop?.OpenArmsShop(m_curShowGunId);
        m_FormSerialId = GameController.UI.OpenUIForm(EnumUIForm.GunShopForm, new object?[] { m_ProcedureMainUI, this });
        ResumeRotate();
    }

    public override void Shutdown()
    {
        base.Shutdown();
        GameController.GunShop?.UnloadArmsRes();
        GameController.GunShop?.HideArmsCamera();
        if (m_FormSerialId is { } serial && GameController.UI.HasUIForm(serial)) GameController.UI.CloseUIForm(serial);
        m_FormSerialId = null;
        m_PendingGunId = -1;
    }

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        // An unlock screen that closed without handing back (or never opened) still ends the unlock view.
        if (m_UnlockSerialId is not { } serial) return;
        if (GameController.UI.HasUIForm(serial) || GameController.UI.IsLoadingUIForm(serial)) return;
        CloseUnlock(true);
    }

    /// <summary>Shows <paramref name="gunId"/>; <paramref name="callback"/> runs once it is shown.</summary>
    public void ChangeGun(int gunId, Action? callback)
    {
        if (GameController.GunShop is not { } shop) return;
        shop.HideArms(m_curShowGunId);
        if (m_PendingGunId >= 0 && m_PendingGunId != gunId) shop.HideArms(m_PendingGunId);
        m_PendingGunId = gunId;
        shop.ShowArms(gunId, () =>
        {
            if (m_PendingGunId != gunId)
            {
                // Another gun was chosen while this one loaded.
                shop.HideArms(gunId);
                return;
            }

            m_PendingGunId = -1;
            m_curShowGunId = gunId;
            if (shop.GetArmsData(gunId) is { } data) m_curShowGunType = (ArmAimType)data.AimType;
            callback?.Invoke();
        });
    }

    /// <summary>Owns and equips the shown gun, switches the showcase to its unlock view and opens the unlock screen.</summary>
    public void UnlockGun()
    {
        GameController.GunShop?.UnlockArms(m_curShowGunType, m_curShowGunId);
        m_UnlockSerialId = GameController.UI.OpenUIForm(EnumUIForm.UnlockForm,
            new object?[] { LevelUnlockBoxType.GunBox, m_curShowGunId, true, null, this, null });
    }

    /// <summary>The unlock screen closed: back to the shop view (when it was opened from the shop) and the turntables.</summary>
    public void CloseUnlock(bool isOpenShop)
    {
        m_UnlockSerialId = null;
        ResumeRotate();
        GameController.GunShop?.SetArmsCameraShow(isOpenShop, false, false);
        GameController.GunShop?.CloseArmsUnlock();
    }

    public bool IsUnlocking => m_UnlockSerialId is not null;

    public void OnDrag() => GameController.GunShop?.GetMeshArmsRotate(m_curShowGunType)?.OnDrageCallback();

    public void ExitDrag() => GameController.GunShop?.GetMeshArmsRotate(m_curShowGunType)?.ExitDrageCallback();

    public void PauseRotate()
    {
        if (GameController.GunShop is not { } shop || shop.GetMeshArmsRotate(m_curShowGunType) is null) return;
        shop.PauseArmsRotate(m_curShowGunType);
        shop.SetAllMeshArmsRoatePause();
    }

    public void ResumeRotate() => GameController.GunShop?.SetAllMeshArmsRoateResume();
}
