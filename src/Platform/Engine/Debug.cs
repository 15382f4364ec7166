/*
 * Turns log calls into text and passes each, with its severity, to one replaceable sink shared by
 * the whole process. Plain values are converted in Write and format strings by string.Format, both
 * in en-US whatever the current culture. The sink runs on the caller's thread, so an exception it
 * throws reaches the code that logged.
 */
using System.Globalization;

namespace Platform.Engine;

/// <summary>
/// Engine-side log calls. Messages go to <see cref="Sink"/>; the host routes them into its log
/// (console and file), tests capture them.
/// </summary>
public static class Debug
{
    private static readonly Action<LogType, string> ConsoleSink = (type, message) =>
    {
        // Plain logs go to standard output unprefixed; other types go to standard error as, for
        // example, "[Warning] text".
        TextWriter writer = type == LogType.Log ? Console.Out : Console.Error;
        writer.WriteLine(type == LogType.Log ? message : $"[{type}] {message}");
    };

    /// <summary>
    /// Static initialisers run in textual order, so this must stay below ConsoleSink or it would
    /// start as null.
    /// </summary>
    private static Action<LogType, string> _sink = ConsoleSink;

    /// <summary>Where messages go; setting null restores the console.</summary>
    public static Action<LogType, string> Sink
    {
        get => _sink;
        set => _sink = value ?? ConsoleSink;
    }

    public static void Log(object? message) => Write(LogType.Log, message);

    public static void LogWarning(object? message) => Write(LogType.Warning, message);

    public static void LogError(object? message) => Write(LogType.Error, message);

    public static void LogException(Exception exception) => _sink(LogType.Exception, exception.ToString());

    /// <summary>
    /// Braces are parsed even without args, so a literal one must be doubled.
    /// </summary>
    public static void LogFormat(string format, params object?[] args) =>
        _sink(LogType.Log, string.Format(CultureInfo.GetCultureInfo("en-US"), format, args));

    public static void LogWarningFormat(string format, params object?[] args) =>
        _sink(LogType.Warning, string.Format(CultureInfo.GetCultureInfo("en-US"), format, args));

    public static void LogErrorFormat(string format, params object?[] args) =>
        _sink(LogType.Error, string.Format(CultureInfo.GetCultureInfo("en-US"), format, args));

    private static void Write(LogType type, object? message)
    {
        // 1.5 becomes "1.5", never "1,5"; a ToString that returns null also logs "Null".
        string text = message switch
        {
            null => "Null",
            IFormattable formattable => formattable.ToString(null, CultureInfo.GetCultureInfo("en-US")),
            _ => message.ToString() ?? "Null",
        };
        _sink(type, text);
    }
}
