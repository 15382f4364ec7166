namespace Korvane;

/// <summary>Native ads: the load retry after an error, cancelled by a load report.</summary>
public sealed class AdsNativeCallBack : AdsCallBack
{
    public AdsNativeCallBack()
    {
        BindSevenSlots();
    }

    public override void OnAdLoad(string id) => CancelRetry();

    public override void OnAdError(string id, string message) => ErrorLoad(id);

    public void ErrorLoad(string id) => ScheduleRetry(id, AdsSDKManager.Instance.LoadNavite);
}
