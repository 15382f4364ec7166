/*
 * Builds the role box's widget tree and registers the builder under the screen's asset path.
 * ActorBoxForm looks the widgets up by object name in OnInit, so names here and there must stay
 * equal. Name and portrait start empty, and OnOpen fills them from the role.
 */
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
        RectTransform frame = ScreenKit.Panel("RoleFrame", panel, new Vector2(480f, 480f), new Vector2(0f, 260f), ScreenPalette.PanelLight);
        RectTransform portrait = UIBuild.Stretch("Role_RImag", frame);
        // With stretched anchors the size is relative to the frame: 480 - 20 leaves 460, a 10-unit
        // border on each side.
        portrait.SizeDelta = new Vector2(-20f, -20f);
        // The picture takes no touches, as it is only for display.
        portrait.GameObject.AddComponent<RawImage>().RaycastTarget = false;
        RoleAttrPanelLayout.Build("RoleAttrPanel_Com", panel, new Vector2(860f, 520f), new Vector2(0f, -250f));

        // Both claims share the height -580 because OnOpen shows the video claim or the free
        // claim, not both.
        LevelBoxLayout.VideoClaim(panel, "AdsGain_Obj", VideoClaimButtonName, "AdsGain_Txt", -580f);
        LevelBoxLayout.FreeClaim(panel, "NoAdsGain_Obj", FreeClaimButtonName, "NoAdsGain_Txt", -580f);
        return root;
    }
}
