namespace Platform.UI;

/// <summary>How a screen of another shape is matched to the reference resolution.</summary>
public enum ScreenMatchMode
{
    /// <summary>A log-average of the width and height ratios, weighted by <see cref="CanvasScaler.MatchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight = 0,

    /// <summary>The canvas is at least the reference size (the smaller ratio).</summary>
    Expand = 1,

    /// <summary>The canvas is at most the reference size (the larger ratio).</summary>
    Shrink = 2,
}
