/*
 * Create fills the flag on a pooled instance, and Clear puts it back to false for the next use.
 */
using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>Shows (true) or hides (false) the reticle.</summary>
public sealed class BattleViewAimEnableEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<BattleViewAimEnableEventArgs>();

    public override int Id => EventId;

    /// <summary>
    /// Set only by Create and Clear, so handlers can read it but not change it.
    /// </summary>
    public bool IsAimAt { get; private set; }

    public static BattleViewAimEnableEventArgs Create(bool isAimAt)
    {
        var e = ReferencePool.Acquire<BattleViewAimEnableEventArgs>();
        e.IsAimAt = isAimAt;
        return e;
    }

    public override void Clear()
    {
        IsAimAt = false;
    }
}
