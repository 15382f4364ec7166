/*
 * Tells listeners only that it happened: the event carries no details of the box, so Create needs
 * no arguments and Clear stays empty.
 */
using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>An idle reward box was stored.</summary>
public sealed class MainViewBoxTimeEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<MainViewBoxTimeEventArgs>();

    public override int Id => EventId;

    public static MainViewBoxTimeEventArgs Create() => ReferencePool.Acquire<MainViewBoxTimeEventArgs>();

    public override void Clear()
    {
    }
}
