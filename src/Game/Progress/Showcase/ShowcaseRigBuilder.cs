using Platform.Bindings;
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>
/// Builds the gun showcase rig in code. Everything it draws sits on the showcase's own layer ("BattleGun") and is
/// seen only by the rig's cameras, which draw above the menu's camera: a backdrop camera, the shop camera, a small
/// trial-gun window and the unlock camera with its texts.
/// </summary>
public static class ShowcaseRigBuilder
{
    public const string RigName = "GunShopCameraEntity";
    public const string UnlockCanvasName = "UnlockCanvas";

    /// <summary>Camera depths: above the menu's scene camera (depth 0 and below).</summary>
    public const float BackgroundDepth = 10f;
    public const float ShopDepth = 11f;
    public const float TrialDepth = 12f;
    public const float UnlockDepth = 13f;

    /// <summary>Where the turntables stand, in the rig's space; the cameras look at it.</summary>
    public static readonly Vector3 StagePoint = new(0f, 0f, 2f);

    /// <summary>The gun shop's view: the part of the screen above the shop's panels, below its top bar.</summary>
    public static readonly Rect ShopViewport = new(0f, 0.53f, 1f, 0.37f);

    /// <summary>The trial window's viewport on the main screen (bottom right) and on the result screen (centre).</summary>
    public static readonly Rect TrialViewport = new(0.55f, 0.3f, 0.42f, 0.22f);

    /// <summary>
    /// The trial window on a lost result: the right part of the trial panel (x 30 to 410, y -410 to -190 of the
    /// 1080 × 1920 layout, from its centre). The result screen leaves exactly this rectangle open.
    /// </summary>
    public static readonly Rect ResultTrialViewport = new(570f / 1080f, 550f / 1920f, 380f / 1080f, 220f / 1920f);

    public static int ShowcaseLayer => LayerMask.NameToLayer("BattleGun") is int layer and >= 0 ? layer : PhysicsLayers.BattleGun;

    public static GameObject Build()
    {
        // Built switched off, so the turntables do not start spinning in the template.
        GameObject root = Prefabs.CreateRoot(RigName);
        var rig = root.AddComponent<ArmsShpCameraEntity>();
        Transform t = root.Transform;
        int mask = 1 << ShowcaseLayer;

        rig.BackgroundCamera = AddCamera(t, "BackgroundCamera", BackgroundDepth, mask, CameraClearFlags.SolidColor, new Vector3(0f, 0.6f, -1.5f));
        rig.BackgroundCamera.BackgroundColor = new Color(0.78f, 0.87f, 0.95f, 1f);
        rig.BackgroundCamera.Rect = ShopViewport;
        rig.ShowMeshCam = AddCamera(t, "ShowMeshCam", ShopDepth, mask, CameraClearFlags.Depth, new Vector3(0f, 0.6f, -1.5f));
        rig.ShowMeshCam.Rect = ShopViewport;
        rig.TryUseCam = AddCamera(t, "TryUseCam", TrialDepth, mask, CameraClearFlags.SolidColor, new Vector3(0f, 0.5f, -1f));
        rig.TryUseCam.Rect = TrialViewport;
        rig.TryUseCam.BackgroundColor = new Color(0.16f, 0.2f, 0.26f, 1f);
        rig.UnlockCam = AddCamera(t, "UnlockCam", UnlockDepth, mask, CameraClearFlags.SolidColor, new Vector3(0f, 0.4f, -1.2f));
        rig.UnlockCam.BackgroundColor = new Color(0.1f, 0.12f, 0.16f, 1f);

        var light = new GameObject("ShowcaseLight");
        light.Transform.SetParent(t, false);
        light.Transform.LocalEulerAngles = new Vector3(40f, -30f, 0f);
        var sun = light.AddComponent<Light>();
        sun.Intensity = 1.2f;
        sun.CullingMask = mask;

        rig.tommyParent = AddTurntable(t, "tommyParent");
        rig.sniperParent = AddTurntable(t, "sniperParent");
        rig.rocketParent = AddTurntable(t, "rocketParent");

        rig.SmogPartial = AddTemplate(t, EffectFactory.SmokeLoop(0.6f), "SmogPartial");
        rig.FirePartial = AddTemplate(t, EffectFactory.FireLoop(0.4f), "FirePartial");
        rig.LevelUpPartial = AddTemplate(t, EffectFactory.Sparks(), "LevelUpPartial");

        rig.mainTryWeaponPos = AddAnchor(t, "mainTryWeaponPos", new Vector3(0f, 0.5f, -1f));
        rig.resultTryWeaponPos = AddAnchor(t, "resultTryWeaponPos", new Vector3(0f, 0.45f, -0.8f));

        AddUnlockTexts(rig);
        root.SetLayerRecursively(ShowcaseLayer);
        return root;
    }

    private static Camera AddCamera(Transform parent, string name, float depth, int mask, CameraClearFlags clear, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = Quaternion.LookRotation(StagePoint - position);
        var camera = go.AddComponent<Camera>();
        camera.Depth = depth;
        camera.CullingMask = mask;
        camera.ClearFlags = clear;
        camera.FieldOfView = 23f;
        camera.NearClipPlane = 0.05f;
        camera.FarClipPlane = 20f;
        camera.Enabled = false;
        return camera;
    }

    private static Transform AddTurntable(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = StagePoint;
        go.AddComponent<AutoDragSpin>();
        return go.Transform;
    }

    private static GameObject AddTemplate(Transform parent, GameObject effect, string name)
    {
        effect.Name = name;
        effect.Transform.SetParent(parent, false);
        effect.Transform.LocalPosition = StagePoint;
        effect.SetActive(false);
        return effect;
    }

    private static Transform AddAnchor(Transform parent, string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = position;
        return go.Transform;
    }

    // The unlock texts live on the unlock camera, so they show exactly while the unlock view is on.
    private static void AddUnlockTexts(ArmsShpCameraEntity rig)
    {
        var canvasObject = new GameObject(UnlockCanvasName, typeof(RectTransform));
        canvasObject.Transform.SetParent(rig.UnlockCam!.Transform, false);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortingOrder = 50;
        rig.txtTit = AddText(canvasObject.Transform, "txtTit", new Vector2(0f, 620f), 64);
        rig.txtWeaponName = AddText(canvasObject.Transform, "txtWeaponName", new Vector2(0f, 480f), 56);
        rig.txtButtonEquip = AddText(canvasObject.Transform, "txtButtonEquip", new Vector2(0f, -640f), 48);
        rig.rect_Line = new[]
        {
            AddLine(canvasObject.Transform, "Line_Left", new Vector2(0f, 440f)),
            AddLine(canvasObject.Transform, "Line_Right", new Vector2(0f, 430f)),
        };
    }

    /// <summary>A showcase caption: white, centred, 900 wide; the role showcase builds its captions the same way.</summary>
    internal static Text AddText(Transform parent, string name, Vector2 position, int size)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.Transform.SetParent(parent, false);
        var rect = (RectTransform)go.Transform;
        rect.AnchoredPosition = position;
        rect.SizeDelta = new Vector2(900f, 100f);
        var text = go.AddComponent<Text>();
        text.FontSize = size;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = Color.White;
        return text;
    }

    /// <summary>One of the gold lines beside a showcase name.</summary>
    internal static RectTransform AddLine(Transform parent, string name, Vector2 position)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.Transform.SetParent(parent, false);
        var rect = (RectTransform)go.Transform;
        rect.AnchoredPosition = position;
        rect.SizeDelta = new Vector2(400f, 4f);
        go.AddComponent<Image>().Color = new Color(1f, 0.8f, 0.3f, 1f);
        return rect;
    }
}
