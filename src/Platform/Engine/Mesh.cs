namespace Platform.Engine;

/// <summary>
/// Triangle geometry in local space. Triangles wind clockwise seen from their front (this world is left-handed), so
/// a backend that mirrors z to draw right-handed sees them counter-clockwise. <see cref="Version"/> moves on every
/// change so a backend re-uploads only what changed; <see cref="Id"/> keys its cached copy.
/// </summary>
public sealed class Mesh : Object
{
    private Vector3[] _vertices = Array.Empty<Vector3>();
    private Vector3[] _normals = Array.Empty<Vector3>();
    private Vector2[] _uv = Array.Empty<Vector2>();
    private Color[] _colors = Array.Empty<Color>();
    private int[] _triangles = Array.Empty<int>();

    public Mesh()
    {
        Name = "Mesh";
    }

    public Mesh(string name)
    {
        Name = name;
    }

    /// <summary>Raised when a mesh is destroyed so a backend can free its copy.</summary>
    public static event Action<Mesh>? Destroyed;

    public int Id => GetInstanceID();

    public int Version { get; private set; }

    public Bounds Bounds { get; set; }

    public int VertexCount => _vertices.Length;

    /// <summary>Setting assigns a copy-free reference: change the array and set it again to publish the change.</summary>
    public Vector3[] Vertices
    {
        get => _vertices;
        set
        {
            _vertices = value ?? Array.Empty<Vector3>();
            Version++;
        }
    }

    public Vector3[] Normals
    {
        get => _normals;
        set
        {
            _normals = value ?? Array.Empty<Vector3>();
            Version++;
        }
    }

    public Vector2[] Uv
    {
        get => _uv;
        set
        {
            _uv = value ?? Array.Empty<Vector2>();
            Version++;
        }
    }

    /// <summary>Per-vertex colours (empty: white).</summary>
    public Color[] Colors
    {
        get => _colors;
        set
        {
            _colors = value ?? Array.Empty<Color>();
            Version++;
        }
    }

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] Triangles
    {
        get => _triangles;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length % 3 != 0) throw new ArgumentException("Triangle indices come in threes.", nameof(value));
            foreach (int index in value)
            {
                if ((uint)index >= (uint)_vertices.Length)
                    throw new ArgumentException($"Triangle index {index} is outside the {_vertices.Length} vertices.", nameof(value));
            }
            _triangles = value;
            Version++;
        }
    }

    public void Clear()
    {
        _vertices = Array.Empty<Vector3>();
        _normals = Array.Empty<Vector3>();
        _uv = Array.Empty<Vector2>();
        _colors = Array.Empty<Color>();
        _triangles = Array.Empty<int>();
        Bounds = default;
        Version++;
    }

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0)
        {
            Bounds = default;
            return;
        }
        var bounds = new Bounds(_vertices[0], Vector3.Zero);
        for (int i = 1; i < _vertices.Length; i++) bounds.Encapsulate(_vertices[i]);
        Bounds = bounds;
    }

    /// <summary>Smooth normals from the triangles (front faces wind clockwise).</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[_vertices.Length];
        for (int t = 0; t + 2 < _triangles.Length; t += 3)
        {
            int a = _triangles[t], b = _triangles[t + 1], c = _triangles[t + 2];
            Vector3 face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }
        for (int i = 0; i < normals.Length; i++) normals[i] = normals[i].Normalized;
        Normals = normals;
    }

    private protected override void OnCloned()
    {
        _vertices = (Vector3[])_vertices.Clone();
        _normals = (Vector3[])_normals.Clone();
        _uv = (Vector2[])_uv.Clone();
        _colors = (Color[])_colors.Clone();
        _triangles = (int[])_triangles.Clone();
        Version = 0;
    }

    internal override void DestroyNow()
    {
        base.DestroyNow();
        Destroyed?.Invoke(this);
    }
}
