namespace Korvane;

/// <summary>
/// Named children of the soldier models, spelled as the character and enemy fields that point at them. The bones
/// themselves are at <see cref="Platform.Engine.HumanoidBonePaths"/>.
/// </summary>
public static class SoldierModelNames
{
    /// <summary>The dark disc on the ground under every figure.</summary>
    public const string BlobShadow = "BlobShadow";

    // Player characters.
    /// <summary>Parent of the shown gun, in the right hand.</summary>
    public const string TransformMainGunBone = "TransformMainGunBone";
    public const string TransformShootRotate = "TransformShootRotate";
    /// <summary>Where enemies aim while the player is exposed (upper chest).</summary>
    public const string TransformAim = "TransformAim";
    /// <summary>Where enemies aim while the player hides (head height in a crouch).</summary>
    public const string TransformHideHit = "TransformHideHit";
    /// <summary>Anchor of the player's hit-point bar, above the head.</summary>
    public const string TransformHpSlider = "TransformHpSlider";
    /// <summary>Left-hand socket that holds the magazine during a reload.</summary>
    public const string TransformMagazine = "TransformMagazine";
    /// <summary>Shield bubble shown during invincibility (starts inactive).</summary>
    public const string ObjectParticleDefence = "ObjectParticle_defence";

    // Every enemy.
    /// <summary>Head hit box: an unscaled child with a box collider and nothing drawn.</summary>
    public const string EnemyHead = "EnemyHead";
    /// <summary>Torso hit box, a box collider like the head.</summary>
    public const string BodyHitBox = "BodyHitBox";
    public const string TransformChestBody = "Transform_ChestBody";
    /// <summary>Anchor of the enemy's hit-point bar and attack warning, above the head.</summary>
    public const string TransformSliderHp = "Transform_SliderHp";
    /// <summary>Muzzle point: start of every bullet, grenade and missile.</summary>
    public const string TransformFirePos = "Transform_FirePos";
    /// <summary>Aiming pivot in the chest.</summary>
    public const string TransformAttackLookAtTarget = "TransformAttackLookAtTarget";
    /// <summary>Box around the whole body for the aim trigger (a box collider, like the head).</summary>
    public const string AimToTriggerObj = "AimToTriggerObj";
    /// <summary>Holder of the muzzle-flash component, at the muzzle.</summary>
    public const string OpenFireMuzzleFlash = "OpenFireMuzzleFlash";
    /// <summary>The flash itself (starts inactive), child of <see cref="OpenFireMuzzleFlash"/>.</summary>
    public const string MuzzleFlash = "MuzzleFlash";
    /// <summary>The enemy's gun (rifleman, ordinary and car crew).</summary>
    public const string GunTran = "GunTran";

    // Grenadier.
    public const string BombObj = "BombObj";

    // Rocket soldier.
    /// <summary>The launcher object that falls free at death.</summary>
    public const string RigidbodyWeaPon = "RigidbodyWeaPon";
    /// <summary>Sibling of the launcher whose local position is the launcher's rest position.</summary>
    public const string TransformInitPos = "TransformInitPos";

    // Shield soldier.
    /// <summary>The loose shield that drops at death (starts inactive).</summary>
    public const string ObjectDun = "object_Dun";
    public const string ObjectHandgun = "Object_Handgun";
    /// <summary>The shield held in the left hand.</summary>
    public const string DefultObejctDunpai = "DefultObejct_Dunpai";
    /// <summary>Where the loose shield is placed at death.</summary>
    public const string TransformPosition = "Transform_position";
    /// <summary>The held shield's hit box (a box collider, like the head).</summary>
    public const string ObjPropDefenceCol = "Obj_PropDefenceCol";
}
