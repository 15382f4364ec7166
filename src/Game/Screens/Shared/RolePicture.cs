namespace Korvane;

/// <summary>
/// The sprite names of the role screens: an icon per role attribute and three icons per weapon class (red for the
/// chosen class, grey for a card's tag, small for markers). Each call returns a new array indexed by
/// <see cref="RoleAttrType"/> or <see cref="ArmAimType"/>.
/// </summary>
public static class RolePicture
{
    public static string[] GetRoleAttrIconName() => new[] { "ui_attr_type_icon_attack", "ui_attr_type_icon_hp", "ui_attr_type_icon_coin" };

    public static string[] GetRoleTypeRedIcon() => new[] { "ui_red_icon_tommy_type", "ui_red_icon_sniper_type", "ui_red_icon_rocket_type" };

    public static string[] GetRoleTypeGrayIcon() => new[] { "ui_gray_icon_tommy_type", "ui_gray_icon_sniper_type", "ui_gray_icon_rocket_type" };

    public static string[] GetRoleTypeSmallIcon() => new[] { "ui_small_icon_tommy_type", "ui_small_icon_sniper_type", "ui_small_icon_rocket_type" };
}
