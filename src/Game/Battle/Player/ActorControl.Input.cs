using Platform.Engine;

namespace Korvane;

/// <summary>
/// Touch input and buttons from the battle display, the shot's hit list and damage, the move to the next hide point
/// when a district is cleared, and the change-cover tips.
/// </summary>
public partial class ActorControl
{
    public const int KillShotHitSound = 10001;
    public const float TipHpShare = 0.7f;

    private static GameCameraController? Camera => GameController.CameraMgr?.m_SceneCamera;

    private bool IsPathArmedOrFlying => Camera is { } camera && (camera.IsReadyDoPathAnim() || camera.IsPlayDoPathMoveAnim());

    private GamerFsmState Requested => m_PlayerEnity?.CurrentPlayerFsmState ?? GamerFsmState.None;

    private bool PlayerMissingOrDead => m_PlayerEnity is null || m_ActorData is null || m_ActorData.IsDeath;

    // ---- shots ----

    /// <summary>Asks the battle game to resolve the shot; called by the character when its gun fires.</summary>
    public void Shoot() => m_GameBase?.OpenShoot();

    public void AddOneShotHitEnemy(VyxHostesBody enemyBody)
    {
        if (!m_OneShootKillEnemyList.Contains(enemyBody)) m_OneShootKillEnemyList.Add(enemyBody);
    }

    public void ClearOneShotHitEnemyList() => m_OneShootKillEnemyList.Clear();

    public List<VyxHostesBody> GetOneShotHitEnemyList() => m_OneShootKillEnemyList;

    /// <summary>The body under the crosshair can still take damage: none, a missile, or an enemy not yet finished off.</summary>
    public virtual bool GetToIsCanShoot()
    {
        if (RayHitInfo.RayInfo_gf.Collider?.GameObject.GetComponent<VyxHostesBody>() is not { } body) return true;
        if (body.IsMissileBullet) return true;
        return body.ParentEnity is not { } enemy || !enemy.GetToIsMaxDeathBeHurtTimes();
    }

    /// <summary>Damages every listed body with the player's attack, then plays the gun's shot sound once.</summary>
    public virtual void NormalBulletHurtFunc()
    {
        double damage = m_ActorData?.GetCurActorATK() ?? 0d;
        foreach (VyxHostesBody body in m_OneShootKillEnemyList.ToArray())
            body.ParentEnity?.NomalToHurtFunc(damage, body.isHead, RayHitInfo, (int)body.bodyType);
        if (m_ActorData?.Weapon_Oracle is { } gun) BattleSounds.Play(gun.GetGunSound());
    }

    /// <summary>The kill shot has arrived: 0 hits the heads, anything else the chests; the rewards go to the kill-shot object.</summary>
    public virtual void killTimeToHurtFunc(int index)
    {
        BattleSounds.Play(KillShotHitSound);
        double damage = m_ActorData?.GetCurActorATK() ?? 0d;
        double reward = 0d;
        foreach (VyxHostesBody body in m_OneShootKillEnemyList.ToArray())
        {
            if (body.ParentEnity is not { } enemy) continue;
            Transform part = (index == 0 ? enemy.EnemyHead?.Transform : enemy.Transform_ChestBody) ?? enemy.CachedTransform;
            // A head the shot was aimed at stays a head hit, so the kill shot is never weaker than the shot that decided it.
            bool isHead = index == 0 || body.isHead;
            enemy.KillTimeToHurtFunc(damage, isHead, RayHitInfo, (int)body.bodyType, part);
            reward += enemy.GetToOneHostesReward(isHead);
        }
        m_KillTimeGFGun?.SetReward(reward);
    }

    public virtual void EnableToKillTimeFunc(bool isEnable) => m_KillTimeObject?.SetActive(isEnable);

    // ---- touch input ----

    public virtual void PlayerHandPointDownFunc()
    {
        Camera?.SetDownScreen(true);
        if (!IsBattleRunning || PlayerMissingOrDead || IsPathArmedOrFlying) return;
        switch (m_GameBase?.GameMode)
        {
            case GameMode.SniperMode:
                OpenSniperCamera();
                break;
            case GameMode.RocketMode:
                RocketOpenFireCameraFunc();
                break;
            default:
                OpenFireCameraFunc();
                break;
        }
        Camera?.PointDownCallback();
        if (Requested == GamerFsmState.HideIdleState) m_PlayerEnity?.ChangeToPlayerFsmState(GamerFsmState.HideToStandState);
    }

    public virtual void PlayerHandDragFunc()
    {
        if (Camera?.IsPlayDoPathMoveAnim() == true) return;
        Camera?.SetDownScreen(true);
        Camera?.DragScreenCallback();
    }

    public virtual void PlayerHandPointUpFunc()
    {
        Camera?.SetDownScreen(false);
        if (Camera?.IsPlayDoPathMoveAnim() == true) return;
        if (m_GameBase?.GameMode == GameMode.TommyMode) UpHandToHideFunc();
        if (!IsBattleRunning) return;
        // The rocket launcher ends the drag too: left dragging, the aim tip stayed up after the rocket had gone and
        // the end of a reload took the lifted finger for one still on the screen.
        if (m_GameBase?.GameMode is GameMode.RocketMode or GameMode.SniperMode) Camera?.UpShootCallback();
        Camera?.PointUpCallback();
    }

    public void OpenSniperCamera()
    {
        if (!IsBattleRunning || m_GameBase is not Korvane game || game.IsDoingKillTime || IsPathArmedOrFlying || Camera is not { IsCameraShooting: false } camera) return;
        if (Requested == GamerFsmState.ReloadState || m_ActorData is not { } data) return;
        data.firstShootTimeStamp = (float)Time.RealtimeSinceStartup;
        camera.GameCameraAtShoot();
    }

    public void OpenFireCameraFunc()
    {
        if (!IsBattleRunning || Requested != GamerFsmState.HideIdleState || Camera?.IsPlayDoPathMoveAnim() == true) return;
        Camera?.GameCameraAtShoot();
        m_PlayerEnity?.ChangeToPlayerFsmState(GamerFsmState.HideToStandState);
    }

    public void RocketOpenFireCameraFunc()
    {
    }

    /// <summary>A sniper or rocket shot was released: the fire flag when bullets are left, else only a reload request.</summary>
    public virtual bool SnipierAndRocketFireFunc()
    {
        if (PlayerMissingOrDead || m_ActorData?.Weapon_Oracle is not { } gun) return false;
        if (gun.CurBulletNumber <= 0)
        {
            ReloadBulletClick();
            return false;
        }
        switch (m_PlayerEnity)
        {
            case ProtagonistEntitySniper sniper when m_GameBase?.GameMode == GameMode.SniperMode:
                sniper.SniperFire = true;
                return true;
            case ProtagonistEntityRocket rocket when m_GameBase?.GameMode == GameMode.RocketMode:
                rocket.IsRocketFire = true;
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Lowers the gun: an empty magazine asks for a reload, else the player ducks (unless he is running). The
    /// sub-machine gun and the sniper rifle go back to the cover view here: the sniper has no duck, so without it his
    /// scope would stay open after the shot.
    /// </summary>
    public void UpHandToHideFunc()
    {
        if (PlayerMissingOrDead || m_ActorData?.Weapon_Oracle is not { } gun) return;
        if (gun.CurBulletNumber <= 0)
        {
            ReloadBulletClick();
            return;
        }
        GameMode? mode = m_GameBase?.GameMode;
        // The sniper never runs: a level with a spawn point leaves his request at the run for good, which must not
        // keep his scope open.
        if (Requested == GamerFsmState.RunState && mode != GameMode.SniperMode) return;
        if (mode is GameMode.TommyMode or GameMode.SniperMode) Camera?.GameCameraAtHide();
        m_PlayerEnity?.ChangeToPlayerFsmState(GamerFsmState.StandToHideState);
    }

    /// <summary>The reload button: false when dead, running, reloading or the magazine is full.</summary>
    public virtual bool ReloadBulletClick()
    {
        if (PlayerMissingOrDead || Requested is GamerFsmState.ReloadState or GamerFsmState.RunState) return false;
        if (m_ActorData?.Weapon_Oracle is not { } gun || gun.CurBulletIsFull()) return false;
        if (m_GameBase?.GameMode != GameMode.RocketMode) Camera?.GameCameraAtHide();
        m_PlayerEnity?.ChangeToPlayerFsmState(GamerFsmState.ReloadState);
        return true;
    }

    /// <summary>The change-cover button: from a reload, or from cover when the body is not between two poses.</summary>
    public virtual bool ChangeRolePosFunc()
    {
        if (!IsBattleRunning || PlayerMissingOrDead || Requested == GamerFsmState.RunState) return false;
        bool allowed = Requested == GamerFsmState.ReloadState
            || (Requested == GamerFsmState.HideIdleState && m_PlayerEnity?.PlayerEntityAnimator?.IsInTransition(0) != true);
        if (!allowed) return false;
        m_PlayerEnity?.ChangeToPlayerFsmState(GamerFsmState.RunState);
        return true;
    }

    public void SetUPReloadState() => m_PlayerEnity?.ChangeToPlayerFsmState(GamerFsmState.ReloadState);

    /// <summary>The district was cleared (the scene index has moved on): the camera flies in and the player moves to the next hide point.</summary>
    public virtual void PassAreaToMoveFunc()
    {
        Camera?.GameCameraAtHide();
        Camera?.PlayCameraDoMoveAnim(null);
        if (m_ActorData is not { } data || m_PlayerEnity is not { } player) return;
        if (data.GetCurGamerConcealLocation() is { NextLocationNeedRun: false })
        {
            data.CutActorMovePos();
            if (player.PlayerNavAgent is { } agent) agent.Enabled = false;
            player.ChangeToPlayerFsmState(GamerFsmState.HideIdleState);
            if (data.GetCurGamerConcealLocation() is { } next) Camera?.SetCameraDir(next._LocationType);
            return;
        }
        if (player.IsNeedNavAgent && player.PlayerNavAgent is { } nav)
        {
            nav.Enabled = true;
            nav.Warp(player.CachedTransform.Position);
            nav.IsStopped = true;
        }
        player.ChangeToPlayerFsmState(GamerFsmState.RunState);
    }

    // ---- cover tips ----

    /// <summary>Hit-point share at most 0.7 and alive.</summary>
    public virtual bool IsShowChangeHideTipsByHp() => m_ActorData is { IsDeath: false } data && data.HPRatio <= TipHpShare;

    public bool GetToIsRun() => m_TotalRunTimesValue <= 10 && IsShowChangeHideTipsByHp();

    public void AddCurTotalRunTimesFunc()
    {
        if (GetToIsRun()) m_TotalRunTimesValue++;
    }

    public void CleanCurTotalRunTimesFunc() => m_TotalRunTimesValue = 0;

    /// <summary>On which side the next hide point lies: positive to the right, 0 without a current hide point.</summary>
    public float GetToNextObsDiretion()
    {
        if (m_ActorData?.GetCurGamerConcealLocation() is not { } current) return 0f;
        List<GamerConcealLocation>? points = m_SceneData?.GetCurSceneDistrictOracle()?._GamerConcealLocationList;
        if (points is not { Count: > 0 }) return 0f;
        int index = m_ActorData.GamerConcealIndex + 1;
        GamerConcealLocation next = points[index >= 0 && index < points.Count ? index : 0];
        return Vector3.Cross(current.Transform.Forward, next.Transform.Position - current.Transform.Position).Y;
    }

    public virtual void PlayerMoveTipsHandleFunc(GamerConcealLocation? targetPos, HostesEnityBase? enemyEnity)
    {
        if (targetPos is null || enemyEnity is null) return;
        if (!m_MoveTipsDictionary.TryGetValue(targetPos, out List<HostesEnityBase>? list)) m_MoveTipsDictionary[targetPos] = list = new List<HostesEnityBase>();
        list.Add(enemyEnity);
        if (list.Count < m_ContionCount || targetPos == m_GrenadeHidePoint) return;
        list.Clear();
        BattleEvents.Fire(BattleViewChangeHideTipEventArgs.Create(GetToNextObsDiretion() > 0f, false));
    }

    public virtual void PlayerCanelTipHandleFunc(GamerConcealLocation? targetPos, HostesEnityBase? enemyEnity)
    {
        if (targetPos is null || enemyEnity is null) return;
        if (m_MoveTipsDictionary.TryGetValue(targetPos, out List<HostesEnityBase>? list)) list.Remove(enemyEnity);
    }

    public virtual void GrenadeAttackTipFunc(GamerConcealLocation? targetPos)
    {
        m_GrenadeHidePoint = targetPos;
        BattleEvents.Fire(BattleViewChangeHideTipEventArgs.Create(GetToNextObsDiretion() > 0f, true));
    }

    public virtual void BossMissleSendAttackFunc(GamerConcealLocation? targetPos) =>
        BattleEvents.Fire(BattleViewChangeHideTipEventArgs.Create(GetToNextObsDiretion() > 0f, true));

    public virtual void CancelGrenadeAttackFunc() => m_GrenadeHidePoint = null;
}
