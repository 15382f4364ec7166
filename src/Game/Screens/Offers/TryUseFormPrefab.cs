/*
 * Builds the trial-gun screen's node tree in code and registers it as a prefab. Register files
 * Build under AssetPath, so the layout is made when that path is asked for. Build takes a root
 * from PopupKit.Root, which names TryUseForm as the screen's logic, then hangs the dimmer, title,
 * gun picture and framed panel under it and returns the root. Texts are passed as language keys
 * and the gun's name starts empty, so this code fixes places and names, not the offer's contents.
 */
using Platform.Bindings;
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>The trial-gun offer's layout: the title, a window over the showcase's gun, the name plate, the attribute rows and the buttons.</summary>
public static class TryUseFormPrefab
{
    public const string CloseButtonName = "btn_closeUI";
    public const string GiveUpButtonName = "btn_giveUp";
    public const string VideoButtonName = "btn_adsTrial";
    public const string FreeButtonName = "btn_gratisTrial";

    public static string AssetPath => AssetUtility.GetUIFormAsset(nameof(EnumUIForm.TryUseForm));

    public static void Register() => Prefabs.Register(AssetPath, Build);

    public static GameObject Build()
    {
        (GameObject root, RectTransform rect) = PopupKit.Root<TryUseForm>(EnumUIForm.TryUseForm);
        ScreenKit.Cover("Dim", rect, ScreenPalette.Dim);
        ScreenKit.Label("txt_uiDesignation", rect, LocalizationConfig.TryGunForm_Title, 80, new Vector2(860f, 130f), new Vector2(0f, 800f), ScreenPalette.Accent, bold: true);
        ScreenKit.RoundButton(CloseButtonName, rect, ScreenIcons.Cross, 120f, new Vector2(430f, 800f), ButtonStyle.Danger);
        RectTransform plate = ScreenKit.Panel("recttransform_tryGunName_Cpm", rect, new Vector2(400f, 110f), new Vector2(0f, 660f), ScreenPalette.PanelLight);
        ScreenKit.Label("txt_trialGunName", plate, string.Empty, 56, new Vector2(900f, 100f), Vector2.Zero, ScreenPalette.Gold, bold: true);
        // The menu under the offer is opaque, so the showcase's gun can not show through: its picture stands in.
        RectTransform picture = ScreenKit.Node("img_trialGun", rect, new Vector2(760f, 380f), new Vector2(0f, 330f));
        // Gets no texture here and takes no pointer hits, so the picture cannot swallow a tap.
        picture.GameObject.AddComponent<RawImage>().RaycastTarget = false;

        // Offsets count from the parent's centre: this panel spans y 20 down to -880, while the
        // picture above spans 520 down to 140, so they do not overlap.
        RectTransform panel = ScreenKit.FramedPanel("Panel", rect, new Vector2(960f, 900f), new Vector2(0f, -430f));
        RectTransform rows = ScreenKit.Node("gunAttrEach_Array", panel, new Vector2(860f, 340f), new Vector2(0f, 200f));
        // Rows sit at y 115, 0 and -115 as AttrItem0 to AttrItem2, top to bottom.
        for (int i = 0; i < 3; i++) AttrItemLayout.Build("AttrItem" + i, rows, new Vector2(0f, 115f - 115f * i), 860f);
        ScreenKit.Label("txt_adsShowTip_Cpm", panel, LocalizationConfig.TryGunForm_AdsTip, 40, new Vector2(860f, 70f), new Vector2(0f, -30f), ScreenPalette.TextDim);

        RectTransform adsGroup = ScreenKit.Node("trans_adsGroup", panel, new Vector2(640f, 160f), new Vector2(0f, -170f));
        RectTransform ads = ScreenKit.Node("trans_adsTrial", adsGroup, new Vector2(640f, 160f), Vector2.Zero);
        Button video = ScreenKit.Button(VideoButtonName, ads, LocalizationConfig.TryGunForm_AdsUse, new Vector2(640f, 150f), Vector2.Zero, ButtonStyle.Accent, 54);
        ScreenKit.LabelOf(video).GameObject.Name = "txt_adsTrial";
        ScreenKit.Icon("VideoMark", video.Transform, PopupIcons.Video, new Vector2(70f, 70f), new Vector2(-250f, 5f));
        // Sits at the same place in the panel as trans_adsGroup, (0, -170), and Build hides
        // neither, so one of the two has to be hidden for the other to be seen alone.
        Button free = ScreenKit.Button(FreeButtonName, panel, LocalizationConfig.TryGunForm_Free, new Vector2(640f, 150f), new Vector2(0f, -170f), ButtonStyle.Positive, 54);
        ScreenKit.LabelOf(free).GameObject.Name = "txt_gratisTrial";
        RectTransform giveUpGroup = ScreenKit.Node("trans_giveUpGroup", panel, new Vector2(420f, 110f), new Vector2(0f, -340f));
        Button giveUp = ScreenKit.Button(GiveUpButtonName, giveUpGroup, LocalizationConfig.TryGunForm_GiveUp, new Vector2(420f, 110f), Vector2.Zero, ButtonStyle.Neutral, 42);
        ScreenKit.LabelOf(giveUp).GameObject.Name = "txt_giveUp";
        return root;
    }
}
