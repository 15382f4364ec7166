namespace Platform.UI;

/// <summary>
/// A graphic that masks above it clip. With <see cref="InvertMask"/> it shows only where the enclosing stencil
/// masks did not draw: a dark layer with a hole, as the tutorial highlight uses. Raycasts follow what is drawn, so
/// a click in the hole goes through to what lies below and a click on the dark part is blocked.
/// </summary>
public abstract class MaskableGraphic : Graphic
{
    private bool _maskable = true;
    private bool _invertMask;

    public bool Maskable
    {
        get => _maskable;
        set
        {
            if (_maskable == value) return;
            _maskable = value;
            UISystem.MarkStructureChanged();
        }
    }

    /// <summary>Drawn (and hit) only outside the enclosing stencil masks.</summary>
    public bool InvertMask
    {
        get => _invertMask;
        set
        {
            if (_invertMask == value) return;
            _invertMask = value;
            UISystem.MarkStructureChanged();
        }
    }
}
