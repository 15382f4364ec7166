/*
 * Builds the title from a JSON file under the content root, with FromContent reading the text and
 * FromJson picking the fields, and falls back to a fixed name when the file is missing, unreadable
 * through an I/O error or not valid JSON.
 */
using System.Text.Json;

namespace Desktop.Hosting;

/// <summary>The window title from the game's build information: its product name and version when it has them.</summary>
public static class BuildTitle
{
    public const string DefaultTitle = "Cover Shooter";
    public const string BuildInfoPath = "Assets/GameProject/Data/BuildInfo.json";

    public static string FromJson(string? json)
    {
        if (string.IsNullOrWhiteSpace(json)) return DefaultTitle;
        try
        {
            using JsonDocument document = JsonDocument.Parse(json);
            // TryGetProperty throws on anything but an object, and the catch below does not cover
            // that exception.
            if (document.RootElement.ValueKind != JsonValueKind.Object) return DefaultTitle;
            string title = DefaultTitle;
            // The first key with a non-blank string wins; a blank or non-string value passes on to
            // the next.
            foreach (string key in new[] { "ProductName", "Title", "GameName" })
            {
                if (document.RootElement.TryGetProperty(key, out JsonElement name) && name.ValueKind == JsonValueKind.String && !string.IsNullOrWhiteSpace(name.GetString()))
                {
                    title = name.GetString()!;
                    break;
                }
            }

            // Added to the default name as well: {"GameVersion":"1.2"} alone gives "Cover Shooter
            // 1.2".
            if (document.RootElement.TryGetProperty("GameVersion", out JsonElement version) && version.ValueKind == JsonValueKind.String && !string.IsNullOrWhiteSpace(version.GetString()))
                title += " " + version.GetString();
            return title;
        }
        catch (JsonException)
        {
            return DefaultTitle;
        }
    }

    public static string FromContent(string contentRoot)
    {
        string path = Path.Combine(contentRoot, BuildInfoPath);
        try
        {
            // A missing file becomes null, which FromJson answers with the default.
            return FromJson(File.Exists(path) ? File.ReadAllText(path) : null);
        }
        catch (IOException)
        {
            return DefaultTitle;
        }
    }
}
