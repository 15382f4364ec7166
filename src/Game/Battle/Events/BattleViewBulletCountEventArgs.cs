using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>Magazine change: with <see cref="IsReloadBullet"/> false the magazine holds <see cref="Count"/> shots; true: a reload of <see cref="ReloadTime"/> seconds has started and ends with <see cref="Count"/> shots.</summary>
public sealed class BattleViewBulletCountEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<BattleViewBulletCountEventArgs>();

    public override int Id => EventId;

    public int Count { get; private set; }

    public float ReloadTime { get; private set; }

    public bool IsReloadBullet { get; private set; }

    public static BattleViewBulletCountEventArgs Create(int count, float reloadTime, bool isReloadBullet)
    {
        var e = ReferencePool.Acquire<BattleViewBulletCountEventArgs>();
        e.Count = count;
        e.ReloadTime = reloadTime;
        e.IsReloadBullet = isReloadBullet;
        return e;
    }

    public override void Clear()
    {
        Count = 0;
        ReloadTime = 0f;
        IsReloadBullet = false;
    }
}
