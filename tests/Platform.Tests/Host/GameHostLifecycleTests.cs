/*
 * Steps a real game host frame by frame and checks how window changes, pause and quit calls and a
 * change of host reach the game. Each test starts with the host and headless window that the base
 * class has built, then counts what arrives at a listening behaviour or at the static Application
 * events. Those events belong to the process rather than to a host, so handlers are taken off
 * again in finally blocks. Tests that need a second host get it from CreateHost, which disposes
 * the current one first.
 */
using Platform.Backend;
using Platform.Bindings;
using Platform.Dispatch;
using Platform.Engine;
using Platform.Framework.Base;
using Platform.Framework.Core;
using Platform.Timers;
using Platform.Tweening;

namespace Platform.Tests.Host;

public sealed class GameHostLifecycleTests : HostTestBase
{
    private readonly FrameTrace _trace = new();

    /// <summary>
    /// Lost focus alone and minimizing alone must each be enough to pause. The last row has both
    /// causes at once and must still give one pause, not two.
    /// </summary>
    public static TheoryData<string, bool, bool> WindowChanges => new()
    {
        // (what happens, focused, minimized)
        { "focus lost", false, false },
        { "minimized", true, true },
        { "minimized without focus", false, true },
    };

    [Theory]
    [MemberData(nameof(WindowChanges))]
    public void A_window_that_loses_focus_or_is_minimized_pauses_once_and_resumes_once(string change, bool focused, bool minimized)
    {
        var behaviour = new GameObject("Listener").AddComponent<TraceBehaviour>();
        var events = new List<bool>();
        // Records the values in order of arrival, so one list checks both how many notices came
        // and their order.
        Action<bool> onPaused = events.Add;
        Application.Paused += onPaused;
        try
        {
            Host.RunFrames(2);
            Window.IsFocused = focused;
            Window.IsMinimized = minimized;
            // Three frames in the same state tell a notice on change from a notice per frame,
            // which would record true three times.
            Host.RunFrames(3);
            Window.IsFocused = true;
            Window.IsMinimized = false;
            Host.RunFrames(3);
        }
        finally
        {
            // Application.Paused is static, so a handler left here would go on hearing the hosts
            // of later tests.
            Application.Paused -= onPaused;
        }

        Assert.True(events.SequenceEqual(new[] { true, false }), change);
        Assert.Equal(1, behaviour.PauseTrue);
        Assert.Equal(1, behaviour.PauseFalse);
    }

    /// <summary>
    /// Row one resizes the screen. Row two has a usable size but is minimized, and row three
    /// reports 0 × 0 without being minimized; both must keep the old 1080 × 1920.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, false, 1280, 720)]
    [InlineData(1280, 720, true, 1080, 1920)]
    [InlineData(0, 0, false, 1080, 1920)]
    public void The_screen_follows_the_window_size_except_while_minimized(int width, int height, bool minimized, int expectedWidth, int expectedHeight)
    {
        // Fixes the starting size first, so that 1080 × 1920 in the last two rows means the size
        // was kept.
        Host.RunFrames(1);
        Assert.Equal((1080, 1920), (Screen.Width, Screen.Height));

        Window.Width = width;
        Window.Height = height;
        Window.IsMinimized = minimized;
        Host.RunFrames(1);

        Assert.Equal((expectedWidth, expectedHeight), (Screen.Width, Screen.Height));
    }

    [Fact]
    public void A_pause_notified_twice_reaches_the_game_once()
    {
        var behaviour = new GameObject("Listener").AddComponent<TraceBehaviour>();
        Host.RunFrames(1);

        // No frame runs between these calls and the asserts, so delivery has to happen inside the
        // call. The second true repeats the current state and must be dropped.
        Host.NotifyApplicationPause(true);
        Host.NotifyApplicationPause(true);
        Host.NotifyApplicationPause(false);

        Assert.Equal(1, behaviour.PauseTrue);
        Assert.Equal(1, behaviour.PauseFalse);
    }

    [Fact]
    public void Quit_notifies_once_then_shuts_the_framework_down_and_later_calls_do_nothing()
    {
        var behaviour = new GameObject("Listener").AddComponent<TraceBehaviour>();
        var probe = Host.Framework.Add(new FrameTrace.FrameworkProbe(_trace));
        int quitting = 0;
        Action onQuitting = () => quitting++;
        Application.Quitting += onQuitting;
        try
        {
            Host.RunFrames(1);
            // Three shutdown attempts in a row: only the first may have an effect, so each count
            // below must be exactly 1.
            Host.Quit();
            Host.Quit();
            Host.Dispose();
        }
        finally
        {
            Application.Quitting -= onQuitting;
        }

        Assert.Equal(1, behaviour.Quits);
        Assert.Equal(1, quitting);
        Assert.Equal(1, probe.Shutdowns);
        // A host that has quit refuses to run another frame instead of ignoring the call.
        Assert.Throws<ObjectDisposedException>(() => Host.Step(0.1f));
    }

    [Fact]
    public void A_quit_request_from_the_game_or_the_window_is_reported_to_the_caller()
    {
        Host.RunFrames(1);
        Assert.False(Host.QuitRequested);

        // The request only raises a flag for the caller to read; the host is not shut down by it,
        // and no frame is needed before the flag shows.
        Application.Quit();
        Assert.True(Host.QuitRequested);

        // The request made to the previous host must not carry over, or a new run would end at
        // once.
        var next = CreateHost();
        Assert.False(next.QuitRequested);
        // The second source of a quit request is the window, and here a step runs before the flag
        // is read.
        Window.ShouldClose = true;
        next.Step(0.1f);
        Assert.True(next.QuitRequested);
    }

    private sealed class Counter
    {
        public int Builds;
    }

    [Fact]
    public void A_second_host_starts_from_a_clean_process_state()
    {
        var counter = new Counter();
        const string prefab = "Assets/GameProject/Prefabs/Host/Crate.prefab";
        // The registration outlives a host while the built template does not: the factory runs
        // once per host below, giving 2 builds. The finally block therefore has to unregister it.
        Prefabs.Register(prefab, () =>
        {
            counter.Builds++;
            return Prefabs.CreateRoot("Crate");
        });
        try
        {
            var first = Host;
            new GameObject("Left over");
            // The 100-second tween and timer cannot finish in three short frames, so both are
            // still live when the host is replaced.
            TweenManager.Default.To(() => 0f, _ => { }, 1f, 100f);
            TimerService.Default.Register(100f, () => { });
            Prefabs.GetTemplate(prefab);
            first.RunFrames(3);
            Time.TimeScale = 0.25f;
            // Queued after the first host's last frame, so it is still pending at the switch. If
            // it survived, the second host's frames would throw.
            MainThreadDispatcher.Default.Enqueue(() => throw new InvalidOperationException("a queued action of the first host ran in the second"));

            var second = CreateHost();

            Assert.Null(GameObject.Find("Left over"));
            Assert.Equal(0, TweenManager.Default.Count);
            Assert.Equal(0, TimerService.Default.Count);
            Assert.Equal(0, MainThreadDispatcher.Default.PendingCount);
            Assert.Same(second.Framework, FrameworkComponents.Current);
            // Read before the second host runs, so the 3 expected later counts its own frames and
            // not 3 + 3.
            Assert.Equal(0, Time.FrameCount);
            Assert.Equal(1f, Time.TimeScale);

            Prefabs.GetTemplate(prefab);
            second.RunFrames(3);
            Assert.Equal(2, counter.Builds);
            Assert.Equal(3, second.FrameCount);
            Assert.Equal(3, Time.FrameCount);
        }
        finally
        {
            Prefabs.Unregister(prefab);
        }
    }

    [Fact]
    public void The_flags_reach_the_base_module_and_the_log_goes_to_the_data_folder()
    {
        var host = CreateHost(testMode: true, noAds: true);
        var baseComponent = host.Framework.GetRequired<BaseComponent>();
        Assert.True(baseComponent.TestMode);
        Assert.True(baseComponent.NoAds);

        Debug.LogWarning("a warning from the engine");
        // The log is read only after disposal, because the stop message is expected to be written
        // by then.
        host.Dispose();

        string log = File.ReadAllText(Path.Combine(DataFolder, "logs", "game.log"));
        Assert.Contains("a warning from the engine", log);
        Assert.Contains("Game host stopped", log);
        Assert.Null(FrameworkComponents.Current);
    }
}
