/*
 * Builds three ready-made prop layouts, each by a public method that makes an empty root, fills it
 * through the private Place helper and returns it. Coordinates are written as if the root stood at
 * the origin, and since props are its children, moving or turning the root carries the whole
 * layout along. In each layout the player's cover sits at about z = -2 and everything else at z =
 * 0 or beyond. Nothing is cached: a second call builds a second, independent set of objects.
 */
using Platform.Engine;

namespace Korvane;

/// <summary>
/// Ready-made dressings for the three kinds of level scene: cover and backdrop props laid out around the origin with
/// the player's side towards -Z and the enemies' ground towards +Z. Each is one root to place in a scene. They bring
/// no ground of their own: the scene's painted ground runs under them (a second ground at the same height would
/// flicker against it).
/// </summary>
public static class SceneDressingFactory
{
    /// <summary>
    /// Cover for the fight lies between z = 8 and z = 12, with containers, a train car and a
    /// building closing the view behind it.
    /// </summary>
    public static GameObject IndustrialYard()
    {
        var root = new GameObject("IndustrialYard");
        Place(root, PropFactory.ShippingContainer(new Color(0.2f, 0.35f, 0.55f)), new Vector3(-8f, 0f, 14f), 90f);
        // Same x, z and yaw as the container before it, raised 2.6 so that the two form a stack;
        // move one and the other must follow.
        Place(root, PropFactory.ShippingContainer(new Color(0.6f, 0.3f, 0.15f)), new Vector3(-8f, 2.6f, 14f), 90f);
        Place(root, PropFactory.ShippingContainer(new Color(0.25f, 0.45f, 0.3f)), new Vector3(9f, 0f, 18f), 80f);
        Place(root, PropFactory.TrainCar(), new Vector3(0f, 0f, 26f), 90f);
        Place(root, PropFactory.Crate(1f), new Vector3(-2f, 0f, 8f), 10f);
        Place(root, PropFactory.Crate(1f), new Vector3(-1f, 0f, 8.3f), -5f);
        // The small crate sits on the pair before it: y = 1 matches their size of 1, and x = -1.5
        // is midway between -2 and -1, so it bridges both.
        Place(root, PropFactory.Crate(0.6f), new Vector3(-1.5f, 1f, 8.1f), 20f);
        Place(root, PropFactory.Barrel(BarrelKind.Explosive), new Vector3(3f, 0f, 10f), 0f);
        Place(root, PropFactory.Barrel(BarrelKind.Oil), new Vector3(3.7f, 0f, 10.3f), 0f);
        Place(root, PropFactory.Barrel(BarrelKind.Rusty), new Vector3(5f, 0f, 12f), 0f);
        Place(root, PropFactory.ConcreteBarrier(), new Vector3(0f, 0f, -2f), 0f);
        Place(root, PropFactory.Crate(1f), new Vector3(2.5f, 0f, -2.2f), 0f);
        Place(root, PropFactory.Building(18f, 12f, 3, ArtPalette.DarkConcrete), new Vector3(0f, 0f, 40f), 180f);
        Place(root, PropFactory.Fence(20f), new Vector3(-12f, 0f, 20f), 90f);
        Place(root, PropFactory.LampPost(), new Vector3(6f, 0f, 4f), -90f);
        return root;
    }

    /// <summary>
    /// A street along Z: the loop lays the repeating parts on both sides, then single cars, cover
    /// and trees are set by hand between them.
    /// </summary>
    public static GameObject CityStreet()
    {
        var root = new GameObject("CityStreet");
        // Each row type has its own spacing, so the rows drift apart with i: road stripes at z =
        // 0, 6, 12, 18, buildings at 0, 11, 22, 33 and lamps at 0, 10, 20, 30.
        for (int i = 0; i < 4; i++)
        {
            Place(root, PropFactory.Block(new Vector3(0.15f, 0.02f, 2f), Color.White), new Vector3(0f, 0f, i * 6f), 0f);
            // Buildings 10 wide at a step of 11 leave a gap of 1. The third argument runs 3, 4, 5,
            // 3 here and 4, 3, 4, 3 across the street, and the wall colours alternate in opposite
            // order, so facing buildings differ.
            Place(root, PropFactory.Building(10f, 10f, 3 + i % 3, i % 2 == 0 ? ArtPalette.Brick : ArtPalette.Concrete), new Vector3(-13f, 0f, i * 11f), 90f);
            Place(root, PropFactory.Building(10f, 10f, 4 - i % 2, i % 2 == 0 ? ArtPalette.Concrete : ArtPalette.Brick), new Vector3(13f, 0f, i * 11f), -90f);
            Place(root, PropFactory.LampPost(), new Vector3(-7f, 0f, i * 10f), 90f);
        }
        Place(root, PropFactory.Car(new Color(0.6f, 0.12f, 0.1f)), new Vector3(-3f, 0f, 10f), 20f);
        Place(root, PropFactory.Car(new Color(0.15f, 0.25f, 0.5f)), new Vector3(3.5f, 0f, 16f), -10f);
        Place(root, PropFactory.Car(new Color(0.85f, 0.85f, 0.82f)), new Vector3(-4f, 0f, 24f), 180f);
        Place(root, PropFactory.ConcreteBarrier(), new Vector3(0f, 0f, -2f), 0f);
        Place(root, PropFactory.Barrel(BarrelKind.Explosive), new Vector3(4f, 0f, 6f), 0f);
        Place(root, PropFactory.SandbagWall(3f), new Vector3(2f, 0f, 12f), 0f);
        Place(root, PropFactory.Tree(5f), new Vector3(-7f, 0f, 5f), 0f);
        Place(root, PropFactory.Tree(4.5f), new Vector3(7f, 0f, 15f), 0f);
        return root;
    }

    /// <summary>
    /// Two sandbag walls mirrored at x = -4 and 4, turned 15 and -15 degrees, frame the middle
    /// ground; towers, tents and a plane stand farther back.
    /// </summary>
    public static GameObject DesertBase()
    {
        var root = new GameObject("DesertBase");
        Place(root, PropFactory.SandbagWall(4f), new Vector3(0f, 0f, -2f), 0f);
        Place(root, PropFactory.SandbagWall(3f), new Vector3(-4f, 0f, 9f), 15f);
        Place(root, PropFactory.SandbagWall(3f), new Vector3(4f, 0f, 11f), -15f);
        Place(root, PropFactory.WatchTower(), new Vector3(-10f, 0f, 22f), 0f);
        Place(root, PropFactory.WatchTower(), new Vector3(12f, 0f, 25f), 0f);
        Place(root, PropFactory.Tent(), new Vector3(-6f, 0f, 18f), 90f);
        Place(root, PropFactory.Tent(), new Vector3(6f, 0f, 19f), 90f);
        Place(root, PropFactory.Plane(), new Vector3(0f, 0f, 40f), 150f);
        Place(root, PropFactory.AmmoBox(), new Vector3(1.5f, 0f, 8f), 30f);
        Place(root, PropFactory.Crate(1f), new Vector3(-1f, 0f, 14f), 5f);
        Place(root, PropFactory.Barrel(BarrelKind.Rusty), new Vector3(3f, 0f, 16f), 0f);
        Place(root, PropFactory.Rock(2f, 1), new Vector3(-14f, 0f, 8f), 0f);
        Place(root, PropFactory.Rock(1.4f, 2), new Vector3(13f, 0f, 6f), 40f);
        Place(root, PropFactory.PalmTree(6f), new Vector3(-12f, 0f, 30f), 0f);
        Place(root, PropFactory.Block(new Vector3(6f, 2.5f, 4f), ArtPalette.Sand), new Vector3(10f, 0f, 32f), 0f);
        return root;
    }

    /// <summary>
    /// Hangs a prop under the root and sets its pose in the root's space, with yaw in degrees about
    /// the vertical axis.
    /// </summary>
    private static void Place(GameObject root, GameObject prop, Vector3 position, float yaw)
    {
        // With false the prop keeps its local values instead of its world pose. Position and
        // rotation are then overwritten, so any set by the prop's builder on its top object are
        // lost, while its scale stays.
        prop.Transform.SetParent(root.Transform, false);
        prop.Transform.LocalPosition = position;
        prop.Transform.LocalRotation = Quaternion.Euler(0f, yaw, 0f);
    }
}
