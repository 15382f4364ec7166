using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>A tab: its button, the marker shown while it is selected, and its label.</summary>
public sealed class ToggleTypeUI : MonoBehaviour
{
    public Button? button_click_Cpm;
    public GameObject? object_click_var;
    public Text? text_type_varUi;

    public void ShowClick(bool isShow) => object_click_var?.SetActive(isShow);

    public void SetTypeTxt(string name)
    {
        if (text_type_varUi is not null) text_type_varUi.Content = name;
    }
}
