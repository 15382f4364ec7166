namespace Korvane;

/// <summary>Native ads: the load retry after an error, cancelled by a load report.</summary>
public sealed class AdsNativeCallBack : AdsCallBack
{
    public AdsNativeCallBack()
    {
        _adsEvent.OnAdLoad = OnAdLoad;
        _adsEvent.OnAdClick = OnAdClick;
        _adsEvent.OnAdShow = OnAdShow;
        _adsEvent.OnAdClose = OnAdClose;
        _adsEvent.OnAdCloseVideo = OnAdCloseVideo;
        _adsEvent.OnAdError = OnAdError;
        _adsEvent.OnAdReward = OnAdReward;
    }

    public override void OnAdLoad(string id) => CancelRetry();

    public override void OnAdError(string id, string message) => ErrorLoad(id);

    public void ErrorLoad(string id) => ScheduleRetry(id, AdsSDKManager.Instance.LoadNavite);
}
