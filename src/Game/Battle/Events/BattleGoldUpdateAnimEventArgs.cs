using Platform.Engine;
using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>A kill pays coins: they fly from <see cref="GoldPos"/> (a HUD-canvas point, z 0) to the battle coin counter.</summary>
public sealed class BattleGoldUpdateAnimEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<BattleGoldUpdateAnimEventArgs>();

    public override int Id => EventId;

    public Vector3 GoldPos { get; private set; }

    public double GoldCount { get; private set; }

    public float FlySpeed { get; private set; }

    public static BattleGoldUpdateAnimEventArgs Create(Vector3 goldPos, double goldCount, float flySpeed)
    {
        var e = ReferencePool.Acquire<BattleGoldUpdateAnimEventArgs>();
        e.GoldPos = goldPos;
        e.GoldCount = goldCount;
        e.FlySpeed = flySpeed;
        return e;
    }

    /// <summary>Nothing to reset: <see cref="Create"/> always sets every field.</summary>
    public override void Clear()
    {
    }
}
