namespace Korvane;

/// <summary>Banners: only the load retry after an error; the bridge closes the banner background itself.</summary>
public sealed class AdsBannerCallBack : AdsCallBack
{
    public AdsBannerCallBack()
    {
        BindSevenSlots();
    }

    public override void OnAdError(string id, string message) => ErrorLoad(id);

    public void ErrorLoad(string id) => ScheduleRetry(id, AdsSDKManager.Instance.LoadBanner);
}
