using Platform.Bindings;
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The tutorial overlay's layout: a dark layer with the highlight as its hole (touches outside the hole are
/// taken), the overlay's start button and the pointing hand.
/// </summary>
public static class GuidanceFormPrefab
{
    public const string StartButtonName = "button_start_Cpm";

    public static string AssetPath => AssetUtility.GetUIFormAsset(nameof(EnumUIForm.GuidanceForm));

    public static void Register() => Prefabs.Register(AssetPath, Build);

    public static GameObject Build()
    {
        (GameObject root, RectTransform rect) = PopupKit.Root<GuidanceForm>(EnumUIForm.GuidanceForm);
        // The whole overlay takes part only while the tutorial is not done.
        RectTransform handler = UIBuild.Stretch("eventHandler_custom", rect);
        RectTransform stage = UIBuild.Stretch("object_stage_start", handler);

        // The highlight: its shapes mark a mask whose inverse is the dark layer, so the screen darkens around them.
        RectTransform guide = UIBuild.Stretch("mask_guide_Cpm", stage);
        RectTransform shadeRect = UIBuild.Stretch("ShadeRect", guide);
        ShadeRect shade = shadeRect.GameObject.AddComponent<ShadeRect>();
        shade.Color = Color.White;
        shadeRect.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
        Image dark = UIBuild.Image(UIBuild.Stretch("Dark", shadeRect), new Color(0f, 0f, 0f, 0.72f));
        dark.InvertMask = true;
        dark.RaycastTarget = false;
        RectTransform steer = UIBuild.Rect("trans_Steer", guide, new Vector2(0.5f, 0.5f), Vector2.Zero);
        SteerShade driver = guide.GameObject.AddComponent<SteerShade>();
        driver.mShadeModule = shade;
        driver.trans_Steer = steer;

        Button start = ScreenKit.Button(StartButtonName, stage, LocalizationConfig.MainForm_StartGame, new Vector2(580f, 180f), Vector2.Zero, ButtonStyle.Accent, 80);
        _ = start;
        RectTransform hand = ScreenKit.Node("object_hand", start.Transform, new Vector2(200f, 200f), new Vector2(170f, -150f));
        ScreenKit.Icon("Hand", hand, PopupIcons.Hand, new Vector2(180f, 180f), Vector2.Zero, Color.White).Transform.LocalEulerAngles = new Vector3(0f, 0f, 150f);
        return root;
    }
}
