/*
 * Lays children out as a grid in two stages: the CalculateLayoutInput methods report how much room
 * the grid wants, then the SetLayout methods size and place the children. The constraint mode
 * decides how many columns and rows there are, and the same choice is made again in each stage
 * from the current child count and rectangle. Widths have to be settled before the vertical
 * methods run, because the flexible mode derives its column count from the actual width. Positions
 * on both axes are written in SetLayoutVertical.
 */
using Platform.Engine;

namespace Platform.UI;

/// <summary>Places its children in cells of one size, row by row (or column by column) from a start corner.</summary>
public class GridLayoutGroup : LayoutGroup
{
    /// <summary>
    /// The numbers matter: SetLayoutVertical reads value % 2 as "right" and value / 2 as "lower",
    /// so LowerLeft = 2 gives 0 and 1. Renumbering would move the start corner.
    /// </summary>
    public enum Corner
    {
        UpperLeft = 0,
        UpperRight = 1,
        LowerLeft = 2,
        LowerRight = 3,
    }

    public enum Axis
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public enum Constraint
    {
        /// <summary>As many columns as fit the width.</summary>
        Flexible = 0,
        FixedColumnCount = 1,
        FixedRowCount = 2,
    }

    /// <summary>
    /// Used as a divisor when counting rows and columns, so the setter keeps it at 1 or more.
    /// </summary>
    private int _constraintCount = 2;

    public Corner StartCorner { get; set; }

    public Axis StartAxis { get; set; }

    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; }

    public Constraint ConstraintMode { get; set; }

    public int ConstraintCount
    {
        get => _constraintCount;
        set => _constraintCount = Math.Max(1, value);
    }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        int count = RectChildren.Count;
        int minColumns, preferredColumns;
        switch (ConstraintMode)
        {
            case Constraint.FixedColumnCount:
                minColumns = preferredColumns = _constraintCount;
                break;
            case Constraint.FixedRowCount:
                // Division rounded up: 5 children in 2 rows need (5 + 2 - 1) / 2 = 3 columns.
                minColumns = preferredColumns = (count + _constraintCount - 1) / _constraintCount;
                break;
            default:
                // The width isn't known yet, so a single column is the minimum and a roughly
                // square grid is preferred: 10 children give ceil(3.16) = 4 columns.
                minColumns = 1;
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(count));
                break;
        }
        // Each column brings one spacing, but n columns have only n - 1 gaps, so one is taken off.
        // Three columns of 100 with spacing 10 need 110 * 3 - 10 = 320 plus padding. The -1 means
        // no opinion on flexible size.
        SetLayoutInputForAxis(
            Padding.Horizontal + (CellSize.X + Spacing.X) * minColumns - Spacing.X,
            Padding.Horizontal + (CellSize.X + Spacing.X) * preferredColumns - Spacing.X,
            -1f, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        int count = RectChildren.Count;
        int rows;
        switch (ConstraintMode)
        {
            case Constraint.FixedColumnCount:
                rows = (count + _constraintCount - 1) / _constraintCount;
                break;
            case Constraint.FixedRowCount:
                rows = _constraintCount;
                break;
            default:
                // Reads the real width, so the horizontal pass must already have sized this
                // rectangle.
                int columns = ColumnsThatFit(RectTransform.Rect.Width);
                rows = (count + columns - 1) / columns;
                break;
        }
        float height = Padding.Vertical + (CellSize.Y + Spacing.Y) * rows - Spacing.Y;
        SetLayoutInputForAxis(height, height, -1f, 1);
    }

    public override void SetLayoutHorizontal()
    {
        // Sizes only; the vertical pass places every cell once both axes are known.
        for (int i = 0; i < RectChildren.Count; i++) RectChildren[i].SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, CellSize.X);
    }

    public override void SetLayoutVertical()
    {
        int count = RectChildren.Count;
        // Besides saving work, this protects the clamps below: Math.Clamp throws when its upper
        // bound, here the child count, is less than 1.
        if (count == 0) return;
        Rect rect = RectTransform.Rect;
        int columns, rows;
        switch (ConstraintMode)
        {
            case Constraint.FixedColumnCount:
                columns = _constraintCount;
                rows = (count + columns - 1) / columns;
                break;
            case Constraint.FixedRowCount:
                rows = _constraintCount;
                columns = (count + rows - 1) / rows;
                break;
            default:
                columns = ColumnsThatFit(rect.Width);
                rows = RowsThatFit(rect.Height);
                break;
        }

        int cellsPerMainAxis, actualColumns, actualRows;
        if (StartAxis == Axis.Horizontal)
        {
            // Number of cells filled along the start axis before wrapping to the next row or
            // column.
            cellsPerMainAxis = columns;
            // Counts only the cells in use, so that alignment acts on the visible block. With 3
            // children and room for 5 columns, the block is 3 wide and 1 high.
            actualColumns = Math.Clamp(columns, 1, count);
            actualRows = Math.Clamp(rows, 1, (count + cellsPerMainAxis - 1) / cellsPerMainAxis);
        }
        else
        {
            cellsPerMainAxis = rows;
            actualRows = Math.Clamp(rows, 1, count);
            actualColumns = Math.Clamp(columns, 1, (count + cellsPerMainAxis - 1) / cellsPerMainAxis);
        }

        float requiredX = actualColumns * CellSize.X + (actualColumns - 1) * Spacing.X;
        float requiredY = actualRows * CellSize.Y + (actualRows - 1) * Spacing.Y;
        float startX = GetStartOffset(0, requiredX);
        float startY = GetStartOffset(1, requiredY);
        // Splits the corner into two flags: 1 in cornerX means start at the right, 1 in cornerY
        // means start at the bottom.
        int cornerX = (int)StartCorner % 2;
        int cornerY = (int)StartCorner / 2;
        for (int i = 0; i < count; i++)
        {
            int x, y;
            if (StartAxis == Axis.Horizontal)
            {
                // With 3 cells per row, child 4 lands at x = 4 % 3 = 1, y = 4 / 3 = 1.
                x = i % cellsPerMainAxis;
                y = i / cellsPerMainAxis;
            }
            else
            {
                x = i / cellsPerMainAxis;
                y = i % cellsPerMainAxis;
            }
            // Mirrors the index within the used block: in 3 columns, x = 0 becomes 2.
            if (cornerX == 1) x = actualColumns - 1 - x;
            if (cornerY == 1) y = actualRows - 1 - y;
            SetChildAlongAxis(RectChildren[i], 0, startX + (CellSize.X + Spacing.X) * x, CellSize.X);
            SetChildAlongAxis(RectChildren[i], 1, startY + (CellSize.Y + Spacing.Y) * y, CellSize.Y);
        }
    }

    private int ColumnsThatFit(float width)
    {
        float step = CellSize.X + Spacing.X;
        // One spacing is added because the last column has no gap after it: width 320, cell 100
        // and spacing 10 give 330 / 110 = 3. The extra 0.001 stops rounding error from losing a
        // column that fits exactly, and the result is at least 1 even when the width is too small
        // for one cell.
        return step <= 0f ? int.MaxValue : Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + Spacing.X + 0.001f) / step));
    }

    private int RowsThatFit(float height)
    {
        float step = CellSize.Y + Spacing.Y;
        return step <= 0f ? int.MaxValue : Math.Max(1, (int)MathF.Floor((height - Padding.Vertical + Spacing.Y + 0.001f) / step));
    }
}
