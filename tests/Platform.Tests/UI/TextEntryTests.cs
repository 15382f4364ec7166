/*
 * Drives text input, the input field, the drop-down, the highlight shade and the link opener from
 * simulated user actions. Keys are queued on the scripted input backend and take effect when
 * RunFrame runs an engine frame, while Tap from the base class goes straight to UIInput and
 * updates the UI itself. A field test therefore focuses the field by a tap, queues characters,
 * runs a frame and then reads the field. The shade tests compare its hit test, its mesh and its
 * effect on raycasts. The link tests swap a static handler and put it back afterwards.
 */
using Platform.Backend;
using Platform.Engine;
using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>Typed characters, the text field, the drop-down, the highlight shapes and the link opener.</summary>
public sealed class TextEntryTests : UITestBase
{
    /// <summary>
    /// The same object as Backends.Input, so what is queued here is what the engine reads on the
    /// next frame.
    /// </summary>
    private readonly ScriptedInput _keys;

    public TextEntryTests()
    {
        // Must come before the cast, which needs the scripted input to be in place. The base
        // constructor has already reset the engine and UI state by then.
        Backends.UseHeadless();
        _keys = (ScriptedInput)Backends.Input;
    }

    /// <summary>One engine frame with whatever was queued on the scripted keyboard.</summary>
    private static void RunFrame() => EngineLoop.Frame(Frame);

    /// <summary>
    /// Builds a 400 x 100 field at the centre of the screen, so a tap at (540, 960) lands on it.
    /// The text and the placeholder do not take raycasts, which leaves the press to the background
    /// image that carries the InputField. A limit of 0 means no limit.
    /// </summary>
    private InputField CreateField(InputFieldContentType type = InputFieldContentType.Standard, int limit = 0)
    {
        Canvas canvas = CreateCanvas();
        Image back = CreateImage("Field", canvas.Transform, new Vector2(400f, 100f));
        InputField field = back.GameObject.AddComponent<InputField>();
        field.TextComponent = CreateRect("Text", back.Transform, new Vector2(380f, 90f)).GameObject.AddComponent<Text>();
        Text placeholder = CreateRect("Placeholder", back.Transform, new Vector2(380f, 90f)).GameObject.AddComponent<Text>();
        placeholder.Content = "enter a number";
        placeholder.RaycastTarget = false;
        field.TextComponent.RaycastTarget = false;
        field.Placeholder = placeholder;
        field.ContentType = type;
        field.CharacterLimit = limit;
        return field;
    }

    [Fact]
    public void Typed_characters_reach_the_frame_in_order_and_control_characters_do_not()
    {
        _keys.Type("a1é😀");
        _keys.Push(InputEvent.Character(8));
        // Half of a surrogate pair is not a character on its own and is dropped like the backspace
        // code before it, whereas the complete emoji typed above survives.
        _keys.Push(InputEvent.Character(0xD800));
        Input.BeginFrame(_keys);
        Assert.Equal("a1é😀", Input.InputString);
        // A second frame with nothing queued must clear the string, or the same text would be
        // typed again on every frame.
        Input.BeginFrame(_keys);
        Assert.Equal(string.Empty, Input.InputString);
    }

    /// <summary>
    /// For whole numbers the minus counts only at the start: "-12a3" loses just the letter, while
    /// "1-2" loses the minus. With limit 3, "12345" stops at "123".
    /// </summary>
    public static TheoryData<InputFieldContentType, int, string, string> TypingCases => new()
    {
        { InputFieldContentType.Standard, 0, "GM 12", "GM 12" },
        { InputFieldContentType.IntegerNumber, 0, "-12a3", "-123" },
        { InputFieldContentType.IntegerNumber, 0, "1-2", "12" },
        { InputFieldContentType.IntegerNumber, 3, "12345", "123" },
    };

    [Theory]
    [MemberData(nameof(TypingCases))]
    public void A_tapped_field_takes_the_typed_text_its_content_type_and_limit_allow(InputFieldContentType type, int limit, string typed, string expected)
    {
        InputField field = CreateField(type, limit);
        var changes = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        RunFrame();
        Tap(540f, 960f);
        Assert.True(field.IsFocused);
        Assert.False(field.Placeholder!.GameObject.ActiveSelf);

        _keys.Type(typed);
        RunFrame();
        Assert.Equal(expected, field.Text);
        // The caret is added only to the displayed text. field.Text, checked just before, stays
        // free of it.
        Assert.Equal(expected + InputField.Caret, field.TextComponent!.Content);
        // Only the last report is compared, so the field may report once per character or once per
        // frame.
        Assert.Equal(expected, changes[^1]);
    }

    [Fact]
    public void Backspace_removes_the_last_character_and_return_ends_the_edit_with_the_text()
    {
        InputField field = CreateField();
        string? ended = null;
        field.OnEndEdit.AddListener(t => ended = t);
        RunFrame();
        Tap(540f, 960f);
        _keys.Type("42");
        RunFrame();
        _keys.KeyDown(KeyCode.Backspace);
        RunFrame();
        // Backspace is released before Return goes down, so the last frame brings only the Return
        // press and "4" is not shortened again.
        _keys.KeyUp(KeyCode.Backspace);
        _keys.KeyDown(KeyCode.Return);
        RunFrame();

        Assert.Equal("4", field.Text);
        Assert.False(field.IsFocused);
        Assert.Equal("4", ended);
        // An exact match also shows that the caret has gone from the display once the edit has
        // ended.
        Assert.Equal("4", field.TextComponent!.Content);
    }

    [Fact]
    public void A_press_elsewhere_ends_the_edit_and_typing_then_changes_nothing()
    {
        InputField field = CreateField();
        RunFrame();
        Tap(540f, 960f);
        // This press is queued on the scripted device, unlike Tap, so it needs RunFrame to arrive.
        // The point (100, 100) lies outside the field, which covers x 340 to 740 and y 910 to
        // 1010.
        _keys.PointerDown(new Vector2(100f, 100f));
        RunFrame();
        Assert.False(field.IsFocused);
        _keys.PointerUp(new Vector2(100f, 100f));
        _keys.Type("7");
        RunFrame();
        Assert.Equal(string.Empty, field.Text);
        Assert.True(field.Placeholder!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_drop_down_lists_its_options_and_a_tap_on_one_picks_it()
    {
        Canvas canvas = CreateCanvas();
        Image back = CreateImage("Dropdown", canvas.Transform, new Vector2(400f, 100f), new Vector2(0f, 400f));
        Dropdown dropdown = back.GameObject.AddComponent<Dropdown>();
        dropdown.CaptionText = CreateRect("Caption", back.Transform, new Vector2(380f, 90f)).GameObject.AddComponent<Text>();
        dropdown.CaptionText.RaycastTarget = false;
        // The list hangs below the drop-down: its centre is at 960 + 400 - 250 = 1110, and the
        // item template sits 150 above that, at 1260.
        RectTransform list = CreateRect("List", back.Transform, new Vector2(400f, 400f), new Vector2(0f, -250f));
        dropdown.ListRoot = list;
        Button item = CreateButton("Item", list, new Vector2(400f, 80f), new Vector2(0f, 150f), () => { });
        CreateRect("Label", item.Transform, new Vector2(380f, 70f)).GameObject.AddComponent<Text>().RaycastTarget = false;
        dropdown.ItemTemplate = item.GameObject;
        dropdown.ItemSpacing = 100f;
        list.GameObject.SetActive(false); // hidden until opened, as screens build it
        var picked = new List<int>();
        dropdown.OnValueChanged.AddListener(picked.Add);

        dropdown.ClearOptions();
        dropdown.AddOptions(new[] { "one", "two", "three" });
        // Adding options to an empty drop-down shows the first one at once, without opening the
        // list.
        Assert.Equal("one", dropdown.CaptionText.Content);
        Assert.False(dropdown.IsExpanded);

        Tap(540f, 960f + 400f);
        Assert.True(dropdown.IsExpanded);
        // The rows are looked up by the names "Item 0" to "Item 2". A missing row or label becomes
        // an empty string, so the comparison below fails with readable output instead of a null
        // reference.
        string[] labels = Enumerable.Range(0, 3).Select(i => list.Find("Item " + i)?.GameObject.GetComponentInChildren<Text>()?.Content ?? "").ToArray();
        Assert.Equal(new[] { "one", "two", "three" }, labels);
        // The third option sits two spacings under the template: 960 + 400 - 250 + 150 - 200.
        Tap(540f, 1060f);
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.Value);
        Assert.Equal("three", dropdown.CaptionText.Content);
        // Exactly one report, for the pick itself: showing "one" after AddOptions did not raise
        // the event.
        Assert.Equal(new[] { 2 }, picked);
    }

    [Theory]
    [InlineData(540f, 960f, true)]     // centre of the rectangle
    [InlineData(432f, 768f, true)]     // its lower-left corner: lower edges are inside
    [InlineData(648f, 960f, false)]    // its right edge is outside
    [InlineData(540f, 1152f, false)]   // its upper edge is outside
    [InlineData(540f, 288f, false)]    // on the circle's rim (96 px under its centre at 384): outside
    [InlineData(540f, 334f, true)]     // inside the circle
    [InlineData(20f, 20f, false)]
    public void A_touch_inside_a_highlight_shape_passes_through_and_elsewhere_the_shade_takes_it(float x, float y, bool inside)
    {
        Canvas canvas = CreateCanvas();
        ShadeRect shade = CreateStretched("Shade", canvas.Transform).GameObject.AddComponent<ShadeRect>();
        // Shapes are given in fractions of the screen. This one covers x 432 to 648 and y 768 to
        // 1152 on 1080 x 1920.
        shade.AddRect(new Rect(0.4f, 0.4f, 0.2f, 0.2f));
        // The centre is at (540, 384). The rim case lies 384 - 288 = 96 = 0.05 x 1920 pixels below
        // it, the inner case only 50.
        shade.AddCircle(new Vector2(0.5f, 0.2f), 0.05f);
        Assert.Equal(inside, shade.IsInsideShape(new Vector2(x, y), 1080f, 1920f));
        // The hit test is the reverse of the shape test: within a shape the shade reports no hit,
        // so the touch goes to what lies beneath.
        Assert.Equal(!inside, shade.IsRaycastLocationValid(new Vector2(x, y), null));
    }

    [Fact]
    public void The_shade_mesh_has_four_vertices_per_rectangle_and_a_fan_of_36_per_circle()
    {
        Canvas canvas = CreateCanvas();
        ShadeRect shade = CreateStretched("Shade", canvas.Transform).GameObject.AddComponent<ShadeRect>();
        shade.AddRect(new Rect(0.25f, 0.5f, 0.5f, 0.25f));
        shade.AddCircle(new Vector2(0.5f, 0.5f), 0.1f);
        Update();
        VertexHelper mesh = shade.GetMesh();
        // A circle needs its centre plus 36 rim vertices, hence 37, and 36 triangles. With the
        // rectangle's 4 vertices and 2 triangles that makes 41 vertices and 114 indices.
        Assert.Equal(4 + 37, mesh.CurrentVertCount);
        Assert.Equal(3 * (2 + 36), mesh.CurrentIndexCount);
        Rect r = shade.RectTransform.Rect;
        Assert.Equal(new Vector3(r.X + r.Width * 0.25f, r.Y + r.Height * 0.5f, 0f), mesh.GetVertex(0).Position);
        // Vertex 0 is the lower-left corner of the rectangle and vertex 2 the opposite one, at
        // 0.25 + 0.5 and 0.5 + 0.25 of the shade's own rectangle.
        Assert.Equal(new Vector3(r.X + r.Width * 0.75f, r.Y + r.Height * 0.75f, 0f), mesh.GetVertex(2).Position);

        shade.Clear();
        Assert.Equal(0, shade.GetMesh().CurrentVertCount);
    }

    [Theory]
    [InlineData("https://example.org/app", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.org", false)]
    [InlineData("", false)]
    [InlineData("  ", false)]
    public void Only_web_addresses_reach_the_system_handler(string address, bool opened)
    {
        var handed = new List<Uri>();
        Func<Uri, bool>? before = LinkOpener.Handler;
        // The handler accepts everything, so a false result can only come from the check that Open
        // makes before calling it. The list proves that refused addresses never got this far.
        LinkOpener.Handler = uri => { handed.Add(uri); return true; };
        try
        {
            Assert.Equal(opened, LinkOpener.Open(address));
            Assert.Equal(opened ? 1 : 0, handed.Count);
        }
        finally
        {
            // The handler is static and outlives the test, so it is restored even when an
            // assertion throws.
            LinkOpener.Handler = before;
        }
    }

    [Fact]
    public void Without_a_handler_a_web_address_is_not_opened_and_a_failing_handler_is_a_refusal()
    {
        Func<Uri, bool>? before = LinkOpener.Handler;
        try
        {
            LinkOpener.Handler = null;
            Assert.False(LinkOpener.Open("https://example.org"));
            // Open must turn the exception into false and not let it reach the caller.
            LinkOpener.Handler = _ => throw new InvalidOperationException("no browser");
            Assert.False(LinkOpener.Open("https://example.org"));
        }
        finally
        {
            LinkOpener.Handler = before;
        }
    }

    [Theory]
    [InlineData(540f, 960f, "below")]
    [InlineData(540f, 300f, "Shade")]
    public void As_a_masks_graphic_over_a_dark_layer_the_shade_passes_touches_only_through_its_hole(float x, float y, string expected)
    {
        Canvas game = CreateCanvas("game", 0);
        CreateButton("below", game.Transform, new Vector2(1080f, 1920f), Vector2.Zero, () => { });
        Canvas overlay = CreateCanvas("overlay", 10);
        ShadeRect shade = CreateStretched("Shade", overlay.Transform).GameObject.AddComponent<ShadeRect>();
        shade.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
        Image dark = CreateStretched("Dark", shade.Transform).GameObject.AddComponent<Image>();
        // The dark layer is drawn where the mask's shape is not. It ignores raycasts, so the shade
        // alone decides who gets the touch.
        dark.InvertMask = true;
        dark.RaycastTarget = false;
        // The hole covers y 768 to 1152: a touch at 960 falls through to the button on the lower
        // canvas, one at 300 stops at the shade.
        shade.AddRect(new Rect(0.4f, 0.4f, 0.2f, 0.2f));
        Assert.Equal(expected, TopHit(x, y)?.Name);
    }
}
