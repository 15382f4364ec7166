using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Platform.Framework.Logging;
using Raylib_cs;

namespace Desktop.RaylibBackend;

/// <summary>Routes Raylib's own messages (warnings and worse) into the game's log.</summary>
public static unsafe class RaylibLog
{
    /// <summary>While set (the audio device opening), Raylib's lines are the sound library's: debug, never the console.</summary>
    public static volatile bool AudioStarting;

    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnMessage(int level, sbyte* format, sbyte* args)
    {
        try
        {
            const int size = 1024;
            byte* buffer = stackalloc byte[size];
            int length = vsnprintf(buffer, size, format, args);
            string message = length <= 0 ? "" : Marshal.PtrToStringUTF8((IntPtr)buffer, Math.Min(length, size - 1));
            LogLevel target = (TraceLogLevel)level switch
            {
                TraceLogLevel.Fatal => LogLevel.Fatal,
                TraceLogLevel.Error => LogLevel.Error,
                TraceLogLevel.Warning => LogLevel.Warning,
                _ => LogLevel.Info,
            };
            if (AudioStarting) AudioStartLog.Write("Raylib: " + message);
            else Log.Write(target, "Raylib: " + message);
        }
        catch (Exception e)
        {
            // Never let an exception cross back into native code.
            Console.Error.WriteLine("Raylib log message lost: " + e.Message);
        }
    }

    [DllImport("libc", CallingConvention = CallingConvention.Cdecl)]
    private static extern int vsnprintf(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
