/*
 * Generates triangle meshes for simple solids and keeps one shared mesh per primitive type. Each
 * factory method fills a new Builder with triangles and quads, and Build turns the collected lists
 * into a Mesh; Sphere and Capsule both go through RoundBody. Builder orders each triangle to agree
 * with its normals, so the factories need not care about winding. Triangles do not share vertices,
 * which lets neighbours carry different normals and texture coordinates.
 */
namespace Platform.Engine;

/// <summary>
/// Procedural meshes for models built from primitives. Sizes follow the usual engine primitives: cube 1 unit, sphere
/// diameter 1, cylinder and capsule 2 high and 1 across, plane 10 × 10 facing +Y, quad 1 × 1 facing -Z (towards a
/// camera looking along +Z). The shared instances from <see cref="Get"/> must not be edited.
/// </summary>
public static class PrimitiveMesh
{
    /// <summary>
    /// Filled by Get on first request; callers receive the stored instance itself, so an edit would
    /// show up for all of them.
    /// </summary>
    private static readonly Dictionary<PrimitiveType, Mesh> Shared = new();

    /// <summary>The shared mesh of a primitive (made once).</summary>
    public static Mesh Get(PrimitiveType type)
    {
        // A stored mesh that converts to false is not returned; a new one is built and takes its
        // place.
        if (Shared.TryGetValue(type, out Mesh? mesh) && mesh) return mesh;
        mesh = type switch
        {
            PrimitiveType.Cube => Box(Vector3.One),
            PrimitiveType.Sphere => Sphere(0.5f),
            PrimitiveType.Capsule => Capsule(0.5f, 2f),
            PrimitiveType.Cylinder => Cylinder(0.5f, 2f),
            PrimitiveType.Plane => Plane(10f, 10),
            _ => Quad(Vector2.One),
        };
        // Replaces the name given by the factory, so the shared cube is called "Cube" and not
        // "Box".
        mesh.Name = type.ToString();
        Shared[type] = mesh;
        return mesh;
    }

    public static Mesh Box(Vector3 size)
    {
        var b = new Builder();
        Vector3 h = size * 0.5f;
        Vector3[] normals = { Vector3.Right, Vector3.Left, Vector3.Up, Vector3.Down, Vector3.Forward, Vector3.Back };
        foreach (Vector3 n in normals)
        {
            // Any axis at right angles to n will do for u: Right for the top and bottom, Up for
            // the four sides. The cross product supplies the third axis, and its sign does not
            // matter because Builder fixes the winding.
            Vector3 u = MathF.Abs(n.Y) > 0.5f ? Vector3.Right : Vector3.Up;
            Vector3 v = Vector3.Cross(n, u);
            // Scaling the unit axes by the half size places the face. For size (2, 4, 6) the Right
            // face is centred at (1, 0, 0) and reaches 2 along Y and 3 along Z.
            Vector3 center = Vector3.Scale(n, h);
            Vector3 su = Vector3.Scale(u, h), sv = Vector3.Scale(v, h);
            b.Quad(center - su - sv, center + su - sv, center + su + sv, center - su + sv, n);
        }
        return b.Build("Box");
    }

    public static Mesh Quad(Vector2 size)
    {
        var b = new Builder();
        float x = size.X * 0.5f, y = size.Y * 0.5f;
        b.Quad(new Vector3(-x, -y, 0), new Vector3(x, -y, 0), new Vector3(x, y, 0), new Vector3(-x, y, 0), Vector3.Back);
        return b.Build("Quad");
    }

    /// <summary>A square in the XZ plane facing +Y, split into <paramref name="subdivisions"/> cells per side.</summary>
    public static Mesh Plane(float size, int subdivisions)
    {
        // At least one cell, which also keeps the division below away from zero.
        subdivisions = Math.Max(1, subdivisions);
        var b = new Builder();
        // Size 10 with 10 subdivisions gives a step of 1 starting at -5: 100 quads, and 600
        // vertices since none are shared.
        float step = size / subdivisions, start = -size * 0.5f;
        for (int i = 0; i < subdivisions; i++)
        {
            for (int j = 0; j < subdivisions; j++)
            {
                float x0 = start + i * step, z0 = start + j * step;
                b.Quad(new Vector3(x0, 0, z0), new Vector3(x0 + step, 0, z0), new Vector3(x0 + step, 0, z0 + step),
                    new Vector3(x0, 0, z0 + step), Vector3.Up);
            }
        }
        return b.Build("Plane");
    }

    /// <summary>
    /// A stretch of 0 leaves the rings where the ball puts them and skips the band in RoundBody.
    /// </summary>
    public static Mesh Sphere(float radius, int segments = 24, int rings = 16) => RoundBody(radius, 0f, segments, rings, "Sphere");

    /// <summary>A capsule along Y: <paramref name="height"/> end to end including the caps.</summary>
    public static Mesh Capsule(float radius, float height, int segments = 24, int rings = 16) =>
        RoundBody(radius, Math.Max(0f, height * 0.5f - radius), segments, rings + rings % 2, "Capsule");

    public static Mesh Cylinder(float radius, float height, int segments = 24)
    {
        var b = new Builder();
        float half = height * 0.5f;
        for (int s = 0; s < segments; s++)
        {
            // Each angle is computed from its index and not by adding steps, so rounding does not
            // build up and neighbouring segments get identical edges.
            float a0 = s * MathF.Tau / segments, a1 = (s + 1) * MathF.Tau / segments;
            var d0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            // The side uses radial normals so it shades as round, while the caps use straight
            // ones. The rim therefore needs separate vertices for each. With 24 segments this
            // makes 96 triangles.
            b.SmoothQuad(d0 * radius + Vector3.Down * half, d1 * radius + Vector3.Down * half,
                d1 * radius + Vector3.Up * half, d0 * radius + Vector3.Up * half, d0, d1, d1, d0);
            b.Triangle(Vector3.Up * half, d0 * radius + Vector3.Up * half, d1 * radius + Vector3.Up * half, Vector3.Up);
            b.Triangle(Vector3.Down * half, d0 * radius + Vector3.Down * half, d1 * radius + Vector3.Down * half, Vector3.Down);
        }
        return b.Build("Cylinder");
    }

    /// <summary>A sphere whose top and bottom halves are pushed apart by <paramref name="stretch"/> (0 for a sphere).</summary>
    private static Mesh RoundBody(float radius, float stretch, int segments, int rings, string name)
    {
        // Fewer than three segments or two rings would enclose no volume, and zero would break the
        // angle divisions.
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        var b = new Builder();
        Vector3 Point(int ring, int segment, out Vector3 normal)
        {
            // Ring 0 is the top pole and ring number rings the bottom one. The normal is the unit
            // direction from the ball's centre, so scaling it by radius gives the position.
            float polar = ring * MathF.PI / rings;
            float azimuth = segment * MathF.Tau / segments;
            normal = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
            float offset = ring * 2 < rings ? stretch : ring * 2 > rings ? -stretch : 0f;
            return normal * radius + Vector3.Up * offset;
        }
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                // At a pole two of the four corners coincide, or nearly so, and one of the quad's
                // triangles has no area; Builder drops it.
                Vector3 p00 = Point(r, s, out Vector3 n00), p01 = Point(r, s + 1, out Vector3 n01);
                Vector3 p10 = Point(r + 1, s, out Vector3 n10), p11 = Point(r + 1, s + 1, out Vector3 n11);
                b.SmoothQuad(p00, p01, p11, p10, n00, n01, n11, n10);
            }
        }
        if (stretch > 0f && rings % 2 == 0)
        {
            // The equator ring sits twice (top and bottom half); join them with a band.
            for (int s = 0; s < segments; s++)
            {
                float a0 = s * MathF.Tau / segments, a1 = (s + 1) * MathF.Tau / segments;
                var d0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
                var d1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
                b.SmoothQuad(d0 * radius + Vector3.Up * stretch, d1 * radius + Vector3.Up * stretch,
                    d1 * radius + Vector3.Down * stretch, d0 * radius + Vector3.Down * stretch, d0, d1, d1, d0);
            }
        }
        return b.Build(name);
    }

    /// <summary>Collects triangles, turning each to face its intended normal.</summary>
    private sealed class Builder
    {
        /// <summary>
        /// Vertices, normals and texture coordinates run in parallel, one entry each per corner,
        /// and _triangles indexes into them. Add must keep the three lists the same length.
        /// </summary>
        private readonly List<Vector3> _vertices = new();
        private readonly List<Vector3> _normals = new();
        private readonly List<Vector2> _uv = new();
        private readonly List<int> _triangles = new();

        public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 normal) => Add(a, b, c, normal, normal, normal);

        public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal) => SmoothQuad(a, b, c, d, normal, normal, normal, normal);

        /// <summary>
        /// Corners must go round the outline in either direction, each with its own normal in the
        /// same place. The quad is split along the diagonal from a to c.
        /// </summary>
        public void SmoothQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 na, Vector3 nb, Vector3 nc, Vector3 nd)
        {
            Add(a, b, c, na, nb, nc);
            Add(a, c, d, na, nc, nd);
        }

        private void Add(Vector3 a, Vector3 b, Vector3 c, Vector3 na, Vector3 nb, Vector3 nc)
        {
            Vector3 face = Vector3.Cross(b - a, c - a);
            // The cross product is twice the triangle's area, so this drops areas below about
            // 5e-8. Shapes built at a very small scale lose triangles to it too.
            if (face.SqrMagnitude < 1e-14f) return; // degenerate at the poles
            // The winding opposes the intended normals, so two corners swap places. Their normals
            // must swap along with them or the shading would be attached to the wrong corners.
            if (Vector3.Dot(face, na + nb + nc) < 0f)
            {
                (b, c) = (c, b);
                (nb, nc) = (nc, nb);
            }
            int start = _vertices.Count;
            _vertices.Add(a);
            _vertices.Add(b);
            _vertices.Add(c);
            _normals.Add(na);
            _normals.Add(nb);
            _normals.Add(nc);
            _uv.Add(Uv(a, na));
            _uv.Add(Uv(b, nb));
            _uv.Add(Uv(c, nc));
            _triangles.Add(start);
            _triangles.Add(start + 1);
            _triangles.Add(start + 2);
        }

        /// <summary>
        /// Coordinates come straight from the position, so they span 0 to 1 only for a centred
        /// shape one unit across; the 10-unit plane runs from -4.5 to 5.5. The top corner (0.5,
        /// 0.5, -0.5) of a cube maps to (1, 0).
        /// </summary>
        private static Vector2 Uv(Vector3 p, Vector3 n)
        {
            // Planar projection along the strongest normal axis: good enough for flat-coloured primitives.
            float ax = MathF.Abs(n.X), ay = MathF.Abs(n.Y), az = MathF.Abs(n.Z);
            // Ties go to Y, then X. The choice is made per corner, so a triangle on a curved
            // surface can mix projections.
            if (ay >= ax && ay >= az) return new Vector2(p.X + 0.5f, p.Z + 0.5f);
            if (ax >= az) return new Vector2(p.Z + 0.5f, p.Y + 0.5f);
            return new Vector2(p.X + 0.5f, p.Y + 0.5f);
        }

        /// <summary>
        /// ToArray copies the lists into the mesh. The bounds are computed last, once the vertices
        /// are in place.
        /// </summary>
        public Mesh Build(string name)
        {
            var mesh = new Mesh(name) { Vertices = _vertices.ToArray() };
            mesh.Normals = _normals.ToArray();
            mesh.Uv = _uv.ToArray();
            mesh.Triangles = _triangles.ToArray();
            mesh.RecalculateBounds();
            return mesh;
        }
    }
}
