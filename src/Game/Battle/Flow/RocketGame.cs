using Platform.Engine;

namespace Korvane;

/// <summary>The rocket play mode: a shot only launches the rocket; its arrival hurts every enemy in a tube of radius 3 around the aim line.</summary>
public class RocketGame : GameBase
{
    public float RocketCastRayRadius = 3f;
    public Ray rocketRay;

    private static readonly int AimMask = LayerMask.GetMask("Monster", "Barrier", "Plane");
    private static readonly int MonsterMask = LayerMask.GetMask("Monster");

    public override GameMode GameMode => GameMode.RocketMode;

    public override void InitializeActorControl()
    {
        if (m_SceneData is not null)
        {
            m_ActorData = BuildActorData((int)EnumEntity.RocketEnity,
                (id, role) => new RocketActorData(id, (int)EnumEntity.RocketEnity, m_SceneData, role, actorControl), PlayerRocketHitHurt);
        }
        base.InitializeActorControl();
    }

    public override void SendRayHitFunc()
    {
        base.SendRayHitFunc();
        RayHitInfoGF info = actorControl.RayHitInfo;
        if (!Physics.Raycast(ray, out RaycastHit hit, CastDistance, AimMask)) return;
        info.RayInfo_gf = hit;
        info.IsColider_gf = true;
    }

    public override void OpenShoot()
    {
        if (GameController.CameraMgr?.m_SceneCamera.MainCamera is { } camera) rocketRay = camera.ScreenPointToRay(cursorScreenpoint);
        actorControl.ClearOneShotHitEnemyList();
        m_IsFinalShot = false;
        base.OpenShoot();
    }

    /// <summary>
    /// The rocket has landed: every enemy met by the cast is hurt once, with the attack read afresh for each. The hits
    /// carry the blast (where the rocket's line meets the scene), not the aim of this moment, which has moved on since
    /// the launch: the damage numbers stand at the blast and the bodies are thrown away from it.
    /// </summary>
    public void PlayerRocketHitHurt()
    {
        RayHitInfoGF blast = BlastAt(rocketRay);
        var hurt = new List<HostesEnityBase>();
        foreach (RaycastHit hit in Physics.SphereCastAll(rocketRay, RocketCastRayRadius, CastDistance, MonsterMask))
        {
            if (hit.Collider?.GameObject.GetComponent<VyxHostesBody>() is not { ParentEnity: { } enemy } body || hurt.Contains(enemy)) continue;
            hurt.Add(enemy);
            enemy.HostesBeHurt(m_ActorData?.GetCurActorATK() ?? 0d, body.isHead, blast, (int)body.bodyType);
        }
    }

    private RayHitInfoGF BlastAt(Ray line)
    {
        if (!Physics.Raycast(line, out RaycastHit hit, CastDistance, AimMask)) return actorControl.RayHitInfo;
        m_Blast.Clear();
        m_Blast.RayInfo_gf = hit;
        m_Blast.IsColider_gf = true;
        return m_Blast;
    }

    private readonly RayHitInfoGF m_Blast = new();
}
