/*
 * Kinds of log entry, numbered from Log at 0.
 */
namespace Platform.Engine;

public enum LogType
{
    Log,
    Warning,
    Error,
    Exception,
}
