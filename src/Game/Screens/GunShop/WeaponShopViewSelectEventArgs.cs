/*
 * Carries the chosen weapon id and class as a pooled event, built through Create rather than a
 * constructor.
 */
using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>A gun card or a class tab of the gun shop was chosen.</summary>
public sealed class WeaponShopViewSelectEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<WeaponShopViewSelectEventArgs>();

    public override int Id => EventId;

    public int WeaponId { get; private set; }

    public ArmAimType WeaponType { get; private set; }

    public static WeaponShopViewSelectEventArgs Create(int weaponId, ArmAimType weaponType)
    {
        // A pooled instance may have been used before, so Create sets both values each time and
        // Clear resets them.
        var e = ReferencePool.Acquire<WeaponShopViewSelectEventArgs>();
        e.WeaponId = weaponId;
        e.WeaponType = weaponType;
        return e;
    }

    public override void Clear()
    {
        WeaponId = 0;
        WeaponType = ArmAimType.TommyArm;
    }
}
