using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>The boss bar has finished its entrance: the boss can now be hurt.</summary>
public sealed class EnemyBossCanBeShootEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<EnemyBossCanBeShootEventArgs>();

    public override int Id => EventId;

    public static EnemyBossCanBeShootEventArgs Create() => ReferencePool.Acquire<EnemyBossCanBeShootEventArgs>();

    public override void Clear()
    {
    }
}
