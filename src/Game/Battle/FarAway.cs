using Platform.Engine;

namespace Korvane;

/// <summary>Where pooled and hidden battle objects wait out of sight.</summary>
public static class FarAway
{
    public static readonly Vector3 Position = new(50000f, 50000f, 50000f);
}
