/*
 * Builds the revive screen's object tree and registers the builder under the form's asset path.
 * The root names ContinueForm as its logic and carries the CountDownMono that drives the ring.
 * ContinueForm.OnInit looks the parts up by node name, so a name changed here must change there as
 * well. The ordinary offer and the free guided one are separate panels, and ContinueForm.OnOpen
 * shows the first and hides the second.
 */
using Platform.Bindings;
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>The revive screen's layout: the countdown ring with its seconds, the video-revive buttons (ordinary and sniper), the give-up button and the close cross.</summary>
public static class ContinueFormPrefab
{
    /// <summary>
    /// ContinueForm uses these four constants for its lookups; the other node names are repeated
    /// there as plain strings.
    /// </summary>
    public const string VideoButtonName = "AdsRevive_Btn";
    public const string SniperVideoButtonName = "button_adsSniperRevive";
    public const string GiveUpButtonName = "GiveUpRevive_Btn";
    public const string CloseButtonName = "Shut_Btn";

    public static string AssetPath => AssetUtility.GetUIFormAsset(nameof(EnumUIForm.ContinueForm));

    public static void Register() => Prefabs.Register(AssetPath, Build);

    public static GameObject Build()
    {
        GameObject root = Prefabs.CreateRoot(nameof(EnumUIForm.ContinueForm));
        RectTransform rect = UIBuild.StretchRoot(root);
        root.AddComponent<UIFormLogicType>().LogicType = typeof(ContinueForm);
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasGroup>();
        root.AddComponent<CountDownMono>();

        ScreenKit.Cover("Dim", rect, ScreenPalette.Dim);
        RectTransform revive = ScreenKit.FramedPanel("Revive_Obj", rect, new Vector2(880f, 1100f), new Vector2(0f, 40f));
        ScreenKit.Label("Title_Txt", revive, LocalizationConfig.ResurgenceForm_Title, 84, new Vector2(800f, 130f), new Vector2(0f, 420f), ScreenPalette.Accent, bold: true);
        ScreenKit.RoundButton(CloseButtonName, revive, ScreenIcons.Cross, 100f, new Vector2(370f, 480f));

        ScreenKit.Icon("CountDownBack", revive, ScreenIcons.Disc, new Vector2(420f, 420f), new Vector2(0f, 110f), ScreenPalette.Bar);
        Image ring = ScreenKit.Icon("CountDown_Img", revive, ScreenIcons.Ring, new Vector2(420f, 420f), new Vector2(0f, 110f), ScreenPalette.Accent);
        // Filled and radial are what make FillAmount cut the ring to an arc. Without them the
        // countdown's fill would not show as a shrinking ring.
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        // The 8 only stands in until OnOpen writes the starting seconds.
        Text seconds = ScreenKit.Label("CountDown_Txt", revive, "8", 150, new Vector2(300f, 200f), new Vector2(0f, 110f), ScreenPalette.Text, bold: true);
        seconds.Font = new Font(GameFonts.ReviveNumbers);

        RectTransform normal = ScreenKit.Node("obj_nomalAds", revive, new Vector2(640f, 160f), new Vector2(0f, -230f));
        Button video = ScreenKit.Button(VideoButtonName, normal, LocalizationConfig.ResurgenceForm_AdsFree, new Vector2(640f, 160f), Vector2.Zero, ButtonStyle.Positive, 64);
        ScreenKit.LabelOf(video).GameObject.Name = "AdsRevive_Txt";
        // Takes exactly the place of obj_nomalAds, since OnOpen activates one of the two and hides
        // the other. Its label starts empty and gets its text there, with the bullet count.
        RectTransform sniper = ScreenKit.Node("obj_sniperAds", revive, new Vector2(640f, 160f), new Vector2(0f, -230f));
        Button sniperVideo = ScreenKit.Button(SniperVideoButtonName, sniper, string.Empty, new Vector2(640f, 160f), Vector2.Zero, ButtonStyle.Positive, 56);
        // The button helper takes no label name, and ContinueForm looks this label up under the
        // new one.
        ScreenKit.LabelOf(sniperVideo).GameObject.Name = "text_adsSniperRevive";

        // Put together by hand because ContinueForm fades the background and the text separately
        // and needs each under its own name. The background is also the button's target graphic
        // and takes the clicks.
        RectTransform giveUp = ScreenKit.Node(GiveUpButtonName, revive, new Vector2(400f, 90f), new Vector2(0f, -420f));
        Image giveUpBack = UIBuild.RoundedImage(UIBuild.Stretch("GiveUpRevive_Img", giveUp), ScreenPalette.NeutralDark, raycastTarget: true);
        giveUp.GameObject.AddComponent<Button>().TargetGraphic = giveUpBack;
        ScreenKit.Label("GiveUpRevive_Txt", giveUp, LocalizationConfig.ResurgenceForm_GiveUp, 44, new Vector2(400f, 90f), Vector2.Zero, ScreenPalette.TextDim);

        RectTransform guide = ScreenKit.FramedPanel("GuideRevive_Obj", rect, new Vector2(800f, 600f), new Vector2(0f, 0f));
        ScreenKit.Label("GratisReviveTitle_Txt", guide, LocalizationConfig.ResurgenceForm_GuidanceTitle, 60, new Vector2(740f, 100f), new Vector2(0f, 200f), ScreenPalette.Accent, bold: true);
        ScreenKit.Label("GratisRevive_Txt", guide, LocalizationConfig.ResurgenceForm_GuidanceDes, 40, new Vector2(740f, 200f), new Vector2(0f, 30f));
        // Leads to ContinueForm's free revive, which needs no video.
        Button free = ScreenKit.Button("GratisRevive_Btn", guide, LocalizationConfig.ResurgenceForm_GuidanceFree, new Vector2(500f, 130f), new Vector2(0f, -180f), ButtonStyle.Positive);
        ScreenKit.LabelOf(free).GameObject.Name = "GratisReviveBtn_Txt";
        return root;
    }
}
