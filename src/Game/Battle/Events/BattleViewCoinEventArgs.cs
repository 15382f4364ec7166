/*
 * Carries no amount, only the news of a change, so a handler has to read the tally from elsewhere.
 */
using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>The battle coin tally changed; the counter redraws.</summary>
public sealed class BattleViewCoinEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<BattleViewCoinEventArgs>();

    public override int Id => EventId;

    public static BattleViewCoinEventArgs Create() => ReferencePool.Acquire<BattleViewCoinEventArgs>();

    public override void Clear()
    {
    }
}
