using System.Globalization;
using Korvane;

namespace Soak;

/// <summary>
/// With --slow MS: around every battle frame, what the runtime did in it (methods compiled, collections, bytes
/// allocated on the game's thread), and for a frame over MS a line with that and what the battle was doing, so a
/// slow frame can be told apart as a first use, a collection, an allocation burst or plain work.
/// </summary>
public sealed class SlowFrameProbe
{
    private readonly double m_ThresholdMilliseconds;
    private readonly TextWriter m_Output;
    private long m_CompiledBefore;
    private long m_AllocatedBefore;
    private int m_Gen0Before, m_Gen1Before, m_Gen2Before;

    public SlowFrameProbe(double thresholdMilliseconds, TextWriter output)
    {
        m_ThresholdMilliseconds = thresholdMilliseconds;
        m_Output = output;
    }

    /// <summary>Slow frames seen, and the runtime's share of them.</summary>
    public int SlowFrames { get; private set; }
    public int SlowWithCompiles { get; private set; }
    public int SlowWithCollections { get; private set; }

    public void BeforeStep()
    {
        m_CompiledBefore = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: false);
        m_AllocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        m_Gen0Before = GC.CollectionCount(0);
        m_Gen1Before = GC.CollectionCount(1);
        m_Gen2Before = GC.CollectionCount(2);
    }

    /// <param name="startedAt">The frame's start on the <see cref="System.Diagnostics.Stopwatch"/> clock (the system's monotonic clock), printed so a profiler's samples can be matched to the frame.</param>
    public void AfterStep(double milliseconds, long startedAt, int battle, int level, int frame, GameBase game)
    {
        if (milliseconds <= m_ThresholdMilliseconds) return;
        long compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: false) - m_CompiledBefore;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - m_AllocatedBefore;
        int gen0 = GC.CollectionCount(0) - m_Gen0Before, gen1 = GC.CollectionCount(1) - m_Gen1Before, gen2 = GC.CollectionCount(2) - m_Gen2Before;
        SlowFrames++;
        if (compiled > 0) SlowWithCompiles++;
        if (gen0 + gen1 + gen2 > 0) SlowWithCollections++;
        LevelData data = game.LevelEnemyControl.LevelData;
        m_Output.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "  slow: battle {0} level {1} frame {2}: {3:0.00} ms from {13:0.000000} s; {4} methods compiled, {5:0} KB allocated, collections {6}/{7}/{8}; {9}, kills {10}/{11}, player {12}",
            battle, level, frame, milliseconds, compiled, allocated / 1024d, gen0, gen1, gen2,
            game.GameLevelStatus, data.KillEnemyCount, data.AllEnemyCount, game.ActorControl.GetPlayerEnity()?.CurrentPlayerFsmState,
            startedAt / (double)System.Diagnostics.Stopwatch.Frequency));
    }
}
