namespace Korvane;

/// <summary>The eight callback slots of one ad kind; each is empty until the kind's callback object binds it. Ids are ad-unit ids.</summary>
public sealed class AdsEventListen
{
    public Action<string>? OnAdLoad;
    public Action<string>? OnAdStart;
    public Action<string>? OnAdShow;
    public Action<string>? OnAdClick;
    public Action<string, string, float>? OnAdReward;
    public Action<string>? OnAdClose;
    public Action<string, bool>? OnAdCloseVideo;
    public Action<string, string>? OnAdError;
}
