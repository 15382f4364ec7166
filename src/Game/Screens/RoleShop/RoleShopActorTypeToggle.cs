using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>A class tab of the role shop in its own look: its button, the marker shown while its class is chosen, and its label.</summary>
public sealed class RoleShopActorTypeToggle : MonoBehaviour
{
    public Button? btn_click;
    public GameObject? obj_click;
    public ArmAimType actorType;
    public Text? txt_type;

    public void ShowClick(ArmAimType type) => obj_click?.SetActive(type == actorType);

    /// <summary>The label's language key for the tab's class (empty for any other value).</summary>
    public void SetTypeTxt()
    {
        if (txt_type is not null) txt_type.Content = RoleShopActorPanel.GetActorTypeName(actorType, string.Empty);
    }
}
