using BenchmarkDotNet.Attributes;
using Korvane;
using Platform.Backend;
using Platform.Engine;

namespace Benchmarks.Game;

/// <summary>
/// One host frame of the game at the main screen with everything it animates: the chapter map with its path line
/// and light sweep, the ripple, the three seats, the coin pool and, in the second case, a drone flying across.
/// </summary>
[MemoryDiagnoser]
public class MainScreenBenchmarks
{
    private GameHost _host = null!;
    private string _data = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        _data = Directory.CreateTempSubdirectory("main-screen-bench-").FullName;
        Backends.UseHeadless();
        _host = new GameHost(new HostOptions { ContentRoot = ContentRoot.Find(), DataFolder = _data, Clock = new ManualClock() });
        GameBootstrap.Boot(_host);
        _host.RunUntil(() => GameController.UI is not null && GameController.UI.GetUIForm(EnumUIForm.MainForm) is MainForm, 600);
        PlayerDataHelper.Instance.SetCurNearestLevel(16);
        ((MainForm)GameController.UI.GetUIForm(EnumUIForm.MainForm)!).refeshCallbackAction!();
        _host.RunFrames(30);
    }

    [Benchmark(Baseline = true)]
    public void MainScreenFrame() => _host.Step(1f / 60f);

    [Benchmark]
    public void MainScreenFrameWithAFlyingDrone()
    {
        if (!UAVControl.Instance.IsShowAirDrop) UAVControl.Instance.TimerOutUAV();
        _host.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Directory.Delete(_data, recursive: true);
    }
}
