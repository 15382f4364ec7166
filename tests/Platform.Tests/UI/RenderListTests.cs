/*
 * Checks what the UI hands over for drawing: the order of the draw items, their vertices, colours
 * and clip rectangles, and the meshes of the image types. Most tests build a hierarchy and then
 * either call UISystem.BuildRenderList for the whole UI or GetMesh for a single image. A draw item
 * does not hold vertices itself but points to a range in the list's shared vertex array through
 * VertexStart and VertexCount. A list is rebuilt after a change, since the earlier one describes
 * the previous state.
 */
using Platform.Engine;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class RenderListTests : UITestBase
{
    /// <summary>
    /// The top canvas is created first, so creation order would fail. Within a canvas a parent
    /// comes before its children, and its children before its next sibling, so later items are
    /// drawn over earlier ones.
    /// </summary>
    [Fact]
    public void Canvases_come_in_sorting_order_and_graphics_in_hierarchy_order()
    {
        Canvas top = CreateCanvas("top", 10);
        CreateImage("top a", top.Transform, new Vector2(10f, 10f));
        Canvas bottom = CreateCanvas("bottom", -1);
        Image parent = CreateImage("bottom a", bottom.Transform, new Vector2(10f, 10f));
        CreateImage("bottom a child", parent.Transform, new Vector2(10f, 10f));
        CreateImage("bottom b", bottom.Transform, new Vector2(10f, 10f));

        UIRenderList list = UISystem.BuildRenderList();
        Assert.Equal(new[] { "bottom a", "bottom a child", "bottom b", "top a" }, list.Items.Select(i => i.Graphic.Name).ToArray());
        Assert.Equal(new[] { -1, 10 }, list.Canvases.Select(c => c.SortingOrder).ToArray());
    }

    /// <summary>
    /// The sorting orders of 50 and -5 would put the world canvas last if they were compared. It
    /// still comes first, because the render mode decides before the order does.
    /// </summary>
    [Fact]
    public void A_world_canvas_is_drawn_through_its_camera_under_every_overlay_()
    {
        var eye = new GameObject("Eye").AddComponent<Camera>();
        Canvas overlay = CreateCanvas("overlay", -5);
        CreateImage("overlay image", overlay.Transform, new Vector2(10f, 10f));
        Canvas world = CreateCanvas("world", 50);
        world.RenderMode = RenderMode.WorldSpace;
        world.WorldCamera = eye;
        var rect = (RectTransform)world.Transform;
        rect.SizeDelta = new Vector2(100f, 100f);
        rect.Position = new Vector3(0f, 0f, 10f);
        // At this scale the 100 × 100 canvas is one world unit wide, with corners 0.5 from its
        // centre. That explains the point projected below for its lower-left corner.
        rect.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        CreateStretched("bar", rect).GameObject.AddComponent<Image>();

        UIRenderList list = UISystem.BuildRenderList();
        Assert.Equal(new[] { "bar", "overlay image" }, list.Items.Select(i => i.Graphic.Name).ToArray());
        UIDrawItem bar = list.Items[0];
        var corners = Enumerable.Range(bar.VertexStart, bar.VertexCount).Select(i => list.Vertices[i].Position).ToArray();
        Vector3 expected = eye.WorldToScreenPoint(new Vector3(-0.5f, -0.5f, 10f));
        Assert.Contains(corners, c => Vector2.Distance(new Vector2(c.X, c.Y), new Vector2(expected.X, expected.Y)) < 0.5f);
        // The lower limit of 1 pixel catches a quad collapsed onto the centre, the upper one a
        // quad that reaches past the sides of the screen.
        Assert.All(corners, c => Assert.InRange(MathF.Abs(c.X - Screen.Width * 0.5f), 1f, Screen.Width * 0.5f));
    }

    /// <summary>
    /// The alphas multiply: 0.8 × 0.5 × 0.5 = 0.2 in the vertex, of which the groups alone give
    /// 0.25. Red stays at 1, so the colour is not multiplied by alpha.
    /// </summary>
    [Fact]
    public void Colours_carry_tint_and_the_alpha_of_every_group_above()
    {
        Canvas canvas = CreateCanvas();
        canvas.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        RectTransform panel = CreateStretched("panel", canvas.Transform);
        CanvasGroup inner = panel.GameObject.AddComponent<CanvasGroup>();
        inner.Alpha = 0.5f;
        Image image = CreateImage("image", panel, new Vector2(100f, 100f));
        image.Color = new Color(1f, 0f, 0f, 0.8f);

        UIRenderList list = UISystem.BuildRenderList();
        UIVertex v = list.Vertices[list.Items[0].VertexStart];
        Assert.Equal(0.2f, v.Color.A, 4);
        Assert.Equal(1f, v.Color.R, 4);
        Assert.Equal(0.25f, CanvasGroup.GetEffectiveAlpha(image.Transform), 4);

        // The canvas's group drops out, leaving 0.8 × 0.5 = 0.4.
        inner.IgnoreParentGroups = true;
        list = UISystem.BuildRenderList();
        Assert.Equal(0.4f, list.Vertices[list.Items[0].VertexStart].Color.A, 4);

        // Fully transparent graphics are not drawn at all.
        inner.Alpha = 0f;
        Assert.Empty(UISystem.BuildRenderList().Items);
    }

    /// <summary>
    /// The scale factor of 2 applies to sizes and positions alike. The image's left edge is at 10 -
    /// 10 = 0 units, so at pixel 540, and its bottom at -5 units, so at pixel 950. The 100-unit
    /// mask becomes 200 pixels around the centre, from 440 to 640 across.
    /// </summary>
    [Fact]
    public void Image_vertices_are_screen_pixels_and_a_rect_mask_gives_a_scissor_rectangle()
    {
        Canvas canvas = CreateCanvas();
        canvas.ScaleFactor = 2f;
        RectTransform clip = CreateRect("clip", canvas.Transform, new Vector2(100f, 100f));
        clip.GameObject.AddComponent<RectMask2D>();
        CreateImage("image", clip, new Vector2(20f, 10f), new Vector2(10f, 0f));

        UIRenderList list = UISystem.BuildRenderList();
        // The clip object has a mask but no graphic, so the image is the only item. Its quad has
        // four vertices and two triangles, hence six indices.
        UIDrawItem item = Assert.Single(list.Items);
        Assert.Equal(4, item.VertexCount);
        Assert.Equal(6, item.IndexCount);
        UIVertex bottomLeft = list.Vertices[item.VertexStart];
        Assert.Equal(540f + 2f * (10f - 10f), bottomLeft.Position.X, 3);
        Assert.Equal(960f - 10f, bottomLeft.Position.Y, 3);
        Assert.True(item.HasClipRect);
        Assert.Equal(Rect.MinMaxRect(440f, 860f, 640f, 1060f), item.ClipRect);
    }

    /// <summary>
    /// Origin 0 fills from the left or the bottom, origin 1 from the right or the top. A quarter of
    /// a bar from -50 to 50 is therefore -50 to -25 or 25 to 50.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, -50f, -25f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 25f, 50f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, -50f, 0f)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, 0f, 50f)]
    public void Linear_fills_crop_the_quad_from_their_origin(FillMethod method, int origin, float amount, float from, float to)
    {
        Canvas canvas = CreateCanvas();
        Image image = CreateImage("bar", canvas.Transform, new Vector2(100f, 100f));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;

        VertexHelper mesh = image.GetMesh();
        Assert.Equal(4, mesh.CurrentVertCount);
        // Vertices 0 and 2 are the lower-left and upper-right corners, so one axis of the two
        // gives the start and end of the fill.
        int axis = method == FillMethod.Horizontal ? 0 : 1;
        Assert.Equal(from, mesh.GetVertex(0).Position[axis], 3);
        Assert.Equal(to, mesh.GetVertex(2).Position[axis], 3);
    }

    [Fact]
    public void A_radial_fill_outlines_the_swept_part_of_the_rectangle()
    {
        // The caller supplies the buffer, and the returned count tells how much of it is valid. It
        // is used for both calls, so entries past the count may be left from the first.
        var points = new Vector2[8];
        var rect = new Rect(-50f, -50f, 100f, 100f);

        // A quarter from the bottom, clockwise on screen: bottom middle, bottom-left corner, left middle.
        int count = Image.RadialOutline(rect, 0, 0.25f, true, points);
        Assert.Equal(3, count);
        AssertPoint(0f, -50f, points[0]);
        AssertPoint(-50f, -50f, points[1]);
        AssertPoint(-50f, 0f, points[2]);

        // Three quarters counter-clockwise from the top pass three corners.
        count = Image.RadialOutline(rect, 2, 0.75f, false, points);
        Assert.Equal(5, count);
        AssertPoint(0f, 50f, points[0]);
        AssertPoint(-50f, 50f, points[1]);
        AssertPoint(50f, 0f, points[4]);
    }

    [Fact]
    public void Nine_slice_keeps_corner_sizes()
    {
        Canvas canvas = CreateCanvas();
        var texture = new Texture2D("frame", 64, 64);
        Image image = CreateImage("frame", canvas.Transform, new Vector2(300f, 200f));
        // The last argument gives a border of 16 on all four sides. The corners keep that size,
        // and the middle takes what is left, 300 - 32 by 200 - 32. The nine patches share no
        // vertices, hence 9 × 4.
        image.Sprite = Sprite.Create(texture, new Rect(0f, 0f, 64f, 64f), new Vector2(0.5f, 0.5f), 100f, new Vector4(16f, 16f, 16f, 16f));
        image.Type = ImageType.Sliced;

        VertexHelper mesh = image.GetMesh();
        Assert.Equal(9 * 4, mesh.CurrentVertCount);
        // The first patch is the bottom-left corner: 16 pixels of the rectangle, a quarter of the texture.
        Assert.Equal(-150f + 16f, mesh.GetVertex(2).Position.X, 3);
        Assert.Equal(0.25f, mesh.GetVertex(2).Uv0.X, 4);
    }

    /// <summary>
    /// The copy lies exactly over the original, so a tap reaches whichever is in front.
    /// </summary>
    [Fact]
    public void An_instantiated_button_starts_without_the_original_listeners()
    {
        Canvas canvas = CreateCanvas();
        int clicks = 0;
        Button original = CreateButton("button", canvas.Transform, new Vector2(200f, 100f), new Vector2(0f, 300f), () => clicks++);
        Button copy = Platform.Engine.Object.Instantiate(original, canvas.Transform);
        Update();

        Assert.Equal(new Vector2(0f, 300f), copy.RectTransform.AnchoredPosition);
        Assert.Equal(0, copy.OnClick.ListenerCount);
        // Puts the original behind the copy, so the tap goes to the copy. A count of 0 then shows
        // that the copy did not take over the listener, as ListenerCount already suggests.
        original.Transform.SetAsFirstSibling();
        Tap(540f, 960f + 300f);
        Assert.Equal(0, clicks);
    }

    /// <summary>
    /// Compares to three decimals, so that small rounding errors in the computed points do not fail
    /// a test.
    /// </summary>
    private static void AssertPoint(float x, float y, Vector2 actual)
    {
        Assert.Equal(x, actual.X, 3);
        Assert.Equal(y, actual.Y, 3);
    }
}
