namespace Platform.UI;

public enum MovementType
{
    /// <summary>The content can move anywhere.</summary>
    Unrestricted = 0,

    /// <summary>The content may be pulled past its edges and springs back.</summary>
    Elastic = 1,

    /// <summary>The content stops at its edges.</summary>
    Clamped = 2,
}
