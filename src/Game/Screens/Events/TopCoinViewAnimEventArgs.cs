/*
 * Carries a coin type to the top coin bar in a pooled event, which Create takes from ReferencePool
 * and fills and Clear sets back to 0, a type that pulses nothing.
 */
using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>Type 1 pulses the top coin bar's icon; other types do nothing.</summary>
public sealed class TopCoinViewAnimEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<TopCoinViewAnimEventArgs>();

    public override int Id => EventId;

    public int CoinType { get; private set; }

    public static TopCoinViewAnimEventArgs Create(int coinType)
    {
        var e = ReferencePool.Acquire<TopCoinViewAnimEventArgs>();
        e.CoinType = coinType;
        return e;
    }

    public override void Clear()
    {
        CoinType = 0;
    }
}
