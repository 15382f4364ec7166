/*
 * Exercises what the engine shows and plays, from primitive meshes, materials, particles, trails
 * and fog to audio, without a real graphics or sound device. Tests that depend on time build an
 * object, call Step with a fixed frame length and compare counts or states with what that much
 * time should give. Render settings, the renderer registry and the audio backend are static, so
 * the audio test puts its backend back when it ends.
 */
using Platform.Backend;
using Platform.Engine;
using Object = Platform.Engine.Object;

namespace Platform.Tests.Engine;

public class RenderingTests : EngineTestBase
{
    [Theory]
    [InlineData(PrimitiveType.Cube)]
    [InlineData(PrimitiveType.Sphere)]
    [InlineData(PrimitiveType.Capsule)]
    [InlineData(PrimitiveType.Cylinder)]
    [InlineData(PrimitiveType.Plane)]
    [InlineData(PrimitiveType.Quad)]
    public void Primitive_triangles_face_outwards_with_clockwise_winding(PrimitiveType type)
    {
        Mesh mesh = PrimitiveMesh.Get(type);
        Assert.True(mesh.Triangles.Length > 0);
        Vector3 center = mesh.Bounds.Center;
        int[] t = mesh.Triangles;
        Vector3[] v = mesh.Vertices;
        for (int i = 0; i < t.Length; i += 3)
        {
            // The cross product of two edges is the face normal. In this left-handed world it
            // points at a viewer who sees the corners run clockwise.
            Vector3 face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            // On a flat mesh the vector from centre to triangle lies in the surface and its dot
            // product with the normal would be zero, so the plane and the quad need a fixed facing
            // direction. The closed shapes can use the offset from their centre.
            Vector3 outward = type is PrimitiveType.Plane ? Vector3.Up
                : type is PrimitiveType.Quad ? Vector3.Back
                : (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f - center;
            Assert.True(Vector3.Dot(face, outward) > 0f, $"{type} triangle {i / 3} faces inwards");
        }
    }

    [Fact]
    public void Reading_a_renderers_material_gives_it_its_own_copy()
    {
        var shared = new Material("Dissolve");
        shared.SetFloat("_Threshold", 0f);
        GameObject a = GameObject.CreatePrimitive(PrimitiveType.Cube);
        GameObject b = GameObject.CreatePrimitive(PrimitiveType.Cube);
        a.GetComponent<MeshRenderer>()!.SharedMaterial = shared;
        b.GetComponent<MeshRenderer>()!.SharedMaterial = shared;

        // Reading Material swaps in a private copy for this renderer. The next line reads it again
        // and finds 0.7, so the copy is made once and then kept.
        a.GetComponent<MeshRenderer>()!.Material!.SetFloat("_Threshold", 0.7f);
        Assert.Equal(0.7f, a.GetComponent<MeshRenderer>()!.Material!.GetFloat("_Threshold"));
        Assert.Equal(0f, shared.GetFloat("_Threshold"));
        Assert.Same(shared, b.GetComponent<MeshRenderer>()!.SharedMaterial);
        Assert.True(shared.HasProperty("_Threshold"));
        Assert.False(shared.HasProperty("_XRayPower"));
        Assert.Equal(2, RenderRegistry.Renderers.Count);

        // An inactive object's renderer leaves the registry, taking the count from 2 to 1.
        a.SetActive(false);
        Assert.Single(RenderRegistry.Renderers);
    }

    [Fact]
    public void Particle_bursts_live_for_their_lifetime_under_gravity()
    {
        var go = new GameObject("fx");
        var ps = go.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.Loop = false;
        ps.Duration = 1f;
        // Without continuous emission or looping, the burst of 12 is the only source of particles,
        // which makes the counts exact.
        ps.RateOverTime = 0f;
        ps.StartLifetime = 0.5f;
        // With no starting speed, a downward velocity can come only from gravity.
        ps.StartSpeed = 0f;
        ps.ShapeRadius = 0f; // spawn at the origin, so the fall does not depend on the random spread
        ps.GravityModifier = 1f;
        ps.SizeOverLifetimeEnd = 0f;
        ps.Bursts.Add(new ParticleBurst(0f, 12));
        ps.Play();
        Step(0.1f);
        Assert.Equal(12, ps.ParticleCount);
        Assert.True(ps.Particles[0].Velocity.Y < 0f); // spawn points are random, the pull of gravity is not
        Assert.True(ps.Particles[0].Size < 1f);
        // These steps bring the total to 0.6 seconds, past the 0.5 second lifetime. The six after
        // them reach 1.2, past the duration of 1, so the system itself stops too.
        for (int i = 0; i < 5; i++) Step(0.1f);
        Assert.Equal(0, ps.ParticleCount);
        for (int i = 0; i < 6; i++) Step(0.1f);
        Assert.False(ps.IsPlaying);
        Assert.True(ps.IsStopped);
    }

    [Fact]
    public void Trails_follow_their_object_and_forget_old_points()
    {
        var go = new GameObject("bullet");
        var trail = go.AddComponent<TrailRenderer>();
        trail.Time = 0.25f;
        trail.MinVertexDistance = 0f;
        for (int i = 0; i < 5; i++)
        {
            go.Transform.Position = new Vector3(i, 0, 0);
            Step(0.1f);
        }
        // The last five points are 0.4, 0.3, 0.2, 0.1 and 0 seconds old; a trail time of 0.25
        // keeps the newest three.
        Assert.Equal(3, trail.PositionCount);
        // Points are ordered oldest first, so the last one is where the object is now.
        Approx.Equal(new Vector3(4, 0, 0), trail.Points[^1]);
        trail.Clear();
        Assert.Equal(0, trail.PositionCount);
    }

    [Fact]
    public void Gradients_and_fog_evaluate_between_keys()
    {
        Gradient g = Gradient.Between(new Color(1, 0, 0, 1), new Color(0, 0, 1, 0));
        Assert.True(g.Evaluate(0.5f) == new Color(0.5f, 0, 0.5f, 0.5f));
        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.Linear;
        RenderSettings.FogStartDistance = 10;
        RenderSettings.FogEndDistance = 30;
        // Distance 20 is halfway from 10 to 30, so the factor is 0.5; nearer than the start it is
        // held at 0.
        Approx.Equal(0.5f, RenderSettings.FogFactor(20));
        Approx.Equal(0f, RenderSettings.FogFactor(5));
    }

    [Fact]
    public void Audio_sources_play_through_the_silent_backend_until_the_clip_ends()
    {
        var audio = new SilentAudio();
        Backends.Audio = audio;
        try
        {
            var source = new GameObject("speaker").AddComponent<AudioSource>();
            source.Clip = new AudioClip("Gun_Sniper_Fire", 0.25f);
            source.Play();
            Assert.True(source.IsPlaying);
            Step(0.1f);
            Assert.True(source.IsPlaying);
            AudioListener.Pause = true;
            // This pause is longer than the whole clip, so the source can still be playing only if
            // paused time is not counted. The later 0.2 brings the played time to 0.3, past 0.25.
            Step(0.5f);
            Assert.True(source.IsPlaying);
            AudioListener.Pause = false;
            Step(0.2f);
            Assert.False(source.IsPlaying);

            source.PlayOneShot(new AudioClip("click", 0.05f));
            // The source still holds the voice of its finished clip, so the one-shot makes two.
            // The short click then drops out by itself, and the source's own voice goes only with
            // its object.
            Assert.Equal(2, audio.VoiceCount);
            Step(0.1f);
            Assert.Equal(1, audio.VoiceCount);
            Object.Destroy(source.GameObject);
            Step(0.1f);
            Assert.Equal(0, audio.VoiceCount);
        }
        finally
        {
            // The backend is static, so it is restored even when an assertion fails; otherwise
            // later tests would inherit this one.
            Backends.UseHeadless();
        }
    }
}
