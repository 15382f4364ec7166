/*
 * Checks which guns and roles a player owns, what they cost, which are equipped and how this
 * reaches the record. Each test opens a ProgressWorld, with its usual tables or with a few rows
 * built through TableText, and StartAtLevel then sets the progress and loads the data. After that
 * the tests ask GamerData, RoleData or a GunData from BuildGun. Cost follows one order: an unlock
 * box decides if there is one, otherwise the gun's shop entry or the role's own row does.
 */
using Korvane;
using Platform.Framework.Logging;
using static Game.Tests.Progress.TableText;

namespace Game.Tests.Progress;

[Collection(ProgressCollection.Name)]
public sealed class RolesAndGunsTests
{
    /// <summary>
    /// Finds the gun's row first, because the factory needs the class as well as the id, and the
    /// class is in the row. The id must be in the current gun table; an unknown one fails here with
    /// a null reference.
    /// </summary>
    private static GunData BuildGun(int gunId)
    {
        DRGun row = ProgressServices.Tables.Gun.GetDataRow(g => g.GFGunID == gunId)!;
        return RoleFactory.GetGunTypeData((ArmAimType)row.GFAimType, gunId)!;
    }

    /// <summary>
    /// The level is set before the load so that anything decided while loading already sees it. No
    /// record is stored in these worlds, so the load leaves the level in place.
    /// </summary>
    private static void StartAtLevel(int level)
    {
        PlayerDataHelper.Instance.SetCurNearestLevel(level);
        GameDataHelper.Instance.LoadData();
    }

    /// <summary>
    /// A gun is owned only if it costs nothing and its level is reached; levels 2 and 3 for gun
    /// 102, and 6 and 7 for gun 302, test both sides of the limit. Level 30 lies past the boxes of
    /// guns 202 (level 12) and 205 (level 20), so only the cost keeps those two locked.
    /// </summary>
    [Theory]
    [InlineData(101, 1, true)]    // free in the shop, no box
    [InlineData(201, 1, true)]
    [InlineData(102, 2, false)]   // free box at level 3, not reached
    [InlineData(102, 3, true)]
    [InlineData(302, 6, false)]   // free box at level 7
    [InlineData(302, 7, true)]
    [InlineData(103, 30, false)]  // bought with coins
    [InlineData(104, 30, false)]  // unlocked by videos
    [InlineData(202, 30, false)]  // box paid with videos
    [InlineData(205, 30, false)]  // box paid with coins
    public void Building_the_catalogue_owns_exactly_the_reached_cost_free_guns(int gunId, int progressLevel, bool owned)
    {
        using var world = new ProgressWorld();
        StartAtLevel(progressLevel);

        GunData gun = BuildGun(gunId);

        Assert.Equal(owned, gun.IsUnlockWeapon());
        // Ownership is written as "True"; a gun that is not owned shows empty text here, not
        // "False".
        Assert.Equal(owned ? "True" : string.Empty, world.TreeText("Prefs_IsUnlockWeapon_Data" + gunId));
    }

    /// <summary>
    /// An unlock level of -1 means that no box holds the gun, so gun 103 takes its 1500 coins from
    /// the shop. Gun 205 has a box at level 20, and its 5000 coins come from there.
    /// </summary>
    [Theory]
    [InlineData(101, LevelUnlockBoxCostType.None, 0, -1)]
    [InlineData(102, LevelUnlockBoxCostType.None, 0, 3)]
    [InlineData(103, LevelUnlockBoxCostType.CostCoin, 1500, -1)]
    [InlineData(104, LevelUnlockBoxCostType.ShowAds, 3, -1)]
    [InlineData(202, LevelUnlockBoxCostType.ShowAds, 2, 12)]
    [InlineData(205, LevelUnlockBoxCostType.CostCoin, 5000, 20)]
    [InlineData(109, LevelUnlockBoxCostType.CostCoin, 12000, 31)]
    public void A_gun_costs_what_its_box_says_else_what_the_shop_says(int gunId, LevelUnlockBoxCostType type, int count, int unlockLevel)
    {
        using var world = new ProgressWorld();
        StartAtLevel(1);

        GunData gun = BuildGun(gunId);

        Assert.Equal(type, gun.GetUnlockGunCostType());
        Assert.Equal(count, gun.GetUnlockGunCostCount());
        Assert.Equal(unlockLevel, gun.UnlockLevel);
    }

    [Fact]
    public void A_gun_is_built_from_its_first_row()
    {
        // Two rows share gun id 101 with magazines of 30 and 99, so the result tells which row was
        // used.
        using var world = new ProgressWorld(tables: ProgressWorld.With(gun: Rows<DRGun>("Gun",
            Row(("Id", 0), ("GFGunID", 101), ("GFAimType", 0), ("GFmagazine", 30)),
            Row(("Id", 1), ("GFGunID", 101), ("GFAimType", 0), ("GFmagazine", 99)))));
        StartAtLevel(1);

        Assert.Equal(30, BuildGun(101).Magazine);
    }

    /// <summary>
    /// Reaching level 14 without paying is not enough, and level 20 shows that a paid role stays
    /// obtained further on.
    /// </summary>
    [Theory]
    [InlineData(4, false, false)]
    [InlineData(14, false, false)]
    [InlineData(14, true, true)]
    [InlineData(20, true, true)]
    public void A_role_behind_a_coin_box_is_obtained_only_at_its_level_and_once_paid(int progressLevel, bool paid, bool obtained)
    {
        using var world = new ProgressWorld();
        StartAtLevel(progressLevel);
        RoleData rosa = PlayerDataHelper.Instance.GamerData.GetRoleData(8)!;

        if (paid)
        {
            rosa.SetUnlockRole();
        }

        Assert.Equal(LevelUnlockBoxCostType.CostCoin, rosa.GetRoleGetType());
        Assert.Equal(3000, rosa.GetRoleNeedCount());
        Assert.Equal(obtained, rosa.IsGetRole());
        // Paying also equips the role: 8 replaces 7, the rocket class's starting role.
        Assert.Equal(paid ? 8 : 7, PlayerDataHelper.Instance.GamerData.GetPlayerRoleId(ArmAimType.RocketArm));
    }

    /// <summary>
    /// The row's number chooses the cost: 0 is free, 1 is videos and 2 is coins. The unknown number
    /// 7 falls back to free, so the role counts as obtained, and an error is logged. The count of
    /// 6000 is returned whatever the type.
    /// </summary>
    [Theory]
    [InlineData(0, LevelUnlockBoxCostType.None, true)]
    [InlineData(1, LevelUnlockBoxCostType.ShowAds, false)]
    [InlineData(2, LevelUnlockBoxCostType.CostCoin, false)]
    [InlineData(7, LevelUnlockBoxCostType.None, true)]
    public void A_role_without_a_box_takes_its_cost_from_its_own_row(int getActorType, LevelUnlockBoxCostType type, bool obtained)
    {
        using var world = new ProgressWorld(tables: ProgressWorld.With(playerConfig: Rows<DRPlayerConfig>("PlayerConfig",
            Row(("Id", 40), ("GFAimType", 0), ("GFGetActorType", getActorType), ("GFNeedCountsToGet", 6000)))));
        StartAtLevel(1);
        RoleData role = PlayerDataHelper.Instance.GamerData.GetRoleData(40)!;

        // A pass level of 0 marks a role that has no box.
        Assert.Equal(0, role.GetPassLevelToUnlockRole());
        Assert.Equal(type, role.GetRoleGetType());
        Assert.Equal(6000, role.GetRoleNeedCount());
        Assert.Equal(obtained, role.IsGetRole());
        Assert.Equal(getActorType == 7, world.Logs.Contains(LogLevel.Error, "Open Role Box Error :0"));
    }

    [Fact]
    public void Each_class_lists_its_roles_by_unlock_level_with_the_free_starting_role_first()
    {
        using var world = new ProgressWorld();
        StartAtLevel(1);
        GamerData gamer = PlayerDataHelper.Instance.GamerData;

        Assert.Equal(new[] { 1, 2, 3 }, gamer.GetActorTypeRoleList(ArmAimType.TommyArm));
        Assert.Equal(new[] { 4, 5, 6 }, gamer.GetActorTypeRoleList(ArmAimType.SniperArm));
        Assert.Equal(new[] { 7, 8, 9 }, gamer.GetActorTypeRoleList(ArmAimType.RocketArm));
        Assert.True(gamer.IsUnlockRoleTypePlayer(ArmAimType.TommyArm));
    }

    [Fact]
    public void A_role_of_another_class_is_not_equipped()
    {
        using var world = new ProgressWorld();
        StartAtLevel(1);
        GamerData gamer = PlayerDataHelper.Instance.GamerData;

        // Role 4 belongs to the sniper class. The call is refused with a log entry, not an
        // exception, and role 1 stays equipped.
        gamer.SetPlayerRoleId(ArmAimType.TommyArm, 4);

        Assert.Equal(1, gamer.GetPlayerRoleId(ArmAimType.TommyArm));
        Assert.True(world.Logs.Contains(LogLevel.Error, "TommyArmtype id=4 is null"));
        Assert.Null(gamer.GetRoleData(99));
    }

    [Fact]
    public void A_class_without_guns_or_roles_equips_nothing()
    {
        // Only the first class has a gun and a role here. The others must answer -1 for what is
        // equipped and give an empty list, so callers have to check for -1 before they look up a
        // row.
        using var world = new ProgressWorld(tables: ProgressWorld.With(
            gun: Rows<DRGun>("Gun", Row(("Id", 0), ("GFGunID", 101), ("GFAimType", 0))),
            playerConfig: Rows<DRPlayerConfig>("PlayerConfig", Row(("Id", 1), ("GFAimType", 0)))));
        StartAtLevel(1);
        GamerData gamer = PlayerDataHelper.Instance.GamerData;

        Assert.Equal(101, gamer.GetPlayerWeaponId(ArmAimType.TommyArm));
        Assert.Equal(-1, gamer.GetPlayerWeaponId(ArmAimType.SniperArm));
        Assert.Equal(-1, gamer.GetPlayerRoleId(ArmAimType.RocketArm));
        Assert.Empty(gamer.GetActorTypeRoleList(ArmAimType.SniperArm));
    }

    [Fact]
    public void Equipped_roles_and_guns_reach_the_record_at_the_next_save()
    {
        using var world = new ProgressWorld();
        StartAtLevel(1);
        GamerData gamer = PlayerDataHelper.Instance.GamerData;
        gamer.SetPlayerWeapon(ArmAimType.SniperArm, 203);
        gamer.GetRoleData(5)!.AddWatchAdsTimes();
        // The setters change only memory; the entry stays empty until SaveData collects the state
        // of the roles and guns.
        Assert.Equal(string.Empty, world.TreeText("Prefs_PlayerWeapon_Data 1"));

        GameDataHelper.Instance.SaveData();

        // The weapon key ends in a space and the class number, the role key in the class name.
        // Both are part of the stored format, so changing either would orphan existing progress.
        // Role 4 was never set here, which shows that defaults are saved too.
        Assert.Equal("203", world.StoredPlainValue("Prefs_PlayerWeapon_Data 1"));
        Assert.Equal("4", world.StoredPlainValue("Prefs_PlayerRoleId_DataSniperArm"));
        Assert.Equal("1", world.StoredPlainValue("Prefs_WatchAdsTimes_Data5"));
    }

    [Fact]
    public void The_strongest_owned_sub_machine_gun_wins_and_the_earlier_row_wins_a_tie()
    {
        // Strength is attack value divided by shoot time: 10 / 0.1 and 20 / 0.2 both give 100, and
        // 30 / 0.05 gives 600. The sniper gun reaches 90000 and must be ignored because of its
        // class.
        using var world = new ProgressWorld(tables: ProgressWorld.With(gun: Rows<DRGun>("Gun",
            Row(("Id", 0), ("GFGunID", 101), ("GFAimType", 0), ("GFShootTime", 0.1), ("GFAttackValue", 10)),
            Row(("Id", 1), ("GFGunID", 102), ("GFAimType", 0), ("GFShootTime", 0.2), ("GFAttackValue", 20)),
            Row(("Id", 2), ("GFGunID", 103), ("GFAimType", 0), ("GFShootTime", 0.05), ("GFAttackValue", 30)),
            Row(("Id", 3), ("GFGunID", 201), ("GFAimType", 1), ("GFShootTime", 0.01), ("GFAttackValue", 900)))));
        StartAtLevel(1);
        GamerData gamer = PlayerDataHelper.Instance.GamerData;
        gamer.SaveUnlockWeapon(101, true);
        gamer.SaveUnlockWeapon(102, true);
        gamer.SaveUnlockWeapon(201, true);

        // Gun 103 is stronger but not owned yet, so the tie between 101 and 102 decides, and the
        // earlier row wins.
        Assert.Equal(101, gamer.GetMaxDPSByTommy()!.GFGunID);
        gamer.SaveUnlockWeapon(103, true);
        Assert.Equal(103, gamer.GetMaxDPSByTommy()!.GFGunID);
        Assert.Equal(new[] { 101, 102, 103 }, gamer.GetUnlockWeaponByType(ArmAimType.TommyArm).Select(g => g.GFGunID));
    }

    [Fact]
    public void The_current_role_follows_the_progress_level_class_and_the_last_level_after_the_end()
    {
        using var world = new ProgressWorld();
        StartAtLevel(3);
        GamerData gamer = PlayerDataHelper.Instance.GamerData;

        Assert.Equal(4, gamer.GetCurPlayerRoleData()!.GetRoleId());
        // No reload follows, so the role is worked out from the level at each call. Level 34 lies
        // past the last level, whose class is used instead, and that leads to role 1.
        PlayerDataHelper.Instance.SetCurNearestLevel(34);
        Assert.Equal(1, gamer.GetCurPlayerRoleData()!.GetRoleId());
    }
}
