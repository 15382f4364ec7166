namespace Korvane;

/// <summary>Rewarded videos: a close completes the show with whether the reward was earned and asks for the next video.</summary>
public sealed class AdsVideoCallBack : AdsCallBack
{
    public AdsVideoCallBack()
    {
        BindSevenSlots();
    }

    public override void OnAdCloseVideo(string id, bool isReward)
    {
        CompleteShow(id, isReward);
        AdsSDKManager.Instance.LoadVideo(id);
    }

    public override void OnAdError(string id, string message) => ScheduleRetry(id, AdsSDKManager.Instance.LoadVideo);
}
