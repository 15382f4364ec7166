using Platform.Engine;

namespace Korvane;

/// <summary>Aiming and the shared shot step of every play mode; the modes add their own casts and hit lists.</summary>
public abstract partial class GameBase
{
    /// <summary>Every aim and shot cast reaches this far.</summary>
    public const float CastDistance = 5000f;

    protected static readonly int AimEnemyMask = LayerMask.GetMask("AimEnemy");

    protected static int Layer(string name) => LayerMask.NameToLayer(name);

    /// <summary>Base of every mode's aim cast: clears the flags, casts the aim ray on "AimEnemy" and outlines a newly aimed enemy.</summary>
    public virtual void SendRayHitFunc()
    {
        RayHitInfoGF info = actorControl.RayHitInfo;
        info.IsColider_gf = false;
        info.IsShooterColider_gf = false;
        info.isHitObs_gf = false;
        if (GameController.CameraMgr?.m_SceneCamera.MainCamera is not { } camera) return;
        ray = camera.ScreenPointToRay(cursorScreenpoint);
        if (Physics.Raycast(ray, out RaycastHit hit, CastDistance, AimEnemyMask))
        {
            info.RayInfo_gf = hit;
            CheckToAimOutLine(hit);
        }
    }

    /// <summary>Outlines the aimed enemy once, through its aim trigger, which is switched off afterwards.</summary>
    public virtual void CheckToAimOutLine(RaycastHit hit)
    {
        if (hit.Collider is not { } collider || collider.GameObject.Layer != Layer("AimEnemy")) return;
        if (collider.GameObject.GetComponent<MonsterBeAimAtTrigger>() is not { EnemyEnityParent: { } enemy } trigger) return;
        enemy.SetUpOpenOutline(true);
        trigger.GameObject.SetActive(false);
    }

    /// <summary>
    /// The shared shot step: a final shot with hit enemies starts the kill shot; any other shot deals its damage at
    /// once. Without a kill-shot gun the final shot is dealt as a normal one, so a level never hangs on its last kill.
    /// </summary>
    public virtual void OpenShoot()
    {
        List<VyxHostesBody> hits = actorControl.OneShootKillEnemyList;
        if (m_IsFinalShot && hits.Count > 0 && actorControl.KillTimeGun is null) m_IsFinalShot = false;
        if (m_IsFinalShot)
        {
            if (hits.Count > 0)
            {
                var enemies = new List<HostesEnityBase>(hits.Count);
                foreach (VyxHostesBody body in hits)
                {
                    if (body.ParentEnity is { } enemy) enemies.Add(enemy);
                }
                DoKillTimeFunc(enemies);
                m_GameLevelStatus = LevelStatus.GAME_KILLTIME;
            }
        }
        else
        {
            actorControl.NormalBulletHurtFunc();
        }
        foreach (VyxHostesBody body in hits)
        {
            if (body.ParentEnity is { } enemy) enemy.IsFinalToShoot = m_IsFinalShot;
        }
        if (!m_IsFinalShot) VibrateLight();
    }

    /// <summary>
    /// The kill shot has ended and its enemies still stand (the level was not won by it): the battle runs on, and the
    /// survivors can be shot again, instead of the level waiting forever in the kill-shot status.
    /// </summary>
    public void ResumeAfterKillTime()
    {
        if (m_GameLevelStatus != LevelStatus.GAME_KILLTIME) return;
        m_IsFinalShot = false;
        foreach (VyxHostesBody body in actorControl.OneShootKillEnemyList)
        {
            if (body.ParentEnity is { } enemy && !enemy.GetToIsDeath()) enemy.IsFinalToShoot = false;
        }
        m_GameLevelStatus = LevelStatus.GAME_START;
    }

    /// <summary>The kill shot may play on <paramref name="enemy"/>: not in the rocket mode, only where the level allows it, never on the mecha boss.</summary>
    public bool GetToIsShowKillTimeFunc(HostesEnityBase? enemy)
    {
        if (GameMode == GameMode.RocketMode) return false;
        if (m_DRLevel is null || m_DRLevel.GFIsShowKillTimeGun == 0) return false;
        return enemy is not HostesEnityBossMeCha;
    }

    /// <summary>Starts the kill shot on the enemies of the final shot: one camera target per enemy, the damage when it arrives.</summary>
    public void DoKillTimeFunc(List<HostesEnityBase> enemies)
    {
        if (m_ActorData?.CurPlayerHand is { } hand) hand.GameObject.SetActive(false);
        if (actorControl.KillTimeGun is not { } gun) return;
        int r = Platform.Engine.Random.Range(0, 2);
        var targets = new List<Transform>(enemies.Count);
        for (int i = 0; i < enemies.Count; i++)
        {
            HostesEnityBase enemy = enemies[i];
            Transform? target = enemies.Count == 1
                ? (r == 1 ? enemy.Transform_ChestBody : enemy.EnemyHead?.Transform)
                : (i == 0 ? enemy.EnemyHead?.Transform : enemy.Transform_ChestBody);
            targets.Add(target ?? enemy.CachedTransform);
        }
        Vector3 start = m_ActorData?.CurPlayerHand is { } h ? h.Transform.Position
            : m_ActorData?.CurGunEnity is { } shown ? shown.CachedTransform.Position + shown.CachedTransform.Forward
            : Vector3.Zero;
        gun.Transform.Position = start;
        if (targets.Count > 0) gun.Transform.LookAt(targets[0]);
        gun.GameObject.SetActive(true);
        LevelStatus before = m_GameLevelStatus is LevelStatus.GAME_KILLTIME ? LevelStatus.GAME_CONTINUE : m_GameLevelStatus;
        gun.PlayKillTimeAnim(this, targets.ToArray(), () =>
        {
            actorControl.killTimeToHurtFunc(r);
            VibrateLight();
            ResumeAfterKillShotThatKilledNothing(enemies, before);
        });
    }

    /// <summary>
    /// The final-shot test weighs the body that was aimed at, but the kill shot strikes the head or the chest at
    /// random; a chest strike after a predicted head kill leaves the enemy alive. The battle then goes on (running
    /// again, the survivors no longer marked as the final shot's), so a level can never hang on its last kill.
    /// </summary>
    private void ResumeAfterKillShotThatKilledNothing(List<HostesEnityBase> enemies, LevelStatus running)
    {
        if (m_GameLevelStatus != LevelStatus.GAME_KILLTIME) return;
        bool anyAlive = false;
        foreach (HostesEnityBase enemy in enemies)
        {
            if (enemy.GetToIsDeath()) continue;
            anyAlive = true;
            enemy.IsFinalToShoot = false;
        }
        if (!anyAlive) return;
        m_IsFinalShot = false;
        m_GameLevelStatus = running is LevelStatus.GAME_START or LevelStatus.GAME_CONTINUE ? running : LevelStatus.GAME_CONTINUE;
    }

    public void VibrateLight() => VibHelper.LightImpact(m_ActorData?.Weapon_Oracle?.DRGun?.GFVibrateValue ?? 0);

    /// <summary>One of the three metal hit sounds, at random.</summary>
    public void PlayHitMetalAudio() => BattleSounds.Play(10008 + Platform.Engine.Random.Range(0, 3));

    /// <summary>The player data every mode builds: the equipped role of the level's weapon class with its battle gun.</summary>
    protected T? BuildActorData<T>(int typeId, Func<int, RoleData, T> create, Action? hitAction) where T : ActorEntityData
    {
        if (PlayerDataHelper.Instance.GamerData.GetCurPlayerRoleData() is not { } role)
        {
            m_ProcedureBattle?.ReportLoadFailure("the level's weapon class has no equipped role");
            return null;
        }
        T data = create(GameController.Entity.GenerateSerialId(), role);
        data.BuildGun(hitAction);
        if (data.Weapon_Oracle is null) m_ProcedureBattle?.ReportLoadFailure($"the player's gun {role.GetPlayerGunId()} has no Gun row");
        return data;
    }
}
