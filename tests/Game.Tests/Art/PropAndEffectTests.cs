/*
 * Checks props, scene dressings and particle effects as built by their factories. Props are
 * measured against the ground and their own collider, and dressings by how many parts share a
 * material. Effects are played first and then advanced with Step, because particles appear and end
 * only as time passes. One-shot effects must burst and stop, loops must go on, and hits must start
 * close to the point struck.
 */
using Korvane;
using Platform.Engine;

namespace Game.Tests.Art;

public sealed class PropAndEffectTests : ArtTestBase
{
    /// <summary>
    /// Cases come from the factory's own name list, so a name added there is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<string> PropNames()
    {
        var data = new TheoryData<string>();
        foreach (string name in PropFactory.Names) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(PropNames))]
    public void Every_named_prop_stands_on_the_ground_inside_its_collider(string name)
    {
        GameObject prop = PropFactory.Build(name)!;
        Bounds drawn = ModelBounds.Calculate(prop);
        Bounds collider = prop.GetComponent<BoxCollider>()!.Bounds;

        // The longer ground side must exceed 0.5 but the shorter only 0.02, which lets thin props
        // such as a fence pass while an empty model fails.
        Assert.True(MathF.Max(drawn.Size.X, drawn.Size.Z) > 0.5f && MathF.Min(drawn.Size.X, drawn.Size.Z) > 0.02f && drawn.Size.Y > 0.01f, $"{name} has no body: {drawn}.");
        // The ground tile is judged by its top, which must be level with zero; other props are
        // judged by their base.
        if (name == "GroundTile") Assert.InRange(drawn.Max.Y, -0.01f, 0.01f);
        else Assert.InRange(drawn.Min.Y, -0.02f, 0.05f);
        // If two opposite corners of an axis-aligned box are inside the collider, the whole box
        // is. Each corner is pulled in by 0.001 so that faces that coincide do not fail through
        // rounding.
        Assert.True(collider.Contains(drawn.Min + Vector3.One * 0.001f) && collider.Contains(drawn.Max - Vector3.One * 0.001f),
            $"{name}: collider {collider} does not cover {drawn}.");
    }

    [Fact]
    public void An_unknown_prop_name_builds_nothing()
    {
        Assert.Null(PropFactory.Build("Spaceship"));
    }

    [Fact]
    public void The_three_dressings_share_a_few_materials_across_many_parts()
    {
        foreach (GameObject dressing in new[] { SceneDressingFactory.IndustrialYard(), SceneDressingFactory.CityStreet(), SceneDressingFactory.DesertBase() })
        {
            MeshRenderer[] renderers = dressing.GetComponentsInChildren<MeshRenderer>();
            int materials = renderers.Select(r => r.SharedMaterial).Distinct().Count();
            Assert.True(renderers.Length > 100, $"{dressing.Name} is bare ({renderers.Length} parts).");
            // On average more than five parts must share each material: 101 parts allow at most 20
            // materials.
            Assert.True(materials * 5 < renderers.Length, $"{dressing.Name}: {materials} materials for {renderers.Length} parts.");
        }
    }

    [Fact]
    public void One_shot_effects_burst_and_finish_and_loops_keep_going()
    {
        GameObject[] oneShots = { EffectFactory.MuzzleFlash(), EffectFactory.Explosion(), EffectFactory.Blood(), EffectFactory.BigBlood(), EffectFactory.Dust(), EffectFactory.Sparks() };
        GameObject[] loops = { EffectFactory.SmokeLoop(), EffectFactory.FireLoop() };
        foreach (GameObject effect in oneShots.Concat(loops)) effect.GetComponent<ParticleSystem>()!.Play();

        // This short step comes first because the burst must be seen while its particles are
        // alive; the loop below then adds 4 seconds for the effects to end.
        Step(0.05f);
        foreach (GameObject effect in oneShots)
        {
            Assert.True(effect.GetComponent<ParticleSystem>()!.ParticleCount > 0, $"{effect.Name} did not burst.");
        }
        for (int i = 0; i < 40; i++) Step(0.1f);

        foreach (GameObject effect in oneShots)
        {
            // Child systems are included, so a one-shot effect with one lingering child fails even
            // when its root has stopped.
            foreach (ParticleSystem system in effect.GetComponentsInChildren<ParticleSystem>())
            {
                Assert.True(system.IsStopped, $"{system.GameObject.Name} of {effect.Name} is still going.");
            }
        }
        foreach (GameObject effect in loops)
        {
            ParticleSystem system = effect.GetComponent<ParticleSystem>()!;
            // Playing alone is not enough: a loop must also have live particles after the full
            // time.
            Assert.True(system.IsPlaying && system.ParticleCount > 0, $"{effect.Name} stopped.");
        }
    }

    [Fact]
    public void Hit_effects_burst_from_the_point_struck_not_from_a_metre_around_it()
    {
        GameObject[] hits = { EffectFactory.Blood(), EffectFactory.BigBlood(), EffectFactory.Dust(), EffectFactory.Sparks(), EffectFactory.Explosion() };
        foreach (GameObject effect in hits) effect.GetComponent<ParticleSystem>()!.Play();

        // The step is long enough to emit but too short to travel: even at 50 metres a second a
        // particle moves only 0.05, well within the limits.
        Step(0.001f);
        foreach (GameObject effect in hits)
        {
            foreach (ParticleSystem system in effect.GetComponentsInChildren<ParticleSystem>())
            {
                // An explosion bursts from a ball of its own size; a bullet's hit starts at the point struck.
                float reach = effect.Name == "Explosion" ? 0.35f : 0.15f;
                foreach (Particle particle in system.Particles)
                {
                    // World-space particles hold absolute positions, so the effect's position is
                    // subtracted; otherwise the position is already relative.
                    Vector3 from = system.SimulationSpace == ParticleSimulationSpace.World ? particle.Position - effect.Transform.Position : particle.Position;
                    Assert.True(from.Magnitude <= reach, $"{system.GameObject.Name} of {effect.Name} starts {from.Magnitude:0.00} m out.");
                }
            }
        }
    }
}
