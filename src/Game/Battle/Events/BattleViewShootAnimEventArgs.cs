using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>A shot was fired: the reticle plays its shot animation.</summary>
public sealed class BattleViewShootAnimEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<BattleViewShootAnimEventArgs>();

    public override int Id => EventId;

    public static BattleViewShootAnimEventArgs Create() => ReferencePool.Acquire<BattleViewShootAnimEventArgs>();

    public override void Clear()
    {
    }
}
