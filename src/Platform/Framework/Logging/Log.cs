using Platform.Framework.Utility;

namespace Platform.Framework.Logging;

/// <summary>
/// The framework log. Callable from any thread; lines reach every sink the host added.
/// Formatted messages use the en-US culture so logs read the same on every machine.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static ILogSink[] _sinks = Array.Empty<ILogSink>();

    /// <summary>Lines below this level are dropped.</summary>
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Debug;

    public static void AddSink(ILogSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        lock (Gate)
        {
            var next = new ILogSink[_sinks.Length + 1];
            _sinks.CopyTo(next, 0);
            next[^1] = sink;
            _sinks = next;
        }
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
        {
            int index = Array.IndexOf(_sinks, sink);
            if (index < 0) return;
            var next = new ILogSink[_sinks.Length - 1];
            Array.Copy(_sinks, 0, next, 0, index);
            Array.Copy(_sinks, index + 1, next, index, _sinks.Length - index - 1);
            _sinks = next;
        }
    }

    public static void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
        message = LogText.LimitLine(message ?? string.Empty);
        lock (Gate)
        {
            foreach (var sink in _sinks)
            {
                try
                {
                    sink.Write(level, message);
                }
                catch (Exception)
                {
                    // A broken sink must not take the game down with it.
                }
            }
        }
    }

    // Arguments are quoted, so one huge bad value can not turn into a huge log line.
    private static string Format(string format, object?[] args) => TextUtility.Format(format, LogText.QuoteArguments(args));

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Debug(string format, params object?[] args) => Write(LogLevel.Debug, Format(format, args));
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Info(string format, params object?[] args) => Write(LogLevel.Info, Format(format, args));
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Warning(string format, params object?[] args) => Write(LogLevel.Warning, Format(format, args));
    public static void Error(string message) => Write(LogLevel.Error, message);
    public static void Error(string format, params object?[] args) => Write(LogLevel.Error, Format(format, args));
    public static void Fatal(string message) => Write(LogLevel.Fatal, message);
    public static void Fatal(string format, params object?[] args) => Write(LogLevel.Fatal, Format(format, args));
}
