/*
 * Parses scene and prefab JSON into plain data and creates no game objects; SceneFileBuilder does
 * that later. ReadScene and ReadPrefab both go through Parse and then ReadObject, which checks one
 * object, collects its components and recurses into its children. Structure is validated here, but
 * component fields stay raw JSON until a registered factory reads them. Malformed content is
 * reported through Invalid, which puts the file path in front of the cause.
 */
using System.Globalization;
using System.Text.Json;
using Platform.Engine;

namespace Platform.Bindings;

/// <summary>
/// Reads scene files ("Level01.scene.json") and prefab data files ("Enemy.prefab.json"). A scene file is
/// <c>{ "name": "Level01", "objects": [ object, … ] }</c>; a prefab file is one object. An object is
/// <code>
/// { "name": "Ground", "tag": "Untagged", "layer": "Plane", "active": true,
///   "position": [0, 0, 0], "euler": [0, 90, 0], "scale": [1, 1, 1],
///   "primitive": "box", "color": [0.4, 0.4, 0.4] or "#667788",
///   "prefab": "Assets/GameProject/Prefabs/Obs/Barrel.prefab",
///   "collider": { "type": "box", "trigger": false, … },
///   "components": [ { "type": "GamerBornLocation", "index": 0 } ],
///   "children": [ object, … ] }
/// </code>
/// Only "name" is required. "model" is another word for "prefab": a name registered with <see cref="Prefabs"/>
/// (procedural models are registered there too). Primitives: box (or cube), sphere, capsule, cylinder, plane, quad. Comments and trailing
/// commas are allowed. Anything malformed fails with the file, the object and the cause.
/// </summary>
public static class SceneFileReader
{
    /// <summary>
    /// SceneFileHelper builds its file paths with this same suffix, so changing it changes which
    /// files scene assets map to.
    /// </summary>
    public const string SceneFileSuffix = ".scene.json";

    /// <summary>
    /// MaxDepth is not set, so the parser's default of 64 levels applies. A generation of children
    /// uses two levels, its array and its object, which also bounds the recursion in ReadObject.
    /// </summary>
    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Reads a scene file; throws <see cref="FileNotFoundException"/> or <see cref="InvalidDataException"/>.</summary>
    public static SceneFile ReadScene(string filePath)
    {
        JsonElement root = Parse(filePath);
        if (root.ValueKind != JsonValueKind.Object) throw Invalid(filePath, "the file must hold a JSON object with an \"objects\" array.");
        // The file name serves when "name" is missing. A "name" that is present must be usable:
        // null or blank text fails here, although null counts as missing for an object's optional
        // fields.
        string name = DefaultSceneName(filePath);
        if (root.TryGetProperty("name", out var nameElement))
        {
            if (nameElement.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(nameElement.GetString()))
                throw Invalid(filePath, "\"name\" must be a non-empty string.");
            name = nameElement.GetString()!;
        }
        var objects = new List<SceneObjectData>();
        // A file without "objects" gives an empty scene, while "objects": null is an error because
        // its kind is not an array.
        if (root.TryGetProperty("objects", out var list))
        {
            if (list.ValueKind != JsonValueKind.Array) throw Invalid(filePath, "\"objects\" must be an array.");
            foreach (var item in list.EnumerateArray()) objects.Add(ReadObject(item, filePath, parentPath: null));
        }
        return new SceneFile(name, filePath, objects);
    }

    /// <summary>Reads a prefab data file: one object in the scene format.</summary>
    public static SceneObjectData ReadPrefab(string filePath) => ReadObject(Parse(filePath), filePath, parentPath: null);

    /// <summary>"…/Level01.scene.json" gives "Level01".</summary>
    public static string DefaultSceneName(string filePath)
    {
        // The suffix has two dots, so GetFileNameWithoutExtension alone would turn
        // "Level01.scene.json" into "Level01.scene". It is used for other names, where
        // "Level01.json" gives "Level01".
        string fileName = Path.GetFileName(filePath);
        return fileName.EndsWith(SceneFileSuffix, StringComparison.OrdinalIgnoreCase)
            ? fileName[..^SceneFileSuffix.Length]
            : Path.GetFileNameWithoutExtension(fileName);
    }

    /// <summary>
    /// Gives a root element that outlives the parsed document. Bad JSON becomes an
    /// InvalidDataException, but an I/O error while reading the file passes through unchanged.
    /// </summary>
    private static JsonElement Parse(string filePath)
    {
        if (!File.Exists(filePath)) throw new FileNotFoundException($"The scene file '{filePath}' does not exist.", filePath);
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(filePath), DocumentOptions);
            // The document is disposed on return and its elements become unusable with it; the
            // clone owns its data, which SceneComponentData keeps until the factories run.
            return document.RootElement.Clone();
        }
        catch (JsonException exception)
        {
            throw Invalid(filePath, "it is not valid JSON: " + exception.Message);
        }
    }

    /// <summary>
    /// Reads one object and, depth first, its children. The parent's path is handed down to build
    /// this one: Ground, then Ground/Rock, then Ground/Rock/Moss. Siblings may share a name, so a
    /// path need not be unique.
    /// </summary>
    private static SceneObjectData ReadObject(JsonElement element, string filePath, string? parentPath)
    {
        // Until the name is known, errors can point to the object only through its parent.
        string where = parentPath is null ? "an object" : $"a child of '{parentPath}'";
        if (element.ValueKind != JsonValueKind.Object) throw Invalid(filePath, where + " is not a JSON object.");
        if (!element.TryGetProperty("name", out var nameElement) || nameElement.ValueKind != JsonValueKind.String
            || string.IsNullOrEmpty(nameElement.GetString()))
            throw Invalid(filePath, where + " has no \"name\".");
        string name = nameElement.GetString()!;
        string path = parentPath is null ? name : parentPath + "/" + name;

        var components = new List<SceneComponentData>();
        // The collider becomes an ordinary component at the head of the list, so its factory runs
        // before those of "components". Its JSON is passed whole, with "type" still holding the
        // short word.
        if (element.TryGetProperty("collider", out var collider) && collider.ValueKind != JsonValueKind.Null)
            components.Add(new SceneComponentData(ColliderTypeName(collider, filePath, path), collider));
        if (element.TryGetProperty("components", out var componentList))
        {
            if (componentList.ValueKind != JsonValueKind.Array) throw Invalid(filePath, $"object '{path}': \"components\" must be an array.");
            foreach (var component in componentList.EnumerateArray())
            {
                // Checks just that a type name is present. Whether the name is registered is
                // decided at build time, where an unknown one is skipped with a warning.
                if (component.ValueKind != JsonValueKind.Object || !component.TryGetProperty("type", out var type)
                    || type.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(type.GetString()))
                    throw Invalid(filePath, $"object '{path}': every component needs a \"type\" name.");
                components.Add(new SceneComponentData(type.GetString()!, component));
            }
        }

        var children = new List<SceneObjectData>();
        if (element.TryGetProperty("children", out var childList))
        {
            if (childList.ValueKind != JsonValueKind.Array) throw Invalid(filePath, $"object '{path}': \"children\" must be an array.");
            foreach (var child in childList.EnumerateArray()) children.Add(ReadObject(child, filePath, path));
        }

        // The optional fields are validated even where they have no effect, so a bad "color" fails
        // the file without a "primitive". "model" is read only when "prefab" is missing or null.
        return new SceneObjectData
        {
            Name = name,
            PathInFile = path,
            Tag = OptionalString(element, "tag", filePath, path),
            Layer = ReadLayer(element, filePath, path),
            Active = OptionalBool(element, "active", true, filePath, path),
            Position = OptionalVector(element, "position", Vector3.Zero, filePath, path),
            Euler = OptionalVector(element, "euler", Vector3.Zero, filePath, path),
            Scale = OptionalVector(element, "scale", Vector3.One, filePath, path),
            Primitive = ReadPrimitive(element, filePath, path),
            Color = ReadColor(element, filePath, path),
            Prefab = OptionalString(element, "prefab", filePath, path) ?? OptionalString(element, "model", filePath, path),
            Components = components,
            Children = children,
        };
    }

    /// <summary>
    /// Maps the short word, in any letter case, to the name SceneColliders registers. An unknown
    /// word fails the whole file, unlike an unknown type under "components".
    /// </summary>
    private static string ColliderTypeName(JsonElement collider, string filePath, string path)
    {
        string? type = collider.ValueKind == JsonValueKind.Object && collider.TryGetProperty("type", out var t) && t.ValueKind == JsonValueKind.String
            ? t.GetString()
            : null;
        return type?.ToLowerInvariant() switch
        {
            "box" => "BoxCollider",
            "sphere" => "SphereCollider",
            "capsule" => "CapsuleCollider",
            _ => throw Invalid(filePath, $"object '{path}': \"collider\" needs a \"type\" of box, sphere or capsule."),
        };
    }

    /// <summary>
    /// Null means the object gets no mesh from the file; an unknown word is an error rather than
    /// null.
    /// </summary>
    private static PrimitiveType? ReadPrimitive(JsonElement element, string filePath, string path)
    {
        string? text = OptionalString(element, "primitive", filePath, path);
        if (text is null) return null;
        return text.ToLowerInvariant() switch
        {
            "box" or "cube" => PrimitiveType.Cube,
            "sphere" => PrimitiveType.Sphere,
            "capsule" => PrimitiveType.Capsule,
            "cylinder" => PrimitiveType.Cylinder,
            "plane" => PrimitiveType.Plane,
            "quad" => PrimitiveType.Quad,
            _ => throw Invalid(filePath, $"object '{path}': unknown primitive '{text}' (box, sphere, capsule, cylinder, plane or quad)."),
        };
    }

    /// <summary>
    /// Missing or null gives white. A string that is not a valid hex colour and an array of the
    /// wrong length or content both fall through to the throw at the end. Array numbers are taken
    /// as written, without clamping to 0 to 1.
    /// </summary>
    private static Color ReadColor(JsonElement element, string filePath, string path)
    {
        if (!element.TryGetProperty("color", out var value) || value.ValueKind == JsonValueKind.Null) return Color.White;
        if (value.ValueKind == JsonValueKind.String && TryParseHexColor(value.GetString()!, out var hex)) return hex;
        if (value.ValueKind == JsonValueKind.Array && value.GetArrayLength() is 3 or 4)
        {
            Span<float> parts = stackalloc float[4];
            // Alpha is preset to opaque, so [0.4, 0.4, 0.4] leaves it at 1 and a fourth number
            // overwrites it.
            parts[3] = 1f;
            int i = 0;
            bool ok = true;
            foreach (var item in value.EnumerateArray())
            {
                ok &= item.ValueKind == JsonValueKind.Number && item.TryGetSingle(out parts[i]);
                i++;
            }
            if (ok) return new Color(parts[0], parts[1], parts[2], parts[3]);
        }
        throw Invalid(filePath, $"object '{path}': \"color\" must be [r, g, b], [r, g, b, a] or \"#RRGGBB\".");
    }

    /// <summary>
    /// Takes # with six or eight hex digits, the last two of eight being alpha. Other text gives
    /// false, which the caller turns into its error.
    /// </summary>
    private static bool TryParseHexColor(string text, out Color color)
    {
        color = Color.White;
        if (text.Length is not (7 or 9) || text[0] != '#') return false;
        if (!uint.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint value)) return false;
        // Adds an alpha of FF below the six digits so that both forms unpack alike: #667788
        // becomes 667788FF, giving red 102/255 = 0.4, green 119/255, blue 136/255 and alpha 1.
        if (text.Length == 7) value = (value << 8) | 0xFF;
        color = new Color(((value >> 24) & 0xFF) / 255f, ((value >> 16) & 0xFF) / 255f, ((value >> 8) & 0xFF) / 255f, (value & 0xFF) / 255f);
        return true;
    }

    /// <summary>
    /// Returns names and numbers alike as text, which SceneFileBuilder.ResolveLayer tells apart
    /// again. The number 8 becomes "8", while the numbers 32 and 2.5 are rejected here. A string is
    /// not checked, since names are looked up at build time.
    /// </summary>
    private static string? ReadLayer(JsonElement element, string filePath, string path)
    {
        if (!element.TryGetProperty("layer", out var value) || value.ValueKind == JsonValueKind.Null) return null;
        if (value.ValueKind == JsonValueKind.String) return value.GetString();
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int layer) && layer is >= 0 and <= 31)
            return layer.ToString(CultureInfo.InvariantCulture);
        throw Invalid(filePath, $"object '{path}': \"layer\" must be a layer name or a number 0 to 31.");
    }

    /// <summary>
    /// Null stands for both a missing field and a JSON null, which lets "prefab" fall back to
    /// "model" with ??.
    /// </summary>
    private static string? OptionalString(JsonElement element, string field, string filePath, string path)
    {
        if (!element.TryGetProperty(field, out var value) || value.ValueKind == JsonValueKind.Null) return null;
        if (value.ValueKind != JsonValueKind.String) throw Invalid(filePath, $"object '{path}': \"{field}\" must be a string.");
        return value.GetString();
    }

    private static bool OptionalBool(JsonElement element, string field, bool fallback, string filePath, string path)
    {
        if (!element.TryGetProperty(field, out var value) || value.ValueKind == JsonValueKind.Null) return fallback;
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Invalid(filePath, $"object '{path}': \"{field}\" must be true or false."),
        };
    }

    /// <summary>
    /// Null counts as missing here, but a wrong length or a non-number fails: [0, 90] does not
    /// become a partial vector.
    /// </summary>
    private static Vector3 OptionalVector(JsonElement element, string field, Vector3 fallback, string filePath, string path)
    {
        if (!element.TryGetProperty(field, out var value) || value.ValueKind == JsonValueKind.Null) return fallback;
        if (!SceneFields.TryReadVector3(value, out var vector))
            throw Invalid(filePath, $"object '{path}': \"{field}\" must be an array of three numbers.");
        return vector;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so the callers' throw can stand in a switch
    /// arm and the compiler sees that the path ends there.
    /// </summary>
    private static InvalidDataException Invalid(string filePath, string detail) => new($"The scene file '{filePath}' is malformed: {detail}");
}
