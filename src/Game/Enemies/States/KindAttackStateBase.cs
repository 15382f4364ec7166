using Platform.Engine;
using Platform.Framework.Fsm;

namespace Korvane;

/// <summary>
/// What the kinds' own attacks share: the aim at the player taken as the attack starts, the one live bomb a group
/// may have, and the way back into cover.
/// </summary>
public abstract class KindAttackStateBase : HostesStateBase
{
    /// <summary>
    /// Aims at the player's hit point (else the player's position) and marks the player's cover as the one this enemy
    /// attacks; returns the aim, with the cover in <paramref name="playerCover"/>.
    /// </summary>
    protected Vector3 AimAtPlayer(out GamerConcealLocation? playerCover)
    {
        Transform? hitPoint = owner.m_HostesEntityData?.GetPlayerHitPosition();
        Vector3 target = hitPoint?.Position ?? owner.m_HostesEntityData?.GetPlayEnityPosition() ?? Vector3.Zero;
        owner.LookAtFlat(target);
        playerCover = owner.m_HostesEntityData?.GetGamerConcealLocation();
        owner.CurrentPlayerTheHidePoint = playerCover;
        return target;
    }

    /// <summary>Where a shot aimed at the player's cover flies: the cover, else the aim itself.</summary>
    protected static Vector3 CoverOr(GamerConcealLocation? cover, Vector3 target) => cover is not null ? cover.Transform.Position : target;

    /// <summary>
    /// Takes the group's single live bomb for this enemy; false while another of its bombs is still live (the attack
    /// then ends without a throw).
    /// </summary>
    protected bool TakeTheLiveBomb(HostesEntityData? data)
    {
        if (data?.HostesEntitySp is not null) return false;
        if (data is not null) data.HostesEntitySp = owner;
        return true;
    }

    /// <summary>Counts the attack, clears its warning and the kind's animator names, and goes back into cover.</summary>
    protected void ReturnToCover(Fsm<HostesEnityBase> fsm, Type hideIdleState, string standTrigger, string? fireFlag = null)
    {
        owner.OnCareStateToLoopTimes++;
        owner.ClearToAttackWarnFunc();
        if (fireFlag is not null) SetBool(fireFlag, false);
        ResetTrigger(standTrigger);
        owner.ChangeCurrentFsmState(EnemyEnumState.StateToHideIdle);
        ChangeState(fsm, hideIdleState);
    }
}
