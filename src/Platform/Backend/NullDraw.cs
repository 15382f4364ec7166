namespace Platform.Backend;

/// <summary>Draws nothing (headless runs and tests); counts frames so a run can be checked.</summary>
public sealed class NullDraw : IDrawBackend
{
    public int FramesDrawn { get; private set; }

    public void DrawFrame() => FramesDrawn++;

    /// <summary>A headless run has no picture to save.</summary>
    public bool CaptureScreenshot(string path)
    {
        Platform.Engine.Debug.LogWarning($"No screenshot saved to '{path}': nothing is drawn without a window.");
        return false;
    }
}
