/*
 * Aiming and shooting share one record, actorControl.RayHitInfo: SendRayHitFunc writes the cast's
 * result there, and OpenShoot reads it without casting again. A shot therefore acts on the latest
 * stored aim. OpenShoot sorts the body found into open or defended, prepares the hit list and
 * final-shot flag, and only then hands over to the base shot.
 */
using Platform.Engine;

namespace Korvane;

/// <summary>The sub-machine-gun play mode: a thin sphere cast aims; each shot damages the body under the crosshair.</summary>
public class TommyGame : GameBase
{
    public float CastRayRadius = 0.1f;

    private static readonly int AimMask = LayerMask.GetMask("Monster", "Default", "MonsterObs");

    public override GameMode GameMode => GameMode.TommyMode;

    public override void InitializeActorControl()
    {
        // Without scene data m_ActorData is left as it was, and the base step still runs.
        if (m_SceneData is not null)
        {
            m_ActorData = BuildActorData((int)EnumEntity.GunnerEnity,
                (id, role) => new TommyActorData(id, (int)EnumEntity.GunnerEnity, m_SceneData, role, actorControl), hitAction: null);
        }
        base.InitializeActorControl();
    }

    public override void SendRayHitFunc()
    {
        base.SendRayHitFunc();
        RayHitInfoGF info = actorControl.RayHitInfo;
        if (!Physics.SphereCast(ray, CastRayRadius, out RaycastHit hit, CastDistance, AimMask)) return;
        info.RayInfo_gf = hit;
        int layer = hit.Collider?.GameObject.Layer ?? -1;
        // The hit is stored for any masked layer, but only monster layers count as a target:
        // Default gives false and false, MonsterObs sets both flags.
        info.IsColider_gf = layer == Layer("Monster") || layer == Layer("MonsterObs");
        info.isHitObs_gf = layer == Layer("MonsterObs");
    }

    public override void OpenShoot()
    {
        actorControl.ClearOneShotHitEnemyList();
        RayHitInfoGF info = actorControl.RayHitInfo;
        VyxHostesBody? body = info.RayInfo_gf.Collider?.GameObject.GetComponent<VyxHostesBody>();
        if (body is { ParentEnity: { } enemy, isDefence: false })
        {
            if (enemy is HostesEnityBossMeCha) PlayHitMetalAudio();
            actorControl.AddOneShotHitEnemy(body);
            LevelData? level = levelEnemyControl.LevelData;
            // Decided before the base shot runs, while the target still counts as alive: with 12
            // enemies, 11 must already be killed and this hit must be deadly.
            m_IsFinalShot = GetToIsShowKillTimeFunc(enemy)
                && level is not null && level.AllEnemyCount == level.KillEnemyCount + 1
                && enemy.GetIsHurtDeathFunc(m_ActorData?.GetCurActorATK() ?? 0d, body.isHead)
                && !enemy.GetToIsDeath();
        }
        else if (body is { isDefence: true })
        {
            PlayHitMetalAudio();
            if (info.RayInfo_gf.Collider is { } collider && m_ActorData is { } player)
                GameController.AltofrequencyPool?.GetBulletHole(info.RayInfo_gf.Point, collider.Transform, player.Position);
            // A defended body never joins the one-shot list; the hit is only counted on its
            // owner's data.
            body.ParentEnity?.m_HostesEntityData?.AddToDeathHostesHitCounts();
        }
        // Checked apart from the defence branches, so a missile body is triggered whether defended
        // or not.
        if (body is { IsMissileBullet: true, bullet: { } missile }) missile.HitToAutoKill();
        base.OpenShoot();
    }
}
