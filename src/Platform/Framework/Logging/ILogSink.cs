namespace Platform.Framework.Logging;

/// <summary>Where log lines go. Called under the log's lock, so a sink needs no locking of its own.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
