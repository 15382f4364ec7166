/*
 * Builds a player's saved progress in the form a test can place in the settings file before the
 * game loads it. Plain key and value pairs go through Record, which encrypts the values and hands
 * them to Raw; Raw splits the pairs into the two parallel arrays of a DataNode. Store then writes
 * that node under the user data setting and saves. A test that wants damaged or already encrypted
 * values calls Raw directly.
 */
using Korvane;

namespace Game.Tests.Progress;

/// <summary>Records as a player's earlier run would have stored them.</summary>
public static class StoredRecords
{
    /// <summary>Every persisted key with a value other than its default, in the stored text forms.</summary>
    public static (string Name, string Plain)[] EveryKey()
    {
        // Values must be text exactly as it stands after decryption, separators included, since
        // nothing here formats or checks them.
        var entries = new List<(string, string)>
        {
            ("CoinCount", "1234.5"),
            ("LevelId", "9"),
            ("GameGlobalData|GetCoinsLimitAdsCount", "|3"),
            ("Prefs_GlodPoolTimes_Data", "4"),
            ("Prefs_CurGlodPool_Data", "350"),
            ("Prefs_OnlineChest_Data", "2:1:245:1|3~5:1|6~9"),
            ("Prefs_DailyTaskInfo_Data", "1:2:75:0:0:1:1:1,2:0:150:0:0:12:30:0,3:1:150:0:0:3:3:1,4:0:225:0:0:12:60:0,5:0:75:0:0:0:1:0,6:0:300:0:1:2:5:0"),
            ("Prefs_RefreshTime_Data", "1735189200000"),
            ("Prefs_CheckInDay_Data", "3"),
            ("Prefs_CheckInTime_Data", "1735196400.5"),
            ("Prefs_IsClaimFreeGun_data", "True"),
            ("Prefs_IsjewelReward_data", "True"),
            ("Prefs_HasRemark_Data", "1"),
            ("Prefs_UAVAdsGFCountId_data", "2"),
            ("Prefs_Gdance_data", "4"),
            ("Prefs_IsFinishGdance_data", "True"),
            ("Prefs_ShowMainGFWeaponUseCount_data", "1"),
            ("Prefs_ShowBattleGFWeaponUseCount_data", "2"),
            ("Prefs_alllMainGFWeaponUseCount_data", "5"),
            ("Prefs_alllBattleGFWeaponUseCount_data", "6"),
            ("Prefs_CurUseGFWeaponId_data", "105"),
            ("Prefs_Sensi_101", "0.65"),
            ("Prefs_PlayerWeapon_Data 0", "103"),
            ("Prefs_PlayerWeapon_Data 1", "202"),
            ("Prefs_PlayerWeapon_Data 2", "302"),
            ("Prefs_PlayerRoleId_DataTommyArm", "2"),
            ("Prefs_PlayerRoleId_DataSniperArm", "5"),
            ("Prefs_PlayerRoleId_DataRocketArm", "8"),
            ("Prefs_IsUnlockWeapon_Data103", "True"),
            ("Prefs_IsUnlockWeapon_Data202", "True"),
        };
        for (int role = 1; role <= 9; role++)
        {
            // The level runs 1, 2, 0 over roles 1 to 3 and then repeats, so neighbouring roles
            // differ and a mixed-up role index shows.
            entries.Add(("Prefs_RoleLv_Data" + role, (role % 3).ToString(RecordText.Culture)));
            entries.Add(("Prefs_WatchAdsTimes_Data" + role, (role % 2).ToString(RecordText.Culture)));
            entries.Add(("Prefs_BuyRole_Data" + role, role % 2 == 0 ? "True" : "False"));
            // Roles 2, 5 and 8 are the ones chosen for the three arms above, so the chosen roles
            // are also unlocked ones.
            entries.Add(("Prefs_UnlcokRole_Data" + role, role == 2 || role == 5 || role == 8 ? "True" : "False"));
        }

        return entries.ToArray();
    }

    /// <summary>
    /// Encrypts the values and leaves the key names plain. The order of the pairs is kept, because
    /// a name and its value are matched by array index.
    /// </summary>
    public static DataNode Record(params (string Name, string Plain)[] entries) => Raw(entries.Select(e => (e.Name, RunTimeDataEncrypt.DesDataEncrypt(e.Plain))).ToArray());

    /// <summary>A record whose values are given as stored (already encrypted, or damaged).</summary>
    public static DataNode Raw(params (string Name, string Stored)[] entries) => new()
    {
        Name = UserData.UserDataNodeName,
        Childs = entries.Select(e => e.Name).ToArray(),
        ChildDatas = entries.Select(e => e.Stored).ToArray(),
    };

    /// <summary>Stores the record in the world's settings file, as a previous run's save left it.</summary>
    public static void Store(ProgressWorld world, DataNode record)
    {
        // SetObject comes first because Save writes what the settings hold at that moment; the
        // assertion stops the test if the write fails.
        world.Setting.SetObject(UserData.SettingName, record);
        Assert.True(world.Setting.Save());
    }
}
