/*
 * Checks where the layout components put their children and what sizes they report. A test builds
 * a small canvas hierarchy with the inherited helpers, runs layout, then compares rectangles in
 * the parent's space, which has its origin at the parent's pivot and y pointing up. Layout runs in
 * one of two ways: ForceRebuildLayoutImmediate on a given root, or Update, which has to find the
 * changed roots by itself.
 */
using Platform.Engine;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class LayoutTests : UITestBase
{
    /// <summary>
    /// The panel's left edge is at -250 and its top at 250. With 10 of padding, the first child
    /// starts at x = -240 and its bottom is at 250 - 10 - 50 = 190. The next ones sit 50 + 5 lower,
    /// at 135 and 80.
    /// </summary>
    [Theory]
    // child, x, y (bottom-left in the 500 × 500 panel's space, origin at its centre), width, height
    [InlineData(0, -240f, 190f, 100f, 50f)]
    [InlineData(1, -240f, 135f, 100f, 50f)]
    [InlineData(2, -240f, 80f, 100f, 50f)]
    public void Vertical_group_stacks_children_from_the_top(int child, float x, float y, float width, float height)
    {
        Canvas canvas = CreateCanvas();
        RectTransform panel = CreateRect("panel", canvas.Transform, new Vector2(500f, 500f));
        VerticalLayoutGroup group = panel.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new RectOffset(10, 10, 10, 10);
        group.Spacing = 5f;
        // With forced expansion on, the spare height would be shared out between the children and
        // the expected rows would spread apart.
        group.ChildForceExpandWidth = false;
        group.ChildForceExpandHeight = false;
        var children = new RectTransform[3];
        for (int i = 0; i < 3; i++) children[i] = CreateRect($"c{i}", panel, new Vector2(100f, 50f));

        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);
        Assert.Equal(new Rect(x, y, width, height), RectInParent(children[child]));
        Assert.Equal(10f + 50f * 3 + 5f * 2 + 10f, group.PreferredHeight, 3);
    }

    /// <summary>
    /// The preferred widths and the single gap take 100 + 20 + 100 = 220 of 600. The remaining 380
    /// goes to the child with a flexible width, which becomes 480 wide and ends at the panel's
    /// right edge, 300.
    /// </summary>
    [Fact]
    public void Horizontal_group_shares_extra_width_by_flexible_size_when_it_controls_sizes()
    {
        Canvas canvas = CreateCanvas();
        RectTransform panel = CreateRect("panel", canvas.Transform, new Vector2(600f, 100f));
        HorizontalLayoutGroup group = panel.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildControlWidth = true;
        group.ChildControlHeight = true;
        group.ChildForceExpandWidth = false;
        group.Spacing = 20f;
        RectTransform fixedChild = CreateRect("fixed", panel, new Vector2(10f, 10f));
        LayoutElement fixedElement = fixedChild.GameObject.AddComponent<LayoutElement>();
        fixedElement.PreferredWidth = 100f;
        RectTransform growing = CreateRect("growing", panel, new Vector2(10f, 10f));
        LayoutElement growingElement = growing.GameObject.AddComponent<LayoutElement>();
        growingElement.PreferredWidth = 100f;
        growingElement.FlexibleWidth = 1f;
        // This child must count neither for width nor for spacing. A second gap of 20 would leave
        // the growing child only 460.
        RectTransform ignored = CreateRect("ignored", panel, new Vector2(30f, 30f));
        ignored.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;

        // The UI update lays out every layout root by itself.
        Update();
        Assert.Equal(new Rect(-300f, -50f, 100f, 100f), RectInParent(fixedChild));
        Assert.Equal(new Rect(-180f, -50f, 480f, 100f), RectInParent(growing));
        // Untouched by the group, it keeps its own size, centred on the panel.
        Assert.Equal(new Rect(-15f, -15f, 30f, 30f), RectInParent(ignored));
    }

    /// <summary>
    /// The five cells form a block of 320 × 210 in the panel's upper-left corner, inside the
    /// padding. LowerRight mirrors the order within that block and does not move it: child 0 takes
    /// column 2 of row 1, at x = -195 + 2 × 110 = 25, and child 4 takes column 1 of row 0.
    /// </summary>
    [Theory]
    // Cells are 100 with 10 between and 5 of padding, three to a row, in a 400 × 400 panel centred on its origin.
    [InlineData(GridLayoutGroup.Corner.UpperLeft, 0, -195f, 95f)]
    [InlineData(GridLayoutGroup.Corner.UpperLeft, 4, -85f, -15f)]
    [InlineData(GridLayoutGroup.Corner.LowerRight, 0, 25f, -15f)]
    [InlineData(GridLayoutGroup.Corner.LowerRight, 4, -85f, 95f)]
    public void Grid_fills_rows_from_the_start_corner(GridLayoutGroup.Corner corner, int child, float x, float y)
    {
        Canvas canvas = CreateCanvas();
        RectTransform panel = CreateRect("panel", canvas.Transform, new Vector2(400f, 400f));
        GridLayoutGroup grid = panel.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100f, 100f);
        grid.Spacing = new Vector2(10f, 10f);
        grid.Padding = new RectOffset(5, 5, 5, 5);
        grid.ConstraintMode = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        grid.StartCorner = corner;
        var children = new RectTransform[5];
        // The 10 × 10 size is deliberately unlike the cell size, so the width check shows that the
        // grid sets it.
        for (int i = 0; i < 5; i++) children[i] = CreateRect($"c{i}", panel, new Vector2(10f, 10f));

        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);
        Rect cell = RectInParent(children[child]);
        Assert.Equal(x, cell.X, 3);
        Assert.Equal(y, cell.Y, 3);
        Assert.Equal(100f, cell.Width, 3);
        Assert.Equal(5f + 100f * 2 + 10f + 5f, grid.PreferredHeight, 3);
    }

    [Fact]
    public void Content_size_fitter_grows_a_list_to_its_children()
    {
        Canvas canvas = CreateCanvas();
        // Anchored along the parent's top edge with the pivot at the top, so a change of height
        // moves the lower edge only. The starting height of 10 fits no expected result.
        RectTransform content = CreateRect("content", canvas.Transform, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, 10f), Vector2.Zero);
        VerticalLayoutGroup group = content.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 10f;
        group.ChildForceExpandHeight = false;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        for (int i = 0; i < 4; i++) CreateRect($"row{i}", content, new Vector2(100f, 80f));

        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        Assert.Equal(4 * 80f + 3 * 10f, content.Rect.Height, 3);

        // No rebuild is requested here: deactivating a row has to mark the list for layout, and
        // the next Update drops both the row and its gap, from 350 to 260.
        content.GetChild(3).GameObject.SetActive(false);
        Update();
        Assert.Equal(3 * 80f + 2 * 10f, content.Rect.Height, 3);
    }

    [Fact]
    public void A_fitted_label_takes_its_text_width()
    {
        Canvas canvas = CreateCanvas();
        Text label = CreateRect("label", canvas.Transform, new Vector2(10f, 40f)).GameObject.AddComponent<Text>();
        label.FontSize = 20;
        // Only the four visible characters may count, at 10 units each for this font size.
        // Measuring the colour tags as text would give a much larger width.
        label.Content = "<color=#ffcc00>1234</color>";
        label.GameObject.AddComponent<ContentSizeFitter>().HorizontalFit = ContentSizeFitter.FitMode.PreferredSize;

        Update();
        Assert.Equal(40f, label.RectTransform.Rect.Width, 3);
    }
}
