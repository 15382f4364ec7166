/*
 * Reports a change of the sniper scope through a pooled event whose single flag is set in Create
 * and reset in Clear.
 */
using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>The sniper scope opened (true) or closed.</summary>
public sealed class BattleViewIsSniperShootEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<BattleViewIsSniperShootEventArgs>();

    public override int Id => EventId;

    /// <summary>
    /// The private setter leaves writing to Create and Clear, so handlers can only read it.
    /// </summary>
    public bool IsShoot { get; private set; }

    public static BattleViewIsSniperShootEventArgs Create(bool isShoot)
    {
        var e = ReferencePool.Acquire<BattleViewIsSniperShootEventArgs>();
        e.IsShoot = isShoot;
        return e;
    }

    public override void Clear()
    {
        IsShoot = false;
    }
}
