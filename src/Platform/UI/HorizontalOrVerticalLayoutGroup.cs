/*
 * Holds the measuring and placing code shared by rows and columns; a subclass passes the axis (0
 * for width, 1 for height) and whether it stacks vertically. CalculateAlongAxis adds up the
 * children's sizes and hands the totals to the base class, and SetChildrenAlongAxis later divides
 * the actual size according to those totals, so measuring an axis has to come before placing it.
 * Both get child sizes from GetChildSizes, which keeps the two stages in agreement.
 */
namespace Platform.UI;

/// <summary>Places children in a row or a column with spacing; optionally sizes them and shares extra room.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>
    /// Gives each child a flexible size of at least 1, even when its width isn't controlled; such a
    /// child gets a wider slot but keeps its own size inside it.
    /// </summary>
    public bool ChildForceExpandWidth { get; set; } = true;

    public bool ChildForceExpandHeight { get; set; } = true;

    /// <summary>The group sets the children's widths (from their layout sizes) instead of keeping them.</summary>
    public bool ChildControlWidth { get; set; }

    public bool ChildControlHeight { get; set; }

    public bool ReverseArrangement { get; set; }

    protected void CalculateAlongAxis(int axis, bool isVertical)
    {
        float combinedPadding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        bool controlSize = axis == 0 ? ChildControlWidth : ChildControlHeight;
        bool forceExpand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        float totalMin = combinedPadding, totalPreferred = combinedPadding, totalFlexible = 0f;
        // True when the axis runs across the stacking direction: height for a row (false ^ true),
        // width for a column (true ^ false).
        bool alongOtherAxis = isVertical ^ (axis == 1);
        int count = RectChildren.Count;
        for (int i = 0; i < count; i++)
        {
            GetChildSizes(RectChildren[i], axis, controlSize, forceExpand, out float min, out float preferred, out float flexible);
            if (alongOtherAxis)
            {
                // Across the stack children lie side by side, not end to end, so the largest one
                // sets the total instead of the sum.
                totalMin = MathF.Max(min + combinedPadding, totalMin);
                totalPreferred = MathF.Max(preferred + combinedPadding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + Spacing;
                totalPreferred += preferred + Spacing;
                totalFlexible += flexible;
            }
        }
        // The loop added a spacing after every child, but the last has no gap behind it: three
        // children of 50 with spacing 10 total 180 - 10 = 170. An empty group stays at its
        // padding.
        if (!alongOtherAxis && count > 0)
        {
            totalMin -= Spacing;
            totalPreferred -= Spacing;
        }
        // Keeps preferred at or above minimum, which the interpolation in SetChildrenAlongAxis
        // relies on.
        totalPreferred = MathF.Max(totalMin, totalPreferred);
        SetLayoutInputForAxis(totalMin, totalPreferred, totalFlexible, axis);
    }

    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        float size = RectTransform.Rect.Size[axis];
        bool controlSize = axis == 0 ? ChildControlWidth : ChildControlHeight;
        bool forceExpand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        float alignment = GetAlignmentOnAxis(axis);
        bool alongOtherAxis = isVertical ^ (axis == 1);
        int count = RectChildren.Count;
        if (alongOtherAxis)
        {
            float innerSize = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
            for (int i = 0; i < count; i++)
            {
                RectTransform child = RectChildren[i];
                GetChildSizes(child, axis, controlSize, forceExpand, out float min, out float preferred, out float flexible);
                // An inflexible child gets the inner size limited to its min..preferred range; a
                // flexible one may fill it. With inner size 100, min 20 and preferred 60 the
                // result is 60, or 100 if flexible.
                float required = Math.Clamp(innerSize, min, flexible > 0f ? size : MathF.Max(min, preferred));
                float start = GetStartOffset(axis, required);
                if (controlSize)
                {
                    SetChildAlongAxis(child, axis, start, required);
                }
                else
                {
                    // The child keeps its size and the alignment fraction shares out the slack: a
                    // slot of 100, a child of 60 and alignment 0.5 shift it by 20.
                    float offsetInCell = (required - child.SizeDelta[axis]) * alignment;
                    SetChildAlongAxis(child, axis, start + offsetInCell);
                }
            }
            return;
        }

        float position = axis == 0 ? Padding.Left : Padding.Top;
        float flexibleMultiplier = 0f;
        float surplus = size - GetTotalPreferredSize(axis);
        if (surplus > 0f)
        {
            // Extra room is used in one of two ways. If no child is flexible, the whole block
            // moves by the alignment, measured without padding as GetStartOffset is given
            // elsewhere. Otherwise it is split per unit of flexible size: a surplus of 90 over a
            // total of 3 gives 30 per unit.
            if (GetTotalFlexibleSize(axis) == 0f) position = GetStartOffset(axis, GetTotalPreferredSize(axis) - (axis == 0 ? Padding.Horizontal : Padding.Vertical));
            else flexibleMultiplier = surplus / GetTotalFlexibleSize(axis);
        }
        float minMaxLerp = 0f;
        float totalMin = GetTotalMinSize(axis), totalPreferred = GetTotalPreferredSize(axis);
        // How far children grow from minimum to preferred when room is short: size 150 between
        // totals of 100 and 200 gives 0.5, so a child with min 40 and preferred 80 gets 60. Equal
        // totals are skipped to avoid dividing by zero.
        if (totalMin != totalPreferred) minMaxLerp = Math.Clamp((size - totalMin) / (totalPreferred - totalMin), 0f, 1f);

        for (int k = 0; k < count; k++)
        {
            RectTransform child = RectChildren[ReverseArrangement ? count - 1 - k : k];
            GetChildSizes(child, axis, controlSize, forceExpand, out float min, out float preferred, out float flexible);
            float childSize = min + (preferred - min) * minMaxLerp + flexible * flexibleMultiplier;
            if (controlSize)
            {
                SetChildAlongAxis(child, axis, position, childSize);
            }
            else
            {
                float offsetInCell = (childSize - child.SizeDelta[axis]) * alignment;
                SetChildAlongAxis(child, axis, position + offsetInCell);
            }
            // Advances by the slot rather than the child's own size, so uncontrolled children
            // don't pull later ones out of place.
            position += childSize + Spacing;
        }
    }

    private static void GetChildSizes(RectTransform child, int axis, bool controlSize, bool forceExpand, out float min, out float preferred, out float flexible)
    {
        // An uncontrolled child's current size serves as both minimum and preferred, so it is
        // never squeezed and its layout properties are not consulted.
        if (!controlSize)
        {
            min = child.SizeDelta[axis];
            preferred = min;
            flexible = 0f;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        if (forceExpand) flexible = MathF.Max(flexible, 1f);
    }
}
