/*
 * Checks the boss model: its four destructible parts, the points each must own, and the hull. Two
 * tests build it directly; the last goes through SoldierModelFactory with a shipped boss row, to
 * show that the row leads to the same kind of model. Each test builds its own boss, so hiding an
 * arm in one cannot affect another.
 */
using Korvane;
using Platform.Engine;

namespace Game.Tests.Art;

public sealed class MechaBossModelFactoryTests : ArtTestBase
{
    [Fact]
    public void The_boss_has_four_destructible_parts_each_carrying_its_own_points()
    {
        GameObject boss = MechaBossModelFactory.Build();

        Assert.Equal(4, MechaBossModelNames.Parts.Count);
        foreach (string name in MechaBossModelNames.Parts)
        {
            Transform part = Child(boss, name);
            // Find starts from the part, so a hit box or point placed elsewhere on the boss does
            // not count.
            Assert.NotNull(part.Find(MechaBossModelNames.HitBox)!.GetComponent<BoxCollider>());
            Assert.NotNull(part.Find(MechaBossModelNames.TransformHpPoint));
            Assert.NotNull(part.Find(MechaBossModelNames.TransformWeaks));
            Assert.NotEmpty(part.GetComponentsInChildren<MeshRenderer>());
        }

        Transform leftPod = Child(boss, MechaBossModelNames.BodyRocketLeft);
        Transform rightPod = Child(boss, MechaBossModelNames.BodyRocketRight);
        for (int i = 0; i < MechaBossModelNames.MissileMuzzlesPerPod; i++)
        {
            // Muzzle names are a prefix plus an index from 0 to MissileMuzzlesPerPod - 1, without
            // gaps.
            Assert.NotNull(leftPod.Find(MechaBossModelNames.LeftRocketFirePrefix + i));
            Assert.NotNull(rightPod.Find(MechaBossModelNames.RightRocketFirePrefix + i));
        }
        // The fire point must hang under its arm, so that it goes inactive together with the arm.
        Assert.True(Child(boss, MechaBossModelNames.LeftHandFireTrans).IsChildOf(Child(boss, MechaBossModelNames.BodyHandLeft)));
        Assert.True(Child(boss, MechaBossModelNames.RightHandFireTrans).IsChildOf(Child(boss, MechaBossModelNames.BodyHandRight)));
        Assert.True(leftPod.Position.X < 0f && rightPod.Position.X > 0f, "Left and right are swapped.");
        Assert.False(Child(boss, MechaBossModelNames.MuzzleFlashLeft).GameObject.ActiveSelf);
        Child(boss, MechaBossModelNames.MidTransformPos);
        Child(boss, MechaBossModelNames.TransformHurtTip);
    }

    [Fact]
    public void Destroying_a_part_hides_it_and_leaves_the_rest()
    {
        GameObject boss = MechaBossModelFactory.Build();
        // Without includeInactive the search skips inactive objects, so the length counts only
        // renderers that are drawn.
        int drawnBefore = boss.GetComponentsInChildren<MeshRenderer>().Length;

        Child(boss, MechaBossModelNames.BodyHandLeft).GameObject.SetActive(false);

        int drawnAfter = boss.GetComponentsInChildren<MeshRenderer>().Length;
        // The arm must take at least three renderers with it and leave at least half: from 40,
        // between 20 and 37 remain.
        Assert.InRange(drawnAfter, drawnBefore / 2, drawnBefore - 3);
        Assert.True(Child(boss, MechaBossModelNames.BodyHandRight).GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_hull_is_one_tintable_renderer_and_the_boss_row_builds_the_boss()
    {
        GameObject boss = SoldierModelFactory.BuildEnemy(ShippedArtRows.Enemies.First(r => r.GFisBoss != 0));

        Material hull = Child(boss, MechaBossModelNames.Hull).GetComponent<MeshRenderer>()!.SharedMaterial!;
        // The second colour starts white and is separate from the main colour, which carries the
        // hull's own shade.
        Assert.Equal(Color.White, hull.GetColor(ArtMaterials.SecondColorProperty));
        Assert.Equal(MechaBossModelFactory.HullColor, hull.Color);
        Assert.NotNull(boss.Transform.FindDeep(MechaBossModelNames.BodyRocketRight));
    }
}
