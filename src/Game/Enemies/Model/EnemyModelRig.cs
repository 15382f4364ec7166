using Platform.Engine;

namespace Korvane;

/// <summary>
/// What an enemy prefab hands its logic: the parts of the model the enemy drives, set when the prefab is built and
/// read (never written) by <see cref="HostesEnityBase"/> when its logic is created.
/// </summary>
public sealed class EnemyModelRig : MonoBehaviour
{
    public NavMeshAgent? EnemyNavAgent;
    public Animator? EnemyEntityAnimator;
    public EnemyAimIK? FoeIKAnim;
    public Transform? TransformRoot_Hurt;
    public Transform? TransformAttackLookAtTarget;
    public Transform? Transform_FirePos;
    public Transform? Transform_SliderHp;
    public Renderer[]? Render_ToDissolve;
    public Material[]? Mat_Normal;
    public Material[]? Mat_XRay;
    public MonsterBeAimAtTrigger? AimToTriggerObj;
    public MonsterFireMuzzleFlashes? OpenFireMuzzleFlash;
    public VyxHostesBody? EnemyHead;
    public Transform? Transform_ChestBody;
    public bool IsNeedToDoRagDoll = true;
    public RagdollControllerGen? RagdollComponent;
    public EnemyDynamicBone? EnemyDynamicBoneCpm;
    public float HitBounce = 10f;
    public float OverallHitBounce = 10f;
}
