/*
 * Carries a row's reward and mission id from the claim button to whoever opens the award panel.
 * Instances come from the reference pool, so obtain them through Create rather than with new.
 */
using Platform.Engine;
using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>A mission row's claim button: open the award panel for this amount.</summary>
public sealed class DailyMissionViewSecondEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<DailyMissionViewSecondEventArgs>();

    public override int Id => EventId;

    public int AwardCount { get; private set; }

    public bool IsCoinAward { get; private set; }

    public Sprite? Icon { get; private set; }

    public int MissionId { get; private set; }

    /// <summary>
    /// Assigns all four values on the acquired instance, so nothing from its previous use shows
    /// through. Icon may be null, as RoutineTaskEach passes for diamonds.
    /// </summary>
    public static DailyMissionViewSecondEventArgs Create(int awardCount, bool isCointAward, Sprite? icon, int missionId)
    {
        var e = ReferencePool.Acquire<DailyMissionViewSecondEventArgs>();
        e.AwardCount = awardCount;
        e.IsCoinAward = isCointAward;
        e.Icon = icon;
        e.MissionId = missionId;
        return e;
    }

    public override void Clear()
    {
        AwardCount = 0;
        IsCoinAward = false;
        MissionId = 0;
    }
}
