using System.Text.Json;
using System.Text.Json.Nodes;

namespace Korvane;

/// <summary>
/// The remote-configuration document: the check-version reply read as a JSON object whose members map a key (or a
/// country code, "|" and a key) to a string or a number. <see cref="Parse"/> is the one way text becomes a document.
/// </summary>
public static class RemoteConfigDocument
{
    /// <summary>
    /// Reads a reply. Text that is not JSON, or JSON that is not an object, gives no document and an error naming the
    /// cause; members whose value is neither a string nor a number are listed in <paramref name="wrongTypes"/> (they
    /// stay in the document, and lookups pass over them).
    /// </summary>
    public static JsonObject? Parse(string? text, out string? error, out IReadOnlyList<string> wrongTypes)
    {
        wrongTypes = Array.Empty<string>();
        if (string.IsNullOrWhiteSpace(text))
        {
            error = "the reply is empty";
            return null;
        }

        JsonNode? node;
        try
        {
            node = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { MaxDepth = 64, AllowDuplicateProperties = false });
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            error = "the reply is not valid JSON: " + exception.Message;
            return null;
        }

        if (node is not JsonObject document)
        {
            error = "the reply is JSON but not an object (" + (node is null ? "null" : node.GetValueKind().ToString()) + ")";
            return null;
        }

        var problems = new List<string>();
        try
        {
            foreach (var (name, value) in document)
            {
                if (TextOf(value) is null) problems.Add(name + " (" + KindName(value) + ")");
            }
        }
        catch (InvalidOperationException)
        {
            // Names are decoded only now: an escape that makes half a UTF-16 pair ("\ud800") is found here.
            error = "the reply holds a broken character escape in a name";
            return null;
        }

        error = null;
        wrongTypes = problems;
        return document;
    }

    /// <summary>The member's text: a string's characters, a number's decimal text; null for any other kind.</summary>
    public static string? TextOf(JsonNode? value)
    {
        if (value is not JsonValue jsonValue) return null;
        try
        {
            return jsonValue.GetValueKind() switch
            {
                JsonValueKind.String => jsonValue.GetValue<string>(),
                JsonValueKind.Number => jsonValue.ToJsonString(),
                _ => null,
            };
        }
        catch (InvalidOperationException)
        {
            // A string with half a UTF-16 pair ("\ud800") has no text: it counts as a value of the wrong kind.
            return null;
        }
    }

    public static string KindName(JsonNode? value) => value is null ? "null" : value.GetValueKind().ToString();
}
