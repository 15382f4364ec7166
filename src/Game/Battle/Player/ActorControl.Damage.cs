using Platform.Engine;
using Platform.Timers;

namespace Korvane;

/// <summary>Hits on the player: the exposure rule, the hurt step, death, the final death and the revive.</summary>
public partial class ActorControl
{
    public const float DeathDelay = 0.4f;
    public const int HurtSound = 10033;
    public const int LowHealthSound = 10007;
    public const float LowHealthShare = 0.3f;

    private bool IsBattleRunning => m_GameBase is null || m_GameBase.IsRunning;

    /// <summary>The player is exposed: the battle runs, the character exists, and in the sub-machine-gun mode he stands.</summary>
    public virtual bool GetToIsShoot()
    {
        if (!IsBattleRunning || m_PlayerEnity is null) return false;
        if (m_GameBase?.GameMode is GameMode.SniperMode or GameMode.RocketMode) return true;
        return m_PlayerEnity.CurrentPlayerFsmState == GamerFsmState.StandIdleState;
    }

    /// <summary>A grenade can reach the player: always in the sniper mode, else unless he is running between covers.</summary>
    public virtual bool GetToIsCanCrumpFunc()
    {
        if (m_PlayerEnity is null) return false;
        if (m_GameBase?.GameMode == GameMode.SniperMode) return true;
        return m_PlayerEnity.CurrentPlayerFsmState != GamerFsmState.RunState;
    }

    public virtual bool GetToIsAimAtFoe() => RayHitInfo.IsColider_gf;

    public virtual bool GetToIsAimShootFunc() => RayHitInfo.IsColider_gf;

    public virtual bool GetToIsAimAtFoeOutLine() => RayHitInfo.IsShooterColider_gf;

    /// <summary>The cover in front of the player: of the district's first two, the first only when it is strictly nearer.</summary>
    public HoguHp? GetToPlayerCurHideObs()
    {
        if (m_SceneData?.GetCurSceneDistrictOracle()?._HoguHpDic is not { Count: > 0 } covers) return null;
        using var e = covers.Values.GetEnumerator();
        e.MoveNext();
        HoguHp first = e.Current;
        if (!e.MoveNext()) return first;
        HoguHp second = e.Current;
        Vector3 player = m_ActorData?.Position ?? Vector3.Zero;
        return Vector3.Distance(first.Transform.Position, player) < Vector3.Distance(second.Transform.Position, player) ? first : second;
    }

    public bool GetToCurPlayerObsIsDeath() => GetToPlayerCurHideObs() is { IsHoguDeath: true };

    /// <summary>The point enemy fire aims at, or null without a player entity.</summary>
    public virtual Transform? GetAimPlayerHitPoint()
    {
        if (m_PlayerEnity is not { } player) return null;
        if (GetToIsShoot())
        {
            bool stays = m_GameBase?.GameMode == GameMode.RocketMode && m_ActorData?.GetCurGamerConcealLocation() is { RocketActorNeedMove: false };
            return stays ? player.TransformHideHit : player.TransformAim;
        }
        if (GetToPlayerCurHideObs() is not { } cover) return player.TransformAim;
        if (cover.IsHoguDeath) return player.TransformHideHit;
        return cover.HitPoint_Trans ?? cover.Transform;
    }

    /// <summary>Applies one enemy hit; false when it does not land (cover, invincible, dead, not running, sniper mode).</summary>
    public virtual bool PlayerHurt(int atk, Transform? enemyTran, bool isBokenScreen, bool isNoDefence)
    {
        if (m_IsInvincibleBool) return false;
        bool open = GetToIsShoot() || (isNoDefence && GetToIsCanCrumpFunc());
        if (!open && !GetToCurPlayerObsIsDeath()) return false;
        if (m_ActorData is not { IsDeath: false } || !IsBattleRunning || m_PlayerEnity is null) return false;
        return HurtAction(atk, enemyTran, isBokenScreen, isNoDefence);
    }

    private bool HurtAction(int atk, Transform? enemyTran, bool isBokenScreen, bool isNoDefence)
    {
        if (m_GameBase?.GameMode == GameMode.SniperMode || m_ActorData is not { } data) return false;
        BattleSounds.Play(HurtSound);
        data.ReduceActorHpValue(atk);
        ReducePlayerHpAction(isBokenScreen);
        m_PlayerEnity?.PlayerBeHurtEff();
        if (enemyTran is not null) GameController.ShowHp?.ShowHurtTip(enemyTran);
        VibHelper.MediumImpact(45);
        if (!isNoDefence) GameController.CameraMgr?.m_SceneCamera.CameraRecoilAtHurt();
        return true;
    }

    public virtual void ReducePlayerHpAction() => ReducePlayerHpAction(false);

    /// <summary>After a hit: death at 0 first, then the bar, the HUD, the broken combo, the low-health sound and the cracked screen.</summary>
    public virtual void ReducePlayerHpAction(bool isBokenScreen)
    {
        if (m_ActorData is not { } data) return;
        if (data.HP <= 0) DeadAction();
        if (m_PlayerEnity is { } player) GameController.ShowHp?.ShowPlayerSlider(player, data.HP, data.HostesMaxHP, m_IsNoToTime);
        BattleEvents.Fire(BattleViewPlayerHpEventArgs.Create(data.HP, data.HostesMaxHP));
        GameController.EnemyController?.monsterControl.ShutDownToComboKill();
        if (data.HPRatio <= LowHealthShare && !data.IsDeath) Battle_FrequentDeath_SerialId = BattleSounds.Play(LowHealthSound);
        if (isBokenScreen) BattleEvents.Fire(BattleViewBrokenScreenventArgs.Create());
    }

    /// <summary>Keeps the hit-point bar on screen from now on (a boss shows its bar).</summary>
    public virtual void SetUpHpNoTimeFunc()
    {
        m_IsNoToTime = true;
        if (m_PlayerEnity is { } player && m_ActorData is { } data) GameController.ShowHp?.ShowPlayerSlider(player, data.HP, data.HostesMaxHP, true);
    }

    /// <summary>
    /// The player is dead: the failure follows 0.4 s later. Only while the battle runs, so the last shot that wins
    /// the level (the status is already a win or a kill shot) never races a failure.
    /// </summary>
    public virtual void DeadAction()
    {
        if (m_ActorData is not { } data || !IsBattleRunning) return;
        data.IsDeath = true;
        m_DeadDelayToTimer?.Cancel();
        if (m_GameBase is { } game) game.GameLevelStatus = LevelStatus.GAME_FAIL;
        m_DeadDelayToTimer = TimerService.Default.Register(DeathDelay, static () => BattleEvents.Fire(GAME_FAILEventArgs.Create()));
    }

    /// <summary>The final death: the battle display closes, the death camera and the death state, which ends with the failure result.</summary>
    public virtual void PlayerDeathAction(ProcedureBattle procedureBattle)
    {
        BattleSounds.StopAll();
        procedureBattle.CloseBattleForm();
        GameController.CameraMgr?.m_SceneCamera.GameCameraAtDeath();
        if (m_PlayerEnity?.PlayerNavAgent is { IsActiveAndEnabled: true } agent) agent.IsStopped = true;
        m_PlayerEnity?.DeathAction();
        GameController.AltofrequencyPool?.HideBombWarnning();
    }

    public virtual void DoReviveFunc(bool isRelive)
    {
        ResetToDataFunc(isRelive);
        UpHandToHideFunc();
        GetToInvincible();
    }

    public virtual void ResetToDataFunc(bool isRelive)
    {
        m_PlayerEnity?.ResetToData(isRelive);
        m_MoveTipsDictionary.Clear();
        m_GrenadeHidePoint = null;
        if (m_IsNoToTime && m_PlayerEnity is { } player && m_ActorData is { } data) GameController.ShowHp?.ShowPlayerSlider(player, data.HP, data.HostesMaxHP, true);
    }

    /// <summary>8 s of invincibility after a revive, with the shield visuals and the HUD bar.</summary>
    public void GetToInvincible()
    {
        m_InvincibleTimerClass?.Cancel();
        m_IsInvincibleBool = true;
        m_PlayerEnity?.SetToInvincibleMatFunc(true, m_InvincibleTimeValue);
        m_InvincibleTimerClass = TimerService.Default.Register(m_InvincibleTimeValue, () =>
        {
            m_IsInvincibleBool = false;
            m_PlayerEnity?.SetToInvincibleMatFunc(false, 0f);
        });
        BattleEvents.Fire(BattleViewInvicibleEventArgs.Create(m_InvincibleTimeValue));
    }

    public bool IsInvincible => m_IsInvincibleBool;

    public virtual void SetUpPlayerInvincibleFunc(bool isInvicible) => m_IsInvincibleBool = isInvicible;
}
