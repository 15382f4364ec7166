/*
 * Accepts the game's analytics calls and does nothing with them: every body is empty, so a call
 * reads no game state, sends nothing and returns at once. Callers still evaluate their arguments,
 * so any side effect in an argument expression happens anyway. The methods are independent and can
 * be called in any order.
 */
namespace Korvane;

/// <summary>The analytics events the battle and the screens send. Each call is a no-op until analytics is wired.</summary>
public static class FireSDKEventUtil
{
    public static void EnterGameLevel()
    {
    }

    public static void EndGameLevel(bool finish)
    {
    }

    public static void GameProcess(bool succ)
    {
    }

    /// <summary>
    /// Neither value of the flag leads to a follow-up call here.
    /// </summary>
    public static void DisplayRV(string type, bool isHasDisPlay)
    {
    }

    public static void AddDollars(string scene, double count)
    {
    }

    /// <summary>
    /// Zero and negative counts are accepted like any other.
    /// </summary>
    public static void GameResultDollars(int count, bool isAds)
    {
    }

    public static void DollarsRVGet(int count)
    {
    }

    public static void MoneyPoolCollect(int percent)
    {
    }

    public static void AirPlaneDisplay()
    {
    }

    public static void AirPlaneClick()
    {
    }

    public static void AirPlaneGet(bool isHasAds, float mul)
    {
    }

    public static void CrashDebugLog(string message)
    {
    }

    public static void GunTabPop()
    {
    }

    public static void GunTabGetOne(int firearmType, int firearmId)
    {
    }

    public static void GunEquip(int firearmType, int firearmId)
    {
    }

    /// <summary>
    /// The id comes before the type here; GunTabGetOne and GunEquip take them the other way round.
    /// </summary>
    public static void GunLevelUp(int firearmId, int firearmType, int getType)
    {
    }

    /// <summary>rewardType 1 role, 2 gun; <paramref name="isHasAds"/> and <paramref name="get"/> are "0" or "1".</summary>
    public static void OpenBox(int rewardType, int rewardId, string isHasAds, string get)
    {
    }

    /// <summary>scene 1 main menu, 2 result screen.</summary>
    public static void TryGunUseDisplay(int isUseFirearm, int isTypeAds, int gunId, int gunType, int scene)
    {
    }

    public static void PromoteAppOpen(string url)
    {
    }

    public static void PromoteAppFinish(bool isReward)
    {
    }

    public static void PromoteH5Open(string url)
    {
    }

    public static void PromoteH5Finish(bool isReward)
    {
    }
}
