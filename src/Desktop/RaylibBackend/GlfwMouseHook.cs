using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Platform.Framework.Logging;
using Raylib_cs;

namespace Desktop.RaylibBackend;

/// <summary>
/// Queues every mouse button press and release. Raylib keeps only the button's latest state, so a click whose
/// press and release arrive in one event poll leaves no trace there. GLFW is linked into Raylib's library without
/// being exported; its setter is found in the library's own symbol table and our callback is chained in front of
/// Raylib's, which keeps working. Window thread only.
/// </summary>
public static unsafe class GlfwMouseHook
{
    private const int GlfwPress = 1;
    private const int GlfwRelease = 0;

    private static readonly Queue<MouseButtonEvent> Events = new(64);
    private static delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr> _setCallback;
    private static IntPtr _window;
    private static IntPtr _previous;
    private static Task<(IntPtr Setter, string? Problem)>? _lookup;

    /// <summary>True while presses and releases are being queued.</summary>
    public static bool IsInstalled => _window != IntPtr.Zero;

    /// <summary>
    /// Starts looking for the setter in Raylib's library on a worker (reading its symbol table takes a few
    /// milliseconds), so <see cref="Install"/> finds it ready once the window is open. Needs no window.
    /// </summary>
    public static void BeginLookup() => _lookup ??= Task.Run(static () =>
    {
        IntPtr setter = FindSetter(out string? problem);
        return (setter, problem);
    });

    /// <summary>
    /// Chains the callback onto the open window. False (with one warning logged) when the library cannot be read
    /// the way this needs; the caller then keeps polling the button state.
    /// </summary>
    public static bool Install()
    {
        if (IsInstalled) return true;
        var window = (IntPtr)Raylib.GetWindowHandle();
        if (window == IntPtr.Zero)
        {
            Log.Warning("Quick clicks may be missed: the window has no handle.");
            return false;
        }

        (IntPtr setter, string? problem) = _lookup?.GetAwaiter().GetResult() ?? (FindSetter(out string? found), found);
        if (setter == IntPtr.Zero)
        {
            Log.Warning($"Quick clicks may be missed: the mouse button callback could not be found ({problem}).");
            return false;
        }

        _setCallback = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)setter;
        Events.Clear();
        _previous = _setCallback(window, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)&OnMouseButton);
        _window = window;
        Log.Debug("Mouse buttons are queued from GLFW's callback.");
        return true;
    }

    /// <summary>Gives the window back Raylib's own callback (before the window closes).</summary>
    public static void Remove()
    {
        if (!IsInstalled) return;
        _setCallback(_window, _previous);
        _window = IntPtr.Zero;
        _previous = IntPtr.Zero;
        Events.Clear();
    }

    /// <summary>The oldest press or release not yet taken, in the order they happened.</summary>
    public static bool TryTake(out MouseButtonEvent next) => Events.TryDequeue(out next);

    /// <summary>Where glfwSetMouseButtonCallback lives in the loaded Raylib library, or zero with the reason.</summary>
    private static IntPtr FindSetter(out string? problem)
    {
        if (!OperatingSystem.IsLinux())
        {
            problem = "the library is only searched on Linux";
            return IntPtr.Zero;
        }

        if (!NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out IntPtr raylib)
            || !NativeLibrary.TryGetExport(raylib, "InitWindow", out IntPtr initWindow))
        {
            problem = "Raylib's library is not loaded";
            return IntPtr.Zero;
        }

        if (!LoadedLibrary.TryLocate(initWindow, out string path, out IntPtr loadBase))
        {
            problem = "dladdr could not place Raylib's library";
            return IntPtr.Zero;
        }

        ElfSymbolReader? reader = ElfSymbolReader.Open(path, out problem);
        if (reader is null) return IntPtr.Zero;

        // The file read must be the one loaded: its InitWindow has to land on the exported one.
        ulong? initWindowValue = reader.FindFunction("InitWindow");
        if (initWindowValue is not ulong initValue || Place(loadBase, initValue, reader) != initWindow)
        {
            problem = $"'{path}' does not match the loaded library";
            return IntPtr.Zero;
        }

        if (reader.FindFunction("glfwSetMouseButtonCallback") is not ulong setterValue)
        {
            problem = $"'{path}' lists no glfwSetMouseButtonCallback";
            return IntPtr.Zero;
        }

        return Place(loadBase, setterValue, reader);
    }

    private static IntPtr Place(IntPtr loadBase, ulong value, ElfSymbolReader reader) =>
        (IntPtr)((ulong)loadBase + (value - reader.FirstLoadAddress));

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnMouseButton(IntPtr window, int button, int action, int mods)
    {
        if (_previous != IntPtr.Zero) ((delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)_previous)(window, button, action, mods);
        if (action != GlfwPress && action != GlfwRelease) return;

        System.Numerics.Vector2 position = Raylib.GetMousePosition();
        Events.Enqueue(new MouseButtonEvent(button, action == GlfwPress, position.X, position.Y, Raylib.GetTime()));
    }
}
