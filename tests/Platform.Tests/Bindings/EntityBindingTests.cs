/*
 * Follows prefab-based entities from the show request through pooling to release, running against
 * a real host. The constructor registers two prefab builders and a group; Show requests an entity
 * and runs frames until it exists, since showing completes later than the call. A builder makes
 * one template per prefab, each entity gets a copy of it, and hidden copies wait in a pool for the
 * next show. The counters in the logic classes, Wakeful and _builds reveal whether an object was
 * built, copied, woken or reused. Failures arrive as events, so those tests subscribe before they
 * ask.
 */
using Platform.Bindings;
using Platform.Engine;
using Platform.Framework.Entity;
using Platform.Framework.Event;
using Platform.Tests.Host;

namespace Platform.Tests.Bindings;

public sealed class EntityBindingTests : HostTestBase
{
    private const string SoldierPrefab = "Assets/GameProject/Prefabs/Entities/BindingSoldier.prefab";
    private const string UnmarkedPrefab = "Assets/GameProject/Prefabs/Entities/BindingUnmarked.prefab";
    private const string GroupName = "Soldiers";

    /// <summary>
    /// How often the soldier builder ran. xUnit creates a new test class instance per case, so it
    /// starts at 0 each time.
    /// </summary>
    private int _builds;

    public EntityBindingTests()
    {
        Prefabs.Register(SoldierPrefab, () =>
        {
            _builds++;
            var root = Prefabs.CreateRoot("Soldier");
            root.AddComponent<Wakeful>();
            // Names the concrete logic for this prefab. A show that asks for the abstract
            // BaseLogic therefore gets a SoldierLogic, while asking for an unrelated type fails.
            root.AddComponent<EntityLogicType>().LogicType = typeof(SoldierLogic);
            var gun = new GameObject("Gun");
            gun.Transform.SetParent(root.Transform, false);
            return root;
        });
        // Carries no EntityLogicType, so the requested type has to be concrete by itself.
        Prefabs.Register(UnmarkedPrefab, () => Prefabs.CreateRoot("Unmarked"));
        Entities.AddEntityGroup(GroupName);
    }

    private EntityComponent Entities => Host.Framework.GetRequired<EntityComponent>();

    /// <summary>
    /// Abstract on purpose: it can be requested but not created, which makes the prefab's own
    /// marker decide. The counters separate one-time initialisation from repeated shows and hides.
    /// </summary>
    public abstract class BaseLogic : GameObjectEntityLogic
    {
        public int Inits { get; private set; }

        public int Shows { get; private set; }

        public int Hides { get; private set; }

        public override void OnInit(object? userData) => Inits++;

        public override void OnShow(object? userData) => Shows++;

        public override void OnHide(bool isShutdown, object? userData) => Hides++;
    }

    public sealed class SoldierLogic : BaseLogic
    {
    }

    public sealed class PlainLogic : EntityLogic
    {
    }

    /// <summary>
    /// Counts engine callbacks on the object itself, which shows whether a copy is awake and
    /// updating independently of its entity logic.
    /// </summary>
    public sealed class Wakeful : MonoBehaviour
    {
        public int Awakes { get; private set; }

        public int Updates { get; private set; }

        protected override void Awake() => Awakes++;

        protected override void Update() => Updates++;
    }

    private Entity Show(int id, Type logicType)
    {
        Entities.ShowEntity(id, logicType, SoldierPrefab, GroupName);
        // Runs frames until the entity exists or the limit of 5 is used up, so GetEntity below has
        // something to return.
        Assert.True(Host.RunUntil(() => Entities.HasEntity(id), 5), "the entity was not shown");
        return Entities.GetEntity(id)!;
    }

    [Fact]
    public void A_prefab_entity_is_shown_hidden_and_shown_again_from_the_pool()
    {
        Entity first = Show(-1, typeof(BaseLogic));
        var instance = Assert.IsType<GameObject>(first.Handle);
        var logic = Assert.IsType<SoldierLogic>(first.Logic);
        Assert.True(instance.ActiveInHierarchy);
        Assert.Equal("Entity Group - " + GroupName, instance.Transform.Parent!.GameObject.Name);
        Assert.Equal(1, instance.GetComponent<Wakeful>()!.Awakes);
        Assert.NotNull(instance.Transform.Find("Gun"));
        Host.RunFrames(2);
        // Taken just before hiding; an inactive object must not update, so the count has to be the
        // same after the three frames below.
        int updatesWhileShown = instance.GetComponent<Wakeful>()!.Updates;
        Assert.True(updatesWhileShown > 0);

        Entities.HideEntity(-1);
        Host.RunFrames(3);
        Assert.False(instance.ActiveSelf);
        Assert.Equal(updatesWhileShown, instance.GetComponent<Wakeful>()!.Updates);

        // A new id with the same prefab and group takes the pooled object, so both the GameObject
        // and its logic are the ones from the first show.
        Entity again = Show(-2, typeof(BaseLogic));
        Assert.Same(instance, again.Handle);
        Assert.Same(logic, again.Logic);
        Assert.True(instance.ActiveInHierarchy);
        // Reuse skips OnInit: one init, two shows, and one hide between them.
        Assert.Equal((1, 2, 1), (logic.Inits, logic.Shows, logic.Hides));
        Assert.Equal(1, instance.GetComponent<Wakeful>()!.Awakes);
        Assert.Equal(1, _builds);

        var template = Prefabs.GetTemplate(SoldierPrefab);
        Assert.False(template.ActiveInHierarchy);
        Assert.NotSame(template, instance);
        // The template is kept inactive, so its Awake never ran; each copy wakes on its own when
        // it is shown.
        Assert.Equal(0, template.GetComponent<Wakeful>()!.Awakes);
    }

    [Fact]
    public void A_second_entity_of_the_same_prefab_is_its_own_copy()
    {
        Entity first = Show(-1, typeof(SoldierLogic));
        Entity second = Show(-2, typeof(SoldierLogic));

        Assert.NotSame(first.Handle, second.Handle);
        ((GameObject)first.Handle).Transform.Position = new Vector3(5f, 0f, 0f);
        Assert.Equal(Vector3.Zero, ((GameObject)second.Handle).Transform.Position);
        Assert.Equal(1, _builds);
    }

    [Fact]
    public void Releasing_the_last_pooled_instance_frees_the_template_and_the_next_show_builds_it_again()
    {
        Entity first = Show(-1, typeof(SoldierLogic));
        Show(-2, typeof(SoldierLogic));
        GameObject template = Prefabs.GetTemplate(SoldierPrefab);
        var pool = Host.Framework.GetRequired<Platform.Framework.ObjectPool.ObjectPoolComponent>();

        // One of two instances hidden and released: the other still uses the template.
        Entities.HideEntity(-1);
        // Hiding takes a frame to return the instance to the pool; releasing before that would
        // find nothing unused. The frame after the release lets the destruction take effect.
        Host.RunFrames(1);
        pool.ReleaseAllUnused();
        Host.RunFrames(1);
        Assert.True(((GameObject)first.Handle).IsDestroyed);
        Assert.False(template.IsDestroyed);

        Entities.HideEntity(-2);
        Host.RunFrames(1);
        pool.ReleaseAllUnused();
        Host.RunFrames(1);
        // With the last copy gone nothing uses the template, so it is destroyed and the asset
        // counts as unloaded. The next show must run the builder a second time.
        Assert.True(template.IsDestroyed);
        Assert.False(Host.Framework.GetRequired<Platform.Framework.Resource.ResourceComponent>().IsLoaded(SoldierPrefab));

        Entity again = Show(-3, typeof(SoldierLogic));
        Assert.Equal(2, _builds);
        Assert.True(((GameObject)again.Handle).ActiveInHierarchy);
    }

    /// <summary>
    /// Two mismatches: the marker names SoldierLogic, which does not derive from the requested
    /// PlainLogic; and the unmarked prefab offers no concrete type in place of the abstract
    /// BaseLogic.
    /// </summary>
    [Theory]
    [InlineData(typeof(PlainLogic), SoldierPrefab, "which is not a")]
    [InlineData(typeof(BaseLogic), UnmarkedPrefab, "is not a concrete entity logic")]
    public void A_logic_the_prefab_can_not_take_fails_the_show_with_a_reason(Type requested, string prefab, string reason)
    {
        string? failure = null;
        Host.Framework.GetRequired<EventComponent>().Subscribe(ShowEntityFailureEventArgs.EventId,
            (_, e) => failure = ((ShowEntityFailureEventArgs)e).ErrorMessage);

        Entities.ShowEntity(-7, requested, prefab, GroupName);

        Assert.True(Host.RunUntil(() => failure is not null, 5));
        Assert.Contains(reason, failure);
        // A failed show must leave no entity behind under the requested id.
        Assert.False(Entities.HasEntity(-7));
    }

    [Fact]
    public void A_prefab_that_is_neither_registered_nor_on_disk_fails_with_its_path()
    {
        string? failure = null;
        Host.Framework.GetRequired<EventComponent>().Subscribe(ShowEntityFailureEventArgs.EventId,
            (_, e) => failure = ((ShowEntityFailureEventArgs)e).ErrorMessage);

        Entities.ShowEntity<SoldierLogic>(-8, "Assets/GameProject/Prefabs/Entities/Nothing.prefab", GroupName);

        Assert.True(Host.RunUntil(() => failure is not null, 5));
        Assert.Contains("Nothing.prefab", failure);
    }

    [Fact]
    public void A_prefab_data_file_is_loaded_when_no_builder_is_registered()
    {
        const string asset = "Assets/GameProject/Prefabs/Entities/Barrel.prefab";
        // The data file sits at the asset path with ".json" appended, while the show request below
        // uses the plain prefab path.
        WriteAsset(asset + ".json", """
            { "name": "Barrel", "tag": "Obstacle", "primitive": "cylinder", "color": "#FF0000",
              "children": [ { "name": "Lid", "position": [0, 1, 0] } ] }
            """);

        // The file names no logic type, so the concrete PlainLogic from the request is used.
        Entities.ShowEntity<PlainLogic>(-9, asset, GroupName);

        Assert.True(Host.RunUntil(() => Entities.HasEntity(-9), 5));
        var barrel = (GameObject)Entities.GetEntity(-9)!.Handle;
        Assert.Equal("Obstacle", barrel.Tag);
        Assert.Equal(Color.Red, barrel.GetComponent<MeshRenderer>()!.SharedMaterial!.Color);
        Assert.Equal(new Vector3(0f, 1f, 0f), barrel.Transform.Find("Lid")!.LocalPosition);
        Assert.True(barrel.ActiveInHierarchy);
    }

    public override void Dispose()
    {
        // Removes what the constructor registered before the base class takes down the host.
        Prefabs.Unregister(SoldierPrefab);
        Prefabs.Unregister(UnmarkedPrefab);
        base.Dispose();
    }
}
