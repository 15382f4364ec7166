using System.Text.Json.Nodes;
using Platform.Engine;
using Platform.Framework.Logging;
using Platform.Framework.Resource;

namespace Korvane;

/// <summary>Holds the build information and, once the check-version reply has come, the remote configuration.</summary>
public sealed class BuiltinDataComponent : MonoBehaviour
{
    [NotCopied]
    private TextAsset? m_BuildInfoTextAsset;

    private BuildInfo? m_BuildInfo;

    /// <summary>The build-information text, set with the start scene.</summary>
    public TextAsset? BuildInfoTextAsset
    {
        get => m_BuildInfoTextAsset;
        set => m_BuildInfoTextAsset = value;
    }

    public BuildInfo? BuildInfo => m_BuildInfo;

    /// <summary>The remote configuration, or null until the check-version reply arrives.</summary>
    public JsonNode? ServerData { get; set; }

    /// <summary>
    /// Parses the build information. Text that is not JSON is logged and start-up goes on without it,
    /// like a missing asset.
    /// </summary>
    public void InitBuildInfo()
    {
        string? text = m_BuildInfoTextAsset?.Text;
        if (string.IsNullOrEmpty(text))
        {
            Log.Info("Build info can not be found or empty.");
            return;
        }

        try
        {
            m_BuildInfo = JsonHelper.ToObject<BuildInfo>(text);
        }
        catch (FormatException exception)
        {
            m_BuildInfo = null;
            // Valid JSON that does not fit the fields (a number where a text belongs) is a different mistake.
            if (IsJson(text)) Log.Error("Build info '{0}' has a value of the wrong type: {1}", m_BuildInfoTextAsset!.Name, exception.Message);
            else Log.Error("Build info '{0}' is not valid JSON: {1}", m_BuildInfoTextAsset!.Name, exception.Message);
            return;
        }

        if (m_BuildInfo is null) Log.Warning("Parse build info failure.");
    }

    private static bool IsJson(string text)
    {
        try
        {
            using var document = System.Text.Json.JsonDocument.Parse(text);
            return true;
        }
        catch (System.Text.Json.JsonException)
        {
            return false;
        }
    }
}
