/*
 * Builds the coin offer popup in code and registers the builder under the form's asset path.
 * GetCoinForm finds the widgets by the names given here and fills in the amount, the bar and the
 * multiplier labels when it opens.
 */
using Platform.Bindings;
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>The coin offer's layout: the coin amount, the day's ladder of multipliers over a progress bar, the video claim and a close corner.</summary>
public static class GetCoinFormPrefab
{
    public const string CloseButtonName = "btn_close";
    public const string VideoButtonName = "btn_adsRece";
    /// <summary>
    /// Number of multiplier labels. The form counts the labels it finds, so changing this needs no
    /// change there.
    /// </summary>
    public const int StepLabels = 5;

    public static string AssetPath => AssetUtility.GetUIFormAsset(nameof(EnumUIForm.GetCoinForm));

    public static void Register() => Prefabs.Register(AssetPath, Build);

    public static GameObject Build()
    {
        (GameObject root, RectTransform rect) = PopupKit.Root<GetCoinForm>(EnumUIForm.GetCoinForm);
        RectTransform panel = PopupKit.Panel(rect, new Vector2(920f, 1100f), LocalizationConfig.GetCoinsForm_Title, "txt_uiDesig");
        PopupKit.CloseCorner(panel, CloseButtonName);
        ScreenKit.Icon("Coin_Img", panel, ScreenIcons.Coin, new Vector2(220f, 220f), new Vector2(0f, 240f));
        ScreenKit.Label("txt_coinNum", panel, string.Empty, 90, new Vector2(700f, 130f), new Vector2(0f, 60f), ScreenPalette.Gold, bold: true);
        ScreenKit.Label("txt_double", panel, LocalizationConfig.GetCoinsForm_Mul, 42, new Vector2(800f, 70f), new Vector2(0f, -50f), ScreenPalette.TextDim);
        // Centred and 760 wide, so the track runs from -380 to 380; the label positions below use
        // the same numbers. The fill starts at 0 and carries the name under which the form looks
        // it up.
        ScreenKit.Bar("mulTrack", panel, new Vector2(760f, 36f), new Vector2(0f, -130f), ScreenPalette.Gold, 0f, fillName: "img_mulSlider");
        for (int i = 0; i < StepLabels; i++)
        {
            // Places each label at the end of its fifth of the track: -228, -76, 76, 228 and 380.
            // The arithmetic is in floats, so no fraction is cut off by integer division.
            float x = -380f + 760f * (i + 1) / StepLabels;
            ScreenKit.Label("txt_mul" + i, panel, string.Empty, 36, new Vector2(150f, 60f), new Vector2(x, -190f), bold: true);
        }

        // Sits at x 380, the right end of the track, level with the bar and above the last label.
        RectTransform top = ScreenKit.Node("Object_maxMul", panel, new Vector2(90f, 90f), new Vector2(380f, -130f));
        ScreenKit.Icon("TopMark", top, ScreenIcons.Disc, new Vector2(80f, 80f), Vector2.Zero, ScreenPalette.Accent);
        ScreenKit.Label("txt_obtainTips", panel, LocalizationConfig.GetCoinsForm_Tip, 36, new Vector2(800f, 90f), new Vector2(0f, -280f), ScreenPalette.TextDim);
        // A wrapper around the video button, so the form can show or hide the claim as a whole.
        RectTransform ads = ScreenKit.Node("Obj_adsRece", panel, new Vector2(620f, 160f), new Vector2(0f, -420f));
        Button video = ScreenKit.Button(VideoButtonName, ads, LocalizationConfig.GetCoinsForm_ClaimFree, new Vector2(620f, 150f), Vector2.Zero, ButtonStyle.Accent, 56);
        ScreenKit.LabelOf(video).GameObject.Name = "txt_adsRece";
        ScreenKit.Icon("VideoMark", video.Transform, PopupIcons.Video, new Vector2(70f, 70f), new Vector2(-240f, 5f));
        return root;
    }
}
