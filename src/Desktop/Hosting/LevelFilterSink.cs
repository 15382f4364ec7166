using Platform.Framework.Logging;

namespace Desktop.Hosting;

/// <summary>Passes on only the lines at or above a level (the console shows no debug lines; the game log has them all).</summary>
public sealed class LevelFilterSink : ILogSink
{
    private readonly ILogSink _inner;
    private readonly LogLevel _minimum;

    public LevelFilterSink(ILogSink inner, LogLevel minimum)
    {
        _inner = inner;
        _minimum = minimum;
    }

    public void Write(LogLevel level, string message)
    {
        if (level >= _minimum) _inner.Write(level, message);
    }
}
