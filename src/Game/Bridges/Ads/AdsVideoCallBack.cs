namespace Korvane;

/// <summary>Rewarded videos: a close completes the show with whether the reward was earned and asks for the next video.</summary>
public sealed class AdsVideoCallBack : AdsCallBack
{
    public AdsVideoCallBack()
    {
        _adsEvent.OnAdLoad = OnAdLoad;
        _adsEvent.OnAdClick = OnAdClick;
        _adsEvent.OnAdShow = OnAdShow;
        _adsEvent.OnAdClose = OnAdClose;
        _adsEvent.OnAdCloseVideo = OnAdCloseVideo;
        _adsEvent.OnAdError = OnAdError;
        _adsEvent.OnAdReward = OnAdReward;
    }

    public override void OnAdCloseVideo(string id, bool isReward)
    {
        CompleteShow(id, isReward);
        AdsSDKManager.Instance.LoadVideo(id);
    }

    public override void OnAdError(string id, string message) => ScheduleRetry(id, AdsSDKManager.Instance.LoadVideo);
}
