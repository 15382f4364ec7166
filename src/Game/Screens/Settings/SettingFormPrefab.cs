/*
 * Builds the settings pop-up and registers its builder under the SettingForm asset path. Build
 * makes the root and panel through PopupKit, adds three rows with Switch, then the slider, links
 * and confirm button beneath them. The node names are what ties this layout to SettingForm, whose
 * OnInit looks its widgets up by them, so a name changed here must change there too.
 */
using Platform.Bindings;
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>The settings screen's layout: the three switches, the sensitivity slider, the two document links and the confirm button.</summary>
public static class SettingFormPrefab
{
    public const string ConfirmButtonName = "btn_closeUI_Cpm";
    public const string SliderName = "slider_gunSensitivity_Cpm";

    public static string AssetPath => AssetUtility.GetUIFormAsset(nameof(EnumUIForm.SettingForm));

    public static void Register() => Prefabs.Register(AssetPath, Build);

    public static GameObject Build()
    {
        (GameObject root, RectTransform rect) = PopupKit.Root<SettingForm>(EnumUIForm.SettingForm);
        RectTransform panel = PopupKit.Panel(rect, new Vector2(900f, 1340f), LocalizationConfig.SettingForm_Title, "txt_uiDesignation_Cpm");
        // The rows are 160 apart and their buttons 120 across, which leaves 40 between them.
        Switch(panel, "sound", LocalizationConfig.SettingForm_Sound, 380f);
        Switch(panel, "music", LocalizationConfig.SettingForm_Music, 220f);
        Switch(panel, "shake", LocalizationConfig.SettingForm_Shake, 60f);

        ScreenKit.Label("txt_gunSensitivity_Cpm", panel, LocalizationConfig.SettingForm_Sensitivity, 44, new Vector2(520f, 70f), new Vector2(-120f, -100f),
            alignment: TextAnchor.MiddleLeft);
        // The text is only a starting value; SettingForm.OnOpen overwrites it with the formatted
        // sensitivity.
        ScreenKit.Label("txt_gunSensitivityValue_Cpm", panel, "0.5", 44, new Vector2(220f, 70f), new Vector2(290f, -100f), ScreenPalette.Gold, bold: true);
        ScreenKit.Slider(SliderName, panel, new Vector2(700f, 44f), new Vector2(0f, -180f), ScreenPalette.Accent);

        // Two links 380 wide, centred at -200 and 200, leave a gap of 20 in the middle.
        Button policy = ScreenKit.Button("btn_policyPanel_Cpm", panel, LocalizationConfig.Contract_PrivacyPolicy, new Vector2(380f, 90f), new Vector2(-200f, -320f), ButtonStyle.Neutral, 32);
        ScreenKit.LabelOf(policy).GameObject.Name = "txt_policyPanel_Cpm";
        Button agreement = ScreenKit.Button("btn_agreementPanel_Cpm", panel, LocalizationConfig.Contract_ServiceAgreement, new Vector2(380f, 90f), new Vector2(200f, -320f), ButtonStyle.Neutral, 32);
        ScreenKit.LabelOf(agreement).GameObject.Name = "txt_agreementPanel_Cpm";
        Button confirm = ScreenKit.Button(ConfirmButtonName, panel, LocalizationConfig.SettingForm_OK, new Vector2(560f, 150f), new Vector2(0f, -500f), ButtonStyle.Positive, 58);
        ScreenKit.LabelOf(confirm).GameObject.Name = "txt_closeUI_Cpm";
        return root;
    }

    /// <summary>
    /// Builds a row whose node names come from the given name: "sound" gives txt_soundSwitch_Cpm,
    /// btn_soundOpen_Cpm and btn_soundClose_Cpm. SettingForm spells these names out in full, so the
    /// pattern must hold.
    /// </summary>
    private static void Switch(RectTransform panel, string name, string key, float y)
    {
        ScreenKit.Label("txt_" + name + "Switch_Cpm", panel, key, 48, new Vector2(480f, 100f), new Vector2(-150f, y), alignment: TextAnchor.MiddleLeft);
        // Both buttons take the same place and are left active; SettingForm.ShowPair hides one of
        // them at each opening.
        ScreenKit.RoundButton("btn_" + name + "Open_Cpm", panel, ScreenIcons.Check, 120f, new Vector2(250f, y), ButtonStyle.Positive);
        ScreenKit.RoundButton("btn_" + name + "Close_Cpm", panel, ScreenIcons.Cross, 120f, new Vector2(250f, y), ButtonStyle.Neutral);
    }
}
