/*
 * Pooled signal without payload: a HostesBombEntity subscribes by EventId when shown and hides
 * itself on receipt.
 */
using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>Every live enemy grenade is removed without exploding.</summary>
public sealed class OnRecycleBombEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<OnRecycleBombEventArgs>();

    public override int Id => EventId;

    public static OnRecycleBombEventArgs Create() => ReferencePool.Acquire<OnRecycleBombEventArgs>();

    /// <summary>
    /// Nothing to reset, since an instance holds no data of its own.
    /// </summary>
    public override void Clear()
    {
    }
}
