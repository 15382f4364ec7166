/*
 * Tells apart the four limb ends, left and right.
 */
namespace Platform.Engine;

public enum AvatarIKGoal
{
    LeftFoot,
    RightFoot,
    LeftHand,
    RightHand,
}
