using System.Globalization;

namespace Korvane;

/// <summary>
/// The remote-configuration keys, each with a typed getter and its default. Every getter looks its key up at the
/// moment it is called (country-specific entry, plain entry, default) and parses it; nothing is cached. A value
/// that does not parse as its type is warned about and the default is used.
/// </summary>
public sealed class DataServerControll : SingletonPattern<DataServerControll>
{
    public const string DefaultLevelHp = "1:1";
    public const string DefaultLevelAttack = "1:0.5";
    public const string DefaultLevelEnemyMin = "1:4";
    public const string DefaultLevelEnemyMax = "1:4";

    public readonly string remote_dads_dint_dkey_dgf;
    public readonly string remote_duse_dweapon_dinterval_dkey_dnew_dgf;
    public readonly string remote_dopen_dinterstitial_dgf;
    public readonly string remote_dinterstitial_dtime_dgf;
    public readonly string remote_dinterstitial_ddefaultTime_dgf;
    public readonly string Is_TOPON_FRIST;
    public readonly string remote_dads_dint_dinterval_dgf;
    public readonly string remote_dads_dshow_dbattle_dint_dpath_dgf;
    public readonly string remote_dblood_dcontrol_dgf;
    public readonly string remote_dsound_dcontrol_dgf;
    public readonly string remote_dratelevel_dcontrol_dgf;
    public readonly string remote_d_BannerLv;
    public readonly string remote_dMAXRV_dcount_dmax_dgf;
    public readonly string remote_dMAXINT_dcount_dmax_dgf;
    public readonly string remote_config_Ads_RV_MAX_Times;
    public readonly string remote_config_Ads_INT_MAX_Times;
    public readonly string remote_config_Cross_H5Urls;
    public readonly string remote_config_Cross_AppUrls;
    public readonly string remote_dlevel_dhp_dgf;
    public readonly string remote_dlevel_dattack_dgf;
    public readonly string remote_dlevel_denemy_dmin_dgf;
    public readonly string remote_dlevel_denemy_dmax_dgf;

    private DataServerControll()
    {
        remote_dads_dint_dkey_dgf = "rv_ads_dint_dcount";
        remote_duse_dweapon_dinterval_dkey_dnew_dgf = "usetrial_GweaponF_dinterval_dnew";
        remote_dopen_dinterstitial_dgf = "rv_ads_dopenlevel_dinterstitial";
        remote_dinterstitial_dtime_dgf = "rv_ads_dinterstitial_GtimeF";
        remote_dinterstitial_ddefaultTime_dgf = "rv_ads_dinterstitial_defaultGF_dtimeGF";
        Is_TOPON_FRIST = "Is_TOPON_FRIST";
        remote_dads_dint_dinterval_dgf = "rv_ads_dint_dinterval";
        remote_dads_dshow_dbattle_dint_dpath_dgf = "rv_ads_dshow_dbattle_dint_dpath";
        remote_dblood_dcontrol_dgf = "blood_dcontrol";
        remote_dsound_dcontrol_dgf = "sound_dcontrol";
        remote_dratelevel_dcontrol_dgf = "ratelevel_dcontrol";
        remote_d_BannerLv = "ads_open_banner";
        remote_dMAXRV_dcount_dmax_dgf = "remote_dMAXRV_dcount_dmax_dgf";
        remote_dMAXINT_dcount_dmax_dgf = "remote_dMAXINT_dcount_dmax_dgf";
        remote_config_Ads_RV_MAX_Times = "Ads_RV_MAX_Times";
        remote_config_Ads_INT_MAX_Times = "Ads_INT_MAX_Times";
        remote_config_Cross_H5Urls = "Cross_H5Urls";
        remote_config_Cross_AppUrls = "Cross_AppUrls";
        remote_dlevel_dhp_dgf = "level_dhp";
        remote_dlevel_dattack_dgf = "level_dattack";
        remote_dlevel_denemy_dmin_dgf = "level_denemy_dmin";
        remote_dlevel_denemy_dmax_dgf = "level_denemy_dmax";
    }

    /// <summary>The cap on interstitials per run.</summary>
    public int GetAdsIntCountRemoteConfig() => Int(remote_dads_dint_dkey_dgf, "50");

    /// <summary>The trial-gun cadence: battles per cycle and offers per cycle, "3:2".</summary>
    public string GetUseWeaponIntervalNewRemoteConfig() => SDKHelper.GetConfig(remote_duse_dweapon_dinterval_dkey_dnew_dgf, "3:2");

    /// <summary>The lowest newest level that gets interstitials.</summary>
    public int GetOpenInterstitialRemoteConfig() =>
        Int(remote_dopen_dinterstitial_dgf, LevelConstantSetting.OpenAdsLevel.ToString(CultureInfo.InvariantCulture));

    /// <summary>The interstitial interval table: "count:seconds" pairs joined by ",".</summary>
    public string GetInterstitialTimeRemoteConfig() => SDKHelper.GetConfig(remote_dinterstitial_dtime_dgf, "2:10,5:10,7:10");

    /// <summary>The interstitial interval beyond the table, in seconds.</summary>
    public int GetInterstitialDefaultTimeRemoteConfig() => Int(remote_dinterstitial_ddefaultTime_dgf, "10");

    /// <summary>Passed to the ad library: true when the value is 1.</summary>
    public bool GetIsTopOnFrist() => Int(Is_TOPON_FRIST, "0") == 1;

    /// <summary>The interstitial spread: battles per cycle and shows per cycle, "3:1" below progress level 5, else "1:1".</summary>
    public string GetInterstitialIntervalRemoteConfig() =>
        SDKHelper.GetConfig(remote_dads_dint_dinterval_dgf, PlayerDataHelper.Instance.GetCurNearestLevel() < 5 ? "3:1" : "1:1");

    /// <summary>1 lets the battle result offer a paced interstitial.</summary>
    public int GetAdsIntShowPathRemoteConfig() => Int(remote_dads_dshow_dbattle_dint_dpath_dgf, "1");

    /// <summary>True (the value is 0) when enemies show no hit or kill blood.</summary>
    public bool GetIsOpenBloodRemoteConfig() => Int(remote_dblood_dcontrol_dgf, "1") == 0;

    /// <summary>True (the value is 0) when game sound effects stay silent; music and screen sounds are not affected.</summary>
    public bool GetIsOpenSoundRemoteConfig() => Int(remote_dsound_dcontrol_dgf, "1") == 0;

    /// <summary>The newest level after whose first win the store-review hook runs.</summary>
    public int GetShowRateLevelRemoteConfig() => Int(remote_dratelevel_dcontrol_dgf, "8");

    /// <summary>The battle banner shows when this value is at most the newest level.</summary>
    public float GetOpenBannerLv() => Float(remote_d_BannerLv, "2");

    /// <summary>Passed to the ad library.</summary>
    public float GetMaxRvTimesRemoteConfig() => Float(remote_dMAXRV_dcount_dmax_dgf, "50");

    /// <summary>Passed to the ad library.</summary>
    public float GetMaxINTTimesRemoteConfig() => Float(remote_dMAXINT_dcount_dmax_dgf, "50");

    public string GetAdsRVMAXTimes() => SDKHelper.GetConfig(remote_config_Ads_RV_MAX_Times, CrossPromoteManager.Instance.Ads_RV_MAX_Times);

    public string GetAdsINTMAXTimes() => SDKHelper.GetConfig(remote_config_Ads_INT_MAX_Times, CrossPromoteManager.Instance.Ads_INT_MAX_Times);

    /// <summary>Web cross-promotion links joined by ";". Callers open only http and https links.</summary>
    public string GetCrossH5Urls() => SDKHelper.GetConfig(remote_config_Cross_H5Urls, CrossPromoteManager.Instance.CrossUrlBonusH5);

    /// <summary>App cross-promotion links joined by ";". Callers open only http and https links.</summary>
    public string GetCrossAppUrls() => SDKHelper.GetConfig(remote_config_Cross_AppUrls, CrossPromoteManager.Instance.CrossUrlBonusApp);

    /// <summary>"level:rate" pairs for enemy hit points, read once when the level data starts.</summary>
    public string GetLevelHpRemoteConfig() => SDKHelper.GetConfig(remote_dlevel_dhp_dgf, DefaultLevelHp);

    public string GetLevelAttackRemoteConfig() => SDKHelper.GetConfig(remote_dlevel_dattack_dgf, DefaultLevelAttack);

    public string GetLevelEnemyMinRemoteConfig() => SDKHelper.GetConfig(remote_dlevel_denemy_dmin_dgf, DefaultLevelEnemyMin);

    public string GetLevelEnemyMaxRemoteConfig() => SDKHelper.GetConfig(remote_dlevel_denemy_dmax_dgf, DefaultLevelEnemyMax);

    public static string GetConfigRemoteConfig(string key, string defaultVal) => SDKHelper.GetConfig(key, defaultVal);

    /// <summary>
    /// The links of a ";"-joined list that may be opened: http and https only; anything else is warned about and
    /// left out.
    /// </summary>
    public static IReadOnlyList<string> WebLinks(string joined)
    {
        var links = new List<string>();
        foreach (string part in joined.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (Uri.TryCreate(part, UriKind.Absolute, out Uri? uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)) links.Add(part);
            else RemoteWarnings.Once("link:" + part, "Remote link '{0}' is not an http or https address; it is not opened.", part);
        }

        return links;
    }

    private static int Int(string key, string defaultText)
    {
        string text = SDKHelper.GetConfig(key, defaultText);
        if (int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)) return value;
        RemoteWarnings.Once(key, "Remote value '{0}' = '{1}' is not an integer; the default {2} is used.", key, text, defaultText);
        return int.Parse(defaultText, CultureInfo.InvariantCulture);
    }

    private static float Float(string key, string defaultText)
    {
        string text = SDKHelper.GetConfig(key, defaultText);
        if (float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)) return value;
        RemoteWarnings.Once(key, "Remote value '{0}' = '{1}' is not a number; the default {2} is used.", key, text, defaultText);
        return float.Parse(defaultText, CultureInfo.InvariantCulture);
    }
}
