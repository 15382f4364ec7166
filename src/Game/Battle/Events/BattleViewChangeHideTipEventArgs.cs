using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>Advises moving to the next cover on the right (true) or left; <see cref="IsIgnore"/> shows it even while the last advice cools down.</summary>
public sealed class BattleViewChangeHideTipEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<BattleViewChangeHideTipEventArgs>();

    public override int Id => EventId;

    public bool IsRight { get; private set; }

    public bool IsIgnore { get; private set; }

    public static BattleViewChangeHideTipEventArgs Create(bool isRight, bool isIgnore)
    {
        var e = ReferencePool.Acquire<BattleViewChangeHideTipEventArgs>();
        e.IsRight = isRight;
        e.IsIgnore = isIgnore;
        return e;
    }

    public override void Clear()
    {
        IsRight = false;
        IsIgnore = false;
    }
}
