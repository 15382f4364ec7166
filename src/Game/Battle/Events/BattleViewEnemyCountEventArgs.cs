/*
 * Sends both counts together in one pooled instance, so a handler can show them without keeping
 * either from an earlier event.
 */
using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>Enemies still alive and enemies of the level.</summary>
public sealed class BattleViewEnemyCountEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<BattleViewEnemyCountEventArgs>();

    public override int Id => EventId;

    public int CurCount { get; private set; }

    public int MaxCount { get; private set; }

    public static BattleViewEnemyCountEventArgs Create(int curCount, int maxCount)
    {
        var e = ReferencePool.Acquire<BattleViewEnemyCountEventArgs>();
        // Both counts are stored as passed; nothing here checks that the current one stays within
        // the maximum.
        e.CurCount = curCount;
        e.MaxCount = maxCount;
        return e;
    }

    public override void Clear()
    {
        CurCount = 0;
        MaxCount = 0;
    }
}
