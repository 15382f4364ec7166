using Desktop.Audio;
using Platform.Framework.Logging;
using Platform.Framework.Utility;

namespace Desktop.Hosting;

/// <summary>
/// Work the start would otherwise do on the game's thread, done on a worker while the window opens: the JSON
/// reader's first use (it builds its type descriptions by reflection, a few dozen milliseconds), and the samples
/// of every sound and music loop the tables name. Nothing here touches the engine; the results are only caches.
/// </summary>
public static class StartWarmUp
{
    public static Task Begin(SoundBank sounds, string contentRoot) => Task.Run(() =>
    {
        try
        {
            JsonUtility.ToObject<Korvane.BuildInfo>("{}");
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

        sounds.Prepare(SoundBank.NamesInTables(contentRoot));
    });

    private static string SampleRemoteDocument() =>
        "{" + string.Join(",", Enumerable.Range(0, 24).Select(static i => $"\"key{i}\":\"{i}\"")) + ",\"US|key0\":1}";
}
