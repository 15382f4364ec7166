using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>An enemy died; the level run counts exactly one kill per event.</summary>
public sealed class EnemyHasBeenKillEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<EnemyHasBeenKillEventArgs>();

    public override int Id => EventId;

    public static EnemyHasBeenKillEventArgs Create() => ReferencePool.Acquire<EnemyHasBeenKillEventArgs>();

    public override void Clear()
    {
    }
}
