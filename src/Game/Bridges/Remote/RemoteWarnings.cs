using System.Text.Json.Nodes;
using Platform.Framework.Logging;

namespace Korvane;

/// <summary>Warns about a bad remote value once per document, however often the value is read.</summary>
internal static class RemoteWarnings
{
    private static readonly HashSet<string> s_Warned = new(StringComparer.Ordinal);
    private static JsonObject? s_Document;

    public static void Once(string name, string format, params object?[] args)
    {
        JsonObject? document = SDKHelper.Document;
        if (!ReferenceEquals(document, s_Document))
        {
            s_Document = document;
            s_Warned.Clear();
        }

        if (s_Warned.Add(name)) Log.Warning(format, args);
    }
}
