using Platform.Dispatch;

namespace Korvane;

/// <summary>
/// The listener handed to the library. Every callback comes in on a library thread and is queued, with its
/// arguments, on the main-thread dispatch queue; the bound action runs there in the next frame, in arrival order.
/// </summary>
public sealed class AnroidProxyCallback : IAdsLibraryListener
{
    public static readonly string Banner = "1";
    public static readonly string Interstitial = "2";
    public static readonly string Reward = "3";

    public Action<string, string, bool>? OnAdsCloseAction;
    public Action<string, string>? OnLoadedAction;
    public Action<string, string>? OnErrorAction;
    public Action<string>? OnDisplayAction;
    public Action? OnInitSDKAction;

    /// <summary>Stored by the debug switch; nothing reads it.</summary>
    public bool IsDebug;

    public void OnInitSuccess() => Post(() => OnInitSDKAction?.Invoke());

    public void OnLoadFinish(string adsType, string adsId) => Post(() => OnLoadedAction?.Invoke(adsType, adsId));

    public void OnDisplay(string adsType) => Post(() => OnDisplayAction?.Invoke(adsType));

    public void OnVedioClick(string adsType)
    {
    }

    public void OnVedioClose(string adsType, string adsId, bool isAdReward) => Post(() => OnAdsCloseAction?.Invoke(adsType, adsId, isAdReward));

    public void OnException(string adsType, string msg) => Post(() => OnErrorAction?.Invoke(adsType, msg));

    private static void Post(Action action) => MainThreadDispatcher.Default.Enqueue(action);
}
