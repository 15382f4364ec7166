using Platform.Backend;
using Platform.Engine;

namespace Benchmarks;

/// <summary>A headless host over an empty content folder and a fresh data folder in a temp directory, removed on dispose.</summary>
internal sealed class EmptyHost : IDisposable
{
    private readonly string _root;

    public EmptyHost(string prefix)
    {
        _root = Directory.CreateTempSubdirectory(prefix).FullName;
        Directory.CreateDirectory(Path.Combine(_root, "Content", "Assets"));
        Backends.UseHeadless();
        Host = new GameHost(new HostOptions
        {
            ContentRoot = Path.Combine(_root, "Content"),
            DataFolder = Path.Combine(_root, "Data"),
            Clock = new ManualClock(),
        });
    }

    public GameHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(_root, recursive: true); } catch (IOException) { }
    }
}
