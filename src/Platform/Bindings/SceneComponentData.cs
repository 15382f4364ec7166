using System.Text.Json;

namespace Platform.Bindings;

/// <summary>A component of a scene object: its type name and the JSON object of its fields (including "type").</summary>
public sealed class SceneComponentData
{
    public SceneComponentData(string typeName, JsonElement fields)
    {
        TypeName = typeName;
        Fields = fields;
    }

    public string TypeName { get; }

    public JsonElement Fields { get; }
}
