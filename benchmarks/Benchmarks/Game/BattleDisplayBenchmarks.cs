/*
 * Compares a plain host frame with one that also carries a burst of HUD events, both on the same
 * booted game with the battle form open. Setup boots the game headless, waits for the main form,
 * opens the battle form over it and lets it settle for 30 frames. Events are fired through
 * GameController.Event ahead of the step, so their handling falls inside the measured frame. The
 * frame counter only drives the event values and is not reset between calls.
 */
using BenchmarkDotNet.Attributes;
using Korvane;
using Platform.Backend;
using Platform.Engine;

namespace Benchmarks.Game;

/// <summary>
/// One host frame of the game at the battle display, quiet and with every HUD event the display handles fired in
/// that frame (hit points, enemy count, ammunition, reload, reticle, scope, tips, boss bar, coins). The difference
/// is what the display costs the battle's frame.
/// </summary>
[MemoryDiagnoser]
public class BattleDisplayBenchmarks
{
    private GameHost _host = null!;
    private string _data = string.Empty;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _data = Directory.CreateTempSubdirectory("display-bench-").FullName;
        Backends.UseHeadless();
        _host = new GameHost(new HostOptions { ContentRoot = ContentRoot.Find(), DataFolder = _data, Clock = new ManualClock() });
        GameBootstrap.Boot(_host);
        // GameController.UI is tested for null first because the condition is already polled while
        // the game is still starting up.
        _host.RunUntil(() => GameController.UI is not null && GameController.UI.GetUIForm(EnumUIForm.MainForm) is not null, 600);
        GameController.UI.OpenUIForm(EnumUIForm.BattleForm);
        _host.RunUntil(() => GameController.UI.GetUIForm(EnumUIForm.BattleForm) is BattleForm, 60);
        _host.RunFrames(30);
    }

    [Benchmark(Baseline = true)]
    public void QuietFrame() => _host.Step(1f / 60f);

    [Benchmark]
    public void FrameWithEveryHudEvent()
    {
        _frame++;
        var events = GameController.Event;
        object sender = this;
        // Runs from 100 down to 1 and never reaches 0: frame 99 gives 1 and frame 100 gives 100
        // again. The changing value gives the display a new number each frame.
        int hp = 100 - _frame % 100;
        events.Fire(sender, BattleViewPlayerHpEventArgs.Create(hp, 100));
        events.Fire(sender, BattleViewEnemyCountEventArgs.Create(12 - _frame % 12, 12));
        // The last argument is true only when the count is 0, once in 30 frames.
        events.Fire(sender, BattleViewBulletCountEventArgs.Create(_frame % 30, 1.5f, _frame % 30 == 0));
        events.Fire(sender, BattleViewAimEnableEventArgs.Create(true));
        events.Fire(sender, BattleViewAimColorEventArgs.Create(_frame % 2 == 0));
        events.Fire(sender, BattleViewShootAnimEventArgs.Create());
        events.Fire(sender, BattleViewIsSniperShootEventArgs.Create(false));
        events.Fire(sender, BattleViewRocketAimEventArgs.Create(_frame % 2 == 0));
        events.Fire(sender, BattleViewStopReloadBulletEventArgs.Create());
        events.Fire(sender, BattleViewTipsEventArgs.Create("tip"));
        events.Fire(sender, BattleViewInvicibleEventArgs.Create(1f));
        events.Fire(sender, BattleViewBossHpValueEventArgs.Create(hp / 100f));
        events.Fire(sender, BattleViewCoinEventArgs.Create());
        // These two come on top of the 13 events of each frame: frame 30 fires 14 events and frame
        // 60 fires 15.
        if (_frame % 30 == 0) events.Fire(sender, BattleViewBrokenScreenventArgs.Create());
        if (_frame % 60 == 0) events.Fire(sender, BattleGoldUpdateAnimEventArgs.Create(Vector3.Zero, 10d, 14f));
        _host.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The host goes first, since it works on the data folder that is deleted next.
        _host.Dispose();
        Directory.Delete(_data, recursive: true);
    }
}
