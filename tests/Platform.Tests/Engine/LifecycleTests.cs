/*
 * Pins down when the engine calls a behaviour's callbacks and when destruction, activation and
 * errors take effect. Tests add LifecycleProbe components, run frames with Step and compare the
 * shared _journal with the expected order. On an active object Awake and OnEnable are recorded
 * during set-up, while Start waits for the next frame, so the journal is often cleared before the
 * part under test. Hooks on the probes let a test spawn, destroy or throw in the middle of a
 * frame.
 */
using Platform.Engine;
using Object = Platform.Engine.Object;

namespace Platform.Tests.Engine;

public class LifecycleTests : EngineTestBase
{
    private readonly List<string> _journal = new();

    public LifecycleTests()
    {
        // Must happen before any probe is made. xUnit creates the class anew for each test, so
        // this also replaces the list left in the static field by the test before.
        LifecycleProbe.DefaultJournal = _journal;
    }

    /// <summary>
    /// The name is used only for a new object; when one is passed in, journal entries carry that
    /// object's own name.
    /// </summary>
    private LifecycleProbe Probe(string name, GameObject? on = null)
    {
        GameObject go = on ?? new GameObject(name);
        return go.AddComponent<LifecycleProbe>();
    }

    [Fact]
    public void Callbacks_run_in_order_across_frames()
    {
        // Matches the frame length, so each Step holds exactly one FixedUpdate.
        Time.FixedDeltaTime = 0.1f;
        var probe = Probe("b");
        Assert.Equal(new[] { "b:Awake", "b:OnEnable" }, _journal);

        _journal.Clear();
        Step(0.1f);
        Assert.Equal(new[] { "b:Start", "b:FixedUpdate", "b:Update", "b:LateUpdate" }, _journal);

        _journal.Clear();
        Object.Destroy(probe.GameObject);
        // Destroy only schedules: the probe still counts as alive and gets one more full round of
        // callbacks before OnDisable and OnDestroy.
        Assert.True(probe);
        Step(0.1f);
        Assert.Equal(new[] { "b:FixedUpdate", "b:Update", "b:LateUpdate", "b:OnDisable", "b:OnDestroy" }, _journal);
        // The references are not null; their conversion to bool is what reports the destroyed
        // state.
        Assert.False(probe);
        Assert.False(probe.GameObject);
    }

    [Fact]
    public void Behaviours_update_in_creation_order_and_late_arrivals_start_next_frame()
    {
        Probe("first");
        LifecycleProbe second = Probe("second");
        Probe("third");
        LifecycleProbe? spawned = null;
        second.OnUpdateAction = _ =>
        {
            // The guard limits this to one spawn, since the hook runs again in the second frame.
            if (spawned is null) spawned = Probe("spawned");
        };
        _journal.Clear();
        Step();
        // The newcomer wakes at once, in the middle of second's Update, but gets neither Start nor
        // Update in this frame.
        Assert.Equal(
            new[] { "first:Start", "second:Start", "third:Start", "first:Update", "second:Update", "spawned:Awake", "spawned:OnEnable", "third:Update" },
            _journal.Where(e => !e.EndsWith("LateUpdate") && !e.EndsWith("FixedUpdate")).ToArray());

        _journal.Clear();
        Step();
        // Its Start comes ahead of every Update of the next frame, and its own Update comes last
        // because it was created last.
        Assert.Equal(new[] { "spawned:Start", "first:Update", "second:Update", "third:Update", "spawned:Update" },
            _journal.Where(e => !e.EndsWith("LateUpdate") && !e.EndsWith("FixedUpdate")).ToArray());
    }

    [Fact]
    public void Destroying_during_update_is_safe_and_takes_effect_at_frame_end()
    {
        LifecycleProbe killer = Probe("killer");
        LifecycleProbe victim = Probe("victim");
        // The hook stays set, so the second Step destroys the victim again; that repeat must
        // record nothing.
        killer.OnUpdateAction = _ => Object.Destroy(victim.GameObject);
        Step();
        Assert.Contains("victim:Update", _journal);
        Assert.Contains("victim:OnDestroy", _journal);
        _journal.Clear();
        Step();
        Assert.DoesNotContain(_journal, e => e.StartsWith("victim"));

        LifecycleProbe immediate = Probe("immediate");
        // This probe comes after killer in the update order, so an immediate destroy must take
        // away its turn in the same frame.
        killer.OnUpdateAction = _ => Object.DestroyImmediate(immediate.GameObject);
        _journal.Clear();
        Step();
        Assert.DoesNotContain("immediate:Update", _journal);
        Assert.Contains("immediate:OnDestroy", _journal);
    }

    private sealed class DestroyNoter : MonoBehaviour
    {
        public List<string> Noted = new();
        public string Label = "";
        /// <summary>
        /// Names a sibling to destroy while the engine is still working through the components of
        /// the same object.
        /// </summary>
        public Component? DestroyOnDestroy;

        protected override void OnDestroy()
        {
            Noted.Add(Label);
            if (DestroyOnDestroy is not null) DestroyImmediate(DestroyOnDestroy);
        }
    }

    [Fact]
    public void An_OnDestroy_that_destroys_a_sibling_at_once_skips_no_other_component()
    {
        var go = new GameObject("crowd");
        var noted = new List<string>();
        var first = go.AddComponent<DestroyNoter>();
        var second = go.AddComponent<DestroyNoter>();
        var third = go.AddComponent<DestroyNoter>();
        first.Label = "first"; second.Label = "second"; third.Label = "third";
        // One list for all three makes the order across components visible.
        first.Noted = second.Noted = third.Noted = noted;
        first.DestroyOnDestroy = second;

        Object.DestroyImmediate(go);

        // The sibling destroyed early must be noted once, not twice, and the third must not be
        // passed over when the set of components shrinks.
        Assert.Equal(new[] { "first", "second", "third" }, noted);
    }

    [Fact]
    public void Delayed_destroy_counts_game_time()
    {
        LifecycleProbe probe = Probe("p");
        Object.Destroy(probe.GameObject, 0.25f);
        // Two steps reach 0.2 of the 0.25 seconds. The frozen second adds nothing, and the last
        // step brings the count to 0.3.
        Step(0.1f);
        Step(0.1f);
        Assert.True(probe);
        Time.TimeScale = 0f;
        Step(1f);
        Assert.True(probe);
        Time.TimeScale = 1f;
        Step(0.1f);
        Assert.False(probe);
    }

    [Fact]
    public void Inactive_objects_wake_when_first_activated_and_disable_with_their_parent()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        // Done before the probe is added, so AddComponent finds the child inactive in the
        // hierarchy and holds back Awake.
        parent.SetActive(false);
        LifecycleProbe probe = Probe("child", child);
        Assert.Empty(_journal);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);

        Step();
        Assert.Empty(_journal);

        parent.SetActive(true);
        Assert.Equal(new[] { "child:Awake", "child:OnEnable" }, _journal);

        _journal.Clear();
        parent.SetActive(false);
        Assert.Equal(new[] { "child:OnDisable" }, _journal);

        _journal.Clear();
        // A disabled behaviour hears nothing when its parent comes back. It has been awake before,
        // so enabling it later brings OnEnable alone.
        probe.Enabled = false;
        parent.SetActive(true);
        Assert.Empty(_journal);
        probe.Enabled = true;
        Assert.Equal(new[] { "child:OnEnable" }, _journal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Awake_of_a_waking_parent_finds_its_active_children(bool byInstantiate)
    {
        var parent = new GameObject("parent");
        new GameObject("child").Transform.SetParent(parent.Transform, false);
        var sleeping = new GameObject("sleeping");
        sleeping.Transform.SetParent(parent.Transform, false);
        sleeping.SetActive(false);
        parent.SetActive(false);
        LifecycleProbe probe = Probe("parent", parent);
        // Stays -1 if Awake never runs, which no real count could give.
        int seen = -1;
        // Counts the parent's own Transform and the active child, hence 2; the sleeping child is
        // left out.
        probe.OnAwakeAction = p => seen = p.GetComponentsInChildren<Transform>().Length;

        // The copy carries the hook with it, and the template stays inactive, so in this case the
        // count comes from the copy's Awake.
        if (byInstantiate) Object.Instantiate(parent).SetActive(true);
        else parent.SetActive(true);

        Assert.Equal(2, seen);
    }

    [Fact]
    public void Destroying_a_never_active_object_skips_OnDestroy()
    {
        var go = new GameObject("sleeper");
        go.SetActive(false);
        Probe("sleeper", go);
        Object.DestroyImmediate(go);
        // Callbacks that undo waking are left out for an object that never woke, yet it still
        // counts as destroyed.
        Assert.Empty(_journal);
        Assert.False(go);
    }

    [Fact]
    public void An_exception_in_one_behaviour_is_logged_and_the_frame_goes_on()
    {
        LifecycleProbe bad = Probe("bad");
        Probe("good");
        bad.OnUpdateAction = _ => throw new InvalidOperationException("boom");
        Step();
        Assert.Contains("good:Update", _journal);
        // The exception reaches the log sink that the base class installs, which is how it shows
        // up in Logged.
        Assert.Contains(Logged, l => l.Type == LogType.Exception && l.Message.Contains("boom"));
    }

    [Fact]
    public void Destroying_a_component_removes_only_it()
    {
        LifecycleProbe probe = Probe("p");
        Object.DestroyImmediate(probe);
        Assert.Null(probe.GameObject.GetComponent<LifecycleProbe>());
        Assert.True(probe.GameObject);
        Assert.Equal(new[] { "p:Awake", "p:OnEnable", "p:OnDisable", "p:OnDestroy" }, _journal);

        // A Transform cannot be removed on its own: the request logs an error and leaves it alive.
        Object.DestroyImmediate(probe.GameObject.Transform);
        Assert.True(probe.GameObject.Transform);
        Assert.Contains(Logged, l => l.Type == LogType.Error);
    }

    [Fact]
    public void Fixed_steps_follow_game_time()
    {
        Time.FixedDeltaTime = 0.02f;
        Probe("p");
        Step(0.1f);
        // One frame of 0.1 seconds holds five fixed steps of 0.02.
        Assert.Equal(5, _journal.Count(e => e == "p:FixedUpdate"));
        _journal.Clear();
        // With the scale at 0 the frame adds no game time, so no fixed step comes due.
        Time.TimeScale = 0f;
        Step(0.1f);
        Assert.Equal(0, _journal.Count(e => e == "p:FixedUpdate"));
    }
}
