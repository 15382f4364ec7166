/*
 * Carries the length of the player's invincibility in a pooled event, which Create fills after
 * taking it from the pool.
 */
using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>The player is invincible for <see cref="InvicibleTime"/> seconds.</summary>
public sealed class BattleViewInvicibleEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<BattleViewInvicibleEventArgs>();

    public override int Id => EventId;

    public float InvicibleTime { get; private set; }

    public static BattleViewInvicibleEventArgs Create(float invicibleTime)
    {
        var e = ReferencePool.Acquire<BattleViewInvicibleEventArgs>();
        e.InvicibleTime = invicibleTime;
        return e;
    }

    public override void Clear()
    {
        // A pooled instance outlives one use, so the old duration is dropped here.
        InvicibleTime = 0f;
    }
}
