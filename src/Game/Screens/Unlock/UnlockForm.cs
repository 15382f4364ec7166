/*
 * Runs one unlock reveal from open to close. OnOpen unpacks a positional argument array into
 * fields, then the box type picks the gun or the role branch; None stages nothing. While the form
 * is open, a result screen found at opening is held at zero alpha, and OnClose gives it back. The
 * button and the back key both go through PressUnlock, which does the branch's clean-up before
 * closing, because OnClose clears the references that clean-up needs.
 */
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The overlay over the 3D reveal of a role or gun just unlocked, from a shop page or after a level-box claim.
/// It starts the battle path's reveal, plays its sound, and its single button ends the reveal and releases what
/// the battle path loaded.
/// </summary>
public sealed class UnlockForm : UGuiForm
{
    private Button button_close_Cpm = null!;
    private LevelUnlockBoxType boxType;
    private int current_Id;
    private bool isShop_unlock;
    private ActorShopPage? m_ActorShopPage;
    private WeaponShopPage? m_WeaponShopPage;
    private ProcedureBattle? m_ProcedureBattle;
    private UGuiForm? m_Covered;

    public LevelUnlockBoxType BoxType => boxType;

    public int CurrentId => current_Id;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        button_close_Cpm = ScreenWidgets.Get<Button>(CachedTransform, UnlockFormPrefab.CloseButtonName);
        button_close_Cpm.OnClick.AddListener(PressUnlock);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        SyncParams(userData as object?[] ?? Array.Empty<object?>());
        if (boxType == LevelUnlockBoxType.GunBox)
        {
            GameController.Sound.PlaySound(EnumSound.enemy_explode5);
            GameController.GunShop?.SetArmsCameraShow(false, false, true);
        }
        else if (boxType == LevelUnlockBoxType.RoleBox)
        {
            // With the shop flag set, this form does not show the actor box itself; only the sound
            // plays.
            if (!isShop_unlock) GameController.ActorBox?.ShowActorBox();
            PlayUISound(EnumUISound.ActorUnlock);
        }

        // The 3D reveal is drawn under every screen: the result screen that returns with it waits unseen until the
        // reveal closes.
        m_Covered = m_ProcedureBattle is not null ? GameController.UI.GetUIForm(EnumUIForm.ResultForm) : null;
        // Hides it at once rather than at the first OnUpdate.
        HideCovered();
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        // Repeated each frame, so an alpha set elsewhere in the meantime does not last.
        HideCovered();
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        // The covered screen may have gone while the reveal was up, so alpha is restored only if
        // it is still available.
        if (m_Covered is { Available: true } covered) covered.Alpha = 1f;
        m_Covered = null;
        base.OnClose(isShutdown, userData);
        m_ActorShopPage = null;
        m_WeaponShopPage = null;
        m_ProcedureBattle = null;
    }

    public override bool OnBackKey()
    {
        PressUnlock();
        return true;
    }

    private void HideCovered()
    {
        if (m_Covered is { Available: true } covered) covered.Alpha = 0f;
    }

    /// <summary>
    /// Order matters: type, id, shop flag, actor page, weapon page, battle procedure. A missing or
    /// mistyped item falls back to None, -1, false or null, so { GunBox, 7 } gives id 7, no shop
    /// flag and no pages.
    /// </summary>
    private void SyncParams(object?[] items)
    {
        boxType = items.Length > 0 && items[0] is LevelUnlockBoxType type ? type : LevelUnlockBoxType.None;
        current_Id = items.Length > 1 && items[1] is int id ? id : -1;
        isShop_unlock = items.Length > 2 && items[2] is true;
        m_ActorShopPage = items.Length > 3 ? items[3] as ActorShopPage : null;
        m_WeaponShopPage = items.Length > 4 ? items[4] as WeaponShopPage : null;
        m_ProcedureBattle = items.Length > 5 ? items[5] as ProcedureBattle : null;
    }

    private void PressUnlock()
    {
        if (boxType == LevelUnlockBoxType.GunBox) CheckUnloadGun();
        else if (boxType == LevelUnlockBoxType.RoleBox) CheckUnloadActor();
        Close();
    }

    private void CheckUnloadGun()
    {
        m_WeaponShopPage?.CloseUnlock(isShop_unlock);
        // Without a battle procedure, the arms camera and resources are left alone here.
        if (m_ProcedureBattle is null) return;
        GameController.GunShop?.HideArmsCamera();
        GameController.GunShop?.UnloadArmsRes();
    }

    private void CheckUnloadActor()
    {
        m_ActorShopPage?.CloseUnlockRole();
        if (m_ProcedureBattle is not null) GameController.ActorBox?.UnloadRes();
    }
}
