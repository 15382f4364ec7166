namespace Korvane;

/// <summary>
/// The calls the game makes into the ad and analytics library (its controller, banner, rewarded and interstitial
/// classes). The phone build reaches it through the Java bridge; the desktop has the stand-in. Calls come from the
/// main thread; the library answers only through <see cref="IAdsLibraryListener"/>, on threads of its own.
/// </summary>
public interface IAdsLibrary : IDisposable
{
    /// <summary>Keeps the listener; the library reports <see cref="IAdsLibraryListener.OnInitSuccess"/> once it can load ads.</summary>
    void CallInitForm(IAdsLibraryListener listener);

    /// <summary>A short country code without "|", used as a prefix of remote keys.</summary>
    string GetCountryCode();

    void SyncServerData(float maxRewarded, float maxInterstitial, bool topOnFirst);

    /// <summary>One analytics event; keys and values have the same length and order.</summary>
    void FireBaseOnEvent(string eventName, string[] keys, string[] values);

    void LoadAdsBanner(string id);

    void ShowAdsBanner(string id);

    void RemoveAdsBanner();

    void LoadAdsReward(string id);

    void ShowAdsReward(string id);

    /// <summary>Whether the one rewarded video slot is ready.</summary>
    bool IsRewardLoaded();

    void LoadAdsInter(string id);

    void ShowAdsInter(string id);

    /// <summary>Whether the one interstitial slot is ready.</summary>
    bool IsInterLoaded();
}
