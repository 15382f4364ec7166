/*
 * Carries one ratio to the boss bar through a pooled instance that Create fills and Clear zeroes.
 */
using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>Boss hit points over its maximum, for the boss bar.</summary>
public sealed class BattleViewBossHpValueEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<BattleViewBossHpValueEventArgs>();

    public override int Id => EventId;

    public float HpRatio { get; private set; }

    public static BattleViewBossHpValueEventArgs Create(float hpRatio)
    {
        var e = ReferencePool.Acquire<BattleViewBossHpValueEventArgs>();
        // Stored as given, with no clamping here, so the range is up to the sender.
        e.HpRatio = hpRatio;
        return e;
    }

    public override void Clear()
    {
        HpRatio = 0f;
    }
}
