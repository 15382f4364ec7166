namespace Platform.Backend;

/// <summary>A window that is never shown: a fixed size, always focused, URLs recorded instead of opened.</summary>
public sealed class HeadlessWindow : IWindowBackend
{
    private readonly List<string> _openedUrls = new();

    public HeadlessWindow(int width = 1080, int height = 1920)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; set; }

    public int Height { get; set; }

    public float Dpi { get; set; } = 96f;

    public bool IsFocused { get; set; } = true;

    public bool IsMinimized { get; set; }

    public bool ShouldClose { get; set; }

    public string Title { get; set; } = "";

    public bool IsFullscreen { get; private set; }

    /// <summary>Addresses the engine asked to open, in order.</summary>
    public IReadOnlyList<string> OpenedUrls => _openedUrls;

    public void ToggleFullscreen() => IsFullscreen = !IsFullscreen;

    public bool OpenUrl(string url)
    {
        _openedUrls.Add(url);
        return true;
    }
}
