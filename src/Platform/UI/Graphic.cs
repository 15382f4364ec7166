using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// Something drawn on a canvas and hit by pointer raycasts. Subclasses describe their triangles in
/// <see cref="OnPopulateMesh"/>; the mesh is rebuilt only after a change of colour, rectangle or content.
/// </summary>
public abstract class Graphic : UIBehaviour, ICanvasRaycastFilter, IAnimatedAlpha, IAnimatedColor
{
    private Color _color = Color.White;
    private VertexHelper? _mesh;
    private bool _meshDirty = true;
    private int _meshRectVersion = -1;

    // Transient tint and alpha of cross-fades, on top of Color.
    private Color _tint = Color.White;
    private Color _tintFrom = Color.White;
    private Color _tintTo = Color.White;
    private float _fadeElapsed;
    private float _fadeDuration;
    private bool _fadeUnscaled;
    internal bool IsFading;

    public virtual Color Color
    {
        get => _color;
        set
        {
            if (_color == value && _color.Equals(value)) return;
            _color = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Pointer raycasts can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Drawn with this material when set (its colour and texture properties are the backend's to apply).</summary>
    public Material? Material { get; set; }

    /// <summary>The texture the mesh samples (none: plain colour).</summary>
    public virtual Texture? MainTexture => null;

    /// <summary>Current cross-fade tint (white when none ran).</summary>
    public Color CanvasRendererColor => _tint;

    /// <summary>The nearest enabled canvas on this object or above it.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (Transform? t = Transform; t is not null; t = t.Parent)
            {
                Canvas? c = t.GameObject.GetComponent<Canvas>();
                if (c is not null && c.IsActiveAndEnabled) return c;
            }
            return null;
        }
    }

    /// <summary>Place in the draw order of its canvas from the last UI update (-1: not drawn).</summary>
    public int Depth { get; internal set; } = -1;

    internal virtual UIDrawKind DrawKind => UIDrawKind.Mesh;

    public void SetVerticesDirty() => _meshDirty = true;

    public virtual void SetAllDirty() => _meshDirty = true;

    /// <summary>Sizes the rectangle to the content's natural size (images and raw images).</summary>
    public virtual void SetNativeSize()
    {
    }

    /// <summary>Blends the tint to <paramref name="targetColor"/> (alpha too when <paramref name="useAlpha"/>).</summary>
    public void CrossFadeColor(Color targetColor, float duration, bool ignoreTimeScale, bool useAlpha)
    {
        if (!useAlpha) targetColor.A = _tint.A;
        StartFade(targetColor, duration, ignoreTimeScale);
    }

    /// <summary>Blends the tint's alpha to <paramref name="alpha"/>.</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
    {
        Color target = _tint;
        target.A = alpha;
        StartFade(target, duration, ignoreTimeScale);
    }

    float IAnimatedAlpha.AnimatedAlpha
    {
        get => Color.A;
        set
        {
            Color c = Color;
            Color = new Color(c.R, c.G, c.B, value);
        }
    }

    Color IAnimatedColor.AnimatedColor
    {
        get => Color;
        set => Color = value;
    }

    /// <summary>Whether a screen point hits this graphic's rectangle and every filter on its object.</summary>
    public virtual bool Raycast(Vector2 screenPoint, Camera? eventCamera)
    {
        if (!IsActiveAndEnabled) return false;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(RectTransform, screenPoint, eventCamera, out Vector2 local)) return false;
        if (!RectTransform.Rect.Contains(local)) return false;
        List<Component> components = GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ICanvasRaycastFilter filter && !components[i].IsDestroyed &&
                (components[i] is not Behaviour b || b.Enabled) &&
                !filter.IsRaycastLocationValid(screenPoint, eventCamera))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The hit-test hook of custom graphics; the whole rectangle counts by default.</summary>
    public virtual bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) => true;

    /// <summary>The mesh in local space, rebuilt when stale.</summary>
    public VertexHelper GetMesh()
    {
        _mesh ??= new VertexHelper();
        int version = RectTransform.RectVersion;
        if (_meshDirty || version != _meshRectVersion)
        {
            _mesh.Clear();
            OnPopulateMesh(_mesh);
            _meshDirty = false;
            _meshRectVersion = version;
        }
        return _mesh;
    }

    /// <summary>Fills the triangles of this graphic; the default is one quad over the rectangle in <see cref="Color"/>.</summary>
    protected virtual void OnPopulateMesh(VertexHelper vh)
    {
        vh.Clear();
        vh.AddRect(RectTransform.Rect, new Rect(0f, 0f, 1f, 1f), _color);
    }

    internal void StepFade(float gameDelta, float unscaledDelta)
    {
        _fadeElapsed += _fadeUnscaled ? unscaledDelta : gameDelta;
        float t = _fadeDuration <= 0f ? 1f : Mathf.Clamp01(_fadeElapsed / _fadeDuration);
        _tint = Color.Lerp(_tintFrom, _tintTo, t);
        if (t >= 1f) IsFading = false;
    }

    private void StartFade(Color target, float duration, bool ignoreTimeScale)
    {
        if (duration <= 0f || !IsActiveAndEnabled)
        {
            _tint = target;
            _tintFrom = target;
            _tintTo = target;
            _fadeDuration = 0f;
            // Still listed while IsFading: the next step ends it there, so a fade started later is not listed twice.
            return;
        }
        _tintFrom = _tint;
        _tintTo = target;
        _fadeElapsed = 0f;
        _fadeDuration = duration;
        _fadeUnscaled = ignoreTimeScale;
        if (!IsFading) UISystem.RegisterFade(this);
        IsFading = true;
    }

    internal override void OnUIEnable()
    {
        _meshDirty = true;
        UISystem.MarkStructureChanged();
    }

    internal override void OnUIDisable()
    {
        Depth = -1;
        UISystem.MarkStructureChanged();
    }

    protected override void OnInstantiated(InstantiateMap map)
    {
        base.OnInstantiated(map);
        _mesh = null;
        _meshDirty = true;
        IsFading = false;
    }
}
