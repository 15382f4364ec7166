using Platform.Framework.Logging;

namespace Desktop.RaylibBackend;

/// <summary>
/// The sound libraries' own messages (Raylib's audio lines while the device opens, and ALSA's), which belong in
/// the game log at debug level and never on the console. Lines that come before the game log is open are held
/// until <see cref="Release"/>.
/// </summary>
public static class AudioStartLog
{
    private static readonly object Gate = new();
    private static List<string>? _held = new();

    public static void Write(string message)
    {
        lock (Gate)
        {
            if (_held is not null)
            {
                if (_held.Count < 200) _held.Add(message);
                return;
            }
        }

        Log.Write(LogLevel.Debug, message);
    }

    /// <summary>Writes what was held to the log, and everything after straight to it.</summary>
    public static void Release()
    {
        List<string>? held;
        lock (Gate)
        {
            held = _held;
            _held = null;
        }

        if (held is null) return;
        foreach (string message in held) Log.Write(LogLevel.Debug, message);
    }
}
