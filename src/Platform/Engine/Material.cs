namespace Platform.Engine;

/// <summary>
/// How a surface is drawn: a shader name and named properties the backend reads ("_Color", "_MainTex",
/// dissolve "_Threshold", outline "_XRayPower", …). A property exists once it has been given a value
/// (a material for a dissolving shader sets "_Threshold" when it is made). <see cref="Version"/> moves on every change.
/// </summary>
public sealed class Material : Object
{
    public const string ColorProperty = "_Color";
    public const string MainTextureProperty = "_MainTex";

    private Dictionary<string, float> _floats = new();
    private Dictionary<string, Color> _colors = new();
    private Dictionary<string, Texture?> _textures = new();

    public Material(string shaderName = "Standard")
    {
        Name = shaderName;
        ShaderName = shaderName;
        _colors[ColorProperty] = Color.White;
        _textures[MainTextureProperty] = null;
    }

    /// <summary>A copy of another material (what a renderer's own material starts as).</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Name = source.Name;
        ShaderName = source.ShaderName;
        RenderQueue = source.RenderQueue;
        _floats = new Dictionary<string, float>(source._floats);
        _colors = new Dictionary<string, Color>(source._colors);
        _textures = new Dictionary<string, Texture?>(source._textures);
    }

    public string ShaderName { get; set; }

    /// <summary>Draw order bucket: 2000 opaque, 3000 transparent.</summary>
    public int RenderQueue { get; set; } = 2000;

    public int Version { get; private set; }

    public Color Color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(MainTextureProperty);
        set => SetTexture(MainTextureProperty, value);
    }

    public bool HasProperty(string name) =>
        _floats.ContainsKey(name) || _colors.ContainsKey(name) || _textures.ContainsKey(name);

    public void SetFloat(string name, float value)
    {
        _floats[name] = value;
        Version++;
    }

    /// <summary>The float, or 0 when the material has no such property.</summary>
    public float GetFloat(string name) => _floats.TryGetValue(name, out float value) ? value : 0f;

    public void SetInt(string name, int value) => SetFloat(name, value);

    public int GetInt(string name) => (int)GetFloat(name);

    public void SetColor(string name, Color value)
    {
        _colors[name] = value;
        Version++;
    }

    /// <summary>The colour, or transparent black when the material has no such property.</summary>
    public Color GetColor(string name) => _colors.TryGetValue(name, out Color value) ? value : Color.Clear;

    public void SetTexture(string name, Texture? value)
    {
        _textures[name] = value;
        Version++;
    }

    public Texture? GetTexture(string name) => _textures.TryGetValue(name, out Texture? value) ? value : null;

    /// <summary>Every float property, for the backend.</summary>
    public IReadOnlyDictionary<string, float> Floats => _floats;

    public IReadOnlyDictionary<string, Color> Colors => _colors;

    public IReadOnlyDictionary<string, Texture?> Textures => _textures;

    public void CopyPropertiesFrom(Material other)
    {
        _floats = new Dictionary<string, float>(other._floats);
        _colors = new Dictionary<string, Color>(other._colors);
        _textures = new Dictionary<string, Texture?>(other._textures);
        ShaderName = other.ShaderName;
        RenderQueue = other.RenderQueue;
        Version++;
    }

    private protected override void OnCloned()
    {
        _floats = new Dictionary<string, float>(_floats);
        _colors = new Dictionary<string, Color>(_colors);
        _textures = new Dictionary<string, Texture?>(_textures);
        Version = 0;
    }
}
