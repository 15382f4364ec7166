using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>The coin balance changed through a spend or a refresh.</summary>
public sealed class CoinRefreshEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<CoinRefreshEventArgs>();

    public override int Id => EventId;

    /// <summary>The balance after the change.</summary>
    public float CoinCount { get; private set; }

    public static CoinRefreshEventArgs Create(float coinCount)
    {
        var e = ReferencePool.Acquire<CoinRefreshEventArgs>();
        e.CoinCount = coinCount;
        return e;
    }

    public override void Clear() => CoinCount = 0f;
}
