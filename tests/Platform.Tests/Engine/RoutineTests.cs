/*
 * Checks when coroutines run, wait and stop, by having them write entries to a shared log. Most
 * entries carry the frame number, so comparing the log with an expected list proves both the order
 * and the exact frame of each resume. Routines are started on a Host component, and Step then
 * plays whole frames; one test calls the engine's frame phases by hand to see between them. The
 * frame counts assume that each test starts at frame 0.
 */
using System.Collections;
using Platform.Engine;
using Object = Platform.Engine.Object;

namespace Platform.Tests.Engine;

public class RoutineTests : EngineTestBase
{
    /// <summary>
    /// Coroutines need a component to own them; this empty one adds no behaviour that could disturb
    /// the log.
    /// </summary>
    public sealed class Host : MonoBehaviour
    {
    }

    private readonly List<string> _log = new();

    private Host MakeHost() => new GameObject("host").AddComponent<Host>();

    /// <summary>
    /// Logs once per step and once more on the resume after the last yield, so a count of 2 started
    /// on frame 1 logs on frames 1, 2 and 3.
    /// </summary>
    private IEnumerator Counter(string name, int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            _log.Add($"{name}{i}@{Time.FrameCount}");
            yield return null;
        }
        _log.Add($"{name}done@{Time.FrameCount}");
    }

    [Fact]
    public void The_first_step_runs_inside_StartCoroutine_then_once_per_frame()
    {
        Host host = MakeHost();
        Step();
        Coroutine c = host.StartCoroutine(Counter("c", 2));
        // The entry is there before another Step, which shows that StartCoroutine itself ran the
        // code up to the first yield.
        Assert.Equal(new[] { "c0@1" }, _log);
        Step();
        Step();
        Assert.Equal(new[] { "c0@1", "c1@2", "cdone@3" }, _log);
        Assert.True(c.IsDone);
    }

    private IEnumerator WaitThen(object wait, string name)
    {
        yield return wait;
        _log.Add($"{name}@{Time.FrameCount}");
    }

    [Fact]
    public void Game_time_waits_freeze_at_time_scale_0_while_real_time_waits_go_on()
    {
        Host host = MakeHost();
        host.StartCoroutine(WaitThen(new WaitForSeconds(0.3f), "game"));
        host.StartCoroutine(WaitThen(new WaitForSecondsRealtime(0.3f), "real"));
        Time.TimeScale = 0f;
        // Five frames of 0.1 seconds pass with game time frozen. The real-time wait of 0.3 ends on
        // frame 3, while the game wait has not begun to count down.
        for (int i = 0; i < 5; i++) Step(0.1f);
        Assert.Equal(new[] { "real@3" }, _log);
        Time.TimeScale = 1f;
        // Three frames at normal scale supply the 0.3 game seconds, so that wait ends on frame 8.
        for (int i = 0; i < 3; i++) Step(0.1f);
        Assert.Equal(new[] { "real@3", "game@8" }, _log);
    }

    [Fact]
    public void Conditions_nested_routines_and_end_of_frame()
    {
        Host host = MakeHost();
        bool open = false;
        host.StartCoroutine(WaitThen(new WaitUntil(() => open), "until"));
        host.StartCoroutine(WaitThen(new WaitWhile(() => !open), "while"));
        Step();
        Assert.Empty(_log);
        // Both lambdas read this captured variable, so one change releases WaitUntil, which waits
        // for true, and WaitWhile, which waits for false.
        open = true;
        Step();
        Assert.Equal(new[] { "until@2", "while@2" }, _log);

        _log.Clear();
        IEnumerator Outer()
        {
            _log.Add("outer-start");
            // A yielded enumerator runs as part of the outer routine: its first step happens at
            // once, and the outer code goes on in the same frame in which the inner one ends.
            yield return Counter("inner", 1);
            _log.Add($"outer-end@{Time.FrameCount}");
        }
        host.StartCoroutine(Outer());
        Assert.Equal(new[] { "outer-start", "inner0@2" }, _log);
        Step();
        Assert.Equal(new[] { "outer-start", "inner0@2", "innerdone@3", "outer-end@3" }, _log);

        _log.Clear();
        var order = new List<string>();
        IEnumerator EndOfFrame()
        {
            yield return new WaitForEndOfFrame();
            order.Add("end-of-frame");
        }
        host.StartCoroutine(EndOfFrame());
        // The phases are called one by one, because Step would leave no place to add the marker
        // between LateUpdate and EndFrame.
        EngineLoop.BeginFrame(0.1f);
        EngineLoop.Update();
        EngineLoop.StepRoutines();
        EngineLoop.LateUpdate();
        order.Add("late-update");
        EngineLoop.EndFrame();
        Assert.Equal(new[] { "late-update", "end-of-frame" }, order);
    }

    [Fact]
    public void Yielding_a_coroutine_waits_for_it_to_finish()
    {
        Host host = MakeHost();
        IEnumerator Parent()
        {
            // Waiting on a started coroutine costs a frame more than yielding the enumerator
            // directly: the child ends on frame 2 and the parent resumes on frame 3.
            yield return host.StartCoroutine(Counter("child", 2));
            _log.Add($"parent@{Time.FrameCount}");
        }
        host.StartCoroutine(Parent());
        Step();
        Step();
        Step();
        Assert.Equal(new[] { "child0@0", "child1@1", "childdone@2", "parent@3" }, _log);
    }

    [Fact]
    public void Routines_stop_with_their_owner_and_on_request()
    {
        Host host = MakeHost();
        Coroutine a = host.StartCoroutine(Counter("a", 100));
        host.StartCoroutine(Counter("b", 100));
        host.StopCoroutine(a);
        Step();
        Assert.True(a.IsDone);
        Assert.DoesNotContain(_log, e => e.StartsWith("a1"));

        // Disabling the component does not stop its routines. b logged b0 at the start and b1 in
        // the step before, so b2 must come from this one.
        host.Enabled = false;
        Step();
        Assert.Contains(_log, e => e.StartsWith("b2"));

        // Deactivating the object does stop them, so the log stays at its current length.
        host.GameObject.SetActive(false);
        int count = _log.Count;
        Step();
        Assert.Equal(count, _log.Count);

        host.GameObject.SetActive(true);
        host.StartCoroutine(Counter("c", 100));
        host.StopAllCoroutines();
        // The count is taken again because starting c has already logged its first entry.
        count = _log.Count;
        Step();
        Assert.Equal(count, _log.Count);

        host.StartCoroutine(Counter("d", 100));
        Object.Destroy(host.GameObject);
        Step();
        // Counted only after the step that follows Destroy, so an entry made while the object is
        // going away does not fail the test.
        count = _log.Count;
        Step();
        Assert.Equal(count, _log.Count);
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        Host host = MakeHost();
        host.GameObject.SetActive(false);
        Coroutine c = host.StartCoroutine(Counter("x", 3));
        // The caller gets a finished coroutine rather than null, and the body has not run at all.
        Assert.True(c.IsDone);
        Assert.Empty(_log);
        Assert.Contains(Logged, l => l.Type == LogType.Warning);
    }

    [Fact]
    public void A_throwing_routine_stops_and_is_logged()
    {
        Host host = MakeHost();
        IEnumerator Bad()
        {
            // Yielding first moves the exception into Step, where it has to be caught and logged
            // instead of reaching the test.
            yield return null;
            throw new InvalidOperationException("routine broke");
        }
        Coroutine c = host.StartCoroutine(Bad());
        Step();
        Assert.True(c.IsDone);
        Assert.Contains(Logged, l => l.Message.Contains("routine broke"));
    }
}
