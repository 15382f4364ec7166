using Platform.Bindings;
using Platform.Engine;
using Platform.Framework.Resource;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The role showcase's assets, built in code: the showcase scene (shop decor, shop camera, unlock stage) and one
/// role model per weapon class, by their entity paths; and the roles' skin textures by their texture paths. Everything
/// drawn sits on the showcase layer, seen only by the showcase's own cameras and lit by its own lights.
/// </summary>
public static class RoleShowcaseAssets
{
    /// <summary>Camera depths: above the menu's camera and the gun showcase's cameras.</summary>
    public const float ShopCameraDepth = 15f;
    public const float UnlockCameraDepth = 16f;

    /// <summary>The shop camera's part of the screen: the upper part, above the role cards.</summary>
    public static readonly Rect ShopViewport = new(0f, 0.36f, 1f, 0.64f);

    // Looking a little to the model's right, so the model stands right of centre, clear of the attribute board.
    public static readonly Vector3 ShopCameraPosition = new(-0.9f, 1.35f, -7.2f);
    public static readonly Vector3 ShopCameraTarget = new(-0.9f, 1.05f, 0f);

    /// <summary>Where the unlock stage's camera stands in front of a role model (in the model's own space).</summary>
    public static readonly Vector3 UnlockCameraPose = new(0f, 1.0f, 4.2f);

    private static readonly Color Backdrop = new(0.16f, 0.2f, 0.27f, 1f);
    private static readonly Color UnlockBackdrop = new(0.08f, 0.09f, 0.13f, 1f);

    public static string ScenePath => AssetUtility.GetEntityAsset(nameof(EnumEntity.ActorShowCamera));

    public static string ModelPath(ArmAimType aimType) => AssetUtility.GetEntityAsset(EntityExtension.ShowcaseEntityOf(aimType).ToString());

    /// <summary>Registers the scene and the three class models.</summary>
    public static void Register(ResourceComponent? resources)
    {
        Add(resources, ScenePath, BuildScene);
        foreach (ArmAimType aimType in Enum.GetValues<ArmAimType>())
        {
            ArmAimType type = aimType;
            Add(resources, ModelPath(type), () => BuildModel(type));
        }
    }

    /// <summary>Registers every role's skin texture from the role table (once the tables are loaded; safe to call again).</summary>
    public static void RegisterSkins(ResourceComponent? resources)
    {
        if (resources is null || GameController.DataTable?.GetDataTable<DRPlayerConfig>() is not { } roles) return;
        foreach (DRPlayerConfig row in roles.GetAllDataRows())
        {
            if (string.IsNullOrEmpty(row.GFTextureName)) continue;
            DRPlayerConfig role = row;
            resources.RegisterLoader(AssetUtility.GetActorTexturePath(row.GFTextureName), (_, _) => ShopArt.Skin(role)!);
        }
    }

    public static GameObject BuildScene()
    {
        GameObject root = Prefabs.CreateRoot(nameof(EnumEntity.ActorShowCamera));
        root.AddComponent<EntityLogicType>().LogicType = typeof(ShowActorGFScene);
        Transform t = root.Transform;
        ModelParts.Node(t, RoleShowcaseNames.RoleParent, Vector3.Zero);

        // From the camera's side (the model faces the camera, towards -Z): a key from the upper left, a cool fill from the right.
        AddLight(t, "KeyLight", new Vector3(40f, 25f, 0f), 1.15f, new Color(1f, 0.96f, 0.9f));
        AddLight(t, "FillLight", new Vector3(15f, -35f, 0f), 0.5f, new Color(0.7f, 0.8f, 1f));

        Transform decor = ModelParts.Node(t, RoleShowcaseNames.ShopDecor, Vector3.Zero);
        ModelParts.CylinderY(decor, "Pedestal", 1.5f, 0.12f, new Vector3(0f, -0.06f, 0f), ArtMaterials.Solid(new Color(0.32f, 0.36f, 0.42f)));
        ModelParts.CylinderY(decor, "PedestalRim", 1.56f, 0.06f, new Vector3(0f, -0.1f, 0f), ArtMaterials.Glowing(new Color(1f, 0.6f, 0.15f)));
        ModelParts.Box(decor, "Floor", new Vector3(14f, 0.1f, 10f), new Vector3(0f, -0.2f, 2f), ArtMaterials.Solid(new Color(0.2f, 0.23f, 0.28f)));
        ModelParts.Box(decor, "BackWall", new Vector3(14f, 7f, 0.2f), new Vector3(0f, 3f, 4f), ArtMaterials.Solid(new Color(0.24f, 0.28f, 0.35f)));
        for (int i = -2; i <= 2; i++)
        {
            ModelParts.Box(decor, "WallStrip" + (i + 2), new Vector3(0.08f, 5f, 0.05f), new Vector3(i * 1.6f, 2.8f, 3.88f), ArtMaterials.Glowing(new Color(0.45f, 0.6f, 0.8f)));
        }

        ModelParts.Box(decor, "CrateL", new Vector3(0.9f, 0.9f, 0.9f), new Vector3(-2.6f, 0.25f, 1.6f), new Vector3(0f, 20f, 0f), ArtMaterials.Solid(new Color(0.45f, 0.38f, 0.24f)));
        ModelParts.Box(decor, "CrateR", new Vector3(0.7f, 1.2f, 0.7f), new Vector3(2.5f, 0.4f, 1.9f), new Vector3(0f, -15f, 0f), ArtMaterials.Solid(new Color(0.3f, 0.36f, 0.26f)));
        Camera shop = AddCamera(t, RoleShowcaseNames.ShopCamera, ShopCameraPosition, ShopCameraTarget, ShopCameraDepth, Backdrop);
        shop.Rect = ShopViewport;
        shop.FieldOfView = 32f;

        Transform stage = ModelParts.Node(t, RoleShowcaseNames.UnlockStage, Vector3.Zero);
        Camera unlock = AddCamera(stage, RoleShowcaseNames.UnlockCamera, Vector3.Zero, new Vector3(0f, 0f, 1f), UnlockCameraDepth, UnlockBackdrop);
        unlock.FieldOfView = 60f;
        AddUnlockTexts(unlock.Transform);
        stage.GameObject.SetActive(false);

        GameObject effect = EffectFactory.FireLoop(0.5f);
        effect.Name = RoleShowcaseNames.UnlockEffect;
        effect.Transform.SetParent(t, false);
        effect.SetActive(false);

        root.SetLayerRecursively(ShowcaseRigBuilder.ShowcaseLayer);
        return root;
    }

    /// <summary>The class's model: a turntable (the finger turns it) on which the shown role's figure is built.</summary>
    public static GameObject BuildModel(ArmAimType aimType)
    {
        GameObject root = Prefabs.CreateRoot(EntityExtension.ShowcaseEntityOf(aimType).ToString());
        root.AddComponent<EntityLogicType>().LogicType = typeof(ActorShowGFEnity);
        Transform t = root.Transform;
        Transform rotate = ModelParts.Node(t, RoleShowcaseNames.Rotate, Vector3.Zero);
        rotate.GameObject.AddComponent<AutoDragSpin>().mSpinTempo = 0f;
        // In the model's space +Z is where it looks: the reveal's camera stands there, turned back towards it.
        ModelParts.Node(t, RoleShowcaseNames.CameraPose, UnlockCameraPose, new Vector3(0f, 180f, 0f));
        ModelParts.Node(t, RoleShowcaseNames.UnlockEffectPoint, new Vector3(0f, 0.05f, 0f));
        root.SetLayerRecursively(ShowcaseRigBuilder.ShowcaseLayer);
        return root;
    }

    private static void Add(ResourceComponent? resources, string path, Func<GameObject> build)
    {
        if (!Prefabs.IsRegistered(path)) Prefabs.Register(path, build);
        if (resources is not null) Prefabs.RegisterLoader(resources, path);
    }

    private static void AddLight(Transform parent, string name, Vector3 euler, float intensity, Color color)
    {
        Transform node = ModelParts.Node(parent, name, Vector3.Zero, euler);
        Light light = node.GameObject.AddComponent<Light>();
        light.Intensity = intensity;
        light.Color = color;
        light.CullingMask = 1 << ShowcaseRigBuilder.ShowcaseLayer;
    }

    private static Camera AddCamera(Transform parent, string name, Vector3 position, Vector3 target, float depth, Color background)
    {
        Transform node = ModelParts.Node(parent, name, position);
        node.LocalRotation = Quaternion.LookRotation(target - position);
        Camera camera = node.GameObject.AddComponent<Camera>();
        camera.Depth = depth;
        camera.CullingMask = 1 << ShowcaseRigBuilder.ShowcaseLayer;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = background;
        camera.NearClipPlane = 0.1f;
        camera.FarClipPlane = 30f;
        return camera;
    }

    private static void AddUnlockTexts(Transform camera)
    {
        var canvasObject = new GameObject("UnlockCanvas", typeof(RectTransform));
        canvasObject.Transform.SetParent(camera, false);
        canvasObject.AddComponent<Canvas>().SortingOrder = 50;
        ShowcaseRigBuilder.AddText(canvasObject.Transform, RoleShowcaseNames.RoleTitle, new Vector2(0f, 620f), 64);
        ShowcaseRigBuilder.AddText(canvasObject.Transform, RoleShowcaseNames.RoleName, new Vector2(0f, 480f), 56);
        ShowcaseRigBuilder.AddText(canvasObject.Transform, RoleShowcaseNames.EquipLabel, new Vector2(0f, -640f), 48);
        ShowcaseRigBuilder.AddLine(canvasObject.Transform, RoleShowcaseNames.NameLines[0], new Vector2(0f, 440f));
        ShowcaseRigBuilder.AddLine(canvasObject.Transform, RoleShowcaseNames.NameLines[1], new Vector2(0f, 430f));
    }
}
