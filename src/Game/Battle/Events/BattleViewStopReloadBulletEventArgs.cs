using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>The reload is over or broken off: the reload panel hides.</summary>
public sealed class BattleViewStopReloadBulletEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<BattleViewStopReloadBulletEventArgs>();

    public override int Id => EventId;

    public static BattleViewStopReloadBulletEventArgs Create() => ReferencePool.Acquire<BattleViewStopReloadBulletEventArgs>();

    public override void Clear()
    {
    }
}
