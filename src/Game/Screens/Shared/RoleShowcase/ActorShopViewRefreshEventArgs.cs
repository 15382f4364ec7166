using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>A role reveal in the shop has ended: the role shop rebuilds its cards for that role's class.</summary>
public sealed class ActorShopViewRefreshEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<ActorShopViewRefreshEventArgs>();

    public override int Id => EventId;

    public int ShowActorId { get; private set; }

    public static ActorShopViewRefreshEventArgs Create(int showActorId)
    {
        var e = ReferencePool.Acquire<ActorShopViewRefreshEventArgs>();
        e.ShowActorId = showActorId;
        return e;
    }

    public override void Clear() => ShowActorId = 0;
}
