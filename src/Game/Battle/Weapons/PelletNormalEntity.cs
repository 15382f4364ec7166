/*
 * Flies a bullet model in a straight line to a fixed target point and hides it there. OnShow
 * places and aims it, the first OnUpdate only places it again, and later updates step it until
 * ArriveCollider runs. Subclasses extend the flight through MoveUpdate, which is also called while
 * the bullet is not moving, and the arrival through ArriveCollider.
 */
using Platform.Engine;

namespace Korvane;

/// <summary>
/// The visual player bullet: flies from the muzzle to the aim point and runs its arrival action there (the damage of
/// normal shots is dealt at once by the play mode; only the rocket's comes on arrival).
/// </summary>
public class PelletNormalEntity : Entity
{
    public const float ArriveDistance = 0.1f;

    public TrailRenderer? trailRenderer_Cpm;
    protected PelletData? m_BulletData;
    protected bool isMoving;
    /// <summary>
    /// False from OnShow until the first update has put the bullet back on the muzzle; that update
    /// makes no step.
    /// </summary>
    protected bool isFristStart;

    public PelletData? BulletData => m_BulletData;

    public bool IsMoving => isMoving;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        trailRenderer_Cpm = GameObject.GetComponentInChildren<TrailRenderer>(true);
    }

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        m_BulletData = userData as PelletData;
        if (m_BulletData is null) return;
        // Placement comes before LookAt, because the aim direction is taken from the current
        // position.
        PlaceAtMuzzle();
        CachedTransform.LookAt(m_BulletData.TargetPos);
        if (trailRenderer_Cpm is { } trail) trail.Emitting = true;
        isMoving = true;
        isFristStart = false;
    }

    private void PlaceAtMuzzle()
    {
        // Reads the firing gun's muzzle as it is now, not the StartPos stored in the data; without
        // a gun or muzzle the position stays unchanged.
        if (m_BulletData?.ActorOracle is not { } actor) return;
        ArmsEnity? gun = actor.FiringGun;
        if (gun?.TransformOpenFire is { } muzzle) CachedTransform.Position = muzzle.Position;
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (isMoving && m_BulletData is { } data)
        {
            if (!isFristStart)
            {
                // The hand has moved since the shot.
                isFristStart = true;
                PlaceAtMuzzle();
                return;
            }
            // MoveTowards does not overshoot: at speed 300 and 0.02 s the step is 6 units, so with
            // 4 units left the bullet lands exactly on the target.
            CachedTransform.Position = Vector3.MoveTowards(CachedTransform.Position, data.TargetPos, elapseSeconds * data.Speed);
            if (Vector3.Distance(CachedTransform.Position, data.TargetPos) < ArriveDistance)
            {
                // Cleared before the arrival runs, so a later update cannot arrive a second time.
                isMoving = false;
                ArriveCollider();
                return;
            }
        }
        MoveUpdate(elapseSeconds);
    }

    protected virtual void ArriveCollider()
    {
        GameController.Entity.HideEntity(Entity.Id);
        m_BulletData?.InvokeCallback();
    }

    protected virtual void MoveUpdate(float elapseSeconds)
    {
    }

    public override void OnHide(bool isShutdown, object? userData)
    {
        if (trailRenderer_Cpm is { } trail)
        {
            // Without clearing, a reused bullet could draw a streak from its old end point to the
            // new muzzle.
            trail.Emitting = false;
            trail.Clear();
        }
        isMoving = false;
        base.OnHide(isShutdown, userData);
    }
}
