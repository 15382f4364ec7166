using Platform.Bindings;
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>The role box's layout: the role's picture and name, its attribute board, the claim (video or free) and a close corner.</summary>
public static class ActorBoxFormPrefab
{
    public const string CloseButtonName = "Shut_Btn";
    public const string VideoClaimButtonName = "AdsGain_Btn";
    public const string FreeClaimButtonName = "NoAdsGain_Btn";

    public static string AssetPath => AssetUtility.GetUIFormAsset(nameof(EnumUIForm.ActorBoxForm));

    public static void Register() => Prefabs.Register(AssetPath, Build);

    public static GameObject Build()
    {
        (GameObject root, RectTransform rect) = PopupKit.Root<ActorBoxForm>(EnumUIForm.ActorBoxForm);
        RectTransform panel = PopupKit.Panel(rect, new Vector2(960f, 1500f), LocalizationConfig.UnlockBoxForm_Title);
        ScreenKit.RoundButton(CloseButtonName, panel, ScreenIcons.Cross, 110f, new Vector2(440f, 710f), ButtonStyle.Danger);
        ScreenKit.Label("Name_Txt", panel, string.Empty, 64, new Vector2(860f, 100f), new Vector2(0f, 540f), ScreenPalette.Gold, bold: true);
        RectTransform picture = ScreenKit.Panel("Role_RImag", panel, new Vector2(520f, 520f), new Vector2(0f, 200f), ScreenPalette.PanelLight);
        ScreenKit.Label("Class_Txt", picture, string.Empty, 40, new Vector2(500f, 80f), new Vector2(0f, -220f), ScreenPalette.TextDim);
        ScreenKit.Label("Attr_Txt", panel, LocalizationConfig.RoleActiveForm_Attr, 48, new Vector2(800f, 80f), new Vector2(0f, -120f), ScreenPalette.TextDim);
        ScreenKit.Node("RoleAttrPanel_Com", panel, new Vector2(860f, 300f), new Vector2(0f, -300f));

        RectTransform ads = PopupKit.Group("AdsGain_Obj", panel, new Vector2(620f, 160f), new Vector2(0f, -580f));
        Button adsButton = ScreenKit.Button(VideoClaimButtonName, ads, LocalizationConfig.RoleActiveForm_Claim, new Vector2(620f, 150f), Vector2.Zero, ButtonStyle.Accent, 56);
        ScreenKit.LabelOf(adsButton).GameObject.Name = "AdsGain_Txt";
        ScreenKit.Icon("VideoMark", adsButton.Transform, PopupIcons.Video, new Vector2(70f, 70f), new Vector2(-240f, 5f));
        RectTransform free = PopupKit.Group("NoAdsGain_Obj", panel, new Vector2(620f, 160f), new Vector2(0f, -580f));
        Button freeButton = ScreenKit.Button(FreeClaimButtonName, free, LocalizationConfig.RoleActiveForm_Claim, new Vector2(620f, 150f), Vector2.Zero, ButtonStyle.Positive, 56);
        ScreenKit.LabelOf(freeButton).GameObject.Name = "NoAdsGain_Txt";
        return root;
    }
}
