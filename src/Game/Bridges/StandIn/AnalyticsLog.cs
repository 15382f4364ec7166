using System.Text;
using System.Text.Json;
using Platform.Framework.Logging;

namespace Korvane;

/// <summary>
/// The stand-in's analytics back end: each event becomes one JSON line, {"event": name, "params": {key: value, …}}
/// with the parameters in the order sent, appended to the log file at once. Nothing is sent anywhere.
/// </summary>
internal sealed class AnalyticsLog
{
    // JSON Lines is UTF-8 without a byte-order mark.
    private static readonly UTF8Encoding Utf8NoMark = new(encoderShouldEmitUTF8Identifier: false);

    private readonly string? m_Path;
    private bool m_WriteFailed;

    public AnalyticsLog(string? path) => m_Path = path;

    public static string ToJsonLine(string eventName, string[] keys, string[] values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("event", eventName);
            writer.WriteStartObject("params");
            int count = Math.Min(keys.Length, values.Length);
            for (int i = 0; i < count; i++) writer.WriteString(keys[i], values[i]);
            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    public void Write(string line)
    {
        if (m_Path is null || m_WriteFailed) return;
        try
        {
            string? folder = Path.GetDirectoryName(m_Path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            File.AppendAllText(m_Path, line + "\n", Utf8NoMark);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // One warning, then the game plays on without its analytics log.
            m_WriteFailed = true;
            Log.Warning("Analytics log '{0}' can not be written: {1}", m_Path, exception.Message);
        }
    }
}
