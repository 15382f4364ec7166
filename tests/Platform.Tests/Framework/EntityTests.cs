/*
 * Checks how EntityComponent shows, attaches, hides and pools entities. Create builds a harness
 * whose prefab asset is a factory delegate, so the list of made instances tells new objects from
 * reused ones. Tests ask for an entity, step a frame so that its load completes, and then read the
 * component's state or the callback log kept by CountingLogic. An id stands for one showing of an
 * entity, not for the pooled object beneath it, which can come back under another id.
 */
using Platform.Framework.Entity;
using Platform.Framework.ObjectPool;

namespace Platform.Tests.Framework;

public class EntityTests
{
    private const string Asset = "Assets/Prefabs/Enemy.prefab";

    /// <summary>
    /// Logs callbacks in call order. The list lives as long as the logic object, so when an
    /// instance is reused the calls of both showings end up in the same log.
    /// </summary>
    private sealed class CountingLogic : EntityLogic
    {
        public List<string> Calls { get; } = new();

        public override void OnInit(object? userData) => Calls.Add("init");

        public override void OnShow(object? userData) => Calls.Add($"show {Id}");

        public override void OnHide(bool isShutdown, object? userData) => Calls.Add($"hide {Id}");

        public override void OnAttached(EntityLogic childEntity, object? parentTransform, object? userData) => Calls.Add($"attached {childEntity.Id}");

        public override void OnAttachTo(EntityLogic parentEntity, object? parentTransform, object? userData) => Calls.Add($"attach to {parentEntity.Id}");

        public override void OnUpdate(float elapseSeconds, float realElapseSeconds) => Calls.Add("update");
    }

    private static FrameworkHarness Create(out List<object> instances)
    {
        var harness = new FrameworkHarness();
        // A lambda can't capture an out parameter, so the loader adds to this local, and the
        // caller's list is the same object.
        var made = new List<object>();
        instances = made;
        // The loaded asset is itself a function that makes instances: loading runs the outer
        // lambda, and making an instance runs the inner one.
        harness.Resources.RegisterLoader(Asset, (_, _) => (Func<object>)(() =>
        {
            var instance = new object();
            made.Add(instance);
            return instance;
        }));
        // Frames here last 1/60 s, so the 60 s interval and expiry don't pass within a test.
        // Capacity 4 exceeds the three entities shown at most, so hidden instances stay pooled
        // until a test releases them.
        harness.Entities.AddEntityGroup("Monster", instanceAutoReleaseInterval: 60f, instanceCapacity: 4, instanceExpireTime: 60f, instancePriority: 0);
        return harness;
    }

    /// <summary>
    /// The second show takes the pooled instance, so one object is made in total and GetEntity(-2)
    /// returns the same entity that was -1. The log has a single init, and each update falls in the
    /// same frame as the show before it. The id in the hide line is still -1, so OnHide runs before
    /// the entity gets its new id.
    /// </summary>
    [Fact]
    public void A_shown_entity_arrives_a_frame_later_and_a_hidden_instance_is_reused_without_a_second_init()
    {
        using var harness = Create(out var instances);
        var shown = harness.Record(ShowEntitySuccessEventArgs.EventId, e => ((ShowEntitySuccessEventArgs)e).EntityId);

        harness.Entities.ShowEntity<CountingLogic>(-1, Asset, "Monster");
        Assert.True(harness.Entities.IsLoadingEntity(-1));
        harness.Step();
        var first = harness.Entities.GetEntity(-1)!;
        var logic = (CountingLogic)first.Logic;

        harness.Entities.HideEntity(-1);
        harness.Entities.ShowEntity<CountingLogic>(-2, Asset, "Monster");
        harness.Step();

        Assert.Single(instances);
        Assert.Same(first, harness.Entities.GetEntity(-2));
        Assert.False(harness.Entities.HasEntity(-1));
        Assert.Equal(new[] { "init", "show -1", "update", "hide -1", "show -2", "update" }, logic.Calls);
        Assert.Equal(new[] { -1, -2 }, shown);
    }

    /// <summary>
    /// The cancel comes before any frame is stepped, so the factory never runs and no success event
    /// is sent, even though two frames follow.
    /// </summary>
    [Fact]
    public void Hiding_an_entity_that_is_still_loading_cancels_it()
    {
        using var harness = Create(out var instances);
        var shown = harness.Record(ShowEntitySuccessEventArgs.EventId, e => e);

        harness.Entities.ShowEntity<CountingLogic>(-1, Asset, "Monster");
        harness.Entities.HideAllLoadingEntities();
        harness.Step(2);

        Assert.Empty(instances);
        Assert.Empty(shown);
        Assert.False(harness.Entities.HasEntity(-1));
        Assert.False(harness.Entities.IsLoadingEntity(-1));
    }

    [Fact]
    public void Hiding_a_parent_hides_its_attached_children_first()
    {
        using var harness = Create(out _);
        harness.Entities.ShowEntity<CountingLogic>(-1, Asset, "Monster");
        harness.Entities.ShowEntity<CountingLogic>(-2, Asset, "Monster");
        harness.Step();
        var parent = (CountingLogic)harness.Entities.GetEntity(-1)!.Logic;
        var child = (CountingLogic)harness.Entities.GetEntity(-2)!.Logic;

        // The child comes first, then the parent. Both are told: the parent logs the child's id
        // and the child logs the parent's. Hiding just the parent then brings the entity count to
        // 0 with no further step, so hiding and its spread to children happen within the call.
        harness.Entities.AttachEntity(-2, -1);
        harness.Entities.HideEntity(-1);

        Assert.Contains("attached -2", parent.Calls);
        Assert.Contains("attach to -1", child.Calls);
        Assert.Equal(0, harness.Entities.EntityCount);
        Assert.Equal("hide -2", child.Calls[^1]);
    }

    /// <summary>
    /// The first case fails on the group although its asset can be loaded; the second has a valid
    /// group but no loader for the asset. Either way one failure event must arrive.
    /// </summary>
    [Theory]
    [InlineData("Nobody", Asset, "Entity group 'Nobody' is not exist.")]
    [InlineData("Monster", "Assets/Prefabs/Missing.prefab", "Assets/Prefabs/Missing.prefab")]
    public void A_failed_show_names_the_asset_and_cause(string group, string asset, string expected)
    {
        using var harness = Create(out _);
        // Both texts are joined while the handler runs, because the event arguments go back to
        // their pool after delivery.
        var failures = harness.Record(ShowEntityFailureEventArgs.EventId, e => ((ShowEntityFailureEventArgs)e).EntityAssetName + " | " + ((ShowEntityFailureEventArgs)e).ErrorMessage);

        harness.Entities.ShowEntity<CountingLogic>(-1, asset, group);
        harness.Step(2);

        var failure = Assert.Single(failures);
        Assert.StartsWith(asset, failure);
        Assert.Contains(expected, failure);
    }

    [Fact]
    public void Hide_all_loaded_entities_returns_every_instance_to_its_pool()
    {
        using var harness = Create(out var instances);
        for (int id = -1; id >= -3; id--) harness.Entities.ShowEntity<CountingLogic>(id, Asset, "Monster");
        harness.Step();

        harness.Entities.HideAllLoadedEntities();

        Assert.Equal(0, harness.Entities.EntityCount);
        // InstanceCount includes hidden instances: no entity is left, yet the pool still holds
        // three.
        Assert.Equal(3, harness.Entities.GetEntityGroup("Monster")!.InstanceCount);
        Assert.Equal(3, instances.Count);
    }

    /// <summary>
    /// Three instances share one asset. Releasing after two are hidden leaves the shown one, and
    /// while it exists the asset must stay loaded. Once -3 is hidden and released too, the last
    /// user is gone and the asset is unloaded, within the same ReleaseAllUnused call.
    /// </summary>
    [Fact]
    public void Releasing_every_unused_pooled_object_frees_hidden_entity_instances_and_their_asset_but_keeps_shown_ones()
    {
        using var harness = Create(out _);
        for (int id = -1; id >= -3; id--) harness.Entities.ShowEntity<CountingLogic>(id, Asset, "Monster");
        harness.Step();
        harness.Entities.HideEntity(-1);
        harness.Entities.HideEntity(-2);

        harness.Entry.GetRequired<ObjectPoolComponent>().ReleaseAllUnused();

        Assert.Equal(1, harness.Entities.GetEntityGroup("Monster")!.InstanceCount);
        Assert.True(harness.Resources.IsLoaded(Asset));
        harness.Entities.HideEntity(-3);
        harness.Entry.GetRequired<ObjectPoolComponent>().ReleaseAllUnused();
        Assert.Equal(0, harness.Entities.GetEntityGroup("Monster")!.InstanceCount);
        Assert.False(harness.Resources.IsLoaded(Asset));
    }
}
