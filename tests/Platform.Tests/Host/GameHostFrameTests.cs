/*
 * Runs whole frames of the game host and checks their order, timing and resistance to errors. The
 * base class supplies the host, its backends and the captured log. Probes, behaviours and
 * callbacks leave marks or frame numbers while the host steps, and the tests compare these
 * afterwards. Time, EngineLoop and the default timer, tween and dispatch services are reached
 * through static members, so handlers added to the loop are removed again in finally blocks.
 */
using Platform.Backend;
using Platform.Dispatch;
using Platform.Engine;
using Platform.Framework.Base;
using Platform.Framework.Core;
using Platform.Framework.Event;
using Platform.Framework.Fsm;
using Platform.Framework.Procedure;
using Platform.Framework.Resource;
using Platform.Timers;
using Platform.Tweening;

namespace Platform.Tests.Host;

public sealed class GameHostFrameTests : HostTestBase
{
    /// <summary>
    /// One list shared by the probes and traced behaviours, so marks from different systems end up
    /// in a single order.
    /// </summary>
    private readonly FrameTrace _trace = new();

    private TraceBehaviour AddTracedObject()
    {
        var behaviour = new GameObject("Traced").AddComponent<TraceBehaviour>();
        behaviour.Trace = _trace;
        return behaviour;
    }

    [Fact]
    public void One_frame_runs_every_phase_in_the_documented_order()
    {
        // Matches the length of the checked step, so that frame has exactly one fixed update.
        Time.FixedDeltaTime = 1f / 60f;
        Host.Framework.Add(new FrameTrace.FrameworkProbe(_trace));
        Backends.Draw = new FrameTrace.DrawProbe(_trace);
        AddTracedObject();
        // Kept in a variable because the same delegate is needed to unsubscribe later.
        Action onBegun = () => _trace.Mark("begin");
        Action onUpdated = () => _trace.Mark("engine hooks");
        EngineLoop.FrameBegun += onBegun;
        EngineLoop.Updated += onUpdated;
        try
        {
            // The timer and the tween last 100 seconds, far longer than the test, so both are
            // still running and leave a mark in the checked frame.
            TimerService.Default.Register(100f, () => { }, onUpdate: _ => _trace.Mark("timer"));
            TweenManager.Default.To(() => 0f, _ => _trace.Mark("tween"), 1f, 100f);
            Host.RunFrames(2);
            // Drops the marks of the two frames run beforehand, so only the next frame is
            // compared.
            _trace.Marks.Clear();
            // A queued action runs once, so it has to be added after those first frames.
            MainThreadDispatcher.Default.Enqueue(() => _trace.Mark("dispatch"));

            Host.Step(1f / 60f);

            Assert.Equal(
                new[] { "begin", "dispatch", "framework", "fixed", "update", "engine hooks", "routine", "timer", "tween", "late", "draw", "end of frame" },
                _trace.Marks);
        }
        finally
        {
            EngineLoop.FrameBegun -= onBegun;
            EngineLoop.Updated -= onUpdated;
        }
    }

    private sealed class PingEventArgs : GameEventArgs
    {
        public static readonly int EventId = EventIds.Of<PingEventArgs>();

        public override int Id => EventId;

        public override void Clear()
        {
        }
    }

    private sealed class FiringProcedure : ProcedureBase
    {
        public List<string> Journal { get; } = new();

        public override void OnUpdate(Fsm<ProcedureComponent> fsm, float elapseSeconds, float realElapseSeconds)
        {
            Journal.Add("procedure " + Time.FrameCount);
            // Fires in one frame only, so the journal shows a single event and the frame in which
            // it was handled.
            if (Time.FrameCount == 2)
                FrameworkComponents.Get<EventComponent>()!.Fire(this, ReferencePool.Acquire<PingEventArgs>());
        }
    }

    [Fact]
    public void An_event_fired_in_a_procedure_update_is_handled_before_the_next_frames_procedures()
    {
        var procedure = new FiringProcedure();
        var procedures = Host.Framework.GetRequired<ProcedureComponent>();
        procedures.Initialize(procedure);
        procedures.StartProcedure<FiringProcedure>();
        Host.Framework.GetRequired<EventComponent>().Subscribe(PingEventArgs.EventId, (_, _) => procedure.Journal.Add("event " + Time.FrameCount));

        Host.RunFrames(3);

        // The event fired in frame 2 waits until frame 3 and is handled there before the procedure
        // runs. Code that fires from a procedure can not count on a result in the same frame.
        Assert.Equal(new[] { "procedure 1", "procedure 2", "event 3", "procedure 3" }, procedure.Journal);
    }

    private sealed class LoadWatcher : MonoBehaviour
    {
        public Func<bool>? Loaded { get; set; }

        public int SeenInFrame { get; private set; }

        protected override void Update()
        {
            // 0 means not seen yet, which works because the first frame has number 1. Later frames
            // do not overwrite the number.
            if (SeenInFrame == 0 && Loaded?.Invoke() == true) SeenInFrame = Time.FrameCount;
        }
    }

    [Fact]
    public void A_behaviour_update_sees_what_the_framework_finished_in_the_same_frame()
    {
        WriteAsset("Assets/GameProject/Data/Note.txt", "hello");
        int loadedInFrame = 0;
        var watcher = new GameObject("Watcher").AddComponent<LoadWatcher>();
        // The load callback sets the frame number, so the watcher sees the load as done from that
        // moment on.
        watcher.Loaded = () => loadedInFrame != 0;
        Host.Framework.GetRequired<ResourceComponent>().LoadAsset("Assets/GameProject/Data/Note.txt",
            new LoadAssetCallbacks((_, _, _, _) => loadedInFrame = Time.FrameCount));

        Assert.True(Host.RunUntil(() => loadedInFrame != 0, 5));
        // Equal numbers prove that the framework update came before the behaviour update. The
        // other order would make the watcher one frame late.
        Assert.Equal(loadedInFrame, watcher.SeenInFrame);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void Time_scale_moves_game_time_only_while_unscaled_and_real_time_keep_going(float scale)
    {
        var behaviour = AddTracedObject();
        var probe = Host.Framework.Add(new FrameTrace.FrameworkProbe(_trace));
        int gameTimerFires = 0;
        int realTimerFires = 0;
        TimerService.Default.Register(0.5f, () => gameTimerFires++);
        TimerService.Default.Register(0.5f, () => realTimerFires++, useRealTime: true);
        Host.Framework.GetRequired<BaseComponent>().GameSpeed = scale;
        // The real-time clock need not start at 0, so only its advance is compared.
        double realBefore = Time.RealtimeSinceStartup;

        // 10 frames of 0.1 seconds make 1 second of unscaled time. At scale 0.5 that is 0.5
        // seconds of game time and 0.05 per frame.
        Host.RunFrames(10, 0.1f);

        Assert.Equal(scale * 1.0, Time.GameTime, 4);
        Assert.Equal(1.0, Time.UnscaledTime, 4);
        Assert.Equal(1.0, Time.RealtimeSinceStartup - realBefore, 4);
        Assert.Equal(scale * 0.1f, behaviour.LastDeltaTime, 4);
        Assert.Equal(0.1f, behaviour.LastUnscaledDeltaTime, 4);
        Assert.Equal(scale * 0.1f, probe.LastElapse, 4);
        Assert.Equal(0.1f, probe.LastRealElapse, 4);
        // The game timer needs 0.5 seconds of game time. Scale 0.5 just reaches that, scale 1
        // passes it but fires once because the timer is not looped, and scale 0 never gets there.
        Assert.Equal(scale >= 0.5f ? 1 : 0, gameTimerFires);
        Assert.Equal(1, realTimerFires);
    }

    /// <summary>
    /// A target of 0 returns after 0 frames, so the condition is tested before the first frame. A
    /// target of 10 with a bound of 10 succeeds, so it is tested after the last one too. A target
    /// of 11 gives false after 10 frames.
    /// </summary>
    [Theory]
    [InlineData(0, 3, true, 0)]
    [InlineData(4, 10, true, 4)]
    [InlineData(10, 10, true, 10)]
    [InlineData(11, 10, false, 10)]
    public void RunUntil_stops_when_the_condition_holds_or_after_the_bound(int doneAfterFrames, int maxFrames, bool expected, int expectedFrames)
    {
        bool result = Host.RunUntil(() => Host.FrameCount >= doneAfterFrames, maxFrames);

        Assert.Equal(expected, result);
        Assert.Equal(expectedFrames, Host.FrameCount);
    }

    /// <summary>
    /// Throws only in the phase named by Where. For the other cases it does nothing, and the test
    /// installs the failing callback itself.
    /// </summary>
    private sealed class Thrower : MonoBehaviour
    {
        public string Where { get; set; } = "";

        protected override void Update()
        {
            if (Where == "update") throw new InvalidOperationException("boom in update");
        }

        protected override void LateUpdate()
        {
            if (Where == "late") throw new InvalidOperationException("boom in late update");
        }
    }

    [Theory]
    [InlineData("update", "boom in update")]
    [InlineData("late", "boom in late update")]
    [InlineData("timer", "boom in a timer")]
    [InlineData("tween", "boom in a tween")]
    [InlineData("dispatch", "boom in a queued action")]
    [InlineData("engine hook", "boom in an engine hook")]
    public void A_failure_in_game_code_is_logged_with_its_stack_and_the_loop_goes_on(string where, string message)
    {
        var draw = new NullDraw();
        Backends.Draw = draw;
        // One traced object is created before the thrower and one after it, to show that the
        // failure stops neither neighbour.
        AddTracedObject();
        new GameObject("Thrower").AddComponent<Thrower>().Where = where;
        AddTracedObject();
        Action hook = () => throw new InvalidOperationException(message);
        if (where == "engine hook") EngineLoop.Updated += hook;
        try
        {
            // A looped timer without delay fires again and again, so the loop has to survive
            // repeated failures and not just one.
            if (where == "timer") TimerService.Default.Register(0f, () => throw new InvalidOperationException(message), isLooped: true);
            if (where == "tween") TweenManager.Default.To(() => 0f, _ => throw new InvalidOperationException(message), 1f, 100f);
            if (where == "dispatch") MainThreadDispatcher.Default.Enqueue(() => throw new InvalidOperationException(message));

            Host.RunFrames(5);

            // Drawing comes near the end of a frame, so 5 drawn frames show that no failure cut a
            // frame short.
            Assert.Equal(5, draw.FramesDrawn);
            Assert.Equal(5, Host.FrameCount);
            // Behaviours before and after the thrower both keep their late updates.
            Assert.Equal(2 * 5, _trace.Marks.Count(mark => mark == "late"));
            // The text " at " introduces the calls in a .NET stack trace, so finding it shows that
            // more than the bare message was logged.
            Assert.Contains(Logged.Entries, entry => entry.Level >= Platform.Framework.Logging.LogLevel.Error
                && entry.Message.Contains(message, StringComparison.Ordinal)
                && entry.Message.Contains(" at ", StringComparison.Ordinal));
        }
        finally
        {
            EngineLoop.Updated -= hook;
        }
    }

    [Fact]
    public void A_negative_or_invalid_delta_is_treated_as_an_empty_frame()
    {
        // Both steps still count as frames, but the clock must not move. A NaN added to the time
        // would spoil every later sum.
        Host.Step(-1f);
        Host.Step(float.NaN);

        Assert.Equal(2, Host.FrameCount);
        Assert.Equal(0.0, Time.UnscaledTime);
    }
}
