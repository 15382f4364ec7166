using Platform.Engine;

namespace Korvane;

/// <summary>The first-person hands under the battle camera: two forearms in the role's sleeves and a gun socket in front of them.</summary>
public static class PlayerHandFactory
{
    public const string TransformGun = "TransformGun";
    public const string TransformHpSlider = "TransformHpSlider";
    public const string RocketReloadBulletObj = "RocketReloadBulletObj";
    public const string MeshFilterBullet = "MeshFilterBullet";
    public const string RocketSocket = "TransformRocketBullet";

    /// <summary>The child of the animated bone that holds the arms where the eye sees them.</summary>
    public const string HoldPose = "HoldPose";

    /// <summary>
    /// Where the gunner's arms are held under the camera: low, right of the middle and far enough out that
    /// gun and hands take a small corner of the view between the reload button and the cover arrows, the gun
    /// pointing along the view.
    /// </summary>
    public static readonly Vector3 GunnerHoldPosition = new(0.01f, -0.32f, 0.56f);

    /// <summary>
    /// Where the launcher sits from the rig's rocket point (low and right of the eye): higher and further out, so
    /// the tube runs out of the view's right edge above the reload button and the left hand on its front grip
    /// stays above and left of that button.
    /// </summary>
    public static readonly Vector3 RocketHoldPosition = new(0.02f, 0.12f, 0.25f);

    /// <summary>The gunner's arms and gun are drawn smaller than life: a first-person gun at full size fills a phone's view.</summary>
    public const float GunnerHoldScale = 0.7f;

    /// <summary>The launcher and the arms holding it are drawn smaller than life too, for the same reason.</summary>
    public const float RocketHoldScale = 0.7f;

    public static GameObject Build(string name, bool rocket)
    {
        var root = new GameObject(name);
        Transform bone = ModelParts.Node(root.Transform, PlayerAnimators.HandRigBone, Vector3.Zero);
        Transform arms = ModelParts.Node(bone, HoldPose, rocket ? RocketHoldPosition : GunnerHoldPosition);
        float holdScale = rocket ? RocketHoldScale : GunnerHoldScale;
        arms.LocalScale = new Vector3(holdScale, holdScale, holdScale);
        Material sleeve = ArtMaterials.Solid(ArtPalette.ForestGreen);
        Material skin = ArtMaterials.Solid(new Color(0.86f, 0.68f, 0.55f));
        ModelParts.Box(arms, "ForearmR", new Vector3(0.08f, 0.08f, 0.3f), new Vector3(0.04f, -0.02f, -0.08f), sleeve);
        ModelParts.Box(arms, "HandR", new Vector3(0.07f, 0.08f, 0.09f), new Vector3(0.04f, -0.01f, 0.1f), skin);
        ModelParts.Box(arms, "ForearmL", new Vector3(0.08f, 0.08f, 0.3f), new Vector3(-0.16f, -0.04f, 0.06f), new Vector3(0f, 25f, 0f), sleeve);
        ModelParts.Box(arms, "HandL", new Vector3(0.07f, 0.08f, 0.09f), new Vector3(-0.1f, -0.03f, 0.22f), skin);
        ModelParts.Node(arms, TransformGun, new Vector3(0.04f, 0.02f, 0.08f));
        // Over the forearms, low in the view and clear of the reload button: the player's own bar in the aim view stays with his hands.
        ModelParts.Node(arms, TransformHpSlider, new Vector3(-0.12f, -0.03f, 0.3f));
        if (rocket)
        {
            Transform socket = ModelParts.Node(arms, RocketSocket + "0", new Vector3(-0.12f, 0f, 0.18f));
            GameObject spare = ModelParts.CylinderZ(socket, RocketReloadBulletObj, 0.05f, 0.4f, Vector3.Zero, ArtMaterials.Solid(ArtPalette.ForestGreen));
            spare.Transform.LocalPosition = new Vector3(50000f, 50000f, 50000f);
            var mesh = new GameObject(MeshFilterBullet);
            mesh.Transform.SetParent(socket, false);
            mesh.AddComponent<MeshFilter>();
            mesh.AddComponent<MeshRenderer>();
        }
        return root;
    }
}
