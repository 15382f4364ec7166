/*
 * Holds the fixed placement strings that say where in the game an ad was asked for. A rewarded
 * video's tag travels through AdsSDKManager.ShowVideo to the platform and, once the video closes,
 * to FireSDKEventUtil.DisplayRV.
 */
namespace Korvane;

/// <summary>The placement tags passed with every ad request and to analytics.</summary>
public static class AdsScenePath
{
    public const string ADS_RV_PATHAIRDROP = "ads_rv_pathairdrop";
    public const string ADS_RV_PATHADDDIAMOND = "ads_rv_pathadddiamond";
    /// <summary>
    /// The value is not the constant's name in lower case, so copy it exactly.
    /// </summary>
    public const string ADS_RV_PATHTRYOUTWEAPON = "ads_rv_pathtryweapon";
    public const string ADS_RV_PATHMISSION = "ads_rv_pathmission";
    public const string ADS_RV_PATHSIGNIN = "ads_rv_pathsignin";
    public const string ADS_RV_PATHONLINEBOX = "ads_rv_pathonlinebox";
    public const string ADS_RV_PATHRESULT = "ads_rv_pathresultdiamond";
    public const string ADS_RV_PATHUNLOCKACTOR = "ads_rv_pathunlockactor";
    public const string ADS_RV_PATHGETACTOR = "ads_rv_pathgetactor";
    public const string ADS_RV_PATHREVIVE = "ads_rv_pathrevive";
    public const string INIT_ADS_INBATTLE_PATH = "INIT_ADS_INBATTLE_PATH";
}
