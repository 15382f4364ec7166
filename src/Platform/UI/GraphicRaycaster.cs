namespace Platform.UI;

/// <summary>
/// Marks a canvas as taking pointer input. Every canvas is raycast by the event system; switching this component
/// off on a root canvas makes the whole canvas let the pointer through.
/// </summary>
public sealed class GraphicRaycaster : UIBehaviour
{
    internal override void OnUIEnable() => UISystem.MarkStructureChanged();

    internal override void OnUIDisable() => UISystem.MarkStructureChanged();
}
