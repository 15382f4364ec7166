using System.Text.Json;
using System.Text.Json.Serialization;

namespace Platform.Framework.Utility;

/// <summary>
/// JSON through System.Text.Json with public fields included and members written in declaration order.
/// </summary>
public static class JsonUtility
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public static string ToJson(object? value) =>
        value is null ? "null" : JsonSerializer.Serialize(value, value.GetType(), Options);

    public static string ToJson<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Parses <paramref name="json"/>; throws <see cref="FormatException"/> naming the target type and the cause.</summary>
    public static T? ToObject<T>(string json)
    {
        if (TryToObject(json, out T? value, out string error)) return value;
        throw new FormatException(error);
    }

    /// <summary>Null-safe parse: false with a readable error instead of an exception.</summary>
    public static bool TryToObject<T>(string? json, out T? value, out string error)
    {
        value = default;
        if (string.IsNullOrWhiteSpace(json))
        {
            error = $"Can not parse {typeof(T).Name} from empty JSON text.";
            return false;
        }
        try
        {
            value = JsonSerializer.Deserialize<T>(json, Options);
            error = string.Empty;
            return true;
        }
        catch (Exception exception) when (exception is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            error = $"Can not parse {typeof(T).Name} from JSON: {exception.Message}";
            return false;
        }
    }
}
