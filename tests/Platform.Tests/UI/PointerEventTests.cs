/*
 * Follows pointer input from UIInput, or from the engine's Input when ReadEngineInput is on, to
 * the handlers on UI objects. Tests place objects around the screen centre at (540, 960), send
 * pointer events in screen pixels and call Update to have them handled. Results are read from
 * click counters or from small probe components that record the callbacks they get.
 */
using Platform.Backend;
using Platform.Engine;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class PointerEventTests : UITestBase
{
    /// <summary>
    /// The button covers x 440 to 640 and y 910 to 1010, so the first tap lands on it and the one
    /// at (10, 10) misses. The second count shows that a miss neither clicks nor repeats the
    /// earlier click.
    /// </summary>
    [Fact]
    public void A_tap_pressed_and_released_in_one_frame_clicks_once()
    {
        Canvas canvas = CreateCanvas();
        int clicks = 0;
        CreateButton("button", canvas.Transform, new Vector2(200f, 100f), Vector2.Zero, () => clicks++);

        Tap(540f, 960f);
        Assert.Equal(1, clicks);
        Tap(10f, 10f);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Press_and_release_in_separate_frames_click_through_the_engine_input()
    {
        UIInput.ReadEngineInput = true;
        Canvas canvas = CreateCanvas();
        int clicks = 0;
        CreateButton("button", canvas.Transform, new Vector2(200f, 100f), Vector2.Zero, () => clicks++);
        var input = new ScriptedInput();

        // The scripted tap holds both press and release, yet one BeginFrame passes on only the
        // press. Each BeginFrame must come before its Update, which reads the state it prepared.
        input.Tap(new Vector2(540f, 960f));
        Input.BeginFrame(input);
        Update();
        Assert.Equal(0, clicks);
        // The engine's input holds the release for the next frame.
        Input.BeginFrame(input);
        Update();
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The release is at x = 900, well past the button's right edge at 640. All three events come
    /// before one Update, so they must be handled in the order they were sent.
    /// </summary>
    [Fact]
    public void Releasing_off_the_pressed_button_does_not_click()
    {
        Canvas canvas = CreateCanvas();
        int clicks = 0;
        CreateButton("button", canvas.Transform, new Vector2(200f, 100f), Vector2.Zero, () => clicks++);

        UIInput.PointerDown(new Vector2(540f, 960f));
        UIInput.PointerMove(new Vector2(900f, 960f));
        UIInput.PointerUp(new Vector2(900f, 960f));
        Update();
        Assert.Equal(0, clicks);
    }

    /// <summary>
    /// The limit is 10 pixels and belongs to the drag: 9.5 still clicks, 10 does not.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(5f, true)]
    [InlineData(9.5f, true)]
    [InlineData(10f, false)]
    [InlineData(40f, false)]
    public void Inside_a_scroll_view_a_move_past_the_drag_threshold_is_a_drag_not_a_click(float distance, bool clicked)
    {
        Canvas canvas = CreateCanvas();
        // The scroll view and the probe share one object above the button, so a drag that begins
        // on the button has to climb to that object and reach both.
        ScrollRect scroll = CreateRect("scroll", canvas.Transform, new Vector2(600f, 600f)).GameObject.AddComponent<ScrollRect>();
        scroll.GameObject.AddComponent<Image>();
        scroll.GameObject.AddComponent<RectMask2D>();
        RectTransform content = CreateRect("content", scroll.Transform, new Vector2(600f, 2000f));
        scroll.Content = content;
        scroll.Horizontal = false;
        int clicks = 0;
        CreateButton("button", content, new Vector2(300f, 100f), Vector2.Zero, () => clicks++);
        var probe = scroll.GameObject.AddComponent<DragProbe>();
        Update();
        Vector2 press = new(540f, 960f);

        UIInput.PointerDown(press);
        Update();
        // This move gets its own Update so that the threshold is judged before the final move
        // arrives. Merged into one step, the start of the drag and the scrolled distance could not
        // be told apart.
        UIInput.PointerMove(press + new Vector2(0f, distance));
        Update();
        // The drag starts where the threshold was crossed, so only movement after that scrolls.
        Vector2 release = press + new Vector2(0f, clicked ? distance : distance + 30f);
        UIInput.PointerMove(release);
        // With a distance of 10 the release is 40 above the press, at y = 1000, still inside the
        // button's original area. The missing click therefore comes from the drag and not from
        // leaving that area.
        UIInput.PointerUp(release);
        Update();

        Assert.Equal(clicked ? 1 : 0, clicks);
        Assert.Equal(clicked ? "" : "begin drag end", probe.Log.Trim());
        // The content moves by the last 30 pixels only, whether the threshold was passed by 10 or
        // by 40. Counting from the press would give 40 or 70.
        if (!clicked) Assert.Equal(30f, content.AnchoredPosition.Y, 1);
    }

    /// <summary>
    /// The images cover x 140 to 340 and 740 to 940 at the height of the first two moves. The third
    /// point lies over neither, which gives the right image its exit. An Update after each move
    /// makes the pointer stop at all three places.
    /// </summary>
    [Fact]
    public void Enter_and_exit_reach_the_objects_the_pointer_crosses()
    {
        Canvas canvas = CreateCanvas();
        Image left = CreateImage("left", canvas.Transform, new Vector2(200f, 200f), new Vector2(-300f, 0f));
        Image right = CreateImage("right", canvas.Transform, new Vector2(200f, 200f), new Vector2(300f, 0f));
        var leftProbe = left.GameObject.AddComponent<HoverProbe>();
        var rightProbe = right.GameObject.AddComponent<HoverProbe>();

        UIInput.PointerMove(new Vector2(240f, 960f));
        Update();
        UIInput.PointerMove(new Vector2(840f, 960f));
        Update();
        UIInput.PointerMove(new Vector2(540f, 100f));
        Update();

        Assert.Equal("enter exit", leftProbe.Log.Trim());
        Assert.Equal("enter exit", rightProbe.Log.Trim());
    }

    /// <summary>
    /// The panel has no graphic of its own, so the raycast finds the icon. The icon has no click
    /// handler, and the event goes up to the panel while the event data still names the icon as the
    /// object hit.
    /// </summary>
    [Fact]
    public void Events_bubble_up_to_the_nearest_handler()
    {
        Canvas canvas = CreateCanvas();
        RectTransform panel = CreateRect("panel", canvas.Transform, new Vector2(400f, 400f));
        var probe = panel.GameObject.AddComponent<ClickProbe>();
        CreateImage("icon", panel, new Vector2(100f, 100f));

        Tap(540f, 960f);
        Assert.Equal(1, probe.Clicks);
        Assert.Equal("icon", probe.LastRaycast);
    }

    /// <summary>
    /// The counter stays at 0 through two separate causes, the button's own flag and then a group
    /// on the canvas above it. The last tap shows that clearing both restores clicks.
    /// </summary>
    [Fact]
    public void A_button_that_is_not_interactable_or_in_a_non_interactable_group_ignores_clicks()
    {
        Canvas canvas = CreateCanvas();
        int clicks = 0;
        Button button = CreateButton("button", canvas.Transform, new Vector2(200f, 100f), Vector2.Zero, () => clicks++);
        button.Interactable = false;
        Tap(540f, 960f);
        Assert.Equal(0, clicks);

        button.Interactable = true;
        CanvasGroup group = canvas.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        Tap(540f, 960f);
        Assert.Equal(0, clicks);
        // The group's flag must also show in the button's state, although its own Interactable is
        // true here.
        Assert.Equal(SelectionState.Disabled, button.CurrentSelectionState);

        group.Interactable = true;
        Tap(540f, 960f);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_throwing_click_listener_is_logged_and_the_others_still_run()
    {
        Canvas canvas = CreateCanvas();
        int clicks = 0;
        Button button = CreateButton("button", canvas.Transform, new Vector2(200f, 100f), Vector2.Zero, () => throw new InvalidOperationException("boom"));
        // Added after the throwing listener, so it runs only if the exception is caught per
        // listener and not around the whole list.
        button.OnClick.AddListener(() => clicks++);

        Tap(540f, 960f);
        Assert.Equal(1, clicks);
        Assert.Contains(Logged, l => l.Type == LogType.Exception && l.Message.Contains("boom"));
    }

    private sealed class DragProbe : MonoBehaviour, IBeginDragHandler, IEndDragHandler
    {
        /// <summary>
        /// Callbacks append a word and a space, so the text shows both their order and their
        /// number. Tests trim the last space.
        /// </summary>
        public string Log = "";

        public void OnBeginDrag(PointerEventData eventData) => Log += "begin drag ";

        public void OnEndDrag(PointerEventData eventData) => Log += "end ";
    }

    private sealed class HoverProbe : MonoBehaviour, IPointerEnterHandler, IPointerExitHandler
    {
        public string Log = "";

        public void OnPointerEnter(PointerEventData eventData) => Log += "enter ";

        public void OnPointerExit(PointerEventData eventData) => Log += "exit ";
    }

    private sealed class ClickProbe : MonoBehaviour, IPointerClickHandler
    {
        public int Clicks;
        public string? LastRaycast;

        public void OnPointerClick(PointerEventData eventData)
        {
            Clicks++;
            // Read during the callback, because the test has no access to the event data
            // afterwards. The name stays null if the raycast holds no object.
            LastRaycast = eventData.PointerCurrentRaycast.GameObject?.Name;
        }
    }
}
