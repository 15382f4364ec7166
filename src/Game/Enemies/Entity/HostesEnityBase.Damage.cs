using Platform.Engine;
using Platform.Framework.Event;
using Platform.UI;

namespace Korvane;

public partial class HostesEnityBase
{
    /// <summary>How far the hurt bone snaps back on a hit, and how fast it recovers (per second).</summary>
    public static readonly Quaternion FlinchRotation = Quaternion.Euler(-15f, 0f, 0f);
    public const float FlinchRecovery = 10f;

    /// <summary>Coins of a kill fly to the battle display at this speed (the display does not read it).</summary>
    public const float GoldFlySpeed = 14f;

    /// <summary>One ordinary shot of the sniper rifle or sub-machine gun: the hit effect always shows, then the damage step.</summary>
    public virtual void NomalToHurtFunc(double atk, bool isHead, RayHitInfoGF? rayhitInfo, int bodyType)
    {
        HostesBeHurtEff(rayhitInfo, isHead);
        HostesBeHurt(atk, isHead, rayhitInfo, bodyType);
    }

    /// <summary>The kill-shot bullet reached this enemy at <paramref name="body"/>: big blood, then the damage step.</summary>
    public virtual void KillTimeToHurtFunc(double atk, bool isHead, RayHitInfoGF? rayhitInfo, int bodyType, Transform? body)
    {
        KillTimeCreateBigBloodEff(rayhitInfo, body);
        HostesBeHurt(atk, isHead, rayhitInfo, bodyType);
    }

    /// <summary>Whether a hit of <paramref name="atk"/> (doubled on the head) would leave no hit points; changes nothing.</summary>
    public virtual bool GetIsHurtDeathFunc(double atk, bool isHead)
    {
        if (m_HostesEntityData is null) return false;
        float damage = isHead ? (float)atk * 2f : (float)atk;
        return m_HostesEntityData.m_curHostesHp <= damage;
    }

    public bool GetToIsDeath() => m_HostesEntityData?.m_isHostesDeath ?? false;

    /// <summary>The final shot's target, or a corpse: the player holds fire at it.</summary>
    public bool GetToIsMaxDeathBeHurtTimes() => IsFinalToShoot || (m_HostesEntityData?.DeathHostesHitTimes ?? 0) > 0;

    /// <summary>The coins of one kill, with the head-kill bonus when <paramref name="isHead"/>.</summary>
    public double GetToOneHostesReward(bool isHead)
    {
        LevelAwardControl award = LevelAwardControl.Instance;
        double reward = award.GetOneFoeReward();
        return isHead ? reward + award.GetOneFoeHeadKillReward() : reward;
    }

    /// <summary>Blood at the hit point and the flinch; shown whatever the damage step decides.</summary>
    public virtual void HostesBeHurtEff(RayHitInfoGF? rayhitInfo, bool isHead)
    {
        if (rayhitInfo is null) return;
        HitBloodEff(rayhitInfo);
        if (TransformRoot_Hurt is not null) TransformRoot_Hurt.LocalRotation = FlinchRotation;
    }

    public virtual void HitBloodEff(RayHitInfoGF rayhitInfo)
    {
        if (DataServerControll.Instance.GetIsOpenBloodRemoteConfig()) return;
        ParticleSystem? blood = GameController.AltofrequencyPool?.GetHitBloodPar();
        if (blood is null) return;
        RaycastHit hit = rayhitInfo.RayInfo_gf;
        blood.Transform.Position = hit.Point;
        blood.Transform.Rotation = Quaternion.FromToRotation(Vector3.Forward, hit.Normal);
    }

    private void RecoverFromFlinch()
    {
        if (TransformRoot_Hurt is null) return;
        Quaternion current = TransformRoot_Hurt.LocalRotation;
        if (current == Quaternion.Identity) return;
        TransformRoot_Hurt.LocalRotation = Quaternion.Lerp(current, Quaternion.Identity, Time.DeltaTime * FlinchRecovery);
    }

    private void KillTimeCreateBigBloodEff(RayHitInfoGF? rayhitInfo, Transform? body)
    {
        if (DataServerControll.Instance.GetIsOpenBloodRemoteConfig() || body is null) return;
        Vector3 normal = rayhitInfo?.RayInfo_gf.Normal ?? Vector3.Back;
        ShowEffect(EnumEntity.BigBlood, body.Position, Quaternion.FromToRotation(Vector3.Forward, normal));
    }

    /// <summary>Shows a timed effect entity; nothing without an entity component.</summary>
    protected static void ShowEffect(EnumEntity effect, Vector3 position, Quaternion rotation)
    {
        if (GameController.Entity is not { } entities) return;
        var data = new EffectData(entities.GenerateSerialId(), (int)effect) { Position = position, Rotation = rotation };
        entities.ShowEffect(data);
    }

    /// <summary>Whether the battle lets enemies take damage now (a record without a battle always does).</summary>
    protected bool CanBeHurtNow()
    {
        GameBase? game = m_HostesEntityData?.GameBase;
        return game is null || game.m_GameLevelStatus is LevelStatus.GAME_START or LevelStatus.GAME_CONTINUE or LevelStatus.GAME_KILLTIME;
    }

    /// <summary>The damage step: head hits count double; at 0 hit points or fewer the enemy dies.</summary>
    public virtual void HostesBeHurt(double atk, bool isHead, RayHitInfoGF? rayhitInfo, int bodyType)
    {
        HostesEntityData? data = m_HostesEntityData;
        if (data is null) return;
        if (data.m_isHostesDeath)
        {
            data.AddToDeathHostesHitCounts();
            return;
        }
        if (!CanBeHurtNow()) return;

        float damage = (float)atk;
        if (isHead) damage *= 2f;
        data.ReduceHostesToHp(damage);
        ShowHpComponent? showHp = GameController.ShowHp;
        if (rayhitInfo is not null) showHp?.ShowTxtHp((int)damage, rayhitInfo.RayInfo_gf.Point, isHead, false);
        if (Transform_SliderHp is not null) showHp?.ShowEnemySlider(Transform_SliderHp, (int)data.m_curHostesHp, data.HostesMaxHP);
        if (data.m_curHostesHp <= 0f) HurtCallback(isHead, rayhitInfo);
    }

    private void HurtCallback(bool isHead, RayHitInfoGF? rayhitInfo)
    {
        HostesEntityData data = m_HostesEntityData!;
        data.SetUpHostesDeath();
        ChangeCurrentFsmState(EnemyEnumState.StateToDead);
        GameController.Event?.Fire(this, EnemyHasBeenKillEventArgs.Create());
        HostesDeathActionFunc(isHead, rayhitInfo);
        Vector3 dir = data.GetPlayHandEnityPos();
        if (IsNeedToDoRagDoll && CurrentFsmState == EnemyEnumState.StateToDead) StartDoRagDollFunc(rayhitInfo, dir);
        if (!IsFinalToShoot) FireCoinBurst(Transform_SliderHp?.Position, GetToOneHostesReward(isHead));
    }

    /// <summary>
    /// The kill's coins burst from over the enemy on the battle display. Without a camera or display the burst starts
    /// from the display's centre, so the reward is never lost.
    /// </summary>
    protected void FireCoinBurst(Vector3? worldPos, double coins)
    {
        Vector3 goldPos = Vector3.Zero;
        if (worldPos is { } world && Camera.Main is { } camera && BattleScreenRect() is { } rect &&
            RectTransformUtility.WorldToCanvasPoint(camera, world, rect, null, out Vector2 local))
        {
            goldPos = new Vector3(local.X, local.Y, 0f);
        }
        GameController.Event?.Fire(this, BattleGoldUpdateAnimEventArgs.Create(goldPos, coins, GoldFlySpeed));
    }

    private static RectTransform? BattleScreenRect() =>
        GameController.UI?.GetUIForm(EnumUIForm.BattleForm)?.Transform as RectTransform;

    /// <summary>A head kill is counted, shown on the HUD, felt and marked where it hit.</summary>
    protected void CountHeadKill(bool isHead, RayHitInfoGF? rayHitInfo)
    {
        if (!isHead) return;
        GameController.EnemyController?.monsterControl.SetUpHeadKillCountFunc();
        GameController.Event?.Fire(this, BattleViewHeadKillEventArgs.Create());
        VibHelper.MediumImpact(35);
        if (rayHitInfo is not null) HostesHeadKillEff(rayHitInfo);
    }

    /// <summary>Kill bookkeeping: head kill, the killing hit, the HUD and the combo.</summary>
    public virtual void HostesDeathActionFunc(bool isHead, RayHitInfoGF? rayHitInfo)
    {
        HostesEntityData data = m_HostesEntityData!;
        CountHeadKill(isHead, rayHitInfo);
        data.AddToDeathHostesHitCounts();
        if (Transform_SliderHp is not null) GameController.ShowHp?.RecycleEnemySlider(Transform_SliderHp);
        ClearToAttackWarnFunc();
        GameController.EnemyController?.monsterControl.DeathEnemyComboPlaySound(isHead);
    }

    protected static void HostesHeadKillEff(RayHitInfoGF rayHitInfo)
    {
        RaycastHit hit = rayHitInfo.RayInfo_gf;
        ShowEffect(EnumEntity.Hit_Head_Die, hit.Point, Quaternion.FromToRotation(Vector3.Forward, hit.Normal));
    }

    /// <summary>The boss died: a live enemy loses exactly what it has left and dies; a corpse only counts the hit.</summary>
    public virtual void HostesKillSelf(object sender, GameEventArgs e)
    {
        if (e is not EnemyBossHasBeenKillEventArgs { isBossBeKill: true } || m_HostesEntityData is null) return;
        HostesBeHurt(m_HostesEntityData.m_curHostesHp, false, null, (int)HostesBodyType.None);
    }
}
