using Platform.Engine;

namespace Korvane;

/// <summary>Holds the parent of the toast screen, so toasts sit above every other screen; registered as GameController.Tip.</summary>
public sealed class TipCompoment : MonoBehaviour
{
    private Transform? trans_Tip;

    /// <summary>The toast screen's parent: the object set in the bundle, else this component's own object.</summary>
    public Transform Trans_Tip
    {
        get => trans_Tip ?? Transform;
        set => trans_Tip = value;
    }
}
