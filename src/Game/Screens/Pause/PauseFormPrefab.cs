/*
 * Builds the pause screen's node tree and registers it under AssetPath, with PauseForm as its
 * logic. Build makes the root and panel, calls Switch for the three option rows, then adds the
 * slider and the two large buttons. PauseForm.OnInit looks the widgets up by the names given here,
 * so a renamed node must be renamed there too.
 */
using Platform.Bindings;
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>The pause screen's layout: a dimmed battle, a framed panel with the three switches, the sensitivity slider, resume and main menu.</summary>
public static class PauseFormPrefab
{
    public const string ContinueButtonName = "Shut_Btn";
    public const string BackButtonName = "BackMain_Btn";

    public static string AssetPath => AssetUtility.GetUIFormAsset(nameof(EnumUIForm.PauseForm));

    public static void Register() => Prefabs.Register(AssetPath, Build);

    public static GameObject Build()
    {
        GameObject root = Prefabs.CreateRoot(nameof(EnumUIForm.PauseForm));
        RectTransform rect = UIBuild.StretchRoot(root);
        // Records which form class drives this root.
        root.AddComponent<UIFormLogicType>().LogicType = typeof(PauseForm);
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasGroup>();

        ScreenKit.Cover("Dim", rect, ScreenPalette.Dim);
        RectTransform panel = ScreenKit.FramedPanel("Panel", rect, new Vector2(880f, 1240f), new Vector2(0f, 20f));
        ScreenKit.Label("Title_Txt", panel, LocalizationConfig.PauseForm_Title, 80, new Vector2(800f, 120f), new Vector2(0f, 520f), ScreenPalette.Accent, bold: true);
        // Rows step down by 160: y 330, 170 and 10. The first argument becomes the button names'
        // prefix, so it must stay as it is.
        Switch(panel, "Sound", "SoundOption_Txt", LocalizationConfig.SettingForm_Sound, 330f);
        Switch(panel, "Music", "MusicOption_Txt", LocalizationConfig.SettingForm_Music, 170f);
        Switch(panel, "Shake", "ShakeOption_Txt", LocalizationConfig.SettingForm_Shake, 10f);

        ScreenKit.Label("GunSen_Txt", panel, LocalizationConfig.SettingForm_Sensitivity, 44, new Vector2(520f, 70f), new Vector2(-120f, -140f),
            alignment: TextAnchor.MiddleLeft);
        // Plain starting text; PauseForm.OnOpen overwrites it with the current sensitivity.
        ScreenKit.Label("GunSenValue_Txt", panel, "0.5", 44, new Vector2(180f, 70f), new Vector2(290f, -140f), ScreenPalette.Gold, bold: true);
        ScreenKit.Slider("GunSen_Slider", panel, new Vector2(700f, 44f), new Vector2(0f, -220f), ScreenPalette.Accent);

        Button resume = ScreenKit.Button(ContinueButtonName, panel, LocalizationConfig.PauseForm_ContinueGame, new Vector2(640f, 150f), new Vector2(0f, -370f),
            ButtonStyle.Positive, 60);
        ScreenKit.LabelOf(resume).GameObject.Name = "Shut_Txt";
        // The lowest item: its bottom edge is at -595, 25 above the panel's edge at -620.
        Button back = ScreenKit.Button(BackButtonName, panel, LocalizationConfig.PauseForm_BackMain, new Vector2(640f, 130f), new Vector2(0f, -530f),
            ButtonStyle.Neutral, 50);
        ScreenKit.LabelOf(back).GameObject.Name = "BackMain_Txt";
        return root;
    }

    /// <summary>
    /// For "Sound" this makes SoundOpen_Btn and SoundClose_Btn at the same position. Both are built
    /// here, and PauseForm.ShowPair later leaves one of them active.
    /// </summary>
    private static void Switch(RectTransform panel, string name, string captionName, string key, float y)
    {
        ScreenKit.Label(captionName, panel, key, 48, new Vector2(480f, 100f), new Vector2(-150f, y), alignment: TextAnchor.MiddleLeft);
        ScreenKit.RoundButton(name + "Open_Btn", panel, ScreenIcons.Check, 120f, new Vector2(250f, y), ButtonStyle.Positive);
        ScreenKit.RoundButton(name + "Close_Btn", panel, ScreenIcons.Cross, 120f, new Vector2(250f, y), ButtonStyle.Neutral);
    }
}
