/*
 * RoleShowcaseAssets gives its nodes these names and ShowActorGFScene finds them again by the same
 * constants, so builder and lookup stay matched when a value changes.
 */
namespace Korvane;

/// <summary>The named objects of the role showcase's assets, as their logics look them up.</summary>
public static class RoleShowcaseNames
{
    public const string RoleParent = "trans_roleParent";
    public const string ShopDecor = "obj_roleShop";
    public const string UnlockStage = "obj_roleUnlcok";
    public const string RoleName = "txt_roleName";
    public const string RoleTitle = "txt_roleTitle";
    public const string EquipLabel = "txt_BtnRoleEquip";
    public const string UnlockCamera = "cam_unlock";
    public const string ShopCamera = "cam_shop";
    public const string UnlockEffect = "ps_unlockRoleEffect";
    /// <summary>
    /// The builder reads entries 0 and 1 by index, so at least two must remain; the scene resizes
    /// whichever lines it finds.
    /// </summary>
    public static readonly string[] NameLines = { "rect_roleNameLine_Left", "rect_roleNameLine_Right" };

    public const string Rotate = "trans_rotate";
    public const string CameraPose = "trans_cameraPos";
    public const string UnlockEffectPoint = "trans_unlockRoleEffectPos";
}
