using Platform.Framework.Utility;

namespace Korvane;

/// <summary>
/// The game's JSON adapter over the framework's JSON utility: public fields and properties in,
/// objects out. Reading into a type chosen at run time is not offered.
/// </summary>
public static class JsonHelper
{
    public static string ToJson(object? obj) => JsonUtility.ToJson(obj);

    /// <summary>Throws <see cref="FormatException"/> when the text is not JSON of that shape.</summary>
    public static T? ToObject<T>(string json) => JsonUtility.ToObject<T>(json);

    public static object ToObject(Type objectType, string json) =>
        throw new NotSupportedException("ToObject(Type objectType, string json)");
}
