/*
 * Connects the ad facade to the ad library in both directions. InitAds binds the handlers to the
 * proxy and hands it to the library; the later start report fills the id lists and requests the
 * first loads. From then on, shows and loads go straight to the library, while close and error
 * reports are checked against those lists and passed to the event bag of their kind. The banner's
 * background screen follows the banner: a display report or a repeated show opens it, a removal or
 * a close report takes it down.
 */
using Platform.Framework.Logging;

namespace Korvane;

/// <summary>
/// The ad platform over the ad library: keeps the ad-unit ids per kind once the library has started, forwards
/// loads and shows, answers whether an ad is ready, routes the library's callbacks (already on the main thread,
/// through the proxy) to the bag of each kind, and shows the banner's background screen.
/// </summary>
public sealed class UGFSDK : AdsBase
{
    /// <summary>
    /// Starts as an empty object and is replaced in InitAds by the caller's own instance, not a
    /// copy. Ids are read from it when the library starts, event bags at each report.
    /// </summary>
    private AdsArgs _adArgs = new();
    private readonly AnroidProxyCallback mAndroidCallBack = new();
    public readonly List<string> VideoAdsIdList = new();
    public readonly List<string> InterAdsIdList = new();
    public readonly List<string> BannarAdsIdList = new();
    /// <summary>
    /// Set when the background opens and cleared when it is closed; null means there is no screen
    /// to close.
    /// </summary>
    private int? bannerBGViewSerialId;
    private bool bannerIsShowSuccess;
    private bool m_LibraryStarted;

    public AnroidProxyCallback ProxyCallback => mAndroidCallBack;

    /// <summary>The serial id of the open banner background screen, or none.</summary>
    public int? BannerBackgroundSerialId => bannerBGViewSerialId;

    public bool BannerIsShowSuccess => bannerIsShowSuccess;

    private static IAdsLibrary Library => AdsLibrary.Current;

    public override void InitAds(AdsArgs args, Action<bool, string>? callback)
    {
        base.InitAds(args, callback);
        _adArgs = args;
        mAndroidCallBack.OnAdsCloseAction = OnAdsCloseVideo;
        mAndroidCallBack.OnLoadedAction = onAdsLoad;
        mAndroidCallBack.OnErrorAction = onAdsError;
        mAndroidCallBack.OnDisplayAction = onAdsDisplay;
        mAndroidCallBack.OnInitSDKAction = OnSDKInitSuccess;
        // The proxy drops a report whose action is unbound, so the actions are bound before the
        // library receives the listener.
        CallADInit(mAndroidCallBack);
        // The library starts later; the game only needs to know it has been asked to.
        callback?.Invoke(true, string.Empty);
    }

    public void CallADInit(AnroidProxyCallback proxy) => Library.CallInitForm(proxy);

    public void OnSDKInitSuccess()
    {
        // A second pass would append the ids again, turning two video ids into four entries and
        // loading each of them again.
        if (m_LibraryStarted)
        {
            Log.Warning("The ad library reported its start a second time; ignored.");
            return;
        }

        m_LibraryStarted = true;
        // A kind whose ids are null is skipped: its list stays empty, and later reports for it are
        // logged and not forwarded.
        if (_adArgs.VideoAdsIDs is { } videoIds)
        {
            VideoAdsIdList.AddRange(videoIds);
            foreach (string id in VideoAdsIdList) LoadAdVideo(id);
        }

        if (_adArgs.InterAdsIDs is { } interIds)
        {
            InterAdsIdList.AddRange(interIds);
            foreach (string id in InterAdsIdList) LoadAdInterstitial(id);
        }

        if (_adArgs.BannerAdsIDs is { } bannerIds)
        {
            BannarAdsIdList.AddRange(bannerIds);
            foreach (string id in BannarAdsIdList) LoadAdBanner(id);
        }
    }

    public override void LoadAdVideo(string id)
    {
        base.LoadAdVideo(id);
        Library.LoadAdsReward(id);
    }

    public override void LoadAdInterstitial(string id)
    {
        base.LoadAdInterstitial(id);
        Library.LoadAdsInter(id);
    }

    public override void LoadAdBanner(string id)
    {
        base.LoadAdBanner(id);
        Library.LoadAdsBanner(id);
    }

    public override void ShowVideo(string id, string scene)
    {
        base.ShowVideo(id, scene);
        Library.ShowAdsReward(id);
    }

    public override void ShowInterstitial(string id, string scene)
    {
        base.ShowInterstitial(id, scene);
        Library.ShowAdsInter(id);
    }

    public override void ShowAdBanner(string id, string scene)
    {
        base.ShowAdBanner(id, scene);
        Library.ShowAdsBanner(id);
        // Until the first display report the background waits for onAdsDisplay; after that, a show
        // opens it at once.
        if (bannerIsShowSuccess) OpenBannerBackground();
    }

    public override void RemoveAdBanner()
    {
        base.RemoveAdBanner();
        Library.RemoveAdsBanner();
        CloseBannerBackground();
    }

    public override void SetAdDebug(bool isDebug)
    {
        base.SetAdDebug(isDebug);
        mAndroidCallBack.IsDebug = isDebug;
    }

    public override bool IsAdLoad(string id) => IsADLoaded(id);

    /// <summary>
    /// Readiness belongs to the kind, not the unit: with video ids "a" and "b", both get the answer
    /// for the library's one rewarded slot. A negative answer for a video or interstitial also
    /// requests a load, so calling this is not a pure query. Before the library has started the
    /// lists are empty, and the result is false without a load.
    /// </summary>
    public bool IsADLoaded(string id)
    {
        if (VideoAdsIdList.Contains(id))
        {
            if (Library.IsRewardLoaded()) return true;
            LoadAdVideo(id);
            return false;
        }

        if (InterAdsIdList.Contains(id))
        {
            if (Library.IsInterLoaded()) return true;
            LoadAdInterstitial(id);
            return false;
        }

        // Banners have no readiness query in the library, so a registered banner id counts as
        // ready; an unknown id gives false.
        return BannarAdsIdList.Contains(id);
    }

    /// <summary>
    /// Picks the list and bag by kind and forwards the close only for a registered unit. Only a
    /// rewarded video passes isReward on; the other kinds report just the unit.
    /// </summary>
    public void OnAdsCloseVideo(string kind, string unitId, bool isReward)
    {
        if (kind == AnroidProxyCallback.Reward)
        {
            if (IsKnown(VideoAdsIdList, kind, unitId)) _adArgs.VideoAdsEvent.OnAdCloseVideo?.Invoke(unitId, isReward);
        }
        else if (kind == AnroidProxyCallback.Interstitial)
        {
            if (IsKnown(InterAdsIdList, kind, unitId)) _adArgs.InterAdsEvent.OnAdClose?.Invoke(unitId);
        }
        else if (kind == AnroidProxyCallback.Banner)
        {
            if (IsKnown(BannarAdsIdList, kind, unitId)) _adArgs.BannerAdsEvent.OnAdClose?.Invoke(unitId);
            // Runs outside the unit check, so a banner close takes the background down whatever
            // unit it names.
            CloseBannerBackground();
        }
        else
        {
            Log.Warning("Ad close for the unknown ad kind '{0}' (unit '{1}') is ignored.", kind, unitId);
        }
    }

    /// <summary>
    /// Only a banner display has an effect. Interstitial and rewarded displays are accepted
    /// silently, and other kinds are logged.
    /// </summary>
    public void onAdsDisplay(string adType)
    {
        if (adType == AnroidProxyCallback.Banner)
        {
            bannerIsShowSuccess = true;
            OpenBannerBackground();
        }
        else if (adType != AnroidProxyCallback.Interstitial && adType != AnroidProxyCallback.Reward)
        {
            Log.Warning("Ad display for the unknown ad kind '{0}' is ignored.", adType);
        }
    }

    public void onAdsLoad(string adType, string unitId)
    {
    }

    /// <summary>
    /// Chooses the id list and the event bag together, so an error reaches the callback object of
    /// its own kind. The literals must match the proxy's Reward, Interstitial and Banner values,
    /// which are static readonly fields and cannot serve as case patterns. With video ids "a" and
    /// "b", an error of kind "3" calls OnAdError with "a".
    /// </summary>
    public void onAdsError(string adType, string msg)
    {
        (List<string>? ids, AdsEventListen? bag) = adType switch
        {
            "3" => (VideoAdsIdList, _adArgs.VideoAdsEvent),
            "2" => (InterAdsIdList, _adArgs.InterAdsEvent),
            "1" => (BannarAdsIdList, _adArgs.BannerAdsEvent),
            _ => ((List<string>?)null, (AdsEventListen?)null),
        };
        if (ids is null || bag is null)
        {
            Log.Warning("Ad error for the unknown ad kind '{0}' is ignored: {1}", adType, msg);
            return;
        }

        // The library's error names no ad unit: the first id of the kind stands for it.
        if (ids.Count == 0)
        {
            Log.Warning("Ad error of kind '{0}' before its ads were registered is ignored: {1}", adType, msg);
            return;
        }

        Log.Warning("Ad error of kind '{0}': {1}", adType, msg);
        bag.OnAdError?.Invoke(ids[0], msg);
    }

    // A close must name an ad unit the game registered; anything else came from nowhere the game asked.
    private static bool IsKnown(List<string> ids, string kind, string unitId)
    {
        if (ids.Contains(unitId)) return true;
        Log.Warning("Ad close of kind '{0}' for the unit '{1}', which the game never asked for, is ignored.", kind, unitId);
        return false;
    }

    private void OpenBannerBackground()
    {
        if (GameController.UI is null) return;
        int? serialId = GameController.UI.OpenUIForm(EnumUIForm.BannerBgForm);
        // When no serial id comes back the earlier one is kept, so a background that is already up
        // can still be closed.
        if (serialId.HasValue) bannerBGViewSerialId = serialId;
    }

    private void CloseBannerBackground()
    {
        if (!bannerBGViewSerialId.HasValue || GameController.UI is null) return;
        // A form still loading counts as well, because the banner may go before its background has
        // finished opening.
        if (!GameController.UI.HasUIForm(bannerBGViewSerialId.Value) && !GameController.UI.IsLoadingUIForm(bannerBGViewSerialId.Value)) return;
        GameController.UI.CloseUIForm(bannerBGViewSerialId.Value);
        // Forgetting the id makes a repeated close harmless, as when RemoveAdBanner is followed by
        // the library's own close report.
        bannerBGViewSerialId = null;
    }
}
