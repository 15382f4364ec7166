namespace Platform.Engine;

/// <summary>
/// The game's one random source. Tests seed it with <see cref="InitState"/> or swap <see cref="Source"/>.
/// Integer ranges exclude the maximum; float ranges include both ends.
/// </summary>
public static class Random
{
    private const int FloatSteps = 1 << 24;

    private static System.Random _source = new();

    /// <summary>The generator behind every draw (main thread only).</summary>
    public static System.Random Source
    {
        get => _source;
        set => _source = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static void InitState(int seed) => _source = new System.Random(seed);

    /// <summary>A whole number in [min, max); an empty or reversed range gives <paramref name="min"/>.</summary>
    public static int Range(int min, int max) => max <= min ? min : _source.Next(min, max);

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A float in [0, 1], both ends included.</summary>
    public static float Value => _source.Next(0, FloatSteps + 1) / (float)FloatSteps;

    /// <summary>A point inside (or on) the sphere of radius 1.</summary>
    public static Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (p.SqrMagnitude <= 1f) return p;
            }
        }
    }

    /// <summary>A point inside (or on) the circle of radius 1.</summary>
    public static Vector2 InsideUnitCircle
    {
        get
        {
            while (true)
            {
                var p = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
                if (p.SqrMagnitude <= 1f) return p;
            }
        }
    }

    /// <summary>A point on the surface of the sphere of radius 1.</summary>
    public static Vector3 OnUnitSphere
    {
        get
        {
            while (true)
            {
                Vector3 p = InsideUnitSphere;
                float sqr = p.SqrMagnitude;
                if (sqr > 1e-4f) return p / MathF.Sqrt(sqr);
            }
        }
    }

    public static Quaternion Rotation => Quaternion.LookRotation(OnUnitSphere, OnUnitSphere);
}
