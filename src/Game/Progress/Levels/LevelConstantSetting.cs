/*
 * Answers whether a feature is open by comparing the player's level with a fixed threshold on
 * every call, without keeping state. The gun shop and task checks take the level from
 * LevelGFManager, while the others use the progress level in PlayerDataHelper.
 */
namespace Korvane;

/// <summary>The levels at which features open.</summary>
public static class LevelConstantSetting
{
    public const int OpenGunShopLevel = 2;
    public const int OpenTryGunLevel = 2;
    public const int OpenAirdropLevel = 5;
    public const int OpenTaskLevel = 4;
    public const int OpenAdsLevel = 2;
    public const int OpenOnlineBoxLevel = 5;
    public const int OpenBannerLevel = 2;
    public const int OpenRemarkedLevel = 6;

    public static bool IsOpenGunShopLevel() => LevelGFManager.Instance.GetNeweastLevel() >= OpenGunShopLevel;

    public static bool IsOpenTaskLevel() => LevelGFManager.Instance.GetNeweastLevel() >= OpenTaskLevel;

    public static bool IsOpenTryGunLevel() => ProgressLevel() >= OpenTryGunLevel;

    public static bool IsOpenOnlineBoxLevel() => ProgressLevel() >= OpenOnlineBoxLevel;

    public static bool IsOpenAirdropLevel() => ProgressLevel() >= OpenAirdropLevel;

    /// <summary>The rating prompt is offered at progress levels 6, 16 and 36.</summary>
    public static bool IsOpenRemarkedLevel()
    {
        // Compared for equality, unlike the other checks, so the answer is true at level 6 and
        // false again at level 7.
        int level = ProgressLevel();
        return level == OpenRemarkedLevel || level == OpenRemarkedLevel + 10 || level == OpenRemarkedLevel + 30;
    }

    private static int ProgressLevel() => PlayerDataHelper.Instance.GetCurNearestLevel();
}
