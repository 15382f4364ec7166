namespace Korvane;

/// <summary>Interstitials: a close completes the show (always true) and asks for the next one.</summary>
public sealed class AdsInterCallBack : AdsCallBack
{
    public AdsInterCallBack()
    {
        _adsEvent.OnAdLoad = OnAdLoad;
        _adsEvent.OnAdClick = OnAdClick;
        _adsEvent.OnAdShow = OnAdShow;
        _adsEvent.OnAdClose = OnAdClose;
        _adsEvent.OnAdError = OnAdError;
    }

    public override void OnAdClose(string id)
    {
        CompleteShow(id, true);
        AdsSDKManager.Instance.LoadInterstitial(id);
    }

    public override void OnAdError(string id, string message) => ErrorLoad(id);

    public void ErrorLoad(string id) => ScheduleRetry(id, AdsSDKManager.Instance.LoadInterstitial);
}
