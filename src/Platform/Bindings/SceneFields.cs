/*
 * Extends JsonElement with the typed reads that component factories use on the raw fields of a
 * scene component. The getters reach the field through TryGet, directly or by TryGetArray, so a
 * missing field and a JSON null both give the fallback or an empty array. A value of the wrong
 * kind throws, and SceneFileBuilder wraps that exception with the scene, object and component.
 * TryReadVector3 reports failure by its result instead, so SceneFileReader can share it and word
 * its own error.
 */
using System.Globalization;
using System.Text.Json;
using Platform.Engine;

namespace Platform.Bindings;

/// <summary>Typed reads of a scene component's fields, with a default for a missing field; a field of the wrong kind throws.</summary>
public static class SceneFields
{
    public static float GetFloat(this JsonElement fields, string name, float fallback = 0f) =>
        TryGet(fields, name, out var value) ? value.GetSingle() : fallback;

    /// <summary>
    /// GetInt32 takes whole numbers in the int range: 3 is read, while 2.5 throws a
    /// FormatException.
    /// </summary>
    public static int GetInt(this JsonElement fields, string name, int fallback = 0) =>
        TryGet(fields, name, out var value) ? value.GetInt32() : fallback;

    public static bool GetBool(this JsonElement fields, string name, bool fallback = false) =>
        TryGet(fields, name, out var value) ? value.GetBoolean() : fallback;

    public static string GetString(this JsonElement fields, string name, string fallback = "") =>
        TryGet(fields, name, out var value) ? value.GetString() ?? fallback : fallback;

    /// <summary>A vector written as [x, y, z].</summary>
    public static Vector3 GetVector3(this JsonElement fields, string name, Vector3 fallback = default)
    {
        if (!TryGet(fields, name, out var value)) return fallback;
        if (!TryReadVector3(value, out var vector))
            throw new FormatException(string.Format(CultureInfo.InvariantCulture, "The field '{0}' must be an array of three numbers.", name));
        return vector;
    }

    /// <summary>Numbers written as [1, 2.5, …]; missing gives an empty array.</summary>
    public static float[] GetFloatArray(this JsonElement fields, string name)
    {
        if (!TryGetArray(fields, name, out var value)) return Array.Empty<float>();
        var result = new float[value.GetArrayLength()];
        int i = 0;
        foreach (var item in value.EnumerateArray()) result[i++] = item.GetSingle();
        return result;
    }

    /// <summary>Texts written as ["a", "b"] (object paths for <see cref="SceneReferences"/>, names, …); missing gives an empty array.</summary>
    public static string[] GetStringArray(this JsonElement fields, string name)
    {
        if (!TryGetArray(fields, name, out var value)) return Array.Empty<string>();
        var result = new string[value.GetArrayLength()];
        int i = 0;
        // A null item reaches the throw here, while a number or another non-string item makes
        // GetString itself throw an InvalidOperationException.
        foreach (var item in value.EnumerateArray())
            result[i++] = item.GetString() ?? throw new FormatException($"The field '{name}' must hold texts only.");
        return result;
    }

    /// <summary>Vectors written as [[x, y, z], …]; missing gives an empty array.</summary>
    public static Vector3[] GetVector3Array(this JsonElement fields, string name)
    {
        if (!TryGetArray(fields, name, out var value)) return Array.Empty<Vector3>();
        var result = new Vector3[value.GetArrayLength()];
        int i = 0;
        foreach (var item in value.EnumerateArray())
        {
            if (!TryReadVector3(item, out result[i++]))
                throw new FormatException(string.Format(CultureInfo.InvariantCulture, "The field '{0}' must hold arrays of three numbers.", name));
        }
        return result;
    }

    /// <summary>
    /// False means missing or null; a value that is present but not an array throws, so callers
    /// need no kind check before GetArrayLength.
    /// </summary>
    private static bool TryGetArray(JsonElement fields, string name, out JsonElement value)
    {
        if (!TryGet(fields, name, out value)) return false;
        if (value.ValueKind != JsonValueKind.Array) throw new FormatException($"The field '{name}' must be an array.");
        return true;
    }

    /// <summary>
    /// Accepts exactly three numbers: [1, 2] and [1, 2, "3"] both give false and leave the vector
    /// at its default.
    /// </summary>
    internal static bool TryReadVector3(JsonElement value, out Vector3 vector)
    {
        vector = default;
        // The length check also keeps parts[i] below inside its three slots.
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != 3) return false;
        Span<float> parts = stackalloc float[3];
        int i = 0;
        foreach (var item in value.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetSingle(out parts[i])) return false;
            i++;
        }
        vector = new Vector3(parts[0], parts[1], parts[2]);
        return true;
    }

    private static bool TryGet(JsonElement fields, string name, out JsonElement value)
    {
        // Set first because the && chain may stop before TryGetProperty assigns it. The object
        // check comes before the lookup since TryGetProperty throws on other kinds.
        value = default;
        return fields.ValueKind == JsonValueKind.Object && fields.TryGetProperty(name, out value) && value.ValueKind != JsonValueKind.Null;
    }
}
