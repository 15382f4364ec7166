using System.Diagnostics;
using System.Runtime.InteropServices;
using Desktop.Rendering;
using Platform.Backend;
using Raylib_cs;

namespace Desktop.RaylibBackend;

/// <summary>
/// The native window. The game's screen is the letterboxed picture inside it, so Width and Height are the
/// picture's size. Close requests come from the window, Ctrl+C and SIGTERM.
/// <para>
/// Raylib forgets a close request at its next event poll (it copies GLFW's flag and clears it at every poll), and
/// the program polls several times a frame; every poll goes through <see cref="PollEvents"/> or is followed by
/// <see cref="NoteCloseRequest"/>, so the request is kept until the frame loop sees it.
/// </para>
/// </summary>
public sealed class RaylibWindow : IWindowBackend, IDisposable
{
    /// <summary>The game's layout is portrait 1080 × 1920.</summary>
    public const float Aspect = 1080f / 1920f;

    private readonly List<PosixSignalRegistration> _signals = new();
    private volatile bool _closeRequested;
    private string _title;
    private (int X, int Y, int Width, int Height)? _windowedPlace;

    public RaylibWindow(int width, int height, string title)
    {
        _title = title;
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | Desktop.Rendering.AntiAliasing.WindowFlags);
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

    /// <summary>
    /// The picture inside the window's framebuffer, which is what the GL viewport and the interface's projection
    /// span (Raylib's screen size is not updated while the window is full screen).
    /// </summary>
    public Letterbox Letterbox => new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), Aspect);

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

    /// <summary>Reads the window's and the devices' events, keeping a close request among them.</summary>
    public void PollEvents()
    {
        NoteCloseRequest();
        Raylib.PollInputEvents();
        NoteCloseRequest();
    }

    /// <summary>Keeps a close request from the last event poll (Raylib's own, in EndDrawing, included).</summary>
    public void NoteCloseRequest()
    {
        if (Raylib.WindowShouldClose()) _closeRequested = true;
    }

    /// <summary>
    /// Full screen at the monitor's size, and back to the window's own size and place: Raylib would bring the window
    /// back at the monitor's size.
    /// </summary>
    public void ToggleFullscreen()
    {
        if (!Raylib.IsWindowFullscreen())
        {
            System.Numerics.Vector2 place = Raylib.GetWindowPosition();
            _windowedPlace = ((int)place.X, (int)place.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            int monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            Raylib.ToggleFullscreen();
            return;
        }

        Raylib.ToggleFullscreen();
        if (_windowedPlace is not { } windowed) return;
        _windowedPlace = null;
        Raylib.SetWindowSize(windowed.Width, windowed.Height);
        Raylib.SetWindowPosition(windowed.X, windowed.Y);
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
