using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>Fired by the main screen once per screen instance, when it is set up.</summary>
public sealed class MainViewMaskEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<MainViewMaskEventArgs>();

    public override int Id => EventId;

    public static MainViewMaskEventArgs Create() => ReferencePool.Acquire<MainViewMaskEventArgs>();

    public override void Clear()
    {
    }
}
