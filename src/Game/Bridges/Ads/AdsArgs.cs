namespace Korvane;

/// <summary>The ad configuration handed to the platform at start: the ad-unit ids and the callback bag of each kind.</summary>
public sealed class AdsArgs
{
    public string? Appkey;
    public string? Appsecret;
    public string? Appchannel;
    public string[]? BannerAdsIDs;
    public string[]? InterAdsIDs;
    public string[]? VideoAdsIDs;
    public string[]? NativeAdsIDs;
    public AdsEventListen BannerAdsEvent = new();
    public AdsEventListen InterAdsEvent = new();
    public AdsEventListen VideoAdsEvent = new();
    public AdsEventListen NativeAdsEvent = new();
}
