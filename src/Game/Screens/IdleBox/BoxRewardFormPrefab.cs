/*
 * Builds the idle box screen's object tree in code and registers Build under the form's asset
 * path. The node names are a contract: BoxRewardForm.OnInit finds its widgets by them, so a
 * renamed node has to be renamed there too. The button names come from that class's constants,
 * while the groups and texts repeat plain strings. Nothing is hidden here; BoxRewardForm, attached
 * through UIFormLogicType, chooses what shows on opening.
 */
using Platform.Bindings;
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The idle box screen's layout: the box picture, the countdown with its early-open tip or the get tip, and the
/// five buttons of the fresh offer (open now by video, keep) and of the kept box (close, open early by video,
/// open for free), each in its own group the screen shows and hides.
/// </summary>
public static class BoxRewardFormPrefab
{
    public static string AssetPath => AssetUtility.GetUIFormAsset(nameof(EnumUIForm.BoxRewardForm));

    public static void Register() => Prefabs.Register(AssetPath, Build);

    public static GameObject Build()
    {
        GameObject root = Prefabs.CreateRoot(nameof(EnumUIForm.BoxRewardForm));
        RectTransform rect = UIBuild.StretchRoot(root);
        root.AddComponent<UIFormLogicType>().LogicType = typeof(BoxRewardForm);
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasGroup>();

        ScreenKit.Cover("Dim", rect, ScreenPalette.Dim);
        RectTransform panel = ScreenKit.FramedPanel("Panel", rect, new Vector2(900f, 1100f), new Vector2(0f, 0f));
        ScreenKit.Label("txt_uiDesig", panel, LocalizationConfig.UnlockBoxForm_Title, 72, new Vector2(700f, 120f), new Vector2(0f, 460f), ScreenPalette.Accent, bold: true);
        ScreenKit.RoundButton(BoxRewardForm.CloseButtonName, panel, ScreenIcons.Cross, 100f, new Vector2(390f, 470f));
        // The glow shares the box's centre and is added before it, so that it lies behind the
        // picture.
        ScreenKit.Icon("BoxGlow", panel, ScreenIcons.Disc, new Vector2(520f, 520f), new Vector2(0f, 150f), new Color(1f, 0.8f, 0.3f, 0.35f));
        // IdleBox is only the starting picture; both modes of the form set the sprite again.
        ScreenKit.Icon("box_spriteRenderer", panel, MenuArt.IdleBox, new Vector2(380f, 380f), new Vector2(0f, 150f));
        // Left empty because the form writes the remaining time when it opens on a stored box.
        Text time = ScreenKit.Label("txt_openBoxTime", panel, string.Empty, 72, new Vector2(400f, 100f), new Vector2(0f, -110f), ScreenPalette.Gold, bold: true);
        time.Font = new Font(GameFonts.PercentNumbers);
        ScreenKit.Label("txt_boxAdsTipsStr", panel, LocalizationConfig.UnlockBoxForm_Tips, 38, new Vector2(800f, 80f), new Vector2(0f, -200f), ScreenPalette.TextDim);
        ScreenKit.Label("txt_getBoxTipStr", panel, LocalizationConfig.UnlockBoxForm_Get, 42, new Vector2(800f, 100f), new Vector2(0f, -150f), ScreenPalette.Text);

        // The two video groups and the free group lie almost on the same spot. They do not clash
        // because the form shows one at a time: trans_adsRece for a fresh offer, trans_receive
        // during the countdown, trans_gratisReceive after it.
        VideoGroup(panel, "trans_adsRece", BoxRewardForm.OpenNowButtonName, "txt_adsRece", new Vector2(0f, -310f));
        VideoGroup(panel, "trans_receive", BoxRewardForm.OpenEarlyButtonName, "txt_receiveStr", new Vector2(0f, -330f));
        Button keep = ScreenKit.Button(BoxRewardForm.KeepButtonName, panel, LocalizationConfig.UnlockBoxForm_GiveUp, new Vector2(380f, 100f), new Vector2(0f, -450f), ButtonStyle.Neutral, 40);
        ScreenKit.LabelOf(keep).GameObject.Name = "txt_giveUpReceiveStr";
        RectTransform free = ScreenKit.Node("trans_gratisReceive", panel, new Vector2(480f, 150f), new Vector2(0f, -330f));
        Button freeButton = ScreenKit.Button(BoxRewardForm.FreeButtonName, free, LocalizationConfig.UnlockBoxForm_Open, new Vector2(480f, 140f), Vector2.Zero, ButtonStyle.Accent, 52);
        ScreenKit.LabelOf(freeButton).GameObject.Name = "txt_gratisRece";
        return root;
    }

    /// <summary>
    /// Wraps the button in a named node because the form switches the whole group, not the button.
    /// The label gets its own name, as both groups are built alike, and its left edge moves in by
    /// 70 to make room for the icon.
    /// </summary>
    private static void VideoGroup(RectTransform panel, string groupName, string buttonName, string labelName, Vector2 position)
    {
        RectTransform group = ScreenKit.Node(groupName, panel, new Vector2(480f, 150f), position);
        Button button = ScreenKit.Button(buttonName, group, LocalizationConfig.UnlockBoxForm_Open, new Vector2(480f, 140f), Vector2.Zero, ButtonStyle.Positive, 50);
        Text label = ScreenKit.LabelOf(button);
        label.GameObject.Name = labelName;
        ((RectTransform)label.Transform).OffsetMin = new Vector2(70f, 0f);
        // The icon hangs under the button's face node, which must exist under that name. At 70
        // wide and centred on -170 it covers -205 to -135, inside the left edge of the 480 wide
        // button at -240.
        ScreenKit.Icon("VideoIcon", button.Transform.Find(ScreenKit.ButtonFaceName)!, MenuArt.Video, new Vector2(70f, 70f), new Vector2(-170f, 0f));
    }
}
