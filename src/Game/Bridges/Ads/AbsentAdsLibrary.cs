/*
 * Fills the ad library interface with empty methods, so callers need no special case when ads are
 * off. AdsLibrary creates it when NoAds is set, and the country code is its only state.
 */
namespace Korvane;

/// <summary>No ad library (no-ads mode): nothing loads, nothing shows, no callback ever comes, analytics go nowhere.</summary>
public sealed class AbsentAdsLibrary : IAdsLibrary
{
    private readonly string m_CountryCode;

    public AbsentAdsLibrary(string countryCode) => m_CountryCode = countryCode;

    /// <summary>
    /// The listener is not kept, which is why no callback can follow.
    /// </summary>
    public void CallInitForm(IAdsLibraryListener listener)
    {
    }

    public string GetCountryCode() => m_CountryCode;

    public void SyncServerData(float maxRewarded, float maxInterstitial, bool topOnFirst)
    {
    }

    public void FireBaseOnEvent(string eventName, string[] keys, string[] values)
    {
    }

    public void LoadAdsBanner(string id)
    {
    }

    public void ShowAdsBanner(string id)
    {
    }

    public void RemoveAdsBanner()
    {
    }

    public void LoadAdsReward(string id)
    {
    }

    public void ShowAdsReward(string id)
    {
    }

    /// <summary>
    /// Stays false even after LoadAdsReward, so waiting for it to turn true would not end.
    /// </summary>
    public bool IsRewardLoaded() => false;

    public void LoadAdsInter(string id)
    {
    }

    public void ShowAdsInter(string id)
    {
    }

    public bool IsInterLoaded() => false;

    public void Dispose()
    {
    }
}
