using Platform.Engine;
using Platform.Framework.Fsm;
using Platform.Tweening;

namespace Korvane;

/// <summary>Base of the boss's states: the owner as the boss, and the turn toward the player's current hide point.</summary>
public abstract class MechaBossStateBase : HostesStateBase
{
    protected HostesEnityBossMeCha m_BossEntity = null!;

    protected override Type DeadStateType => typeof(MechaBossState_Dead);

    public override void OnInit(Fsm<HostesEnityBase> fsm)
    {
        base.OnInit(fsm);
        m_BossEntity = (HostesEnityBossMeCha)fsm.Owner;
    }

    protected Vector3 PlayerHidePoint =>
        m_BossEntity.m_HostesEntityData?.GetGamerConcealLocation() is { } cover ? cover.Transform.Position : m_BossEntity.m_HostesEntityData?.GetPlayEnityPosition() ?? Vector3.Zero;

    /// <summary>Turns the boss (about its vertical axis) toward <paramref name="point"/> in <paramref name="seconds"/>; 0 turns at once.</summary>
    protected Tween? TurnToward(Vector3 point, float seconds)
    {
        Transform t = m_BossEntity.CachedTransform;
        Vector3 direction = new Vector3(point.X, t.Position.Y, point.Z) - t.Position;
        if (direction.SqrMagnitude < 1e-8f) return null;
        Quaternion look = Quaternion.LookRotation(direction);
        if (seconds <= 0f)
        {
            t.Rotation = look;
            return null;
        }
        return t.DORotate(look.EulerAngles, seconds);
    }
}
