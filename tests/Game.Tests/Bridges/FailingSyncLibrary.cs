/*
 * Wraps an AbsentAdsLibrary and forwards the IAdsLibrary calls to it, except SyncServerData, which
 * throws. Once put in place through AdsLibrary.Use, it lets a start-up run normally until the ad
 * caps of a check-version reply are passed on.
 */
using Korvane;

namespace Game.Tests.Bridges;

/// <summary>No ads, and a library that fails when the remote ad caps are handed over.</summary>
public sealed class FailingSyncLibrary : IAdsLibrary
{
    private readonly AbsentAdsLibrary m_None = new("US");

    public void CallInitForm(IAdsLibraryListener listener) => m_None.CallInitForm(listener);

    public string GetCountryCode() => m_None.GetCountryCode();

    /// <summary>
    /// Throws without reaching m_None. RemoteConfigTests looks for this exception type and text in
    /// a logged warning, so they must change together.
    /// </summary>
    public void SyncServerData(float maxRewarded, float maxInterstitial, bool topOnFirst) =>
        throw new ArithmeticException("the library fell over");

    public void FireBaseOnEvent(string eventName, string[] keys, string[] values) => m_None.FireBaseOnEvent(eventName, keys, values);

    public void LoadAdsBanner(string id) => m_None.LoadAdsBanner(id);

    public void ShowAdsBanner(string id) => m_None.ShowAdsBanner(id);

    public void RemoveAdsBanner() => m_None.RemoveAdsBanner();

    public void LoadAdsReward(string id) => m_None.LoadAdsReward(id);

    public void ShowAdsReward(string id) => m_None.ShowAdsReward(id);

    public bool IsRewardLoaded() => m_None.IsRewardLoaded();

    public void LoadAdsInter(string id) => m_None.LoadAdsInter(id);

    public void ShowAdsInter(string id) => m_None.ShowAdsInter(id);

    public bool IsInterLoaded() => m_None.IsInterLoaded();

    public void Dispose() => m_None.Dispose();
}
