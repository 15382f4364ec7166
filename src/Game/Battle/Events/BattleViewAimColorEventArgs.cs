using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>The reticle is on an enemy (true) or not; the display colours it.</summary>
public sealed class BattleViewAimColorEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<BattleViewAimColorEventArgs>();

    public override int Id => EventId;

    public bool IsAimAt { get; private set; }

    public static BattleViewAimColorEventArgs Create(bool isAimnAt)
    {
        var e = ReferencePool.Acquire<BattleViewAimColorEventArgs>();
        e.IsAimAt = isAimnAt;
        return e;
    }

    public override void Clear()
    {
        IsAimAt = false;
    }
}
