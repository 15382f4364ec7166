/*
 * Signals a head kill with a pooled event that carries no data, so Create only takes an instance
 * from the pool and Clear has nothing to reset.
 */
using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>A head kill: shows the head-kill banner.</summary>
public sealed class BattleViewHeadKillEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<BattleViewHeadKillEventArgs>();

    public override int Id => EventId;

    public static BattleViewHeadKillEventArgs Create() => ReferencePool.Acquire<BattleViewHeadKillEventArgs>();

    public override void Clear()
    {
    }
}
