namespace Platform.Engine;

/// <summary>
/// Base of everything drawn. <see cref="SharedMaterials"/> are the assets as given; reading <see cref="Materials"/> or
/// <see cref="Material"/> gives this renderer its own copies first (so a dissolve on one enemy leaves the others alone).
/// </summary>
public abstract class Renderer : Behaviour
{
    private Material[] _materials = Array.Empty<Material>();
    private bool _ownsMaterials;

    public Material[] SharedMaterials
    {
        get => _materials;
        set
        {
            _materials = value is null ? Array.Empty<Material>() : (Material[])value.Clone();
            _ownsMaterials = false;
        }
    }

    public Material? SharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set
        {
            if (value is null)
            {
                _materials = Array.Empty<Material>();
                return;
            }
            if (_materials.Length == 0) _materials = new Material[1];
            _materials[0] = value;
            _ownsMaterials = false;
        }
    }

    /// <summary>This renderer's own materials (copied from the shared ones on first use).</summary>
    public Material[] Materials
    {
        get
        {
            OwnMaterials();
            return (Material[])_materials.Clone();
        }
        set
        {
            _materials = value is null ? Array.Empty<Material>() : (Material[])value.Clone();
            _ownsMaterials = true;
        }
    }

    public Material? Material
    {
        get
        {
            OwnMaterials();
            return _materials.Length > 0 ? _materials[0] : null;
        }
        set => SharedMaterial = value;
    }

    /// <summary>Draw order among 2D and transparent renderers: higher draws later (on top).</summary>
    public int SortingOrder { get; set; }

    public int SortingLayerId { get; set; }

    /// <summary>The materials the backend draws with, without making copies.</summary>
    public ReadOnlySpan<Material> DrawMaterials => _materials;

    private void OwnMaterials()
    {
        if (_ownsMaterials) return;
        for (int i = 0; i < _materials.Length; i++)
        {
            if (_materials[i] is not null) _materials[i] = new Material(_materials[i]) { Name = _materials[i].Name + " (Instance)" };
        }
        _ownsMaterials = true;
    }

    internal override void OnEngineEnable() => RenderRegistry.Add(this);

    internal override void OnEngineDisable() => RenderRegistry.Remove(this);

    internal override void ResetEngineStateForCopy()
    {
        // The copy draws with the same materials until it asks for its own.
        _materials = (Material[])_materials.Clone();
        _ownsMaterials = false;
    }
}
