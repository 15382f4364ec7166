using System.Text;

namespace Platform.Framework.Logging;

/// <summary>Appends log lines to a file, flushing each line so a crash keeps the tail.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;

    public FileLogSink(string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        _writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read), new UTF8Encoding(false));
        FilePath = path;
    }

    public string FilePath { get; }

    public void Write(LogLevel level, string message)
    {
        _writer.WriteLine($"[{ConsoleLogSink.LevelTag(level)}] {message}");
        _writer.Flush();
    }

    public void Dispose() => _writer.Dispose();
}
