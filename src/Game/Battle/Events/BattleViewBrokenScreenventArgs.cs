/*
 * A signal without data: Create draws an instance from the pool, and Clear is empty because there
 * is no state to reset.
 */
using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>Plays the cracked-screen overlay.</summary>
public sealed class BattleViewBrokenScreenventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<BattleViewBrokenScreenventArgs>();

    public override int Id => EventId;

    public static BattleViewBrokenScreenventArgs Create() => ReferencePool.Acquire<BattleViewBrokenScreenventArgs>();

    public override void Clear()
    {
    }
}
