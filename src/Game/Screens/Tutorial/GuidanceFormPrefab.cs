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

        // The highlight: the shade takes the touches outside its shapes and lights them faintly; the dark frame
        // around them darkens the rest of the screen.
        RectTransform guide = UIBuild.Stretch("mask_guide_Cpm", stage);
        RectTransform frame = UIBuild.Stretch(GuidanceForm.DarkFrameName, guide);
        foreach (string side in GuidanceForm.FrameSides)
        {
            UIBuild.Image(UIBuild.Rect(side, frame, Vector2.Zero, Vector2.Zero), new Color(0f, 0f, 0f, 0.8f));
        }

        RectTransform shadeRect = UIBuild.Stretch("ShadeRect", guide);
        ShadeRect shade = shadeRect.GameObject.AddComponent<ShadeRect>();
        shade.Color = new Color(1f, 0.95f, 0.7f, 0.08f);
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
