/*
 * Assembles a kill shot object from nodes, models and animation clips, and hands the pieces to the
 * WonderfulMomentBase or WonderfulMomentSniper component on its root, which plays them. Build
 * leaves the animators off and the bullet hidden; PlayKillTimeAnim and OnFlightStart switch them
 * on in turn. The clips address nodes by name, so Gun, GunCamera and Mesh must match between Build
 * and the controller methods.
 */
using Platform.Bindings;
using Platform.Engine;

namespace Korvane;

/// <summary>
/// The two kill shot objects, "Tommy_DoKillTime" and "Sniper_DoKillTime", built in code (registered by path with the battle's assets): the gun with its firing
/// clip and the gun camera riding on it, the bullet (with the point the camera carrier follows) and the carrier.
/// </summary>
public static class KillShotAssets
{
    public const string TommyAssetName = "Tommy_DoKillTime";
    public const string SniperAssetName = "Sniper_DoKillTime";
    private static readonly Color BulletColor = new(1f, 0.78f, 0.35f, 1f);

    public static GameObject Build(bool sniper)
    {
        GameObject root = Prefabs.CreateRoot(sniper ? SniperAssetName : TommyAssetName);
        WonderfulMomentBase moment = sniper ? root.AddComponent<WonderfulMomentSniper>() : root.AddComponent<WonderfulMomentBase>();
        // Has to match the time at which the moment starts the flight: SmgClipLength, or
        // AnimClipCutTime / ClipFrameRate = 3.75 s for the sniper. Otherwise the clip is cut short
        // or holds its last pose before the bullet leaves.
        float clipLength = sniper ? 225f / 60f : 4.35f;

        Transform animNode = ModelParts.Node(root.Transform, "KillTimeAnim", Vector3.Zero);
        GameObject gun = GunModelFactory.Build(GunModelStyles.Default(sniper ? ArmAimType.SniperArm : ArmAimType.TommyArm), "Gun");
        gun.Transform.SetParent(animNode, false);
        Transform cameraNode = ModelParts.Node(animNode, "GunCamera", new Vector3(-0.45f, 0.15f, -0.7f), new Vector3(5f, 25f, 0f));
        Camera gunCamera = cameraNode.GameObject.AddComponent<Camera>();
        gunCamera.FieldOfView = WonderfulMomentBase.GunCameraFov;
        gunCamera.NearClipPlane = 0.02f;
        gunCamera.Depth = 5f;
        Animator fire = animNode.GameObject.AddComponent<Animator>();
        // BeginPlay sets the time scale to 0, which would freeze an animator on scaled time.
        fire.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        fire.RuntimeAnimatorController = FiringController(clipLength);
        fire.Enabled = false;

        Transform bullet = ModelParts.Node(root.Transform, "HitBullet", new Vector3(0f, 0.03f, 0.55f));
        // The spin turns only this node, so its sibling BulletPos stays steady and the camera
        // following it does not circle with the bullet.
        Transform bulletMesh = ModelParts.Node(bullet, "Mesh", Vector3.Zero);
        ModelParts.Capsule(bulletMesh, "Slug", 0.012f, 0.06f, Vector3.Zero, new Vector3(90f, 0f, 0f), ArtMaterials.Glowing(BulletColor));
        Transform bulletPos = ModelParts.Node(bullet, "BulletPos", new Vector3(0f, 0.02f, -0.25f));
        bullet.GameObject.SetActive(false);

        // A child of the root and not of the bullet: FollowBullet copies only the position, so the
        // carrier keeps the turns that TurnCarrier gives it.
        Transform carrier = ModelParts.Node(root.Transform, "CameraRot", Vector3.Zero);

        moment.KillTime_Anim = fire;
        moment.HitBullet_Trans = bullet;
        moment.CameraRot_Trans = carrier;
        moment.BulletPos_Trans = bulletPos;
        moment.Gun_Camera = gunCamera;
        // The bullet is already inactive here, so its renderers are found only with
        // includeInactive.
        moment.Bullet_MeshRender = bulletMesh.GetComponentsInChildren<Renderer>(includeInactive: true);

        if (moment is WonderfulMomentSniper sniperMoment)
        {
            Animator spin = bullet.GameObject.AddComponent<Animator>();
            spin.UpdateMode = AnimatorUpdateMode.UnscaledTime;
            spin.RuntimeAnimatorController = SpinController();
            spin.Enabled = false;
            sniperMoment.BulletRotate_Anim = spin;
        }
        return root;
    }

    // The gun kicks twice while the camera swings round it; the clip holds its last pose.
    private static AnimatorController FiringController(float length)
    {
        var controller = new AnimatorController("KillTimeFire");
        AnimatorControllerLayer layer = controller.AddLayer("Base");
        // Most key times are shares of the length, so both guns use one clip shape. At 3.75 s the
        // gun rests until 3 s, is 0.08 back at 3.15 s and home at the end. The first camera keys
        // repeat the pose GunCamera gets in Build, so the view does not jump.
        var clip = new AnimationClip("KillTimeFire", length)
            .AddPositionKey("Gun", 0f, Vector3.Zero)
            .AddPositionKey("Gun", length * 0.8f, Vector3.Zero)
            .AddPositionKey("Gun", length * 0.84f, new Vector3(0f, 0.02f, -0.08f))
            .AddPositionKey("Gun", length, Vector3.Zero)
            .AddPositionKey("GunCamera", 0f, new Vector3(-0.45f, 0.15f, -0.7f))
            .AddPositionKey("GunCamera", length * 0.5f, new Vector3(-0.8f, 0.25f, 0.1f))
            .AddPositionKey("GunCamera", length, new Vector3(-0.25f, 0.1f, -0.45f))
            .AddRotationKey("GunCamera", 0f, new Vector3(5f, 25f, 0f))
            .AddRotationKey("GunCamera", length * 0.5f, new Vector3(5f, 80f, 0f))
            .AddRotationKey("GunCamera", length, new Vector3(3f, 15f, 0f));
        layer.DefaultState = layer.AddState("Fire", clip);
        return controller;
    }

    private static AnimatorController SpinController()
    {
        var controller = new AnimatorController("KillTimeBulletSpin");
        AnimatorControllerLayer layer = controller.AddLayer("Base");
        // One turn in half a second; 0 and 360 degrees are the same pose, so the loop has no
        // visible seam.
        var clip = new AnimationClip("Spin", 0.5f, isLooping: true)
            .AddRotationKey("Mesh", 0f, new Vector3(0f, 0f, 0f))
            .AddRotationKey("Mesh", 0.25f, new Vector3(0f, 0f, 180f))
            .AddRotationKey("Mesh", 0.5f, new Vector3(0f, 0f, 360f));
        AnimatorState spin = layer.AddState("Spin", clip);
        spin.IsLooping = true;
        layer.DefaultState = spin;
        return controller;
    }
}
