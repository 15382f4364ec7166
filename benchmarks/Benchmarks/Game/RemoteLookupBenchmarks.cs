using BenchmarkDotNet.Attributes;
using Korvane;
using Platform.Engine;

namespace Benchmarks.Game;

/// <summary>
/// Remote-configuration lookups as the game makes them on events (the sound switch on every game sound, the banner
/// level, a trial-gun cadence): country code, up to two member searches and a parse. Target: a few hundred ns.
/// </summary>
[MemoryDiagnoser]
public class RemoteLookupBenchmarks
{
    [GlobalSetup]
    public void Setup()
    {
        AdsLibrary.Use(new AbsentAdsLibrary("US"));
        var holder = new GameObject("BuiltinData");
        GameController.BuiltinData = holder.AddComponent<BuiltinDataComponent>();
        string reply = File.ReadAllText(Path.Combine(FindRoot(), "Assets/GameProject/Data/Remote/CheckVersion.json"));
        GameController.BuiltinData.ServerData = RemoteConfigDocument.Parse(reply, out _, out _);
    }

    [Benchmark]
    public bool SoundSwitch() => DataServerControll.Instance.GetIsOpenSoundRemoteConfig();

    [Benchmark]
    public float CountryEntry() => DataServerControll.Instance.GetOpenBannerLv();

    [Benchmark]
    public string MissingKey() => SDKHelper.GetConfig("no_such_key", "default");

    private static string FindRoot()
    {
        string? folder = AppContext.BaseDirectory;
        while (folder is not null && !Directory.Exists(Path.Combine(folder, "Assets"))) folder = Path.GetDirectoryName(folder);
        return folder ?? throw new DirectoryNotFoundException("No Assets folder above " + AppContext.BaseDirectory);
    }
}
