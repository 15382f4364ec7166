/*
 * Signals by its type alone: Create takes a pooled instance and sets nothing on it, so Clear has
 * nothing to reset.
 */
using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>The stored idle reward box was opened.</summary>
public sealed class MainViewBoxShowCloseEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<MainViewBoxShowCloseEventArgs>();

    public override int Id => EventId;

    public static MainViewBoxShowCloseEventArgs Create() => ReferencePool.Acquire<MainViewBoxShowCloseEventArgs>();

    public override void Clear()
    {
    }
}
