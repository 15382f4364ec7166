using System.Diagnostics;
using System.Runtime.InteropServices;
using Desktop.Rendering;
using Platform.Backend;
using Raylib_cs;

namespace Desktop.RaylibBackend;

/// <summary>
/// The native window. The game's screen is the letterboxed picture inside it, so Width and Height are the
/// picture's size. Close requests come from the window, Ctrl+C and SIGTERM.
/// </summary>
public sealed class RaylibWindow : IWindowBackend, IDisposable
{
    /// <summary>The game's layout is portrait 1080 × 1920.</summary>
    public const float Aspect = 1080f / 1920f;

    private readonly List<PosixSignalRegistration> _signals = new();
    private volatile bool _closeRequested;
    private string _title;

    public RaylibWindow(int width, int height, string title)
    {
        _title = title;
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(width, height, title);
        Raylib.SetWindowMinSize(180, 320);
        Raylib.SetExitKey(KeyboardKey.Null);
        foreach (PosixSignal signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
        {
            _signals.Add(PosixSignalRegistration.Create(signal, context =>
            {
                // Let the frame loop run the quit path (the game saves) instead of dying here.
                context.Cancel = true;
                _closeRequested = true;
            }));
        }
    }

    public Letterbox Letterbox => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Aspect);

    public int Width => Letterbox.Width;

    public int Height => Letterbox.Height;

    public float Dpi => 96f * Raylib.GetWindowScaleDPI().X;

    public bool IsFocused => Raylib.IsWindowFocused();

    public bool IsMinimized => Raylib.IsWindowMinimized();

    public bool ShouldClose => _closeRequested || Raylib.WindowShouldClose();

    public string Title
    {
        get => _title;
        set
        {
            _title = value ?? "";
            Raylib.SetWindowTitle(_title);
        }
    }

    public bool IsFullscreen => Raylib.IsWindowFullscreen();

    public void RequestClose() => _closeRequested = true;

    public void ToggleFullscreen()
    {
        if (!Raylib.IsWindowFullscreen())
        {
            int monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        }

        Raylib.ToggleFullscreen();
    }

    /// <summary>Opens an http(s) address (already checked by the engine) with xdg-open, never through a shell.</summary>
    public bool OpenUrl(string url)
    {
        try
        {
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(url);
            using Process? process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Platform.Framework.Logging.Log.Warning($"Could not open '{url}': {e.Message}");
            return false;
        }
    }

    public void Dispose()
    {
        foreach (PosixSignalRegistration registration in _signals) registration.Dispose();
        _signals.Clear();
        GlfwMouseHook.Remove();
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }
}
