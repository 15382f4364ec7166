/*
 * Carries no data: JackpotController.AddCycles fires a pooled instance as a bare signal, so a
 * listener reads the new count and coins from the controller.
 */
using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>Fired after each coin-pool cycle.</summary>
public sealed class OnlineViewRefreshEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<OnlineViewRefreshEventArgs>();

    public override int Id => EventId;

    public static OnlineViewRefreshEventArgs Create() => ReferencePool.Acquire<OnlineViewRefreshEventArgs>();

    public override void Clear()
    {
    }
}
