using System.Text;
using System.Text.Json;

namespace Platform.Framework.Setting;

/// <summary>
/// The settings file's form: one JSON object whose members are all text, in the order they were set.
/// Reading never throws: any damage gives false and a cause that names it.
/// </summary>
public static class SettingsFileFormat
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static byte[] Write(IEnumerable<KeyValuePair<string, string>> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var pair in values) writer.WriteString(pair.Key, pair.Value);
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>The values of a whole settings file; false with the cause when the bytes are not one.</summary>
    public static bool TryRead(byte[] bytes, out List<KeyValuePair<string, string>> values, out string cause)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        values = new List<KeyValuePair<string, string>>();
        if (bytes.Length == 0)
        {
            cause = "the file is empty";
            return false;
        }
        try
        {
            // Strict UTF-8 first: a flipped byte must not slip through as a replacement character.
            string text = StrictUtf8.GetString(bytes);
            if (text.Length > 0 && text[0] == '\uFEFF') text = text[1..];
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                cause = "the file does not hold a JSON object";
                return false;
            }
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind != JsonValueKind.String)
                {
                    cause = $"the setting '{Quote(property.Name)}' is not text";
                    values.Clear();
                    return false;
                }
                if (!seen.Add(property.Name))
                {
                    cause = $"the setting '{Quote(property.Name)}' appears twice";
                    values.Clear();
                    return false;
                }
                values.Add(new KeyValuePair<string, string>(property.Name, property.Value.GetString()!));
            }
            cause = string.Empty;
            return true;
        }
        catch (Exception exception) when (exception is JsonException or DecoderFallbackException or ArgumentException or InvalidOperationException)
        {
            // InvalidOperationException: an escape that makes half a UTF-16 pair ("\ud800") is only found when the text is read.
            values.Clear();
            cause = exception switch
            {
                DecoderFallbackException => "the file is not UTF-8 text",
                InvalidOperationException => "a text in it holds a broken character escape",
                _ => exception.Message,
            };
            return false;
        }
    }

    private static string Quote(string name) => Logging.LogText.Quote(name);
}
