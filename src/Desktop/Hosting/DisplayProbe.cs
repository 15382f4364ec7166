using System.Runtime.InteropServices;

namespace Desktop.Hosting;

/// <summary>
/// Checks that a window can be opened before Raylib tries: InitWindow without a display crashes the process
/// instead of failing.
/// </summary>
public static class DisplayProbe
{
    /// <summary>Null when a window can be opened, else the reason it cannot.</summary>
    public static string? FindProblem() => FindProblem(Environment.GetEnvironmentVariable("DISPLAY"));

    public static string? FindProblem(string? display)
    {
        if (!OperatingSystem.IsLinux()) return null; // Raylib's own platform layer copes elsewhere.
        if (string.IsNullOrWhiteSpace(display)) return "DISPLAY is not set (run under an X server, e.g. xvfb-run, or use --headless).";

        // Both libraries stay loaded: the window opens with them next, and loading them again would cost as much again.
        if (!NativeLibrary.TryLoad("libX11.so.6", out IntPtr x11)) return "libX11 could not be loaded (install libx11-6).";
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out IntPtr open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out IntPtr close))
            return "libX11 has no XOpenDisplay.";
        IntPtr connection = OpenDisplay(open, display);
        if (connection == IntPtr.Zero) return $"the X display '{display}' could not be opened.";
        CloseDisplay(close, connection);

        if (!NativeLibrary.TryLoad("libGL.so.1", out _)) return "libGL could not be loaded (install libgl1).";
        return null;
    }

    private static unsafe IntPtr OpenDisplay(IntPtr function, string name)
    {
        IntPtr text = Marshal.StringToCoTaskMemUTF8(name);
        try
        {
            return ((delegate* unmanaged<IntPtr, IntPtr>)function)(text);
        }
        finally
        {
            Marshal.FreeCoTaskMem(text);
        }
    }

    private static unsafe void CloseDisplay(IntPtr function, IntPtr connection) =>
        ((delegate* unmanaged<IntPtr, int>)function)(connection);
}
