using Platform.Engine;

namespace Korvane;

/// <summary>
/// The logic of one enemy entity. The model carries the class of its kind; each kind drives it with a state
/// machine of its own. The player's shots reach it through its hit boxes (<see cref="VyxHostesBody"/>).
/// </summary>
public class HostesEnityBase : TargetableObject
{
    /// <summary>The head hit box; its transform is the kill shot's head target.</summary>
    public VyxHostesBody? EnemyHead;

    /// <summary>The kill shot's chest target.</summary>
    public Transform? Transform_ChestBody;

    /// <summary>Anchor of the hit-point bar and of the attack warnings.</summary>
    public Transform? Transform_SliderHp;

    /// <summary>Written by every player shot: this enemy is hit by the level's final shot.</summary>
    public bool IsFinalToShoot;

    public HostesEntityData? m_HostesEntityData;

    /// <summary>The requested state id; <see cref="EnemyEnumState.StateToDead"/> wins over every other request.</summary>
    public EnemyEnumState CurrentFsmState { get; protected set; } = EnemyEnumState.None;

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        m_HostesEntityData = userData as HostesEntityData;
    }

    /// <summary>Enemies are not collision targets of their own.</summary>
    public override ImpactData GetImpactData() => throw new NotImplementedException("Enemies have no impact data.");

    public virtual void ChangeCurrentFsmState(EnemyEnumState state) => CurrentFsmState = state;

    /// <summary>One normal player shot hits this enemy: hit effect, then the damage step.</summary>
    public virtual void NomalToHurtFunc(double atk, bool isHead, RayHitInfoGF rayhitInfo, int bodyType)
    {
    }

    /// <summary>The kill-shot bullet reached this enemy at <paramref name="body"/>: big blood, then the damage step.</summary>
    public virtual void KillTimeToHurtFunc(double atk, bool isHead, RayHitInfoGF rayhitInfo, int bodyType, Transform body)
    {
    }

    /// <summary>The damage step: head hits count double; at 0 hit points the enemy dies.</summary>
    public virtual void HostesBeHurt(double atk, bool isHead, RayHitInfoGF? rayhitInfo, int bodyType)
    {
    }

    /// <summary>Whether a hit of <paramref name="atk"/> (doubled on the head) would kill; changes nothing.</summary>
    public virtual bool GetIsHurtDeathFunc(double atk, bool isHead)
    {
        if (m_HostesEntityData is null) return false;
        double damage = isHead ? atk * 2d : atk;
        return m_HostesEntityData.m_curHostesHp <= damage;
    }

    public bool GetToIsDeath() => m_HostesEntityData?.m_isHostesDeath ?? false;

    /// <summary>The final shot's target, or a body already hit after death: the sub-machine gun stops firing at it.</summary>
    public bool GetToIsMaxDeathBeHurtTimes() => IsFinalToShoot || (m_HostesEntityData?.DeathHostesHitTimes ?? 0) > 0;

    /// <summary>The coins of one kill, with the head-kill bonus when <paramref name="isHead"/>.</summary>
    public double GetToOneHostesReward(bool isHead)
    {
        LevelAwardControl award = LevelAwardControl.Instance;
        double reward = award.GetOneFoeReward();
        return isHead ? reward + award.GetOneFoeHeadKillReward() : reward;
    }

    public virtual void SetUpOpenOutline(bool isActive)
    {
    }

    /// <summary>The boss died: this enemy takes damage equal to its remaining hit points.</summary>
    public virtual void HostesKillSelf(object sender, Platform.Framework.Event.GameEventArgs e)
    {
    }
}
