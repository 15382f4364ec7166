/*
 * Tells listeners whether the rocket aim tip should be visible, using a pooled event with one
 * flag.
 */
using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>Shows (true) or hides (false) the rocket aim tip.</summary>
public sealed class BattleViewRocketAimEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<BattleViewRocketAimEventArgs>();

    public override int Id => EventId;

    public bool IsAimAt { get; private set; }

    public static BattleViewRocketAimEventArgs Create(bool isAimAt)
    {
        var e = ReferencePool.Acquire<BattleViewRocketAimEventArgs>();
        // Set on each Create, since Acquire takes no argument and cannot know the wanted state.
        e.IsAimAt = isAimAt;
        return e;
    }

    public override void Clear()
    {
        IsAimAt = false;
    }
}
