namespace Platform.Engine;

/// <summary>The picture one element of a lens flare is drawn with (the backend paints each once).</summary>
public enum FlareShape
{
    /// <summary>A soft round glow, brightest in the middle.</summary>
    Glow,

    /// <summary>A round ghost with a soft rim, as a lens's inner reflections show it.</summary>
    Disc,

    /// <summary>A thin bright ring.</summary>
    Ring,

    /// <summary>A long thin horizontal streak.</summary>
    Streak,
}
