namespace Platform.Engine;

/// <summary>How a <see cref="Gradient"/> fills the span between two keys.</summary>
public enum GradientMode
{
    /// <summary>A linear blend of the two keys.</summary>
    Blend,

    /// <summary>The later key's colour and alpha over the whole span.</summary>
    Fixed,
}
