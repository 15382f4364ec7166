/*
 * Checks the slider, colour fades, toggle groups and the scroll view, both when code sets a value
 * and when a pointer does. Tests attach listeners that record reports, then change a value or tap
 * and drag, and compare the reports with the resulting state and layout. CreateSlider and
 * CreateScrollView build the two larger widgets at the screen centre with fixed sizes, and the
 * pixel positions in the tests are worked out from those. Changing a size there means changing the
 * expected numbers as well.
 */
using Platform.Engine;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class WidgetTests : UITestBase
{
    /// <summary>
    /// Whole numbers round 4.6 to 5. In the last case the ends are reversed, and 12 still ends at
    /// 10, the larger of the two.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, false, 4.25f, 4.25f)]
    [InlineData(0f, 10f, false, 12f, 10f)]
    [InlineData(0f, 10f, false, -3f, 0f)]
    [InlineData(0f, 10f, true, 4.6f, 5f)]
    [InlineData(10f, 0f, false, 12f, 10f)]
    public void Slider_values_set_by_code_are_clamped_and_reported(float min, float max, bool whole, float input, float expected)
    {
        Slider slider = CreateSlider(out _, out _);
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        // The start value 1 differs from every expected result, so each case is a real change.
        // Starting at 0, the case -3 would clamp to 0 and report nothing. It is set before the
        // listener is attached.
        slider.SetValueWithoutNotify(1f);
        var reported = new List<float>();
        slider.OnValueChanged.AddListener(reported.Add);

        slider.Value = input;
        Assert.Equal(expected, slider.Value, 4);
        // The listener receives the clamped or rounded value, not the input.
        Assert.Equal(new[] { expected }, reported);
        // The same value again is no change.
        slider.Value = input;
        // Sameness is judged after clamping: 12 becomes 10 again, which is already the value.
        Assert.Single(reported);
    }

    [Fact]
    public void Slider_without_notify_stays_quiet_and_moves_fill_and_handle()
    {
        Slider slider = CreateSlider(out RectTransform fill, out RectTransform handle);
        int calls = 0;
        slider.OnValueChanged.AddListener(_ => calls++);

        slider.SetValueWithoutNotify(0.25f);
        Assert.Equal(0, calls);
        Assert.Equal(new Vector2(0.25f, 1f), fill.AnchorMax);
        Assert.Equal(new Vector2(0.25f, 0f), handle.AnchorMin);
        Update();
        // The track runs from 340 to 740, and a quarter of its 400 pixels puts the end of the fill
        // at 440.
        Assert.Equal(540f - 200f + 100f, WorldBounds(fill).XMax, 2);

        slider.Direction = SliderDirection.RightToLeft;
        // In the reversed direction the fill grows from the right end, so its left anchor is 1 -
        // 0.25 = 0.75. Changing the direction alone is enough to move it.
        Assert.Equal(new Vector2(0.75f, 0f), fill.AnchorMin);
    }

    [Fact]
    public void Slider_follows_a_press_on_its_track()
    {
        Slider slider = CreateSlider(out _, out _);
        float last = -1f;
        slider.OnValueChanged.AddListener(v => last = v);
        // The press is at 640, which is 300 of the 400 pixels along the track that starts at 340,
        // so the value is 0.75.
        Tap(540f + 100f, 960f);
        Assert.Equal(0.75f, last, 3);
    }

    [Fact]
    public void A_filled_image_as_fill_shows_the_value_by_its_fill_amount()
    {
        Slider slider = CreateSlider(out RectTransform fill, out _);
        Image image = fill.GameObject.AddComponent<Image>();
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        slider.Value = 0.4f;
        Assert.Equal(0.4f, image.FillAmount, 4);
        // With a filled image the rectangle keeps its full size. Shrinking the anchors as well
        // would apply the value twice.
        Assert.Equal(Vector2.One, fill.AnchorMax);
    }

    [Fact]
    public void A_fade_restarted_after_an_instant_change_runs_at_its_own_speed()
    {
        Canvas canvas = CreateCanvas();
        Image image = CreateImage("Tinted", canvas.Transform, new Vector2(100, 100));
        image.CrossFadeColor(Color.Black, 1f, true, true);
        // A duration of 0 jumps to white at once and must leave nothing behind that affects the
        // next fade.
        image.CrossFadeColor(Color.White, 0f, true, true);
        image.CrossFadeColor(Color.Black, 1f, true, true);

        UISystem.Update(0.5f, 0.5f);

        // Half of a one-second fade from white to black gives 0.5. A duration or progress left
        // over from the earlier calls would give another value.
        Assert.Equal(0.5f, image.CanvasRendererColor.R, 3);
    }

    [Fact]
    public void Toggles_in_a_group_are_exclusive()
    {
        Canvas canvas = CreateCanvas();
        ToggleGroup group = CreateRect("group", canvas.Transform, new Vector2(600f, 100f)).GameObject.AddComponent<ToggleGroup>();
        Toggle[] toggles = new Toggle[3];
        var log = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            Image image = CreateImage($"t{i}", group.Transform, new Vector2(100f, 100f), new Vector2(-200f + 200f * i, 0f));
            toggles[i] = image.GameObject.AddComponent<Toggle>();
            toggles[i].Group = group;
            // The lambda needs its own copy: a for loop has one variable for all passes, so
            // capturing i would make every listener log "t3".
            int index = i;
            toggles[i].OnValueChanged.AddListener(on => log.Add($"t{index} {(on ? "on" : "off")}"));
        }

        toggles[0].IsOn = true;
        toggles[2].IsOn = true;
        Assert.Equal(new[] { false, false, true }, Array.ConvertAll(toggles, t => t.IsOn));
        // Switching on a second toggle first reports the old one going off and then the new one
        // coming on.
        Assert.Equal(new[] { "t0 on", "t0 off", "t2 on" }, log);

        // Clicking the one that is on cannot empty a group that does not allow it.
        Tap(540f + 200f, 960f);
        Assert.True(toggles[2].IsOn);
        Tap(540f - 200f, 960f);
        Assert.Equal(new[] { true, false, false }, Array.ConvertAll(toggles, t => t.IsOn));

        group.AllowSwitchOff = true;
        Tap(540f - 200f, 960f);
        // Once switching off is allowed, a tap on the toggle that is on leaves the group with
        // none.
        Assert.False(group.AnyTogglesOn());

        toggles[1].SetIsOnWithoutNotify(true);
        // The silent setter reports nothing, so the last entry is still the one from the tap
        // before it.
        Assert.Equal("t0 off", log[^1]);
    }

    /// <summary>
    /// Content of 1200 in a view of 400 leaves 800 to scroll, and position 1 is the top, so the
    /// offset is (1 - position) x 800: 0.25 gives 600. Clamped movement brings 1.5 and -0.5 back to
    /// the ends.
    /// </summary>
    [Theory]
    [InlineData(MovementType.Clamped, 1f, 1f, 0f)]
    [InlineData(MovementType.Clamped, 0f, 0f, 800f)]
    [InlineData(MovementType.Clamped, 0.5f, 0.5f, 400f)]
    [InlineData(MovementType.Clamped, 1.5f, 1f, 0f)]
    [InlineData(MovementType.Clamped, -0.5f, 0f, 800f)]
    [InlineData(MovementType.Elastic, 0.25f, 0.25f, 600f)]
    public void Scroll_view_normalized_position(MovementType movement, float set, float expected, float contentY)
    {
        ScrollRect scroll = CreateScrollView(out RectTransform content);
        scroll.MovementType = movement;
        var reported = new List<Vector2>();
        scroll.OnValueChanged.AddListener(reported.Add);

        scroll.VerticalNormalizedPosition = set;
        // Out-of-range positions are checked only after an update, so the view may correct them
        // during the frame and not at once.
        Update();
        Assert.Equal(expected, scroll.VerticalNormalizedPosition, 3);
        Assert.Equal(contentY, content.AnchoredPosition.Y, 2);
        // Already at the top: nothing moved, nothing to report.
        if (expected != 1f) Assert.NotEmpty(reported);
        else Assert.Empty(reported);
    }

    [Fact]
    public void A_clamped_scroll_view_cannot_be_dragged_past_its_end()
    {
        ScrollRect scroll = CreateScrollView(out RectTransform content);
        scroll.MovementType = MovementType.Clamped;
        Update();
        UIInput.PointerDown(new Vector2(540f, 960f));
        UIInput.PointerMove(new Vector2(540f, 960f - 20f));
        // Screen y grows upwards, so this drag pulls the content down while it already rests at
        // its top, where the offset is 0.
        UIInput.PointerMove(new Vector2(540f, 960f - 300f));
        UIInput.PointerUp(new Vector2(540f, 960f - 300f));
        Update();
        Assert.Equal(0f, content.AnchoredPosition.Y, 2);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Inertia_carries_the_content_on_and_slows_it_down()
    {
        ScrollRect scroll = CreateScrollView(out RectTransform content);
        scroll.MovementType = MovementType.Clamped;
        Update();
        UIInput.PointerDown(new Vector2(540f, 960f));
        Update();
        for (int i = 1; i <= 6; i++)
        {
            UIInput.PointerMove(new Vector2(540f, 960f + 20f * i));
            // An update after each move gives the view time steps to derive a speed from. The
            // finger covers 20 pixels a frame, or 1200 a second.
            Update();
        }
        UIInput.PointerUp(new Vector2(540f, 960f + 120f));
        Update();
        float atRelease = content.AnchoredPosition.Y;
        float speed = scroll.Velocity.Y;
        Assert.True(speed > 0f);
        // Half a second without a pointer: the content must have moved on from its place at
        // release, while the velocity has dropped.
        for (int i = 0; i < 30; i++) Update();
        Assert.True(content.AnchoredPosition.Y > atRelease);
        Assert.True(scroll.Velocity.Y < speed);

        scroll.StopMovement();
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    private static ScrollRect CreateScrollView(out RectTransform content)
    {
        Canvas canvas = CreateCanvas();
        RectTransform view = CreateRect("view", canvas.Transform, new Vector2(400f, 400f));
        view.GameObject.AddComponent<Image>();
        view.GameObject.AddComponent<RectMask2D>();
        ScrollRect scroll = view.GameObject.AddComponent<ScrollRect>();
        // Anchored to the view's top edge with the pivot at its own top, so AnchoredPosition.Y is
        // 0 at the top and grows as the view scrolls down. The width follows the view.
        content = CreateRect("content", view, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, 1200f), Vector2.Zero);
        scroll.Content = content;
        scroll.Horizontal = false;
        return scroll;
    }

    /// <summary>
    /// Builds a 400 x 40 track at the screen centre, from x 340 to 740. Fill and handle sit in
    /// stretched areas of the same size, so their anchors are fractions of the track. The slider
    /// overwrites the anchors given here once it places the two parts.
    /// </summary>
    private static Slider CreateSlider(out RectTransform fill, out RectTransform handle)
    {
        Canvas canvas = CreateCanvas();
        Image background = CreateImage("slider", canvas.Transform, new Vector2(400f, 40f));
        Slider slider = background.GameObject.AddComponent<Slider>();
        RectTransform fillArea = CreateStretched("fill area", background.Transform);
        fill = CreateStretched("fill", fillArea);
        RectTransform handleArea = CreateStretched("handle area", background.Transform);
        handle = CreateRect("handle", handleArea, new Vector2(20f, 0f));
        slider.FillRect = fill;
        slider.HandleRect = handle;
        return slider;
    }
}
