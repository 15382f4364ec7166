using Platform.Bindings;
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>The reveal overlay: a clear screen over the 3D reveal, a title near the top and one button at the bottom.</summary>
public static class UnlockFormPrefab
{
    public const string CloseButtonName = "button_close_Cpm";

    public static string AssetPath => AssetUtility.GetUIFormAsset(nameof(EnumUIForm.UnlockForm));

    public static void Register() => Prefabs.Register(AssetPath, Build);

    public static GameObject Build()
    {
        (GameObject root, RectTransform rect) = PopupKit.Root<UnlockForm>(EnumUIForm.UnlockForm);
        // Clear in the middle so the reveal shows; the cover still takes the touches.
        ScreenKit.Cover("Cover", rect, new Color(0f, 0f, 0f, 0.01f));
        // The reveal's stage names what was unlocked at the top; this title sits under it.
        ScreenKit.Label("Title_Txt", rect, LocalizationConfig.RoleShopForm_RoleUnlock, 84, new Vector2(1000f, 140f), new Vector2(0f, 620f), ScreenPalette.Gold, bold: true);
        ScreenKit.Button(CloseButtonName, rect, LocalizationConfig.SettingForm_OK, new Vector2(560f, 160f), new Vector2(0f, -720f), ButtonStyle.Positive, 60);
        return root;
    }
}
