using System.Text.Json.Nodes;

namespace Korvane;

/// <summary>
/// The remote-configuration lookup (a country-specific entry first, then the plain entry, else the caller's default),
/// the hand-over of the three ad caps to the ad library after each check-version reply, and the store-review hook.
/// </summary>
public sealed class SDKHelper : SingletonPattern<SDKHelper>
{
    private SDKHelper()
    {
    }

    /// <summary>The last ad caps handed to the library.</summary>
    public static (float MaxRewarded, float MaxInterstitial, bool TopOnFirst)? LastSyncedServerData { get; private set; }

    /// <summary>The stored document, or none when no reply has arrived (or the stored value is not an object).</summary>
    public static JsonObject? Document => GameController.BuiltinData?.ServerData as JsonObject;

    public static string GetConfig(string key, string defaultVal)
    {
        string prefixed = GetCountryCode() + "|" + key;
        JsonObject? document = Document;
        if (document is null) return defaultVal;
        return Lookup(document, prefixed) ?? Lookup(document, key) ?? defaultVal;
    }

    public static string GetCountryCode() => AdsLibrary.Current.GetCountryCode();

    public static void SyncAdsServerData()
    {
        DataServerControll remote = DataServerControll.Instance;
        float maxRewarded = remote.GetMaxRvTimesRemoteConfig();
        float maxInterstitial = remote.GetMaxINTTimesRemoteConfig();
        bool topOnFirst = remote.GetIsTopOnFrist();
        AdsLibrary.Current.SyncServerData(maxRewarded, maxInterstitial, topOnFirst);
        LastSyncedServerData = (maxRewarded, maxInterstitial, topOnFirst);
    }

    /// <summary>The store-review hook; a desktop has no store review.</summary>
    public static void AppleReview()
    {
    }

    internal static void ResetState() => LastSyncedServerData = null;

    // A member of the wrong kind counts as absent, so the next form of the key (or the default) answers.
    private static string? Lookup(JsonObject document, string name)
    {
        if (!document.TryGetPropertyValue(name, out JsonNode? value)) return null;
        string? text = RemoteConfigDocument.TextOf(value);
        if (text is null) RemoteWarnings.Once(name, "Remote value '{0}' is a {1}, not a string or a number; it is ignored.", name, RemoteConfigDocument.KindName(value));
        return text;
    }
}
