using Platform.Engine;
using Platform.Framework.Entity;
using Platform.Framework.Logging;

namespace Korvane;

/// <summary>
/// The gun entity on the character's hand bone (a copy of it sits in the first-person hand). It sees a shot on its
/// next update and shows the visual bullet, the shell and the muzzle flash.
/// </summary>
public class ArmsEnity : Entity
{
    public const int ShotPriority = 80;

    /// <summary>The muzzle: start of the visual bullet, parent of the muzzle flash.</summary>
    public Transform? TransformOpenFire;

    /// <summary>The ejection port: start of the shell.</summary>
    public Transform? TransformBulletShell;

    public ProtagonistArmsSpark? PlayerMuzzleOpenFire;
    public GameObject? ObjectMissile;
    public GameObject? ObjectMagazine;
    public GameObject? PositionMagazine;
    public Transform? TransformParentMagazine;
    public Transform? TransformWeaponIK;
    public int RocketFirstBulletIndex;
    public MeshFilter? MeshFilterBullet;

    protected ArmsEntityData? m_WeaponData;

    public ArmsEntityData? WeaponData => m_WeaponData;

    /// <summary>The gun's object (the hand's copy is a plain object, not an entity of its own).</summary>
    public virtual Transform GunTransform => CachedTransform;

    /// <summary>The named parts of a gun model, found by name on any copy of it (the shown gun or the hand's copy).</summary>
    public static void FindParts(Transform root, out Transform? muzzle, out Transform? shell)
    {
        muzzle = root.FindDeep(GunModelNames.TransformOpenFire);
        shell = root.FindDeep(GunModelNames.TransformBulletShell);
    }

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Transform root = CachedTransform;
        FindParts(root, out TransformOpenFire, out TransformBulletShell);
        ObjectMissile = root.FindDeep(GunModelNames.ObjectMissile)?.GameObject;
        ObjectMagazine = root.FindDeep(GunModelNames.ObjectMagazine)?.GameObject;
        PositionMagazine = root.FindDeep(GunModelNames.PositionMagazine)?.GameObject;
        TransformParentMagazine = root.FindDeep(GunModelNames.TransformParentMagazine);
        TransformWeaponIK = root.FindDeep(GunModelNames.TransformWeaponIK);
        MeshFilterBullet = root.FindDeep(GunModelNames.MeshFilterBullet)?.GameObject.GetComponent<MeshFilter>();
    }

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        m_WeaponData = userData as ArmsEntityData;
        if (m_WeaponData is null)
        {
            Log.Error("Weapon data is invalid.");
            return;
        }
        GameController.Entity.AttachEntity(Entity.Id, m_WeaponData.OwerId);
    }

    public override void OnAttachTo(EntityLogic parentEntity, object? parentTransform, object? userData)
    {
        base.OnAttachTo(parentEntity, parentTransform, userData);
        if (parentEntity is not ProtagonistEntityBase character || character.TransformMainGunBone is not { } bone || m_WeaponData?.DRGun is not { } row) return;
        if (CachedTransform.Parent != bone) CachedTransform.SetParent(bone, false);
        CachedTransform.LocalPosition = ToVector(row.GFgunInitPos);
        CachedTransform.LocalEulerAngles = ToVector(row.GFgunInitRot);
        CachedTransform.LocalScale = Vector3.One * (row.GFgunInitScale > 0f ? row.GFgunInitScale : 1f);
    }

    public override void OnAttached(EntityLogic childEntity, object? parentTransform, object? userData)
    {
        base.OnAttached(childEntity, parentTransform, userData);
        if (childEntity is ProtagonistArmsSpark spark) PlayerMuzzleOpenFire = spark;
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (m_WeaponData is not { IsGunShoot: true } data) return;
        HideRockets(data);
        ShowShot(data);
        data.IsGunShoot = false;
    }

    /// <summary>Shows the muzzle flash entity for this gun (once per level, when the hand gun is built).</summary>
    public virtual void ShowToMuzzleFire()
    {
        if (m_WeaponData is not { } data) return;
        GameController.Entity.ShowEntity<ProtagonistArmsSpark>(EntityExtension.BulletGroup, ShotPriority, data.GetMuzzleFlashesData());
    }

    private void HideRockets(ArmsEntityData data)
    {
        if (ObjectMissile is { } missile) missile.Transform.LocalPosition = FarAway.Position;
        if (data.ActorOracle.GetActorAimType() == ArmAimType.RocketArm && data.ActorOracle.CurPlayerHand?.FirstHandGunEnity?.ObjectMissile is { } handMissile)
            handMissile.Transform.LocalPosition = FarAway.Position;
    }

    private void ShowShot(ArmsEntityData data)
    {
        GameController.Entity.ShowPlayerBullet(data.GetGunBulletData());
        GameController.Entity.ShowBulletShell(data.GetBulletShellData());
        PlayerMuzzleOpenFire?.ShowToMuzzleFlashesFunc();
    }

    public static Vector3 ToVector(IReadOnlyList<float> values) =>
        values.Count >= 3 ? new Vector3(values[0], values[1], values[2]) : Vector3.Zero;
}
