using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>Asks the top coin bar to write the balance again. Minimal: the coin bar fills in its handling.</summary>
public sealed class TopCoinViewRefreshEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<TopCoinViewRefreshEventArgs>();

    public override int Id => EventId;

    public static TopCoinViewRefreshEventArgs Create() => ReferencePool.Acquire<TopCoinViewRefreshEventArgs>();

    public override void Clear()
    {
    }
}
