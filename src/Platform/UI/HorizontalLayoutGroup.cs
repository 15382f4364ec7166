/*
 * Runs the shared row-or-column code with isVertical false, so children are summed along the width
 * and the tallest one decides the height.
 */
namespace Platform.UI;

/// <summary>Places its children left to right.</summary>
public class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        CalculateAlongAxis(0, false);
    }

    public override void CalculateLayoutInputVertical() => CalculateAlongAxis(1, false);

    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0, false);

    public override void SetLayoutVertical() => SetChildrenAlongAxis(1, false);
}
