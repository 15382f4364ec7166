namespace Platform.Backend;

/// <summary>Draws what the engine describes: the live cameras by depth (see Platform.Engine.RenderRegistry), then the UI.</summary>
public interface IDrawBackend
{
    void DrawFrame();

    /// <summary>Saves the last drawn frame as an image; false (with the reason logged) when it could not.</summary>
    bool CaptureScreenshot(string path);
}
