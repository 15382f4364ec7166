using System.Text.Json;
using Platform.Engine;

namespace Platform.Bindings;

/// <summary>
/// The lens-flare components scene files can give an object:
/// <c>{"type": "FlareBatch", "depth": 1, "fade": 0.2, "occlusion": ["Default", "Barrier"]}</c> (layer names; all
/// layers when left out) and
/// <c>{"type": "LensFlare", "placement": "sky", "brightness": 1, "batch": "/Path/To/Batch",
/// "elements": [{"shape": "glow", "offset": 0, "size": 0.3, "color": [1, 0.9, 0.7, 0.5]}, …]}</c>. A flare without
/// "batch" belongs to the nearest batch among its parents.
/// </summary>
internal static class SceneFlares
{
    internal static void RegisterBuiltIns()
    {
        SceneComponentRegistry.Register<FlareBatch>(nameof(FlareBatch), static (batch, fields) =>
        {
            batch.FlareCameraDepth = fields.GetFloat("depth", batch.FlareCameraDepth);
            batch.FadeSeconds = fields.GetFloat("fade", batch.FadeSeconds);
            string[] layers = fields.GetStringArray("occlusion");
            if (layers.Length > 0) batch.OcclusionMask = LayerMask.GetMask(layers);
        });
        SceneComponentRegistry.Register<LensFlare>(nameof(LensFlare), static (flare, fields) =>
        {
            flare.Placement = ParseEnum(fields.GetString("placement", nameof(FlarePlacement.World)), "placement", FlarePlacement.World);
            flare.Brightness = fields.GetFloat("brightness", flare.Brightness);
            if (fields.ValueKind == JsonValueKind.Object && fields.TryGetProperty("elements", out JsonElement elements) && elements.ValueKind == JsonValueKind.Array)
            {
                foreach (JsonElement element in elements.EnumerateArray()) flare.Elements.Add(ReadElement(element));
            }

            string batchPath = fields.GetString("batch");
            if (batchPath.Length > 0) SceneReferences.Resolve(flare.GameObject, batchPath, found => flare.Batch = found?.GetComponent<FlareBatch>());
            else flare.Batch = NearestBatch(flare.Transform);
        });
    }

    private static FlareElement ReadElement(JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Object) throw new InvalidDataException("a flare element must be an object");
        return new FlareElement(ParseEnum(element.GetString("shape", nameof(FlareShape.Glow)), "shape", FlareShape.Glow),
            element.GetFloat("offset"), element.GetFloat("size", 0.1f), ReadColor(element));
    }

    /// <summary>"color": [r, g, b] or [r, g, b, a], white when left out.</summary>
    private static Color ReadColor(JsonElement element)
    {
        float[] parts = element.GetFloatArray("color");
        if (parts.Length == 0) return Color.White;
        if (parts.Length is not (3 or 4)) throw new InvalidDataException("a flare element's \"color\" must be [r, g, b] or [r, g, b, a]");
        return new Color(parts[0], parts[1], parts[2], parts.Length == 4 ? parts[3] : 1f);
    }

    private static T ParseEnum<T>(string text, string field, T fallback) where T : struct, Enum
    {
        if (text.Length == 0) return fallback;
        if (Enum.TryParse(text, ignoreCase: true, out T value) && Enum.IsDefined(value)) return value;
        throw new InvalidDataException($"unknown {field} '{text}'");
    }

    private static FlareBatch? NearestBatch(Transform start)
    {
        for (Transform? t = start; t is not null; t = t.Parent)
        {
            if (t.GetComponent<FlareBatch>() is { } batch) return batch;
        }
        return null;
    }
}
