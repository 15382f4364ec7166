/*
 * Pins the left hand to the gun's grip on each animator IK pass, once ProtagonistEntityBase has
 * switched it on in Initialization and supplied the target when the gun attaches.
 */
using Platform.Engine;

namespace Korvane;

/// <summary>Left-hand inverse kinematics of the player character: during the animator's IK pass the left hand goes to its target.</summary>
public sealed class IKAnimation : MonoBehaviour, IAnimatorIKHandler
{
    public Animator? anim_Ik;
    public Transform? trans_LeftHandIKTarget;
    public bool _ikEnable;
    public float _ikPosWeight = 1f;
    public float _ikRotWeight = 1f;

    protected override void Start() => anim_Ik ??= GetComponent<Animator>();

    public void OnAnimatorIK(int layerIndex)
    {
        // Until a gun with a grip attaches there is no target, so the pass leaves the weights
        // untouched.
        if (anim_Ik is null || trans_LeftHandIKTarget is null) return;
        if (!_ikEnable)
        {
            // Zero weights hand the left hand back to the playing clip.
            anim_Ik.SetIKPositionWeight(AvatarIKGoal.LeftHand, 0f);
            anim_Ik.SetIKRotationWeight(AvatarIKGoal.LeftHand, 0f);
            return;
        }
        OpenIkBlend();
    }

    public void OpenIkBlend()
    {
        // Checked again because a direct call skips OnAnimatorIK; such a call also ignores
        // _ikEnable.
        if (anim_Ik is null || trans_LeftHandIKTarget is null) return;
        anim_Ik.SetIKPositionWeight(AvatarIKGoal.LeftHand, _ikPosWeight);
        anim_Ik.SetIKRotationWeight(AvatarIKGoal.LeftHand, _ikRotWeight);
        anim_Ik.SetIKPosition(AvatarIKGoal.LeftHand, trans_LeftHandIKTarget.Position);
        anim_Ik.SetIKRotation(AvatarIKGoal.LeftHand, trans_LeftHandIKTarget.Rotation);
    }
}
