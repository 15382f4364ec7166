/*
 * A bare signal: Create only takes an instance from the pool, and the event id is the whole
 * message.
 */
using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>Shows the boss bar.</summary>
public sealed class BattleViewBossShowHpEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<BattleViewBossShowHpEventArgs>();

    public override int Id => EventId;

    public static BattleViewBossShowHpEventArgs Create() => ReferencePool.Acquire<BattleViewBossShowHpEventArgs>();

    public override void Clear()
    {
    }
}
