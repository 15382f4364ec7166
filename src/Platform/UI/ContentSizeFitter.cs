/*
 * Stays registered with UISystem as a layout controller while enabled; each axis setter hands its
 * mode to Fit, which measures through LayoutUtility and resizes the rectangle.
 */
namespace Platform.UI;

/// <summary>Sizes its own rectangle to the size its content asks for (a text's preferred size, a layout group's total).</summary>
public class ContentSizeFitter : UIBehaviour, ILayoutController
{
    public enum FitMode
    {
        Unconstrained = 0,
        MinSize = 1,
        PreferredSize = 2,
    }

    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }

    public void SetLayoutHorizontal() => Fit(0, HorizontalFit);

    public void SetLayoutVertical() => Fit(1, VerticalFit);

    internal override void OnUIEnable() => UISystem.RegisterLayoutController(this);

    internal override void OnUIDisable() => UISystem.UnregisterLayoutController(this);

    private void Fit(int axis, FitMode mode)
    {
        // Unconstrained is the enum's zero value, so a new fitter leaves both axes alone until a
        // mode is set.
        if (mode == FitMode.Unconstrained) return;
        RectTransform rect = RectTransform;
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);
        // The cast needs RectTransform.Axis to number horizontal 0 and vertical 1.
        rect.SetSizeWithCurrentAnchors((RectTransform.Axis)axis, size);
    }
}
