namespace Korvane;

/// <summary>One role attribute bar; its value comes from the role's row.</summary>
public class RoleAttrBase
{
    protected RoleData? _roleData;

    public RoleData? RoleData => _roleData;

    public void SetRoleData(RoleData roleData) => _roleData = roleData;

    /// <summary>The localization key of the bar's name; none for the base.</summary>
    public virtual string? GetRoleAttrName() => null;

    public virtual float GetRoleAttrValue() => 0f;
}
