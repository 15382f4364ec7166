/*
 * Builds enemies and player roles and checks the named points, sizes, colliders and materials on
 * them. Two theories run over the shipped rows; other tests use the overload that takes a type and
 * size class, which needs no row. Enemies and roles differ on purpose in these checks: an enemy
 * has a solid head collider, a role has no collider at all. Bone paths tie the models to the hand
 * attachments and to the ragdoll list.
 */
using Korvane;
using Platform.Engine;

namespace Game.Tests.Art;

public sealed class SoldierModelFactoryTests : ArtTestBase
{
    public static TheoryData<int> EnemyIds => ShippedArtRows.EnemyIds();

    public static TheoryData<int> RoleIds => ShippedArtRows.RoleIds();

    [Theory]
    [MemberData(nameof(EnemyIds))]
    public void Every_shipped_enemy_builds_with_the_points_its_kind_looks_up(int enemyId)
    {
        DREnemy row = ShippedArtRows.Enemies.First(r => r.GFEnemyID == enemyId);
        GameObject enemy = SoldierModelFactory.BuildEnemy(row);
        Bounds bounds = ModelBounds.Calculate(enemy);

        BoxCollider head = Child(enemy, SoldierModelNames.EnemyHead).GetComponent<BoxCollider>()!;
        // The head collider must be solid, while the aim volume checked further down must be a
        // trigger.
        Assert.False(head.IsTrigger);
        Assert.True(Child(enemy, SoldierModelNames.TransformSliderHp).Position.Y > head.Transform.Position.Y);
        Child(enemy, SoldierModelNames.TransformChestBody);
        // A boss shares only the head, health bar and chest points with the others. It is far
        // taller and is not held to the soldier checks below, so the test ends here.
        if (row.GFisBoss != 0)
        {
            Assert.InRange(bounds.Size.Y, 3.5f, 6f);
            return;
        }

        Assert.InRange(bounds.Size.Y, 1.6f, 2.2f);
        Assert.InRange(bounds.Min.Y, -0.05f, 0.05f);
        Assert.True(Child(enemy, SoldierModelNames.AimToTriggerObj).GetComponent<BoxCollider>()!.IsTrigger);
        Child(enemy, SoldierModelNames.TransformFirePos);
        Child(enemy, SoldierModelNames.TransformAttackLookAtTarget);
        // The enemy type decides which extra parts are required. A type not listed counts as a gun
        // carrier and needs the gun and the flash point; a grenade thrower needs only its bomb.
        string[] kindParts = (HostesType)row.GFEnemyType switch
        {
            HostesType.RocketHostes => new[] { SoldierModelNames.RigidbodyWeaPon, SoldierModelNames.TransformInitPos, SoldierModelNames.OpenFireMuzzleFlash },
            HostesType.GrenadesHostes => new[] { SoldierModelNames.BombObj },
            HostesType.ShieldHostes => new[]
            {
                SoldierModelNames.ObjectDun, SoldierModelNames.ObjectHandgun, SoldierModelNames.DefultObejctDunpai,
                SoldierModelNames.TransformPosition, SoldierModelNames.ObjPropDefenceCol, SoldierModelNames.OpenFireMuzzleFlash,
            },
            _ => new[] { SoldierModelNames.GunTran, SoldierModelNames.OpenFireMuzzleFlash },
        };
        foreach (string part in kindParts) Child(enemy, part);

        // Every enemy surface can dissolve; the flash starts hidden.
        foreach (MeshRenderer renderer in enemy.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            Material material = renderer.SharedMaterial!;
            Assert.True(material.ShaderName == ArtMaterials.UnlitShader || material.HasProperty(ArtMaterials.ThresholdProperty),
                $"{renderer.GameObject.Name} of {enemy.Name} cannot dissolve.");
        }
        Transform? flash = enemy.Transform.FindDeep(SoldierModelNames.MuzzleFlash);
        // Not each kind has a flash, so a missing one is accepted here and only a present one must
        // be off.
        if (flash is not null) Assert.False(flash.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The cases fit a cycle of three: (4 - 1) % 3 = 0 matches id 1, and (18 - 1) % 3 = 2 matches
    /// id 3.
    /// </summary>
    [Theory]
    [InlineData(1, EnemySizeClass.Light)]
    [InlineData(2, EnemySizeClass.Medium)]
    [InlineData(3, EnemySizeClass.Heavy)]
    [InlineData(4, EnemySizeClass.Light)]
    [InlineData(18, EnemySizeClass.Heavy)]
    public void The_size_class_follows_the_enemy_id(int enemyId, EnemySizeClass expected)
    {
        DREnemy row = ShippedArtRows.Enemies.First(r => r.GFEnemyID == enemyId);
        Assert.Equal(expected, SoldierModelFactory.SizeClassOf(row));
    }

    [Fact]
    public void Heavy_troops_are_bigger_and_armoured()
    {
        GameObject light = SoldierModelFactory.BuildEnemy(HostesType.NormalHostes, EnemySizeClass.Light, "Light");
        GameObject heavy = SoldierModelFactory.BuildEnemy(HostesType.NormalHostes, EnemySizeClass.Heavy, "Heavy");

        // Type and build path are equal for both, so the size class alone must account for the
        // extra height and the shoulder pads.
        Assert.True(ModelBounds.Calculate(heavy).Size.Y > ModelBounds.Calculate(light).Size.Y + 0.1f);
        Assert.NotNull(heavy.Transform.FindDeep("ShoulderPadL"));
        Assert.Null(light.Transform.FindDeep("ShoulderPadL"));
    }

    [Theory]
    [MemberData(nameof(RoleIds))]
    public void Every_shipped_role_builds_with_the_character_points(int roleId)
    {
        GameObject role = SoldierModelFactory.BuildRole(ShippedArtRows.Roles.First(r => r.Id == roleId));

        // Comparing Parent with the bone found by path requires a direct child: the main gun hangs
        // on the right hand, the magazine on the left. A copy elsewhere in the model would fail.
        Assert.Same(role.Transform.Find(HumanoidBonePaths.HandR), Child(role, SoldierModelNames.TransformMainGunBone).Parent);
        Assert.Same(role.Transform.Find(HumanoidBonePaths.HandL), Child(role, SoldierModelNames.TransformMagazine).Parent);
        foreach (string name in new[] { SoldierModelNames.TransformAim, SoldierModelNames.TransformHideHit, SoldierModelNames.TransformHpSlider, SoldierModelNames.TransformShootRotate })
        {
            Child(role, name);
        }
        Assert.False(Child(role, SoldierModelNames.ObjectParticleDefence).GameObject.ActiveSelf);
        // Inactive objects are searched as well, so a collider cannot hide on a part that is
        // switched on later.
        Assert.Empty(role.GetComponentsInChildren<Collider>(includeInactive: true));
    }

    [Fact]
    public void Soldiers_in_one_uniform_share_materials_and_roles_wear_their_own()
    {
        // The spine mesh stands for the whole uniform.
        Material Uniform(GameObject model) => Child(model, "SpineMesh").GetComponent<MeshRenderer>()!.SharedMaterial!;

        GameObject first = SoldierModelFactory.BuildEnemy(HostesType.RiflemenHostes, EnemySizeClass.Medium, "A");
        GameObject second = SoldierModelFactory.BuildEnemy(HostesType.RiflemenHostes, EnemySizeClass.Medium, "B");
        Assert.Same(Uniform(first), Uniform(second));

        var uniforms = new HashSet<Material>();
        foreach (DRPlayerConfig row in ShippedArtRows.Roles) uniforms.Add(Uniform(SoldierModelFactory.BuildRole(row)));
        // The set drops repeated materials, so equal counts mean that no two roles wear the same
        // one. This is the opposite of the enemies above, which must share.
        Assert.Equal(ShippedArtRows.Roles.Count, uniforms.Count);
    }

    [Fact]
    public void The_ragdoll_bones_are_eleven_distinct_bones_of_the_model_root_first()
    {
        GameObject enemy = SoldierModelFactory.BuildEnemy(HostesType.NormalHostes, EnemySizeClass.Medium, "Ragdoll");

        Assert.Equal(11, SoldierModelFactory.RagdollBones.Count);
        // Order matters for the first entry: the hips have to lead the list.
        Assert.Equal(HumanoidBonePaths.Hips, SoldierModelFactory.RagdollBones[0].BonePath);
        // A bone listed twice would keep the count at 11 but lower the distinct count.
        Assert.Equal(11, SoldierModelFactory.RagdollBones.Select(b => b.BonePath).Distinct().Count());
        foreach (SoldierHitBox bone in SoldierModelFactory.RagdollBones) Assert.NotNull(enemy.Transform.Find(bone.BonePath));
    }
}
