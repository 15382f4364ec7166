using Platform.Engine;

namespace Korvane;

/// <summary>
/// The aim angles of an enemy toward a point, as the animator takes them: the pivot is put at the muzzle and turned to
/// the point, and its local pitch and yaw are brought into (-180, 180] (pitch up is positive).
/// </summary>
public struct EnemyAimAngles
{
    public float m_VerAimAngleValue;
    public float m_HorAimAngleValue;
    public float m_CurrentVerAimAngle;
    public float m_CurrentHorAimAngle;

    public const float EaseSpeed = 3f;

    public static float InvertAngle(float angle)
    {
        if (angle > 180f) return angle - 360f;
        if (angle < -180f) return angle + 360f;
        return angle;
    }

    /// <summary>Targets toward <paramref name="aimPoint"/>; the current values are read from the animator.</summary>
    public void Compute(HostesEnityBase owner, Vector3 aimPoint)
    {
        Transform? pivot = owner.TransformAttackLookAtTarget;
        if (pivot is not null)
        {
            pivot.Position = owner.Transform_FirePos?.Position ?? pivot.Position;
            Vector3 direction = aimPoint - pivot.Position;
            if (direction.SqrMagnitude > 1e-8f) pivot.Rotation = Quaternion.LookRotation(direction);
            Vector3 euler = pivot.LocalEulerAngles;
            m_VerAimAngleValue = euler.X > 180f ? 360f - euler.X : -euler.X;
            m_HorAimAngleValue = euler.Y > 180f ? euler.Y - 360f : euler.Y;
        }
        Animator? anim = owner.EnemyEntityAnimator;
        m_CurrentVerAimAngle = anim?.GetFloat(EnemyAnimatorParameters.EnemyAimVerAngle) ?? 0f;
        m_CurrentHorAimAngle = anim?.GetFloat(EnemyAnimatorParameters.EnemyAimHorAngle) ?? 0f;
    }

    /// <summary>One easing step of both angles toward their targets, written to the animator.</summary>
    public void Step(HostesEnityBase owner)
    {
        Animator? anim = owner.EnemyEntityAnimator;
        float t = Time.DeltaTime * EaseSpeed;
        if (m_CurrentVerAimAngle != m_VerAimAngleValue)
        {
            m_CurrentVerAimAngle = Mathf.Lerp(m_CurrentVerAimAngle, m_VerAimAngleValue, t);
            anim?.SetFloat(EnemyAnimatorParameters.EnemyAimVerAngle, m_CurrentVerAimAngle);
        }
        if (m_CurrentHorAimAngle != m_HorAimAngleValue)
        {
            m_CurrentHorAimAngle = Mathf.Lerp(m_CurrentHorAimAngle, m_HorAimAngleValue, t);
            anim?.SetFloat(EnemyAnimatorParameters.EnemyAimHorAngle, m_CurrentHorAimAngle);
        }
    }
}
