namespace Korvane;

/// <summary>
/// The remote-configuration keys with their defaults. Minimal for now: gives the defaults the progress
/// rules read; the remote lookup comes with the platform bridges.
/// </summary>
public sealed class DataServerControll : SingletonPattern<DataServerControll>
{
    public const string DefaultLevelHp = "1:1";
    public const string DefaultLevelAttack = "1:0.5";
    public const string DefaultLevelEnemyMin = "1:4";
    public const string DefaultLevelEnemyMax = "1:4";
    public const float DefaultOpenBannerLv = 2f;
    public const float DefaultMaxRvTimes = 50f;
    public const float DefaultMaxIntTimes = 50f;

    private DataServerControll()
    {
    }

    /// <summary>"level_dhp": enemy HP rates by level.</summary>
    public string GetLevelHpRemoteConfig() => DefaultLevelHp;

    /// <summary>"level_dattack": enemy attack rates by level.</summary>
    public string GetLevelAttackRemoteConfig() => DefaultLevelAttack;

    /// <summary>"level_denemy_dmin": extra enemy minimum by level.</summary>
    public string GetLevelEnemyMinRemoteConfig() => DefaultLevelEnemyMin;

    /// <summary>"level_denemy_dmax": extra enemy maximum by level.</summary>
    public string GetLevelEnemyMaxRemoteConfig() => DefaultLevelEnemyMax;

    /// <summary>"ads_open_banner": the battle banner shows from this newest level on.</summary>
    public float GetOpenBannerLv() => DefaultOpenBannerLv;

    /// <summary>"remote_dMAXRV_dcount_dmax_dgf": the most rewarded videos a day.</summary>
    public float GetMaxRvTimesRemoteConfig() => DefaultMaxRvTimes;

    /// <summary>"remote_dMAXINT_dcount_dmax_dgf": the most interstitials a day.</summary>
    public float GetMaxINTTimesRemoteConfig() => DefaultMaxIntTimes;

    /// <summary>"Is_TOPON_FRIST": true when the remote value is 1.</summary>
    public bool GetIsTopOnFrist() => false;

    /// <summary>The remote blood switch: true hides the enemies' blood effects.</summary>
    public bool GetIsOpenBloodRemoteConfig() => false;
}
