/*
 * Checks how transforms combine through the hierarchy: world and local placement, reparenting,
 * sibling order, lookup by path and change tracking. Several tests start from MakePair, whose
 * parent is moved, turned and scaled at once, so an error in one part of the conversion shows up
 * in the numbers. Others build small trees of their own. Results that pass through rotations are
 * compared with a tolerance, while structure is compared exactly.
 */
using Platform.Engine;

namespace Platform.Tests.Engine;

public class TransformTests : EngineTestBase
{
    /// <summary>
    /// The child is attached without keeping its world placement, so it has an identity local
    /// rotation and unit scale and simply inherits the parent's. Its world position comes out as
    /// (12, 0, 0).
    /// </summary>
    private static (Transform Parent, Transform Child) MakePair()
    {
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.Rotation = Quaternion.Euler(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("child").Transform;
        child.SetParent(parent, false);
        child.LocalPosition = new Vector3(0, 0, 1);
        return (parent, child);
    }

    [Fact]
    public void World_placement_follows_parent_rotation_and_scale()
    {
        (Transform parent, Transform child) = MakePair();
        // Local forward 1 unit, scaled by 2, turned to face +X, offset by 10.
        Approx.Equal(new Vector3(12, 0, 0), child.Position);
        Approx.SameRotation(Quaternion.Euler(0, 90, 0), child.Rotation);
        Approx.Equal(Vector3.Right, child.Forward);
        Approx.Equal(new Vector3(2, 2, 2), child.LossyScale);

        parent.Position = new Vector3(0, 5, 0);
        // The child's offset from the parent stays (2, 0, 0) and is added to the new position.
        Approx.Equal(new Vector3(2, 5, 0), child.Position);

        child.Position = new Vector3(0, 5, -4);
        // The child is 4 units from the parent along world -Z. The parent's 90 degree yaw makes
        // that its local +X, and its scale of 2 halves the distance to 2.
        Approx.Equal(new Vector3(2, 0, 0), child.LocalPosition);
        child.Rotation = Quaternion.Identity;
        // To stand unrotated in the world, the child has to undo the parent's yaw of 90.
        Approx.SameRotation(Quaternion.Euler(0, -90, 0), child.LocalRotation);
    }

    public static TheoryData<Vector3> Points => new()
    {
        Vector3.Zero,
        new Vector3(1, 2, 3),
        new Vector3(-4, 0.5f, 7),
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void Points_and_directions_round_trip_between_local_and_world(Vector3 point)
    {
        (_, Transform child) = MakePair();
        child.LocalRotation = Quaternion.Euler(20, 30, 40);
        // Uneven scale tells the conversions apart: vectors are stretched by it, whereas
        // directions keep their length, as the magnitude check below confirms.
        child.LocalScale = new Vector3(1, 3, 0.5f);
        Approx.Equal(point, child.InverseTransformPoint(child.TransformPoint(point)), 1e-3f);
        Approx.Equal(point, child.InverseTransformDirection(child.TransformDirection(point)), 1e-3f);
        Approx.Equal(point, child.InverseTransformVector(child.TransformVector(point)), 1e-3f);
        Approx.Equal(point.Magnitude, child.TransformDirection(point).Magnitude, 1e-3f);
        Approx.Equal(child.LocalToWorldMatrix.MultiplyPoint3x4(point), child.TransformPoint(point));
    }

    [Fact]
    public void SetParent_keeps_world_placement_unless_told_otherwise()
    {
        (Transform parent, _) = MakePair();
        var free = new GameObject("free").Transform;
        free.Position = new Vector3(1, 1, 1);
        free.Rotation = Quaternion.Euler(0, 45, 0);

        free.SetParent(parent);
        Approx.Equal(new Vector3(1, 1, 1), free.Position);
        Approx.SameRotation(Quaternion.Euler(0, 45, 0), free.Rotation);
        // Keeping the world size under a parent of scale 2 takes a local scale of 0.5.
        Approx.Equal(new Vector3(0.5f, 0.5f, 0.5f), free.LocalScale);

        Vector3 local = free.LocalPosition;
        var other = new GameObject("other").Transform;
        other.Position = new Vector3(100, 0, 0);
        free.SetParent(other, worldPositionStays: false);
        Approx.Equal(local, free.LocalPosition);
        // The new parent has no rotation or scale, so the kept local position is just added to its
        // own.
        Approx.Equal(new Vector3(100, 0, 0) + local, free.Position);

        // A null parent makes the object a root, so the scene must list it again.
        free.SetParent(null);
        Assert.Null(free.Parent);
        Assert.Contains(free.GameObject, free.GameObject.Scene.GetRootGameObjects());
    }

    [Fact]
    public void Parenting_under_a_descendant_is_refused()
    {
        (Transform parent, Transform child) = MakePair();
        // This would close a loop in the hierarchy. The call does not throw; it logs an error and
        // leaves the parent a root.
        parent.SetParent(child);
        Assert.Null(parent.Parent);
        Assert.Contains(Logged, l => l.Type == LogType.Error);
    }

    [Fact]
    public void Children_keep_order_and_sibling_index_moves_them()
    {
        var root = new GameObject("root").Transform;
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        var c = new GameObject("c").Transform;
        a.SetParent(root);
        b.SetParent(root);
        c.SetParent(root);
        // Enumerating a transform yields its direct children in sibling order, at first the order
        // of attachment.
        Assert.Equal(new[] { a, b, c }, root.ToArray());

        c.SetAsFirstSibling();
        Assert.Equal(new[] { c, a, b }, root.ToArray());
        a.SetAsLastSibling();
        Assert.Equal(new[] { c, b, a }, root.ToArray());
        // Moves b from the middle to the front, turning c, b, a into b, c, a.
        b.SetSiblingIndex(0);
        Assert.Equal(0, b.GetSiblingIndex());
        Assert.Same(b, root.GetChild(0));
        Assert.Equal(3, root.ChildCount);
        // Valid indices end at ChildCount - 1, so 3 is the first one out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => root.GetChild(3));
    }

    [Fact]
    public void Find_walks_paths_of_child_names_including_inactive_ones()
    {
        var root = new GameObject("root").Transform;
        var arm = new GameObject("Arm").Transform;
        var hand = new GameObject("Hand").Transform;
        arm.SetParent(root);
        hand.SetParent(arm);
        arm.GameObject.SetActive(false);

        Assert.Same(arm, root.Find("Arm"));
        Assert.Same(hand, root.Find("Arm/Hand"));
        // Each path part is matched against direct children only, so the grandchild is not found
        // by its bare name.
        Assert.Null(root.Find("Hand"));
        Assert.Null(root.Find("Arm/Foot"));
    }

    [Fact]
    public void Look_rotate_and_translate_move_as_expected()
    {
        var t = new GameObject("t").Transform;
        t.LookAt(new Vector3(5, 0, 0));
        Approx.Equal(Vector3.Right, t.Forward);

        t.Rotation = Quaternion.Identity;
        t.Rotate(0, 90, 0);
        Approx.Equal(Vector3.Right, t.Forward);
        // Without a space argument the move follows the object's own axes, and forward is now +X.
        // The world-space call below adds 2 along +Z whatever the rotation.
        t.Translate(Vector3.Forward * 2);
        Approx.Equal(new Vector3(2, 0, 0), t.Position);
        t.Translate(Vector3.Forward * 2, Space.World);
        Approx.Equal(new Vector3(2, 0, 2), t.Position);

        t.Forward = Vector3.Back;
        Approx.Equal(Vector3.Back, t.Forward);
        t.LocalEulerAngles = new Vector3(-10, 0, 0);
        // Angles are read back in the range from 0 to 360, so -10 returns as 350.
        Approx.Equal(350f, t.LocalEulerAngles.X, 1e-3f);
    }

    [Fact]
    public void Change_version_moves_for_descendants_when_an_ancestor_moves()
    {
        (Transform parent, Transform child) = MakePair();
        _ = child.Position;
        // Taken after a read of the position, so the later difference can come only from moving
        // the parent.
        int before = child.ChangeVersion;
        parent.LocalPosition += Vector3.Up;
        Assert.NotEqual(before, child.ChangeVersion);
        Approx.Equal(new Vector3(12, 1, 0), child.Position);

        int steady = child.ChangeVersion;
        _ = child.Position;
        // Reading must not move the version, or code that compares versions would see changes
        // where there are none.
        Assert.Equal(steady, child.ChangeVersion);
    }
}
