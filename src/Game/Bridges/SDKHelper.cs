namespace Korvane;

/// <summary>The remote-configuration hand-over to the ad side. Minimal for now: passes the three ad caps to the ad service.</summary>
public static class SDKHelper
{
    /// <summary>After each check-version reply: the remote ad caps go to the ad service.</summary>
    public static void SyncAdsServerData()
    {
        DataServerControll remote = DataServerControll.Instance;
        AdsSDKManager.Instance.SyncServerData(remote.GetMaxRvTimesRemoteConfig(), remote.GetMaxINTTimesRemoteConfig(), remote.GetIsTopOnFrist());
    }
}
