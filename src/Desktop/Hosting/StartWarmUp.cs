using System.Globalization;
using Desktop.Audio;
using Platform.Framework.Logging;
using Platform.Framework.Utility;

namespace Desktop.Hosting;

/// <summary>
/// Work the start would otherwise do on the game's thread, done on a worker while the window opens: the JSON
/// reader's first use (it builds its type descriptions by reflection, a few dozen milliseconds), the culture's data, and the samples
/// of every sound and music loop the tables name. Nothing here touches the engine; the results are only caches.
/// </summary>
public static class StartWarmUp
{
    public static Task Begin(SoundBank sounds, string contentRoot) => Task.Run(() =>
    {
        try
        {
            // With members, so the reader's per-member setters are made here too, not as the first frame reads the file.
            JsonUtility.ToObject<Korvane.BuildInfo>("""{"GameVersion":"0","InternalGameVersion":0,"CheckVersionUrl":"","WindowsAppUrl":"","MacOSAppUrl":"","IOSAppUrl":"","AndroidAppUrl":""}""");
            System.Text.Json.Nodes.JsonNode.Parse("""{"a":[1,"b",{"c":true}]}""");
            using (System.Text.Json.JsonDocument.Parse("""{"a":[1.5,"b",null]}""")) { }
            // The check-version reply is read as the menu opens; a document of its size takes another path through
            // the reader than a small one, so the warm-up reads one as large.
            Korvane.RemoteConfigDocument.Parse(SampleRemoteDocument(), out _, out _);
        }
        catch (Exception e)
        {
            Log.Debug($"The JSON reader was not warmed up ahead: {e.Message}");
        }

        // The first frame fixes the culture; loading the culture data is the slow part of that.
        CultureInfo culture = CultureInfo.GetCultureInfo("en-US");
        _ = culture.CompareInfo.Compare("a", "B", CompareOptions.IgnoreCase) + 1.5.ToString(culture).Length + "x".ToUpper(culture).Length;

        sounds.Prepare(SoundBank.NamesInTables(contentRoot));
    });

    private static string SampleRemoteDocument() =>
        "{" + string.Join(",", Enumerable.Range(0, 24).Select(static i => $"\"key{i}\":\"{i}\"")) + ",\"US|key0\":1}";
}
