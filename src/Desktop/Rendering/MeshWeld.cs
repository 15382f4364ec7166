using EngineColor = Platform.Engine.Color;
using EngineVector2 = Platform.Engine.Vector2;
using EngineVector3 = Platform.Engine.Vector3;

namespace Desktop.Rendering;

/// <summary>
/// Merges a mesh's corners that are the same vertex in every attribute, for an indexed upload: a software
/// rasterizer then shades each shared vertex once instead of once per triangle using it (a smooth sphere's
/// vertex is shared by six triangles).
/// </summary>
public static class MeshWeld
{
    /// <summary>Most vertices a 16-bit index reaches.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    /// <summary>
    /// For each corner of each triangle, in the order drawn, the first source vertex equal to it (an index out of
    /// range counts as vertex 0), and the distinct vertices in order of first use. Null when there are more
    /// distinct vertices than a 16-bit index reaches.
    /// </summary>
    public static (int[] Sources, ushort[] Indices)? Weld(
        ReadOnlySpan<EngineVector3> vertices,
        ReadOnlySpan<EngineVector3> normals,
        ReadOnlySpan<EngineVector2> uv,
        ReadOnlySpan<EngineColor> colors,
        ReadOnlySpan<int> triangles,
        Func<int, int> corner)
    {
        int count = triangles.Length / 3 * 3;
        var seen = new Dictionary<(EngineVector3, EngineVector3, EngineVector2, EngineColor), ushort>(count);
        var sources = new List<int>();
        var indices = new ushort[count];
        for (int i = 0; i < count; i++)
        {
            int source = triangles[corner(i)];
            if ((uint)source >= (uint)vertices.Length) source = 0;
            var key = (vertices[source],
                source < normals.Length ? normals[source] : EngineVector3.Up,
                source < uv.Length ? uv[source] : default,
                source < colors.Length ? colors[source] : default);
            if (!seen.TryGetValue(key, out ushort index))
            {
                if (sources.Count == MaxVertices) return null;
                index = (ushort)sources.Count;
                seen[key] = index;
                sources.Add(source);
            }

            indices[i] = index;
        }

        return (sources.ToArray(), indices);
    }
}
