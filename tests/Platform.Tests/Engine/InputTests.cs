/*
 * Feeds scripted pointer and key events to the engine and checks what Input reports frame by
 * frame. Events queued on _input become visible only when NextFrame begins a frame, so the tests
 * queue first, step, and then read. Down, up and movement readings hold for a single frame, and a
 * press and release queued together are spread over two frames so that neither is lost.
 */
using Platform.Backend;
using Platform.Engine;

namespace Platform.Tests.Engine;

public class InputTests : EngineTestBase
{
    private readonly ScriptedInput _input = new();

    public InputTests()
    {
        // The base constructor runs first, so the engine is already reset when the script is
        // plugged in.
        Backends.Input = _input;
    }

    /// <summary>
    /// Unlike Step, this leaves the manual clock alone and runs only the start of a frame, which is
    /// enough to deliver input.
    /// </summary>
    private void NextFrame() => EngineLoop.BeginFrame(0.016f);

    [Fact]
    public void A_tap_inside_one_frame_reads_as_down_then_up()
    {
        _input.Tap(new Vector2(100, 200));
        NextFrame();
        Assert.True(Input.GetMouseButtonDown(0));
        Assert.True(Input.GetMouseButton(0));
        Assert.False(Input.GetMouseButtonUp(0));
        Assert.Equal(TouchPhase.Began, Input.GetTouch(0).Phase);
        Assert.Equal(new Vector3(100, 200, 0), Input.MousePosition);

        NextFrame();
        Assert.False(Input.GetMouseButtonDown(0));
        Assert.False(Input.GetMouseButton(0));
        Assert.True(Input.GetMouseButtonUp(0));
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).Phase);

        NextFrame();
        Assert.False(Input.GetMouseButtonUp(0));
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void Two_taps_in_one_frame_are_both_delivered_in_turn()
    {
        _input.Tap(new Vector2(10, 10));
        _input.Tap(new Vector2(50, 50));
        var downs = new List<Vector3>();
        int ups = 0;
        // Two taps need a down frame and an up frame each, four in all; the spare frames would
        // expose an event delivered twice.
        for (int i = 0; i < 6; i++)
        {
            NextFrame();
            if (Input.GetMouseButtonDown(0)) downs.Add(Input.MousePosition);
            if (Input.GetMouseButtonUp(0)) ups++;
        }
        Assert.Equal(new[] { new Vector3(10, 10, 0), new Vector3(50, 50, 0) }, downs);
        Assert.Equal(2, ups);
    }

    [Fact]
    public void Dragging_gives_deltas_and_mouse_axes_only_while_pressed()
    {
        _input.PointerMove(new Vector2(0, 0));
        NextFrame();
        _input.PointerMove(new Vector2(40, 0));
        NextFrame();
        // The pointer moved by 40 with no button held, so the axis stays at 0.
        Assert.Equal(0f, Input.GetAxisRaw("Mouse X"));

        _input.PointerDown(new Vector2(100, 100));
        NextFrame();
        // The jump from 40 to the press at 100 must not count as a drag.
        Assert.Equal(Vector2.Zero, Input.MouseDelta);

        _input.PointerMove(new Vector2(130, 90));
        NextFrame();
        Assert.Equal(new Vector2(30, -10), Input.MouseDelta);
        // A movement of 30 reads as 3 and one of -10 as -1, a factor of 0.1; GetAxis gives the
        // same value as GetAxisRaw.
        Approx.Equal(3f, Input.GetAxisRaw("Mouse X"));
        Approx.Equal(-1f, Input.GetAxisRaw("Mouse Y"));
        Approx.Equal(3f, Input.GetAxis("Mouse X"));
        Assert.Equal(TouchPhase.Moved, Input.GetTouch(0).Phase);

        NextFrame();
        Assert.Equal(TouchPhase.Stationary, Input.GetTouch(0).Phase);
        Assert.Throws<ArgumentException>(() => Input.GetAxisRaw("Horizontal"));
        Assert.Throws<ArgumentOutOfRangeException>(() => Input.GetTouch(1));
    }

    [Fact]
    public void A_drag_whose_moves_arrive_on_some_frames_only_reads_its_whole_length_on_the_mouse_axes()
    {
        _input.PointerDown(new Vector2(100, 100));
        NextFrame();
        float total = 0f;
        for (int move = 1; move <= 8; move++)
        {
            _input.PointerMove(new Vector2(100 + move * 10, 100));
            NextFrame();
            total += Input.GetAxis("Mouse X");
            // Two frames without a move follow each one that has it. The axis must fall back to 0
            // there, so the total is made of eight moves of 10 and nothing else.
            NextFrame();
            NextFrame();
            Assert.Equal(0f, Input.GetAxis("Mouse X"));
        }

        Approx.Equal(80f * Input.MouseAxisSensitivity, total);
    }

    [Fact]
    public void Keys_report_down_held_and_up()
    {
        _input.KeyDown(KeyCode.Escape);
        _input.KeyUp(KeyCode.Escape);
        NextFrame();
        Assert.True(Input.GetKeyDown(KeyCode.Escape));
        Assert.True(Input.GetKey(KeyCode.Escape));
        NextFrame();
        Assert.True(Input.GetKeyUp(KeyCode.Escape));
        Assert.False(Input.GetKey(KeyCode.Escape));
    }
}
