using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>The player's hit points and maximum hit points.</summary>
public sealed class BattleViewPlayerHpEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<BattleViewPlayerHpEventArgs>();

    public override int Id => EventId;

    public int CurHp { get; private set; }

    public int DefaultHp { get; private set; }

    public static BattleViewPlayerHpEventArgs Create(int curHp, int defaultHp)
    {
        var e = ReferencePool.Acquire<BattleViewPlayerHpEventArgs>();
        e.CurHp = curHp;
        e.DefaultHp = defaultHp;
        return e;
    }

    /// <summary>Nothing to reset: <see cref="Create"/> always sets every field.</summary>
    public override void Clear()
    {
    }
}
