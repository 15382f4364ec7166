namespace Platform.UI;

/// <summary>
/// A stencil mask: the graphic on this object marks an area and everything below it is drawn (and hit) only inside
/// that area. Nested masks intersect. The mask's own graphic is drawn only with <see cref="ShowMaskGraphic"/>, but
/// it stays a raycast target as long as its <see cref="Graphic.RaycastTarget"/> is on.
/// </summary>
public sealed class Mask : UIBehaviour
{
    private bool _showMaskGraphic = true;

    public bool ShowMaskGraphic
    {
        get => _showMaskGraphic;
        set => _showMaskGraphic = value;
    }

    /// <summary>The graphic that marks the area (on the same object).</summary>
    public Graphic? Graphic => GameObject.GetComponent<Graphic>();

    /// <summary>Masks only with an enabled graphic beside it.</summary>
    public bool IsActiveMask => IsActiveAndEnabled && Graphic is { IsActiveAndEnabled: true };

    internal override void OnUIEnable() => UISystem.MarkStructureChanged();

    internal override void OnUIDisable() => UISystem.MarkStructureChanged();
}
