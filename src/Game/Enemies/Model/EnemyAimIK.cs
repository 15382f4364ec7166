using Platform.Engine;

namespace Korvane;

/// <summary>
/// The enemy's aim pass: after the animator has posed the body, the chest turns by the animator's aim angles
/// ("EnemyAimVerAngle" up, "EnemyAimHorAngle" right) so the rifle follows the target. Off while the enemy is dead.
/// </summary>
public sealed class EnemyAimIK : MonoBehaviour
{
    public bool ikEnable = true;

    public Animator? animator;

    public Transform? chest;

    protected override void LateUpdate()
    {
        if (!ikEnable || animator is null || chest is null || !animator.Enabled) return;
        float vertical = animator.GetFloat(EnemyAnimatorParameters.EnemyAimVerAngle);
        float horizontal = animator.GetFloat(EnemyAnimatorParameters.EnemyAimHorAngle);
        if (vertical == 0f && horizontal == 0f) return;
        // An upward aim is a negative pitch about the chest's right axis.
        chest.Rotation = Quaternion.AngleAxis(horizontal, Vector3.Up) * Quaternion.AngleAxis(-vertical, chest.Right) * chest.Rotation;
    }
}
