namespace Platform.UI;

/// <summary>How a canvas scaler picks the scale factor.</summary>
public enum CanvasScaleMode
{
    /// <summary>The scaler's own <see cref="CanvasScaler.ScaleFactor"/>.</summary>
    ConstantPixelSize = 0,

    /// <summary>Scaled so the reference resolution fits the screen.</summary>
    ScaleWithScreenSize = 1,
}
