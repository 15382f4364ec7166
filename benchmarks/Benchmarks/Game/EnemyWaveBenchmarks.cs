using BenchmarkDotNet.Attributes;

namespace Benchmarks.Game;

/// <summary>
/// One headless frame of the game at the main menu with a wave of 12 enemies fighting (animators, agents, hit zones,
/// bullets) and 4 ragdolls falling at once, against the same frame with no enemies at all.
/// </summary>
[MemoryDiagnoser]
public class EnemyWaveBenchmarks
{
    private EnemyWave m_Wave = null!;

    [Params(0, 12)]
    public int Fighting { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        m_Wave = new EnemyWave(ContentRoot.Find(), Fighting, Fighting == 0 ? 0 : 4);
        // Into the wave's rhythm: everyone in cover, some volleys in flight.
        for (int i = 0; i < 600; i++) m_Wave.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => m_Wave.Dispose();

    [Benchmark]
    public void WaveFrame() => m_Wave.Step();
}
