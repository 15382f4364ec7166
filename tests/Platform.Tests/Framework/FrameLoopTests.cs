/*
 * Checks what happens within and between frames: the order of queued events, procedures and other
 * state machines, when a state change takes effect, and when asset loads complete, fail and are
 * released. Tests of how parts work together drive a FrameworkHarness with Step, while others
 * create an EventComponent or FsmComponent alone and call Update themselves. The nested procedures
 * and states write to a Journal, which can be shared so that one list shows the order across
 * several state machines. Asset tests collect results through LoadAssetCallbacks.
 */
using Platform.Framework.Event;
using Platform.Framework.Fsm;
using Platform.Framework.Procedure;
using Platform.Framework.Resource;

namespace Platform.Tests.Framework;

public class FrameLoopTests
{
    private sealed class Journal
    {
        public List<string> Lines { get; } = new();
    }

    /// <summary>
    /// The test sets a flag, and the next update clears it and changes state. Clearing comes first
    /// because the change runs OnLeave and OnEnter at once, and a flag left set would trigger the
    /// change again in the next frame.
    /// </summary>
    private sealed class FirstProcedure : ProcedureBase
    {
        public Journal Journal { get; } = new();

        public bool ReEnter { get; set; }

        public bool GoToSecond { get; set; }

        public override void OnEnter(Fsm<ProcedureComponent> fsm) => Journal.Lines.Add("enter first");

        public override void OnLeave(Fsm<ProcedureComponent> fsm, bool isShutdown) => Journal.Lines.Add("leave first");

        public override void OnUpdate(Fsm<ProcedureComponent> fsm, float elapseSeconds, float realElapseSeconds)
        {
            Journal.Lines.Add("update first");
            if (ReEnter)
            {
                ReEnter = false;
                ChangeState<FirstProcedure>(fsm);
            }
            if (GoToSecond)
            {
                GoToSecond = false;
                // The data must be set before the change, since SecondProcedure reads it in
                // OnEnter, which runs inside ChangeState.
                fsm.SetData<int>("NextSceneId", 4);
                ChangeState<SecondProcedure>(fsm);
                // This still runs in the old state's update after the change, and records that
                // CurrentState already points to the new state.
                Journal.Lines.Add($"after change: {fsm.CurrentState!.GetType().Name}");
            }
        }
    }

    private sealed class SecondProcedure : ProcedureBase
    {
        public int SceneId { get; private set; }

        public override void OnEnter(Fsm<ProcedureComponent> fsm) => SceneId = fsm.GetData<int>("NextSceneId");
    }

    /// <summary>
    /// An empty owner type: state machines are looked up by owner type and name, so tests need an
    /// owner other than ProcedureComponent.
    /// </summary>
    private sealed class OtherOwner
    {
    }

    private sealed class OtherState : FsmState<OtherOwner>
    {
        /// <summary>
        /// Must be set before the machine is updated or left; the callbacks use it without a null
        /// check.
        /// </summary>
        public Journal? Journal { get; set; }

        public override void OnUpdate(Fsm<OtherOwner> fsm, float elapseSeconds, float realElapseSeconds) => Journal!.Lines.Add("update other");

        public override void OnLeave(Fsm<OtherOwner> fsm, bool isShutdown) => Journal!.Lines.Add($"leave other shutdown={isShutdown}");
    }

    [Fact]
    public void Queued_events_reach_handlers_before_procedures_and_chained_events_in_the_same_pass()
    {
        using var harness = new FrameworkHarness();
        var procedures = harness.Entry.GetRequired<ProcedureComponent>();
        var first = new FirstProcedure();
        procedures.Initialize(first, new SecondProcedure());
        procedures.StartProcedure<FirstProcedure>();
        var fsms = harness.Entry.GetRequired<FsmComponent>();
        // Sharing the first procedure's journal puts both machines' updates in one ordered list.
        var other = new OtherState { Journal = first.Journal };
        fsms.CreateFsm("Player", new OtherOwner(), other).Start<OtherState>();
        harness.Events.Subscribe(TestEventArgs.EventId, (sender, e) =>
        {
            var text = ((TestEventArgs)e).Text;
            first.Journal.Lines.Add("event " + text);
            // Fires while "a" is being delivered. "b" must still arrive in this pass, ahead of the
            // updates; only "a" triggers it, so the chain ends there.
            if (text == "a") harness.Events.Fire(this, TestEventArgs.Create("b"));
        });
        // Drops the "enter first" line written by StartProcedure, so the list holds one frame.
        first.Journal.Lines.Clear();

        harness.Events.Fire(this, TestEventArgs.Create("a"));
        harness.Step();

        Assert.Equal(new[] { "event a", "event b", "update first", "update other" }, first.Journal.Lines);
    }

    [Fact]
    public void A_procedure_change_in_an_update_takes_effect_at_once_and_re_entering_runs_leave_then_enter()
    {
        using var harness = new FrameworkHarness();
        var procedures = harness.Entry.GetRequired<ProcedureComponent>();
        var first = new FirstProcedure();
        var second = new SecondProcedure();
        procedures.Initialize(first, second);
        procedures.StartProcedure<FirstProcedure>();

        first.ReEnter = true;
        harness.Step();
        // One step gives a single update: the re-entered state is not updated again in that frame.
        Assert.Equal(new[] { "enter first", "update first", "leave first", "enter first" }, first.Journal.Lines);

        first.GoToSecond = true;
        harness.Step();
        Assert.Equal("after change: SecondProcedure", first.Journal.Lines[^1]);
        Assert.Same(second, procedures.CurrentProcedure);
        Assert.Equal(4, second.SceneId);
    }

    [Fact]
    public void State_machines_are_unique_per_owner_type_and_name_and_leave_runs_on_destroy()
    {
        var fsms = new FsmComponent();
        var journal = new Journal();
        var fsm = fsms.CreateFsm("Enemy 1", new OtherOwner(), new OtherState { Journal = journal });
        fsm.Start<OtherState>();

        // The name and owner type match the existing machine, so creation is refused although the
        // owner object is a new one.
        Assert.Throws<InvalidOperationException>(() => fsms.CreateFsm("Enemy 1", new OtherOwner(), new OtherState()));
        fsms.Update(0f, 0.1f); // paused game: still updated
        Assert.True(fsms.DestroyFsm<OtherOwner>("Enemy 1"));

        // Destroying a running machine leaves its current state with the shutdown flag set, which
        // tells it apart from an ordinary state change.
        Assert.Equal(new[] { "update other", "leave other shutdown=True" }, journal.Lines);
        Assert.False(fsms.HasFsm<OtherOwner>("Enemy 1"));
    }

    [Fact]
    public void Unsubscribing_inside_a_handler_is_safe_and_fire_now_delivers_at_once()
    {
        var events = new EventComponent();
        var calls = new List<string>();
        // Declared before the first handler, whose lambda captures the variable and not its value;
        // it is assigned before any event is fired.
        GameEventHandler? second = null;
        GameEventHandler first = (_, _) =>
        {
            calls.Add("first");
            events.Unsubscribe(TestEventArgs.EventId, second!);
        };
        second = (_, _) => calls.Add("second");
        events.Subscribe(TestEventArgs.EventId, first);
        events.Subscribe(TestEventArgs.EventId, second);

        events.FireNow(this, TestEventArgs.Create("x"));
        events.FireNow(this, TestEventArgs.Create("y"));

        // The second handler is missing even from the first delivery, so a removal takes effect
        // within the pass that is running. On the second delivery the first handler removes it
        // again, and that must not throw.
        Assert.Equal(new[] { "first", "first" }, calls);
        Assert.Equal(1, events.Count(TestEventArgs.EventId));
    }

    /// <summary>
    /// Fire may be called from many threads at once and just queues. The handlers run inside
    /// Update, so the plain increment needs no lock, and none of the 1000 events may be lost or
    /// delivered early.
    /// </summary>
    [Fact]
    public void Events_fired_from_other_threads_are_delivered_on_the_next_update()
    {
        var events = new EventComponent();
        int delivered = 0;
        events.Subscribe(TestEventArgs.EventId, (_, _) => delivered++);

        Parallel.For(0, 1000, _ => events.Fire(this, TestEventArgs.Create("worker")));
        Assert.Equal(0, delivered);
        events.Update(0f, 0f);

        Assert.Equal(1000, delivered);
    }

    [Fact]
    public void Event_ids_are_distinct_counters_per_class()
    {
        Assert.NotEqual(TestEventArgs.EventId, LoadAssetEventIdProbe());
        Assert.Equal(TestEventArgs.EventId, EventIds.Of<TestEventArgs>());

        // Reads the id of an unrelated event class, so the test compares two separately assigned
        // ids.
        static int LoadAssetEventIdProbe() => Platform.Framework.DataTable.LoadDataTableSuccessEventArgs.EventId;
    }

    /// <summary>
    /// The low-priority asset is asked for first, so request order alone would give the opposite
    /// result. Both complete in one step, and nothing is delivered inside LoadAsset itself, so
    /// callers can rely on the callback coming later.
    /// </summary>
    [Fact]
    public void A_load_completes_in_a_later_frame_higher_priority_first()
    {
        using var harness = new FrameworkHarness();
        harness.WriteAsset("Assets/Low.txt", "low");
        harness.WriteAsset("Assets/High.json", "{}");
        var order = new List<string>();
        var callbacks = new LoadAssetCallbacks((name, asset, _, _) => order.Add(name + ":" + ((TextAsset)asset).Text));

        harness.Resources.LoadAsset("Assets/Low.txt", 10, callbacks);
        harness.Resources.LoadAsset("Assets/High.json", 90, callbacks);
        Assert.Empty(order);
        harness.Step();

        Assert.Equal(new[] { "Assets/High.json:{}", "Assets/Low.txt:low" }, order);
    }

    /// <summary>
    /// The handler runs in the first step, so the request is made in the middle of a frame. The
    /// load must not complete in that same frame, which is why the first check expects false and a
    /// second step is needed.
    /// </summary>
    [Fact]
    public void A_load_asked_for_during_a_frame_waits_for_the_next_frame()
    {
        using var harness = new FrameworkHarness();
        harness.WriteAsset("Assets/A.txt", "a");
        bool done = false;
        var callbacks = new LoadAssetCallbacks((_, _, _, _) => done = true);
        harness.Events.Subscribe(TestEventArgs.EventId, (_, _) => harness.Resources.LoadAsset("Assets/A.txt", callbacks));

        harness.Events.Fire(this, TestEventArgs.Create("load"));
        harness.Step();
        Assert.False(done);
        harness.Step();
        Assert.True(done);
    }

    /// <summary>
    /// Failures come through the failure callback, not as exceptions from LoadAsset. In the second
    /// case the first .. cancels Assets and the next one leaves the content root, so the path is
    /// refused. The last case has an extension that no loader handles.
    /// </summary>
    [Theory]
    [InlineData("Assets/Missing.txt", "does not exist")]
    [InlineData("Assets/../../secret.txt", "climbs out of the content root")]
    [InlineData("/etc/passwd", "not an absolute path")]
    [InlineData("Assets/Model.prefab", "no loader is registered")]
    public void A_load_that_can_not_be_done_fails_with_the_asset_and_cause(string assetName, string cause)
    {
        using var harness = new FrameworkHarness();
        string? error = null;
        var callbacks = new LoadAssetCallbacks((_, _, _, _) => { }, (_, message, _) => error = message);

        harness.Resources.LoadAsset(assetName, callbacks);
        harness.Step();

        Assert.NotNull(error);
        Assert.Contains(assetName, error);
        Assert.Contains(cause, error);
    }

    /// <summary>
    /// A loader can be registered for one full asset name or for an extension with its dot. It
    /// receives the asset name, which the scene loader uses to build its result.
    /// </summary>
    [Fact]
    public void Registered_loaders_make_assets_by_name_or_extension()
    {
        using var harness = new FrameworkHarness();
        var prefab = new object();
        harness.Resources.RegisterLoader("Assets/Built/Camera.prefab", (_, _) => prefab);
        harness.Resources.RegisterLoader(".scene", (name, _) => "scene " + name);
        var loaded = new List<object>();
        var callbacks = new LoadAssetCallbacks((_, asset, _, _) => loaded.Add(asset));

        harness.Resources.LoadAsset("Assets/Built/Camera.prefab", callbacks);
        harness.Resources.LoadAsset("Assets/Levels/Level1.scene", callbacks);
        harness.Step();

        Assert.Same(prefab, loaded[0]);
        Assert.Equal("scene Assets/Levels/Level1.scene", loaded[1]);
    }

    /// <summary>
    /// Loads of one asset are counted: Kept is loaded twice, so the first unload changes nothing
    /// and the second runs the releaser and forgets the asset. When a releaser throws, UnloadAsset
    /// does not pass the exception on, and the asset must still count as unloaded.
    /// </summary>
    [Fact]
    public void A_loaders_releaser_runs_once_at_the_last_unload_and_a_failing_one_still_forgets_the_asset()
    {
        using var harness = new FrameworkHarness();
        var released = new List<string>();
        harness.Resources.RegisterLoader("Assets/Built/Kept.prefab", (_, _) => new object(), (name, _) => released.Add(name));
        harness.Resources.RegisterLoader("Assets/Built/Broken.prefab", (_, _) => new object(), (_, _) => throw new InvalidOperationException("release broke"));
        var loaded = new Dictionary<string, object>();
        // Keyed by name, so the two loads of Kept leave one entry; the unload calls below must
        // still match the number of loads.
        var callbacks = new LoadAssetCallbacks((name, asset, _, _) => loaded[name] = asset);

        harness.Resources.LoadAsset("Assets/Built/Kept.prefab", callbacks);
        harness.Resources.LoadAsset("Assets/Built/Kept.prefab", callbacks);
        harness.Resources.LoadAsset("Assets/Built/Broken.prefab", callbacks);
        harness.Step(2);
        object kept = loaded["Assets/Built/Kept.prefab"];

        harness.Resources.UnloadAsset(kept);
        Assert.Empty(released);
        harness.Resources.UnloadAsset(kept);
        Assert.Equal(new[] { "Assets/Built/Kept.prefab" }, released);
        Assert.False(harness.Resources.IsLoaded("Assets/Built/Kept.prefab"));

        harness.Resources.UnloadAsset(loaded["Assets/Built/Broken.prefab"]);
        Assert.False(harness.Resources.IsLoaded("Assets/Built/Broken.prefab"));
    }
}
