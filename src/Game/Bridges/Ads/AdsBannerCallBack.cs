namespace Korvane;

/// <summary>Banners: only the load retry after an error; the bridge closes the banner background itself.</summary>
public sealed class AdsBannerCallBack : AdsCallBack
{
    public AdsBannerCallBack()
    {
        _adsEvent.OnAdLoad = OnAdLoad;
        _adsEvent.OnAdClick = OnAdClick;
        _adsEvent.OnAdShow = OnAdShow;
        _adsEvent.OnAdClose = OnAdClose;
        _adsEvent.OnAdCloseVideo = OnAdCloseVideo;
        _adsEvent.OnAdError = OnAdError;
        _adsEvent.OnAdReward = OnAdReward;
    }

    public override void OnAdError(string id, string message) => ErrorLoad(id);

    public void ErrorLoad(string id) => ScheduleRetry(id, AdsSDKManager.Instance.LoadBanner);
}
