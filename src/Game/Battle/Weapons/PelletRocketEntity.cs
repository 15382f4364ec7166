/*
 * Adds a sine wobble and an explosion to the straight flight of the base class. The base steps
 * towards the target first, then MoveUpdate shifts the rocket along its own vertical axis and aims
 * it again.
 */
using Platform.Engine;
using Object = Platform.Engine.Object;

namespace Korvane;

/// <summary>The player's rocket: wobbles on its way, and on arrival runs the mode's damage and leaves an explosion for 3 s.</summary>
public sealed class PelletRocketEntity : PelletNormalEntity
{
    public const int ExplosionSound = 10002;
    public const string ExplosionName = "Explosion";

    public GameObject? ImpactEffectObject;
    public float changeSize_value = 20f;
    private float time_Value;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        ImpactEffectObject ??= CachedTransform.Find(ExplosionName)?.GameObject;
    }

    protected override void MoveUpdate(float elapseSeconds)
    {
        // The base also calls this when no flight is running, hence the check.
        if (!isMoving || m_BulletData is not { } data) return;
        // The phase grows with speed: at speed 10 and 0.02 s it gains 0.2 radians, and the first
        // shift is 20 * 0.02 * sin(0.2), about 0.08 units.
        time_Value += Time.DeltaTime * data.Speed;
        CachedTransform.Position += -CachedTransform.Up * (changeSize_value * Time.DeltaTime * MathF.Sin(time_Value));
        CachedTransform.LookAt(data.TargetPos);
    }

    protected override void ArriveCollider()
    {
        // Saved before the base hides the rocket and runs the callback, as either may change its
        // position.
        Vector3 where = CachedTransform.Position;
        base.ArriveCollider();
        if (ImpactEffectObject is { } template)
        {
            // A separate copy, so the explosion does not vanish with the hidden rocket.
            GameObject explosion = Object.Instantiate(template);
            explosion.Transform.SetPositionAndRotation(where, Quaternion.Identity);
            explosion.SetActive(true);
            Object.Destroy(explosion, 3f);
        }
        time_Value = 0f;
        BattleSounds.Play(ExplosionSound);
        VibHelper.MediumImpact(40);
    }
}
