/*
 * One event serves both directions of the warning; the flag set in Create tells handlers which,
 * and Clear resets it.
 */
using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>Shows (true) or hides (false) the boss warning.</summary>
public sealed class BattleViewBossWarningEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<BattleViewBossWarningEventArgs>();

    public override int Id => EventId;

    public bool IsEnable { get; private set; }

    public static BattleViewBossWarningEventArgs Create(bool isEnable)
    {
        var e = ReferencePool.Acquire<BattleViewBossWarningEventArgs>();
        // Written on each call because the pool can return an instance used before.
        e.IsEnable = isEnable;
        return e;
    }

    public override void Clear()
    {
        IsEnable = false;
    }
}
