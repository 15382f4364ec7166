using Platform.Engine;

namespace Korvane;

/// <summary>What the boss prefab hands the boss's logic besides the enemy rig: its parts, muzzles, flashes, anchors and hull.</summary>
public sealed class MechaBossRig : MonoBehaviour
{
    public Transform? Mid_Transform_pos;
    public Transform? Transform_hurtTip;
    public MonsterBossCompentParts? Body_RocketLeft;
    public MonsterBossCompentParts? Body_RocketRight;
    public MonsterBossCompentParts? Body_HandLeft;
    public MonsterBossCompentParts? Body_HandRight;
    public Transform[]? LeftRocketFire_Trans;
    public Transform[]? RightRocketFire_Trans;
    public Transform? LeftHandFire_Trans;
    public Transform? RightHandFire_Trans;
    public MonsterFireMuzzleFlashes?[]? Arr_muzzleFlashes;
    public Renderer[]? Arr_skinMesh;
}
