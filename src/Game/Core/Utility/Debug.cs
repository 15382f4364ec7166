using Platform.Framework.Logging;

namespace Korvane;

/// <summary>
/// The game's own log calls. Warnings are written at error level on purpose: the game has always
/// treated them as errors in its logs.
/// </summary>
public static class Debug
{
    public static void Log(string message) => Platform.Framework.Logging.Log.Debug(message);

    public static void Log(object? message) => Platform.Framework.Logging.Log.Debug(message?.ToString() ?? "null");

    public static void LogError(string message) => Platform.Framework.Logging.Log.Error(message);

    public static void LogError(object? message) => Platform.Framework.Logging.Log.Error(message?.ToString() ?? "null");

    public static void LogWarning(string message) => Platform.Framework.Logging.Log.Write(LogLevel.Error, message);

    public static void LogWarning(object? message) => Platform.Framework.Logging.Log.Write(LogLevel.Error, message?.ToString() ?? "null");
}
