namespace Platform.Engine;

/// <summary>
/// What the backend draws this frame: live renderers, lights and particle systems, each list in the order the
/// components went live (lens flares keep their own lists, <see cref="FlareBatch.All"/>). Walk them by index (no allocation); cameras come from <see cref="Camera.GetAllCameras"/>.
/// </summary>
public static class RenderRegistry
{
    private static readonly List<Renderer> LiveRenderers = new();
    private static readonly List<Light> LiveLights = new();
    private static readonly List<ParticleSystem> LiveParticles = new();
    private static readonly List<TrailRenderer> LiveTrails = new();

    public static IReadOnlyList<Renderer> Renderers => LiveRenderers;

    public static IReadOnlyList<Light> Lights => LiveLights;

    public static IReadOnlyList<ParticleSystem> ParticleSystems => LiveParticles;

    internal static void Add(Renderer renderer)
    {
        LiveRenderers.Add(renderer);
        if (renderer is TrailRenderer trail) LiveTrails.Add(trail);
    }

    internal static void Remove(Renderer renderer)
    {
        LiveRenderers.Remove(renderer);
        if (renderer is TrailRenderer trail) LiveTrails.Remove(trail);
    }

    internal static void Add(Light light) => LiveLights.Add(light);

    internal static void Remove(Light light) => LiveLights.Remove(light);

    internal static void Add(ParticleSystem system) => LiveParticles.Add(system);

    internal static void Remove(ParticleSystem system) => LiveParticles.Remove(system);

    /// <summary>Moves particles and trails on by one frame (after late update, before drawing).</summary>
    internal static void Advance()
    {
        for (int i = 0; i < LiveParticles.Count; i++) LiveParticles[i].Simulate();
        for (int i = 0; i < LiveTrails.Count; i++) LiveTrails[i].Sample();
        FlareBatch.AdvanceAll(Time.UnscaledDeltaTime);
    }

    internal static void Reset()
    {
        LiveRenderers.Clear();
        LiveLights.Clear();
        LiveParticles.Clear();
        LiveTrails.Clear();
        FlareBatch.ResetRegistry();
        LensFlare.ResetRegistry();
    }
}
