using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>The boss died (true): every other enemy dies and every missile in flight explodes.</summary>
public sealed class EnemyBossHasBeenKillEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<EnemyBossHasBeenKillEventArgs>();

    public override int Id => EventId;

    public bool isBossBeKill { get; private set; }

    public static EnemyBossHasBeenKillEventArgs Create(bool isBossKill)
    {
        var e = ReferencePool.Acquire<EnemyBossHasBeenKillEventArgs>();
        e.isBossBeKill = isBossKill;
        return e;
    }

    public override void Clear()
    {
        isBossBeKill = false;
    }
}
