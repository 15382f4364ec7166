using BenchmarkDotNet.Attributes;

namespace Benchmarks.Game;

/// <summary>One headless battle frame (everything but drawing) with a full wave of 12 enemies firing at the player.</summary>
[MemoryDiagnoser]
public class BattleFrameBenchmarks
{
    private BattleFrame m_Battle = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_Battle = new BattleFrame(ContentRoot.Find());
        // Into the wave's rhythm: everyone in cover, volleys in flight.
        for (int i = 0; i < 600; i++) m_Battle.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => m_Battle.Dispose();

    [Benchmark]
    public void BattleLogicFrame() => m_Battle.Step();
}

/// <summary>One headless battle frame of the boss fight: the mecha boss and every special kind, salvos, grenades and bursts in flight.</summary>
[MemoryDiagnoser]
public class BossFightFrameBenchmarks
{
    private BattleFrame m_Battle = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_Battle = new BattleFrame(ContentRoot.Find(), bossFight: true);
        // Past the boss's walk-in and bar: its salvos and bursts, the grenades and missiles are in their rhythm.
        for (int i = 0; i < 1800; i++) m_Battle.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => m_Battle.Dispose();

    [Benchmark]
    public void BossFightLogicFrame() => m_Battle.Step();
}
