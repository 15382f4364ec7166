/*
 * Builds guns from the shipped rows and checks their size, direction, attachment points, colours
 * and shared assets. The theory runs once per gun id and finds the row again to learn which size
 * range and which ammunition part apply. The other tests build a few guns by id or prefab name and
 * compare them through ModelBounds and through the material of the part that Receiver picks.
 * Lookups that find nothing are covered for each way into the factory.
 */
using Korvane;
using Platform.Engine;

namespace Game.Tests.Art;

public sealed class GunModelFactoryTests : ArtTestBase
{
    /// <summary>
    /// xUnit creates a new test object for each case, so a factory is shared only within one test.
    /// The sharing test therefore has to build both guns of a pair through this same field.
    /// </summary>
    private readonly GunModelFactory m_Factory = new(ShippedArtRows.Guns);

    public static TheoryData<int> GunIds => ShippedArtRows.GunIds();

    [Theory]
    [MemberData(nameof(GunIds))]
    public void Every_shipped_gun_has_its_points_and_a_sensible_size(int gunId)
    {
        DRGun row = ShippedArtRows.Guns.First(r => r.GFGunID == gunId);
        GameObject gun = m_Factory.Build(gunId);
        Bounds bounds = ModelBounds.Calculate(gun);

        Assert.Equal(row.GFGunPrefabName, gun.Name);
        (float min, float max) = (ArmAimType)row.GFAimType switch
        {
            ArmAimType.SniperArm => (1.1f, 1.7f),
            ArmAimType.RocketArm => (0.9f, 1.6f),
            _ => (0.5f, 1.2f),
        };
        // Z is the length, because the gun points along it. The range comes from the aim type, and
        // a type other than sniper or rocket falls into the 0.5 to 1.2 case.
        Assert.InRange(bounds.Size.Z, min, max);
        Assert.InRange(bounds.Size.X, 0.04f, 0.3f);
        Assert.InRange(bounds.Size.Y, 0.1f, 0.5f);
        // The grip is at the origin and the gun points along +Z.
        Assert.True(bounds.Contains(Vector3.Zero), $"{gun.Name}: the grip is not at the origin ({bounds}).");
        // With the grip at the origin, more of the gun must lie in front than behind: Z from -0.3
        // to 0.6 passes, -0.6 to 0.3 does not.
        Assert.True(bounds.Max.Z > -bounds.Min.Z, $"{gun.Name} does not point along +Z.");

        Vector3 muzzle = Child(gun, GunModelNames.TransformOpenFire).Position;
        // The muzzle must sit within 0.05 of the front end and almost on the centre line, so a
        // longer barrel needs its fire point moved with it.
        Assert.InRange(muzzle.Z, bounds.Max.Z - 0.05f, bounds.Max.Z + 0.05f);
        Assert.InRange(MathF.Abs(muzzle.X), 0f, 0.01f);
        Assert.True(bounds.Contains(Child(gun, GunModelNames.TransformWeaponIK).Position));
        Child(gun, GunModelNames.TransformBulletShell);

        if ((ArmAimType)row.GFAimType == ArmAimType.RocketArm)
        {
            // Launchers carry a visible rocket under the missile object; the other guns carry a
            // magazine instead, with its own position point.
            Transform rocket = Child(gun, GunModelNames.ObjectMissile).Find(GunModelNames.MeshFilterBullet)!;
            Assert.NotNull(rocket.GetComponent<MeshFilter>()!.SharedMesh);
        }
        else
        {
            Transform magazine = Child(gun, GunModelNames.TransformParentMagazine).Find(GunModelNames.ObjectMagazine)!;
            Assert.NotNull(magazine.Find(GunModelNames.PositionMagazine));
        }
    }

    [Fact]
    public void Guns_of_one_class_look_different_from_each_other()
    {
        foreach (IGrouping<int, DRGun> weaponClass in ShippedArtRows.Guns.GroupBy(r => r.GFAimType))
        {
            // A new set for each class: guns of different classes may look alike, guns of one
            // class may not.
            var looks = new HashSet<string>();
            foreach (DRGun row in weaponClass)
            {
                GameObject gun = m_Factory.Build(row.GFGunID);
                Bounds b = ModelBounds.Calculate(gun);
                Color body = Receiver(gun).SharedMaterial!.Color;
                // Add returns false for a key already present. The key holds the size to three
                // decimals and the body colour, so two guns of one colour must differ in a rounded
                // dimension. Invariant formatting keeps the text the same under any culture.
                Assert.True(looks.Add(FormattableString.Invariant($"{b.Size.X:F3} {b.Size.Y:F3} {b.Size.Z:F3} {body}")),
                    $"{row.GFGunPrefabName} looks exactly like another gun of its class.");
            }
        }
    }

    [Fact]
    public void Golden_guns_are_gold_and_their_base_guns_are_not()
    {
        GameObject gold = m_Factory.BuildByPrefabName("Gun_Gold_AK_47")!;
        GameObject plain = m_Factory.BuildByPrefabName("Gun_AK_47")!;

        Assert.Equal(ArtPalette.Gold, Receiver(gold).SharedMaterial!.Color);
        Assert.NotEqual(ArtPalette.Gold, Receiver(plain).SharedMaterial!.Color);
        // Same gun underneath: the same shape.
        Assert.Equal(ModelBounds.Calculate(plain).Size, ModelBounds.Calculate(gold).Size);
    }

    [Fact]
    public void Guns_of_one_colour_share_material_instances_and_rockets_share_a_mesh()
    {
        // M4A1 and M16 are both black polymer.
        GameObject m4 = m_Factory.Build(101);
        GameObject m16 = m_Factory.Build(104);
        // The reference must be the same; two materials of equal colour would fail. A change to
        // one gun's shared material therefore shows on the other.
        Assert.Same(Receiver(m4).SharedMaterial, Receiver(m16).SharedMaterial);

        Mesh Rocket(GameObject launcher) => Child(launcher, GunModelNames.MeshFilterBullet).GetComponent<MeshFilter>()!.SharedMesh!;
        Assert.Same(Rocket(m_Factory.Build(301)), Rocket(m_Factory.Build(304)));
    }

    [Fact]
    public void An_unknown_gun_id_is_a_clear_error_and_unknown_model_names_still_get_a_class_model()
    {
        // The three lookups fail differently: Build throws and names the id, TryBuild returns
        // false, and BuildByPrefabName returns null, so its callers must check.
        var error = Assert.Throws<ArgumentException>(() => m_Factory.Build(999));
        Assert.Contains("999", error.Message);
        Assert.False(m_Factory.TryBuild(999, out _));
        Assert.Null(m_Factory.BuildByPrefabName("Gun_Nope"));

        // The style lookup does answer for an unknown name, going by the class passed in: a sniper
        // class yields a scope.
        GunModelStyle style = GunModelStyles.For("Gun_Prototype_X", ArmAimType.SniperArm, 250);
        Assert.Equal(ArmAimType.SniperArm, style.WeaponClass);
        Assert.Equal(GunSightKind.Scope, style.Sight);
    }

    /// <summary>The main body part: the receiver of a firearm, the tube or frame of a launcher.</summary>
    private static MeshRenderer Receiver(GameObject gun) =>
        (gun.Transform.FindDeep("Receiver") ?? gun.Transform.FindDeep("Tube") ?? Child(gun, "LauncherFrame")).GetComponent<MeshRenderer>()!;
}
