using Platform.Engine;

namespace Korvane;

/// <summary>
/// The sniper play mode: each release fires one shot through every enemy on the line up to the first wall; an
/// empty magazine after a shot that is not the kill shot ends the player.
/// </summary>
public class Korvane : GameBase
{
    public const int SniperReliveBulletCount = ArmsEntityData.DefaultSniperReliveBulletCount;

    private static readonly int AimMask = LayerMask.GetMask("Monster", "Default", "MonsterObs", "Plane", "Barrier", "ColliderLayer");
    private static readonly int ShotMask = LayerMask.GetMask("Monster", "Default", "Barrier");

    public override GameMode GameMode => GameMode.SniperMode;

    public virtual int CurBulletCount() => m_ActorData?.Weapon_Oracle?.CurBulletNumber ?? 0;

    public virtual int GetSniperReliveBulletCount() => m_ActorData?.Weapon_Oracle?.SniperReliveBulletCount ?? SniperReliveBulletCount;

    public override void InitializeActorControl()
    {
        if (m_SceneData is not null)
        {
            m_ActorData = BuildActorData((int)EnumEntity.SniperEnity,
                (id, role) => new SniperActorData(id, (int)EnumEntity.SniperEnity, m_SceneData, role, actorControl), hitAction: null);
        }
        base.InitializeActorControl();
        GameController.CameraMgr?.m_SceneCamera.SetRecoilTime();
    }

    public override void SendRayHitFunc()
    {
        base.SendRayHitFunc();
        RayHitInfoGF info = actorControl.RayHitInfo;
        if (!Physics.Raycast(ray, out RaycastHit hit, CastDistance, AimMask)) return;
        info.RayInfo_gf = hit;
        int layer = hit.Collider?.GameObject.Layer ?? -1;
        info.IsColider_gf = layer == Layer("Monster");
        info.isHitObs_gf = layer == Layer("MonsterObs");
    }

    public override void OpenShoot()
    {
        actorControl.ClearOneShotHitEnemyList();
        if (GameController.CameraMgr?.m_SceneCamera.MainCamera is { } camera && m_ActorData is { } player)
        {
            Ray shot = camera.ScreenPointToRay(cursorScreenpoint);
            RaycastHit[] hits = Physics.RaycastAll(shot, CastDistance, ShotMask);
            SortByDistanceFrom(hits, player.Position);
            ResolveHits(hits);
        }
        int livingOnLine = LivingOnShotLine();
        base.OpenShoot();
        if (!m_IsFinalShot) CheckPassLevel(livingOnLine - LivingOnShotLine());
    }

    // Kills are counted when their events are delivered, after this shot: the shot's own kills are counted here.
    private int LivingOnShotLine()
    {
        int living = 0;
        List<VyxHostesBody> bodies = actorControl.OneShootKillEnemyList;
        for (int i = 0; i < bodies.Count; i++)
        {
            if (bodies[i].ParentEnity is { } enemy && !enemy.GetToIsDeath()) living++;
        }
        return living;
    }

    /// <summary>Insertion sort by the distance from the player to each hit collider's object; equal distances keep the cast's order.</summary>
    public static void SortByDistanceFrom(RaycastHit[] hits, Vector3 from)
    {
        for (int i = 1; i < hits.Length; i++)
        {
            RaycastHit key = hits[i];
            float d = DistanceOf(key, from);
            int j = i - 1;
            while (j >= 0 && DistanceOf(hits[j], from) > d)
            {
                hits[j + 1] = hits[j];
                j--;
            }
            hits[j + 1] = key;
        }
    }

    private static float DistanceOf(RaycastHit hit, Vector3 from) =>
        hit.Collider is { } collider ? Vector3.Distance(from, collider.Transform.Position) : float.MaxValue;

    /// <summary>Takes each enemy once, nearest body first, up to the first wall; the last enemy reached decides the final shot.</summary>
    private void ResolveHits(RaycastHit[] hits)
    {
        var seen = new List<HostesEnityBase>();
        LevelData? level = levelEnemyControl.LevelData;
        double atk = m_ActorData?.GetCurActorATK() ?? 0d;
        foreach (RaycastHit hit in hits)
        {
            if (hit.Collider is not { } collider) continue;
            if (collider.GameObject.GetComponent<VyxHostesBody>() is not { ParentEnity: { } enemy } body || seen.Contains(enemy)) continue;
            int layer = collider.GameObject.Layer;
            if (layer == Layer("Default") || layer == Layer("Barrier")) break;
            seen.Add(enemy);
            actorControl.AddOneShotHitEnemy(body);
            int k = seen.Count;
            if (GetToIsShowKillTimeFunc(enemy) && level is not null && level.KillEnemyCount == level.AllEnemyCount - k && enemy.GetIsHurtDeathFunc(atk, body.isHead))
            {
                m_IsFinalShot = !enemy.GetToIsDeath();
                if (m_IsFinalShot) GameController.CameraMgr?.m_SceneCamera.GameCameraAtHide();
            }
            else
            {
                m_IsFinalShot = false;
            }
        }
    }

    /// <summary>
    /// An empty magazine kills the player (the bullet was taken before the shot), unless the shot's own kills, not
    /// counted yet, leave no enemy standing: the last bullet that kills the last enemy wins the level.
    /// </summary>
    public void CheckPassLevel(int uncountedKills = 0)
    {
        if ((m_ActorData?.Weapon_Oracle?.CurBulletNumber ?? 0) > 0) return;
        if (levelEnemyControl.LevelData is { } level && level.KillEnemyCount + uncountedKills >= level.AllEnemyCount) return;
        actorControl.DeadAction();
    }
}
