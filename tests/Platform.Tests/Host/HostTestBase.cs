/*
 * Sets up and clears away the process-wide engine state that a host test depends on. The
 * constructor makes the folders, picks the headless backends and attaches the log sink before it
 * builds the first host, so that host's start is captured too. CreateHost swaps in a new host, and
 * Dispose closes them all before resetting the engine for the next test.
 */
using Platform.Backend;
using Platform.Engine;
using Platform.Framework.Logging;

namespace Platform.Tests.Host;

/// <summary>A game host over temp content and data folders, a manual clock and headless backends; log captured.</summary>
[Collection("Engine")]
public abstract class HostTestBase : IDisposable
{
    protected readonly ManualClock Clock = new();
    protected readonly MemoryLogSink Logged = new();
    /// <summary>
    /// In order of creation, so the last entry is the current host.
    /// </summary>
    private readonly List<GameHost> _hosts = new();

    protected HostTestBase()
    {
        Root = Directory.CreateTempSubdirectory("host-tests-").FullName;
        Directory.CreateDirectory(Path.Combine(ContentRoot, "Assets"));
        Backends.UseHeadless();
        Log.AddSink(Logged);
        Host = CreateHost();
    }

    protected string Root { get; }

    protected string ContentRoot => Path.Combine(Root, "Content");

    protected string DataFolder => Path.Combine(Root, "Data");

    protected GameHost Host { get; private set; }

    protected HeadlessWindow Window => (HeadlessWindow)Backends.Window;

    /// <summary>Disposes the current host and makes a new one, as the next run of the program would.</summary>
    protected GameHost CreateHost(bool testMode = false, bool noAds = false)
    {
        // The old host must go first because both work on the same static engine state. It stays
        // in the list and is disposed again at the end, so disposal has to bear repeated calls.
        if (_hosts.Count > 0) _hosts[^1].Dispose();
        var host = new GameHost(new HostOptions
        {
            ContentRoot = ContentRoot,
            DataFolder = DataFolder,
            Clock = Clock,
            TestMode = testMode,
            NoAds = noAds,
        });
        _hosts.Add(host);
        Host = host;
        return host;
    }

    protected void WriteAsset(string assetName, string text)
    {
        string path = Path.Combine(ContentRoot, assetName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public virtual void Dispose()
    {
        foreach (var host in _hosts) host.Dispose();
        Log.RemoveSink(Logged);
        EngineLoop.Reset();
        Debug.Sink = null!;
        Time.Reset(new ManualClock());
        Time.FixedDeltaTime = 0.02f;
        Backends.UseHeadless();
        // A temp folder that can't be deleted because of an I/O error is left behind rather than
        // failing the test.
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
        GC.SuppressFinalize(this);
    }
}
