using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Desktop.RaylibBackend;

/// <summary>
/// Catches the messages ALSA prints to stderr when it cannot open a device (a couple of dozen lines on a machine
/// without sound) and sends them to <see cref="AudioStartLog"/>. ALSA's handler is variadic; its fixed part is
/// enough to say where the message came from, so the format text is logged as it stands.
/// </summary>
public static unsafe class AlsaMessages
{
    private static IntPtr _library;

    /// <summary>Installs the handler in the ALSA library Raylib's audio will load; false when there is none.</summary>
    public static bool Install()
    {
        if (!OperatingSystem.IsLinux()) return false;
        // The same library the audio backend opens later: the handler set here stays in force for it.
        if (_library == IntPtr.Zero && !NativeLibrary.TryLoad("libasound.so.2", out _library)) return false;
        if (!NativeLibrary.TryGetExport(_library, "snd_lib_error_set_handler", out IntPtr setHandler)) return false;
        ((delegate* unmanaged<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler)(&OnMessage);
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnMessage(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
        try
        {
            string where = Marshal.PtrToStringUTF8((IntPtr)function) ?? "?";
            string text = Marshal.PtrToStringUTF8((IntPtr)format) ?? "";
            AudioStartLog.Write($"ALSA: {where}: {text}{(error != 0 ? $" (error {error})" : "")}");
        }
        catch (Exception)
        {
            // Never let an exception cross back into native code; a lost debug line is no harm.
        }
    }
}
