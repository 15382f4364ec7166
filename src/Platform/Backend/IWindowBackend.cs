namespace Platform.Backend;

/// <summary>The window (or its headless stand-in).</summary>
public interface IWindowBackend
{
    int Width { get; }

    int Height { get; }

    float Dpi { get; }

    bool IsFocused { get; }

    bool IsMinimized { get; }

    /// <summary>The user asked to close the window.</summary>
    bool ShouldClose { get; }

    string Title { get; set; }

    bool IsFullscreen { get; }

    void ToggleFullscreen();

    /// <summary>Opens an already checked http(s) address in the system browser; false when that failed.</summary>
    bool OpenUrl(string url);
}
