/*
 * Ties screen names to fixed numbers, so adding or reordering members must leave the existing
 * values unchanged, or a name would select another row.
 */
namespace Korvane;

/// <summary>Screen ids: row ids of the UIForm table.</summary>
public enum EnumUIForm
{
    /// <summary>
    /// Also what an unset field of this type holds.
    /// </summary>
    None = 0,
    MainForm = 1,
    GMForm = 2,
    RoutineTaskForm = 3,
    SignInForm = 4,
    ActorShopForm = 5,
    AirDropForm = 6,
    BoxRewardTypeForm = 7,
    BoxRewardForm = 8,
    GetCoinForm = 9,
    GradeForm = 10,
    GuidanceForm = 11,
    SettingForm = 12,
    TipForm = 13,
    TopCoinForm = 14,
    TryUseForm = 15,
    UnlockForm = 16,
    GunShopForm = 17,
    BattleForm = 18,
    PauseForm = 19,
    ResultForm = 20,
    ActorBoxForm = 21,
    GunBoxForm = 22,
    ContinueForm = 23,
    BonusH5Form = 24,
    BonusAppForm = 25,
    BannerBgForm = 26,
}
