namespace Platform.UI;

/// <summary>Clips everything below this object to its rectangle (a scissor rectangle, no stencil needed).</summary>
public sealed class RectMask2D : UIBehaviour
{
    internal override void OnUIEnable() => UISystem.MarkStructureChanged();

    internal override void OnUIDisable() => UISystem.MarkStructureChanged();
}
