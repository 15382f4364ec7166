/*
 * Tells the top coin bar to show or hide, in a pooled event whose three values are set together by
 * Create and reset by Clear.
 */
using Platform.Engine;
using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>Shows (with item <see cref="CoinIdex"/> at <see cref="Pos"/>) or hides the top coin bar.</summary>
public sealed class TopCoinViewShowEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<TopCoinViewShowEventArgs>();

    public override int Id => EventId;

    public bool IsShow { get; private set; }

    public Vector3 Pos { get; private set; }

    public int CoinIdex { get; private set; }

    public static TopCoinViewShowEventArgs Create(bool isShow, Vector3 pos, int CoinNum)
    {
        var e = ReferencePool.Acquire<TopCoinViewShowEventArgs>();
        e.IsShow = isShow;
        e.Pos = pos;
        // The argument called CoinNum is stored as CoinIdex, which says which item to show; it is
        // not an amount of coins.
        e.CoinIdex = CoinNum;
        return e;
    }

    public override void Clear()
    {
        IsShow = false;
        Pos = Vector3.Zero;
        CoinIdex = 0;
    }
}
