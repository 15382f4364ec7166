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
