using Platform.Engine;
using Platform.Tests.Engine;
using EnginePhysics = Platform.Engine.Physics;

namespace Platform.Tests.Physics;

public sealed class SphereCastTests : PhysicsTestBase
{
    // A sphere of radius 0.5 swept along +Z from the origin; targets lie beside the path at a lateral gap.
    [Theory]
    [InlineData("sphere", 1.0f, true)]
    [InlineData("sphere", 1.01f, false)]
    [InlineData("box", 0.5f, true)]
    [InlineData("box", 0.51f, false)]
    [InlineData("capsule", 1.0f, true)]
    [InlineData("capsule", 1.01f, false)]
    public void A_sphere_that_just_touches_counts(string kind, float offsetX, bool hits)
    {
        switch (kind)
        {
            case "sphere":
                Sphere(new Vector3(offsetX, 0f, 5f), 0.5f);
                break;
            case "box":
                // Near face at x = offsetX.
                Box(new Vector3(offsetX + 0.5f, 0f, 5f), Vector3.One);
                break;
            default:
                // Vertical capsule of radius 0.5 centred at offsetX.
                Capsule(new Vector3(offsetX, 0f, 5f), 0.5f, 3f, direction: 1);
                break;
        }
        Assert.Equal(hits, EnginePhysics.SphereCast(Vector3.Zero, 0.5f, Vector3.Forward, out _, 100f));
        Assert.Equal(hits ? 1 : 0, EnginePhysics.SphereCastAll(Vector3.Zero, 0.5f, Vector3.Forward, 100f).Length);
    }

    [Fact]
    public void Head_on_hit_reports_travel_contact_point_and_normal()
    {
        Sphere(new Vector3(0f, 0f, 5f), 0.5f);
        Assert.True(EnginePhysics.SphereCast(new Ray(Vector3.Zero, Vector3.Forward), 0.5f, out RaycastHit hit));
        Approx.Equal(4f, hit.Distance);
        Approx.Equal(new Vector3(0f, 0f, 4.5f), hit.Point);
        Approx.Equal(Vector3.Back, hit.Normal);
    }

    [Fact]
    public void Box_edge_is_rounded_by_the_sweep()
    {
        // The box spans x 0.5..1.5 and z 4.5..5.5; its near vertical edge is at (0.5, z 4.5).
        Box(new Vector3(1f, 0f, 5f), Vector3.One);
        // A centre at x −0.3 passes 0.8 from the edge line and misses; at x 0.1 it passes 0.4 from it and meets the edge.
        Assert.False(EnginePhysics.SphereCast(new Vector3(-0.3f, 0f, 0f), 0.5f, Vector3.Forward, out RaycastHit hit));
        float expected = 4.5f - MathF.Sqrt(0.25f - 0.16f);
        Assert.True(EnginePhysics.SphereCast(new Vector3(0.1f, 0f, 0f), 0.5f, Vector3.Forward, out hit));
        Approx.Equal(expected, hit.Distance, 1e-4f);
        Approx.Equal(new Vector3(0.5f, 0f, 4.5f), hit.Point, 1e-4f);
    }

    [Fact]
    public void Colliders_overlapping_the_start_are_skipped_by_the_first_hit_but_listed_at_zero_by_all()
    {
        Sphere(new Vector3(0f, 0f, 0.2f), 0.5f, name: "around");
        Sphere(new Vector3(0f, 0f, 5f), 0.5f, name: "ahead");
        Assert.True(EnginePhysics.SphereCast(Vector3.Zero, 0.5f, Vector3.Forward, out RaycastHit first, 100f));
        Assert.Equal("ahead", first.Collider!.Name);
        RaycastHit[] all = EnginePhysics.SphereCastAll(Vector3.Zero, 0.5f, Vector3.Forward, 100f);
        Assert.Equal(new[] { "around", "ahead" }, all.Select(h => h.Collider!.Name));
        Assert.Equal(0f, all[0].Distance);
    }

    [Theory]
    [InlineData(1.0f, true)]
    [InlineData(1.001f, false)]
    public void Overlap_sphere_counts_surface_contact(float gap, bool found)
    {
        Box(new Vector3(gap + 0.5f, 0f, 0f), Vector3.One);
        Assert.Equal(found ? 1 : 0, EnginePhysics.OverlapSphere(Vector3.Zero, 1f).Length);
        Assert.Equal(found, EnginePhysics.CheckSphere(Vector3.Zero, 1f));
    }
}
