namespace Platform.Engine;

/// <summary>
/// A source of lens flare (a sun, a lamp, a glint): the pictures its light makes on the lens, drawn by the
/// <see cref="FlareBatch"/> it names, faded out while the light is off the view or hidden behind the scene.
/// </summary>
public sealed class LensFlare : Behaviour
{
    private static readonly List<LensFlare> Live = new();

    /// <summary>The renderer that draws it; a flare without one is not drawn.</summary>
    public FlareBatch? Batch { get; set; }

    public FlarePlacement Placement { get; set; } = FlarePlacement.World;

    /// <summary>Scales every element's strength.</summary>
    public float Brightness { get; set; } = 1f;

    /// <summary>The pictures, drawn in this order.</summary>
    public List<FlareElement> Elements { get; } = new();

    /// <summary>How much of the flare shows, 0 to 1, eased in and out by its batch each frame.</summary>
    public float Visibility { get; internal set; }

    internal static IReadOnlyList<LensFlare> All => Live;

    internal override void OnEngineEnable() => Live.Add(this);

    internal override void OnEngineDisable()
    {
        Live.Remove(this);
        Visibility = 0f; // switched back on, it fades in again rather than popping
    }

    internal static void ResetRegistry() => Live.Clear();
}
