namespace Platform.Framework.Logging;

/// <summary>Keeps log lines in memory; tests read them back.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> _entries = new();

    public void Write(LogLevel level, string message)
    {
        lock (_entries) _entries.Add((level, message));
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Entries
    {
        get { lock (_entries) return _entries.ToArray(); }
    }

    public bool Contains(LogLevel level, string fragment)
    {
        lock (_entries)
        {
            foreach (var entry in _entries)
            {
                if (entry.Level == level && entry.Message.Contains(fragment, StringComparison.Ordinal)) return true;
            }
        }
        return false;
    }

    public void Clear()
    {
        lock (_entries) _entries.Clear();
    }
}
