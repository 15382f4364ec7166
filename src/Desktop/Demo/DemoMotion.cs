/*
 * Computes the position afresh from game time each frame, so the path does not drift, while spin
 * adds up by frame time.
 */
using Platform.Engine;

namespace Desktop.Demo;

/// <summary>Moves demo objects: circles around a point, bobs, spins.</summary>
public sealed class DemoMotion : MonoBehaviour
{
    public Vector3 Center { get; set; }

    public float Radius { get; set; }

    public float Speed { get; set; } = 1f;

    public float Spin { get; set; }

    public float Phase { get; set; }

    protected override void Update()
    {
        float t = (float)Time.GameTime * Speed + Phase;
        // A Radius of zero leaves the position alone, Center included; the height swings 0.4
        // either way, twice per circle.
        if (Radius > 0f) Transform.Position = Center + new Vector3(MathF.Cos(t) * Radius, 0.4f * MathF.Sin(t * 2f), MathF.Sin(t) * Radius);
        if (Spin != 0f) Transform.Rotate(new Vector3(0f, Spin * Time.DeltaTime, 0f), Space.World);
    }
}
