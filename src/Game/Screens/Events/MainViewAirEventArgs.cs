using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>An air drop has started: the main screen shows its button.</summary>
public sealed class MainViewAirEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<MainViewAirEventArgs>();

    public override int Id => EventId;

    public static MainViewAirEventArgs Create() => ReferencePool.Acquire<MainViewAirEventArgs>();

    public override void Clear()
    {
    }
}
