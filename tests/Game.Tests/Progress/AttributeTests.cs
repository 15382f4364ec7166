/*
 * Checks the attribute bars of guns and roles: which bars appear, in what order, with which
 * values, and what counts as the best value to compare with. Guns turns gun ids into GunData
 * through the loaded tables, so a ProgressWorld has to exist before it is called. Tests that need
 * exact numbers load rows of their own, the others compare with whatever row the table holds.
 */
using Korvane;
using static Game.Tests.Progress.TableText;

namespace Game.Tests.Progress;

[Collection(ProgressCollection.Name)]
public sealed class AttributeTests
{
    /// <summary>
    /// The factory needs the aim type as well as the id, so the row is looked up first. The
    /// null-forgiving marks check nothing at run time; pass only ids present in the loaded Gun
    /// table.
    /// </summary>
    private static List<GunData> Guns(params int[] gunIds) =>
        gunIds.Select(id => RoleFactory.GetGunTypeData((ArmAimType)ProgressServices.Tables.Gun.GetDataRow(g => g.GFGunID == id)!.GFAimType, id)!).ToList();

    [Fact]
    public void The_best_shoot_speed_is_the_shortest_time_and_every_other_best_is_the_largest()
    {
        using var world = new ProgressWorld(tables: ProgressWorld.With(gun: Rows<DRGun>("Gun",
            Row(("Id", 0), ("GFGunID", 101), ("GFAimType", 0), ("GFShootTime", 0.1), ("GFmagazine", 30), ("GFAttackValue", 40)),
            Row(("Id", 1), ("GFGunID", 102), ("GFAimType", 0), ("GFShootTime", 0.08), ("GFmagazine", 40), ("GFAttackValue", 35)))));

        // Each best is picked separately, so they may come from different guns: 0.08 and 40 rounds
        // from gun 102, 40 damage from gun 101.
        Assert.Equal(new[] { 0.08f, 40f, 40f }, GunData.GetSameTypeArmsAttrMaxValue(Guns(101, 102)));
        Assert.Equal(new[] { 0.1f, 30f, 40f }, GunData.GetSameTypeArmsAttrMaxValue(Guns(101)));
    }

    [Theory]
    [InlineData(101, WeaponAttrType.WeaponShootSpeed, WeaponAttrType.WeaponMagazine, WeaponAttrType.WeaponDamage, nameof(LocalizationConfig.WeaponShopForm_ShootSpeed))]
    [InlineData(201, WeaponAttrType.WeaponMagazine, WeaponAttrType.WeaponSniperLens, WeaponAttrType.WeaponPenetrate, nameof(LocalizationConfig.WeaponShopForm_Clip))]
    [InlineData(301, WeaponAttrType.WeaponMagazine, WeaponAttrType.WeaponScope, WeaponAttrType.WeaponDamage, nameof(LocalizationConfig.WeaponShopForm_Clip))]
    public void Each_gun_kind_shows_its_three_bars_in_order(int gunId, WeaponAttrType first, WeaponAttrType second, WeaponAttrType third, string firstName)
    {
        using var world = new ProgressWorld();
        GunData gun = Guns(gunId)[0];
        DRGun row = gun.DRGun!;

        List<WeaponAttrGFBase> attrs = gun.GetGunAttr();
        List<float> values = gun.GetGunAttrValueList();

        Assert.Equal(new[] { first, second, third }, attrs.Select(a => a.GetGunAttrType()));
        // The theory carries the field's name and reflection reads its value; GetField finds
        // public fields only, so turning one into a property breaks this lookup.
        Assert.Equal(typeof(LocalizationConfig).GetField(firstName)!.GetValue(null), attrs[0].GetGunAttrName());
        // Lists the row's columns in the bar order of each kind, so a changed bar has to be
        // changed both here and in the inline data.
        float[] expected = (ArmAimType)row.GFAimType switch
        {
            ArmAimType.TommyArm => new[] { row.GFShootTime, row.GFmagazine, (float)row.GFAttackValue },
            ArmAimType.SniperArm => new[] { row.GFmagazine, row.GFLensFov, (float)row.GFThrough },
            _ => new[] { row.GFmagazine, row.GFAttackRate, (float)row.GFAttackValue },
        };
        Assert.Equal(expected, values);
    }

    [Fact]
    public void Role_bars_read_the_role_row_and_the_best_starts_from_zero()
    {
        using var world = new ProgressWorld(tables: ProgressWorld.With(playerConfig: Rows<DRPlayerConfig>("PlayerConfig",
            Row(("Id", 1), ("GFAimType", 0), ("GFFireValue", -0.5), ("GFHealthValue", 900)),
            Row(("Id", 2), ("GFAimType", 1), ("GFFireValue", -0.2), ("GFHealthValue", 1200)))));
        GameDataHelper.Instance.LoadData();
        GamerData gamer = PlayerDataHelper.Instance.GamerData;
        RoleData role = gamer.GetRoleData(2)!;

        Assert.Equal(new[] { RoleAttrType.RoleFire, RoleAttrType.RoleHp, RoleAttrType.RoleReward }, role.GetRoleAttrType());
        Assert.Equal(LocalizationConfig.RoleShopForm_Hp, role.GetRoleAttr(RoleAttrType.RoleHp)!.GetRoleAttrName());
        Assert.Equal(-0.2f, role.GetRoleAttr(RoleAttrType.RoleFire)!.GetRoleAttrValue());
        // Both fire values are negative, so a best that starts from zero stays at 0 instead of
        // reaching −0.2; health rises normally to 1200.
        Assert.Equal(0f, gamer.GetRoleAttrMaxValue(RoleAttrType.RoleFire));
        Assert.Equal(1200f, gamer.GetRoleAttrMaxValue(RoleAttrType.RoleHp));
    }
}
