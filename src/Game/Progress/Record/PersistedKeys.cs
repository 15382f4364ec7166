/*
 * Holds the key texts that tie stored values to the game: constants for single values, and
 * prefixes that the methods join to an id or a weapon class. PersistedKeyTypes builds its tables
 * from the same constants and compares them ordinally, so letter case counts. A changed text no
 * longer matches values stored under the old one, and a new key that is not text needs an entry in
 * those tables too.
 */
namespace Korvane;

/// <summary>Every key of the player record, below "UserData.", spelt exactly as stored.</summary>
public static class PersistedKeys
{
    public const string CoinCount = "CoinCount";
    public const string LevelId = "LevelId";
    /// <summary>
    /// The dot joins a group and its leaf: RecordEntry.Keys builds this key from the child
    /// "GameGlobalData" and the leaf "GetCoinsLimitAdsCount". A stored name never carries the dot
    /// itself, as RecordReader rejects such a name.
    /// </summary>
    public const string GetCoinsLimitAdsCount = "GameGlobalData.GetCoinsLimitAdsCount";
    public const string GlodPoolTimes = "Prefs_GlodPoolTimes_Data";
    public const string CurGlodPool = "Prefs_CurGlodPool_Data";
    public const string OnlineChest = "Prefs_OnlineChest_Data";
    public const string DailyTaskInfo = "Prefs_DailyTaskInfo_Data";
    public const string RefreshTime = "Prefs_RefreshTime_Data";
    public const string CheckInDay = "Prefs_CheckInDay_Data";
    public const string CheckInTime = "Prefs_CheckInTime_Data";
    public const string IsClaimFreeGun = "Prefs_IsClaimFreeGun_data";
    public const string IsjewelReward = "Prefs_IsjewelReward_data";
    public const string HasRemark = "Prefs_HasRemark_Data";
    public const string UAVAdsGFCountId = "Prefs_UAVAdsGFCountId_data";
    public const string Gdance = "Prefs_Gdance_data";
    public const string IsFinishGdance = "Prefs_IsFinishGdance_data";
    public const string ShowMainGFWeaponUseCount = "Prefs_ShowMainGFWeaponUseCount_data";
    public const string ShowBattleGFWeaponUseCount = "Prefs_ShowBattleGFWeaponUseCount_data";
    /// <summary>
    /// The stored text has "alll" with three l's, here and in the next key, and must keep them to
    /// match saved entries.
    /// </summary>
    public const string AllMainGFWeaponUseCount = "Prefs_alllMainGFWeaponUseCount_data";
    public const string AllBattleGFWeaponUseCount = "Prefs_alllBattleGFWeaponUseCount_data";
    public const string CurUseGFWeaponId = "Prefs_CurUseGFWeaponId_data";

    /// <summary>Followed by the gun id.</summary>
    public const string SensitivityPrefix = "Prefs_Sensi_";

    /// <summary>Followed by the weapon class number; the blank before the number is part of the key.</summary>
    public const string PlayerWeaponPrefix = "Prefs_PlayerWeapon_Data ";

    /// <summary>Followed by the weapon class name ("TommyArm", "SniperArm", "RocketArm").</summary>
    public const string PlayerRoleIdPrefix = "Prefs_PlayerRoleId_Data";

    /// <summary>Followed by the gun id.</summary>
    public const string IsUnlockWeaponPrefix = "Prefs_IsUnlockWeapon_Data";

    public const string RoleLvPrefix = "Prefs_RoleLv_Data";
    public const string WatchAdsTimesPrefix = "Prefs_WatchAdsTimes_Data";
    public const string BuyRolePrefix = "Prefs_BuyRole_Data";
    /// <summary>
    /// The stored text reads "Unlcok", unlike the constant's name, and has to stay that way for
    /// saved entries to be found.
    /// </summary>
    public const string UnlockRolePrefix = "Prefs_UnlcokRole_Data";
    public const string WeaponLvPrefix = "Prefs_WeaponLv_Data";
    public const string GainWeaponAdsCountPrefix = "Prefs_GainWeaponAdsCount_Data";

    public static string Sensitivity(int gunId) => SensitivityPrefix + RecordText.FromInt(gunId);

    /// <summary>
    /// Built from the enum's number, so renumbering ArmAimType would point each class at another
    /// key.
    /// </summary>
    public static string PlayerWeapon(ArmAimType aimType) => PlayerWeaponPrefix + RecordText.FromInt((int)aimType);

    /// <summary>
    /// Built from the enum member's name, so renaming a member of ArmAimType changes the key, while
    /// renumbering does not.
    /// </summary>
    public static string PlayerRoleId(ArmAimType aimType) => PlayerRoleIdPrefix + aimType.ToString();

    public static string IsUnlockWeapon(int gunId) => IsUnlockWeaponPrefix + RecordText.FromInt(gunId);

    public static string RoleLv(int roleId) => RoleLvPrefix + RecordText.FromInt(roleId);

    public static string WatchAdsTimes(int roleId) => WatchAdsTimesPrefix + RecordText.FromInt(roleId);

    public static string BuyRole(int roleId) => BuyRolePrefix + RecordText.FromInt(roleId);

    public static string UnlockRole(int roleId) => UnlockRolePrefix + RecordText.FromInt(roleId);

    public static string WeaponLv(int gunId) => WeaponLvPrefix + RecordText.FromInt(gunId);

    /// <summary>
    /// The same gun id also ends the Sensitivity, IsUnlockWeapon and WeaponLv keys; only the prefix
    /// keeps one gun's values apart.
    /// </summary>
    public static string GainWeaponAdsCount(int gunId) => GainWeaponAdsCountPrefix + RecordText.FromInt(gunId);
}
