using Platform.Engine;

namespace Korvane;

public partial class HostesEnityBase
{
    /// <summary>The part thrown when the killing shot found no bone (the left elbow).</summary>
    public const int DefaultHitPart = 5;

    /// <summary>The body falls as a ragdoll, once per death; the secondary motion stops meanwhile.</summary>
    public virtual void StartDoRagDollFunc(RayHitInfoGF? rayHitInfo, Vector3 dir)
    {
        if (isDoingRagDoll) return;
        isDoingRagDoll = true;
        if (EnemyDynamicBoneCpm is not null) EnemyDynamicBoneCpm.Enabled = false;
        ActiveRagdoll(rayHitInfo, dir);
    }

    /// <summary>How fast a rocket's blast throws a body: a short hop up and away, not 10 units a second straight up.</summary>
    public const float BlastThrowSpeed = 4.5f;

    /// <summary>
    /// The throw: away from the blast and upward from a random part for a rocket (the hit carries the blast point),
    /// else along the shot from the player's muzzle <paramref name="dir"/> through the struck bone (or part 5 when no
    /// bone was struck).
    /// </summary>
    public void ActiveRagdoll(RayHitInfoGF? rayHitInfo, Vector3 dir)
    {
        if (RagdollComponent is null) return;
        Vector3 direction;
        int part;
        if (m_HostesEntityData?.GetPlayerAimType() == ArmAimType.RocketArm)
        {
            Vector3 away = rayHitInfo is { IsColider_gf: true } ? CachedTransform.Position - rayHitInfo.RayInfo_gf.Point : Vector3.Zero;
            away.Y = 0f;
            direction = (away.Normalized + Vector3.Up).Normalized;
            part = Platform.Engine.Random.Range(0, (int)BodyParts.BODY_PART_COUNT);
            RagdollComponent.ActiveRagdoll(new[] { part }, direction * BlastThrowSpeed, direction * BlastThrowSpeed, false);
            return;
        }
        else if (rayHitInfo?.RayInfo_gf.Transform is { } struck)
        {
            direction = (rayHitInfo.RayInfo_gf.Point - dir).Normalized;
            part = struck.GetComponent<BodyColliderVYXScript>()?.index ?? DefaultHitPart;
        }
        else
        {
            direction = (CachedTransform.Position - dir).Normalized;
            part = DefaultHitPart;
        }
        RagdollComponent.ActiveRagdoll(new[] { part }, direction * HitBounce, direction * OverallHitBounce, false);
    }

    /// <summary>The body blends back into the animation so the pooled enemy stands again at its next spawn.</summary>
    public void ShutDownRagdoll()
    {
        isDoingRagDoll = false;
        if (EnemyDynamicBoneCpm is not null) EnemyDynamicBoneCpm.Enabled = true;
        RagdollComponent?.BlendToAnim();
    }

    /// <summary>A pooled body may have been hidden while it lay or blended back; the new spawn starts standing.</summary>
    private void StandUpFromLastDeath()
    {
        isDoingRagDoll = false;
        if (EnemyDynamicBoneCpm is not null) EnemyDynamicBoneCpm.Enabled = true;
        RagdollComponent?.ResetToAnimated();
    }
}
