/*
 * Carries no data: Create takes an instance from the reference pool, and handlers need only the id
 * to know what happened.
 */
using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>The battle camera rig has loaded.</summary>
public sealed class LoadCameraEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<LoadCameraEventArgs>();

    public override int Id => EventId;

    public static LoadCameraEventArgs Create() => ReferencePool.Acquire<LoadCameraEventArgs>();

    public override void Clear()
    {
    }
}
