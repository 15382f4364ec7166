namespace Platform.Engine;

/// <summary>How a clip moves between two keys.</summary>
public enum KeyInterpolation
{
    /// <summary>Constant speed from key to key.</summary>
    Linear,

    /// <summary>Eases out of and into every key, so poses settle instead of snapping.</summary>
    Smooth,
}
