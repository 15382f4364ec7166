using Platform.Framework.Logging;

namespace Korvane;

/// <summary>
/// The ad service. Minimal for now: it records the ad-unit ids it is given and starts a stand-in platform that
/// reports its start at once; loading and showing ads comes with the ad bridge.
/// </summary>
public sealed class AdsSDKManager : SingletonPattern<AdsSDKManager>
{
    public const int TYPE_UGF_SDK = 1;

    public bool isAdDebug;

    /// <summary>No-ads mode, copied at start from the framework's no-ads flag.</summary>
    public bool isAdTest;

    private bool m_HasArgs;

    private AdsSDKManager()
    {
    }

    public IReadOnlyList<string> BannerIds { get; private set; } = Array.Empty<string>();

    public IReadOnlyList<string> InterstitialIds { get; private set; } = Array.Empty<string>();

    public IReadOnlyList<string> VideoIds { get; private set; } = Array.Empty<string>();

    public IReadOnlyList<string> NativeIds { get; private set; } = Array.Empty<string>();

    /// <summary>The platform has been created (<see cref="CreateSDK"/> with type 1).</summary>
    public bool IsPlatformCreated { get; private set; }

    /// <summary>The remote caps last handed over by <see cref="SDKHelper.SyncAdsServerData"/>.</summary>
    public (float MaxRewarded, float MaxInterstitial, bool TopOnFirst)? SyncedServerData { get; private set; }

    public void InitSdk() => m_HasArgs = true;

    public void InitBanner(string[] ids) => BannerIds = StoreIds(ids);

    public void InitInterstitial(string[] ids) => InterstitialIds = StoreIds(ids);

    public void InitVideo(string[] ids) => VideoIds = StoreIds(ids);

    public void InitNative(string[] ids) => NativeIds = StoreIds(ids);

    /// <summary>Starts the platform of <paramref name="type"/>; the stand-in reports its start within the call.</summary>
    public void CreateSDK(int type, Action<bool, string>? callback)
    {
        if (type != TYPE_UGF_SDK) return;
        IsPlatformCreated = true;
        callback?.Invoke(true, string.Empty);
    }

    internal void SyncServerData(float maxRewarded, float maxInterstitial, bool topOnFirst) =>
        SyncedServerData = (maxRewarded, maxInterstitial, topOnFirst);

    /// <summary>
    /// Back to the state before the ad start, for a new run in the same process. The synced remote caps stay:
    /// the check-version reply may come before the start.
    /// </summary>
    internal void ResetStartState()
    {
        isAdTest = false;
        m_HasArgs = false;
        IsPlatformCreated = false;
        BannerIds = InterstitialIds = VideoIds = NativeIds = Array.Empty<string>();
    }

    internal void ResetState()
    {
        ResetStartState();
        SyncedServerData = null;
    }

    private IReadOnlyList<string> StoreIds(string[] ids)
    {
        if (!m_HasArgs)
        {
            Log.Error("AdArgs参数为空,请先执行InitSdkID");
            return Array.Empty<string>();
        }

        return Array.AsReadOnly((string[])ids.Clone());
    }

    /// <summary>Whether a rewarded video of unit <paramref name="id"/> is ready for the placement <paramref name="path"/>.</summary>
    public bool IsLoad(string id, string path) => false;

    /// <summary>Shows a rewarded video; <paramref name="onComplete"/> gets whether it was watched. A failed show never completes.</summary>
    public void ShowVideo(string id, string path, Action<bool>? onComplete)
    {
    }

    public void RemoveBanner()
    {
    }

    /// <summary>Native ads show nothing on this platform.</summary>
    public void ShowNative(string id, string scene)
    {
    }

    public void RemoveNative()
    {
    }
}
