using Platform.Engine;
using Platform.Framework.Logging;

namespace Desktop.Hosting;

/// <summary>Sends the engine's Debug messages into the framework log, so both reach the console and game.log.</summary>
public static class EngineLogBridge
{
    public static void Install() => Debug.Sink = Forward;

    private static void Forward(LogType type, string message)
    {
        LogLevel level = type switch
        {
            LogType.Warning => LogLevel.Warning,
            LogType.Error => LogLevel.Error,
            LogType.Exception => LogLevel.Error,
            _ => LogLevel.Info,
        };
        Log.Write(level, message);
    }
}
