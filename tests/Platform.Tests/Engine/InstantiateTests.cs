/*
 * Checks what Object.Instantiate copies, redirects or shares, where it places the copy, and when
 * the copy wakes. BuildGun makes a small tree whose Gun component refers both to its own children
 * and to an outside object, so the copy can be compared with the original reference by reference.
 * AwakeCount is copied like any other field and then raised by the copy's own Awake, which is why
 * the expected counts depend on whether the template was active.
 */
using Platform.Engine;
using Object = Platform.Engine.Object;

namespace Platform.Tests.Engine;

public class InstantiateTests : EngineTestBase
{
    public sealed class Gun : MonoBehaviour
    {
        public Transform? Muzzle;
        public GameObject? Outside;
        public Transform[] Sockets = Array.Empty<Transform>();
        public List<GameObject> Shells = new();
        public Dictionary<string, int> Counters = new();
        public int Ammo;
        public int AwakeCount;

        /// <summary>
        /// Runs inside AddComponent when the object is active, so a Gun from BuildGun already reads
        /// 1.
        /// </summary>
        protected override void Awake() => AwakeCount++;
    }

    private static Gun BuildGun(GameObject outside)
    {
        var root = new GameObject("Gun");
        var muzzle = new GameObject("Muzzle");
        muzzle.Transform.SetParent(root.Transform, false);
        // The offset along z makes a turn of the root visible in the muzzle's world position.
        muzzle.Transform.LocalPosition = new Vector3(0, 0, 1);
        var shell = new GameObject("Shell");
        shell.Transform.SetParent(root.Transform, false);
        Gun gun = root.AddComponent<Gun>();
        gun.Muzzle = muzzle.Transform;
        gun.Outside = outside;
        // One entry lies inside the tree and one outside, so the array has to be redirected
        // element by element.
        gun.Sockets = new[] { muzzle.Transform, outside.Transform };
        gun.Shells.Add(shell);
        gun.Counters["shots"] = 3;
        gun.Ammo = 7;
        return gun;
    }

    [Fact]
    public void A_copy_points_inside_itself_and_shares_what_is_outside()
    {
        var outside = new GameObject("World");
        Gun original = BuildGun(outside);
        Gun copy = Object.Instantiate(original);

        Assert.NotSame(original, copy);
        Assert.Equal("Gun(Clone)", copy.Name);
        Assert.Equal(7, copy.Ammo);
        // Fields are copied as they are, then the copy wakes on its own.
        Assert.Equal(2, copy.AwakeCount);
        Assert.NotSame(original.Muzzle, copy.Muzzle);
        Assert.Same(copy.Transform, copy.Muzzle!.Parent);
        Assert.Equal("Muzzle", copy.Muzzle.Name);
        Assert.Same(outside, copy.Outside);
        Assert.Same(copy.Muzzle, copy.Sockets[0]);
        Assert.Same(outside.Transform, copy.Sockets[1]);
        Assert.NotSame(original.Sockets, copy.Sockets);
        Assert.Same(copy.Transform.Find("Shell")!.GameObject, copy.Shells[0]);

        // The list and the dictionary must be separate containers, so changes made through the
        // copy leave the original's contents as they were.
        copy.Shells.Clear();
        copy.Counters["shots"] = 9;
        Assert.Single(original.Shells);
        Assert.Equal(3, original.Counters["shots"]);
        Assert.NotEqual(original.GetInstanceID(), copy.GetInstanceID());
    }

    [Fact]
    public void Placement_under_a_parent_keeps_local_or_world_values()
    {
        var outside = new GameObject("World");
        Gun original = BuildGun(outside);
        original.Transform.Position = new Vector3(5, 0, 0);
        var holder = new GameObject("Holder").Transform;
        holder.Position = new Vector3(0, 10, 0);

        GameObject local = Object.Instantiate(original.GameObject, holder);
        Assert.Same(holder, local.Transform.Parent);
        // The local position (5, 0, 0) is kept under a holder at (0, 10, 0), giving (5, 10, 0);
        // the muzzle adds its own 1 on z.
        Approx.Equal(new Vector3(5, 10, 0), local.Transform.Position);
        Approx.Equal(new Vector3(5, 10, 1), local.Transform.Find("Muzzle")!.Position);

        GameObject world = Object.Instantiate(original.GameObject, holder, worldPositionStays: true);
        Approx.Equal(new Vector3(5, 0, 0), world.Transform.Position);

        GameObject placed = Object.Instantiate(original.GameObject, new Vector3(1, 2, 3), Quaternion.Euler(0, 90, 0));
        Approx.Equal(new Vector3(1, 2, 3), placed.Transform.Position);
        // A quarter turn about y carries the muzzle's local (0, 0, 1) to (1, 0, 0), which added to
        // (1, 2, 3) gives (2, 2, 3).
        Approx.Equal(new Vector3(2, 2, 3), placed.Transform.Find("Muzzle")!.Position);
        Assert.Null(placed.Transform.Parent);
    }

    [Fact]
    public void Inactive_templates_give_inactive_copies_that_wake_when_activated()
    {
        var outside = new GameObject("World");
        Gun original = BuildGun(outside);
        original.GameObject.SetActive(false);
        Gun copy = Object.Instantiate(original);
        Assert.False(copy.GameObject.ActiveSelf);
        Assert.Equal(1, copy.AwakeCount); // copied from the original, which woke before it was hidden
        // Cleared so that the 1 read after activation can come only from the copy's own Awake.
        copy.AwakeCount = 0;
        copy.GameObject.SetActive(true);
        Assert.Equal(1, copy.AwakeCount);
    }

    [Fact]
    public void Destroyed_objects_cannot_be_copied()
    {
        var go = new GameObject("gone");
        // The C# reference outlives the destroyed object, so Instantiate has to detect its state
        // and refuse it.
        Object.DestroyImmediate(go);
        Assert.Throws<ArgumentException>(() => Object.Instantiate(go));
    }
}
