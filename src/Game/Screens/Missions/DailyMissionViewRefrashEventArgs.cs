using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>A daily mission was claimed: the missions screen refreshes its rows.</summary>
public sealed class DailyMissionViewRefrashEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<DailyMissionViewRefrashEventArgs>();

    public override int Id => EventId;

    public static DailyMissionViewRefrashEventArgs Create() => ReferencePool.Acquire<DailyMissionViewRefrashEventArgs>();

    public override void Clear()
    {
    }
}
