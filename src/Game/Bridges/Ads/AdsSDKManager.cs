using Platform.Framework.Logging;

namespace Korvane;

/// <summary>
/// The ad facade of the whole game: one ad-unit id and one callback object per kind, the platform, "is an ad
/// ready", rewarded videos, interstitials and the banner. In no-ads mode every show completes at once with
/// success and nothing reaches a platform.
/// </summary>
public sealed class AdsSDKManager : SingletonPattern<AdsSDKManager>
{
    public const int TYPE_UGF_SDK = 1;

    public bool isAdDebug;

    /// <summary>No-ads mode, copied at start from the framework's no-ads flag.</summary>
    public bool isAdTest;

    private AdsBase? _adManager;
    private AdsArgs? _adsArgs;
    private readonly Dictionary<string, AdsCallBack> _AdsAction = new(StringComparer.Ordinal);

    private AdsSDKManager()
    {
    }

    public IReadOnlyList<string> BannerIds => _adsArgs?.BannerAdsIDs ?? Array.Empty<string>();

    public IReadOnlyList<string> InterstitialIds => _adsArgs?.InterAdsIDs ?? Array.Empty<string>();

    public IReadOnlyList<string> VideoIds => _adsArgs?.VideoAdsIDs ?? Array.Empty<string>();

    public IReadOnlyList<string> NativeIds => _adsArgs?.NativeAdsIDs ?? Array.Empty<string>();

    /// <summary>The platform has been created (<see cref="CreateSDK"/> with type 1).</summary>
    public bool IsPlatformCreated => _adManager is not null;

    /// <summary>The platform, once created.</summary>
    public AdsBase? Platform => _adManager;

    /// <summary>The callback object registered for <paramref name="id"/>, or null.</summary>
    public AdsCallBack? CallbackOf(string id) => _AdsAction.GetValueOrDefault(id);

    /// <summary>An interstitial or a rewarded video has been shown and not closed yet: it covers the whole screen.</summary>
    public bool IsFullScreenAdShowing => IsShowing(InterstitialIds) || IsShowing(VideoIds);

    private bool IsShowing(IReadOnlyList<string> ids)
    {
        foreach (string id in ids)
        {
            if (_AdsAction.TryGetValue(id, out AdsCallBack? action) && action.HasPendingCompletion) return true;
        }
        return false;
    }

    public void InitSdk() => _adsArgs ??= new AdsArgs();

    public void InitBanner<T>(string[] ids) where T : AdsCallBack, new()
    {
        if (!HasArgs()) return;
        _adsArgs!.BannerAdsIDs = ids;
        _adsArgs.BannerAdsEvent = CreateAdAction<T>(ids).AdsEvent;
    }

    public void InitInterstitial<T>(string[] ids) where T : AdsCallBack, new()
    {
        if (!HasArgs()) return;
        _adsArgs!.InterAdsIDs = ids;
        _adsArgs.InterAdsEvent = CreateAdAction<T>(ids).AdsEvent;
    }

    public void InitVideo<T>(string[] ids) where T : AdsCallBack, new()
    {
        if (!HasArgs()) return;
        _adsArgs!.VideoAdsIDs = ids;
        _adsArgs.VideoAdsEvent = CreateAdAction<T>(ids).AdsEvent;
    }

    public void InitNative<T>(string[] ids) where T : AdsCallBack, new()
    {
        if (!HasArgs()) return;
        _adsArgs!.NativeAdsIDs = ids;
        _adsArgs.NativeAdsEvent = CreateAdAction<T>(ids).AdsEvent;
    }

    public T CreateAdAction<T>(string[] ids) where T : AdsCallBack, new()
    {
        var action = new T();
        foreach (string id in ids)
        {
            if (!_AdsAction.TryAdd(id, action)) Log.Error("CreateAdAction is contain:" + id);
        }

        return action;
    }

    public void CreateSDK(int type, Action<bool, string>? callback)
    {
        if (type != TYPE_UGF_SDK || _adsArgs is null) return;
        var platform = new UGFSDK();
        _adManager = platform;
        platform.SetAdDebug(isAdDebug);
        platform.InitAds(_adsArgs, callback);
    }

    public bool IsLoad(string id, string path)
    {
        if (isAdTest) return true;
        if (!GameController.DataNode.GetData("AdsData.IsInitAd", false) || _adManager is null) return false;
        if (!_AdsAction.ContainsKey(id))
        {
            Log.Error("IsLoad is not contain:" + id + ", path : " + path);
            return false;
        }

        return _adManager.IsAdLoad(id);
    }

    /// <summary>Shows a rewarded video; <paramref name="onComplete"/> gets true only when the reward was earned.</summary>
    public void ShowVideo(string id, string scene, Action<bool>? onComplete) => ShowVideo(id, scene, onComplete, null);

    /// <summary>
    /// As <see cref="ShowVideo(string, string, Action{bool})"/>, for a screen: when the video closes after
    /// <paramref name="owner"/> has closed, the screen's callback is not called and nothing is granted.
    /// </summary>
    public void ShowVideo(string id, string scene, Action<bool>? onComplete, UGuiForm? owner)
    {
        if (isAdTest)
        {
            onComplete?.Invoke(true);
            return;
        }

        Func<bool>? isOwnerOpen = OwnerCheck(owner);
        OnComplete(id, isShow =>
        {
            if (isOwnerOpen is not null && !isOwnerOpen())
            {
                Log.Warning("Rewarded video '{0}' ({1}) closed after its screen had closed; nothing is granted.", id, scene);
            }
            else
            {
                onComplete?.Invoke(isShow);
            }

            FireSDKEventUtil.DisplayRV(scene, isShow);
        });
        _adManager?.ShowVideo(id, scene);
    }

    public void ShowInterstitial(string id, string scene, Action<bool>? onComplete)
    {
        if (isAdTest)
        {
            onComplete?.Invoke(true);
            return;
        }

        OnComplete(id, isShow => onComplete?.Invoke(isShow));
        _adManager?.ShowInterstitial(id, scene);
    }

    public void OnComplete(string id, Action<bool> callback)
    {
        if (_AdsAction.TryGetValue(id, out AdsCallBack? action)) action.onAdComplete = callback;
    }

    public void LoadVideo(string id)
    {
        if (!isAdTest) _adManager?.LoadAdVideo(id);
    }

    public void LoadInterstitial(string id)
    {
        if (!isAdTest) _adManager?.LoadAdInterstitial(id);
    }

    public void LoadBanner(string id)
    {
        if (!isAdTest) _adManager?.LoadAdBanner(id);
    }

    public void LoadNavite(string id)
    {
        if (!isAdTest) _adManager?.LoadAdNative(id);
    }

    public void ShowBanner(string id, string scene)
    {
        if (!isAdTest) _adManager?.ShowAdBanner(id, scene);
    }

    public void RemoveBanner()
    {
        if (!isAdTest) _adManager?.RemoveAdBanner();
    }

    public void ShowNative(string id, string scene)
    {
        if (!isAdTest) _adManager?.ShowAdNative(id, scene);
    }

    public void RemoveNative()
    {
        if (!isAdTest) _adManager?.RemoveAdNative();
    }

    /// <summary>Back to the state before the ad start, for a new run in the same process.</summary>
    internal void ResetStartState()
    {
        isAdTest = false;
        _adsArgs = null;
        _adManager = null;
        _AdsAction.Clear();
    }

    internal void ResetState() => ResetStartState();

    private bool HasArgs()
    {
        if (_adsArgs is not null) return true;
        Log.Error("AdArgs参数为空,请先执行InitSdkID");
        return false;
    }

    // A reopened screen gets a new serial id, so a late close never reaches the screen's next opening.
    private static Func<bool>? OwnerCheck(UGuiForm? owner)
    {
        if (owner?.UIForm is not { } form) return null;
        int serialId = form.SerialId;
        return () => GameController.UI is { } ui && ui.HasUIForm(serialId) && form.IsOpen;
    }
}
