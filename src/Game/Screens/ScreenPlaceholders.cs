using Platform.Bindings;
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>
/// Placeholder layouts for every screen that has no real one yet, registered by the screen's UIForm asset
/// path. Each shows its title from the Language table (its screen name where the table has none), says
/// that it is a placeholder, and has a button that closes it.
/// </summary>
public static class ScreenPlaceholders
{
    public const string TitleName = "Title";
    public const string CloseButtonName = "CloseButton";

    private static readonly Color ScreenBackColor = new(0.1f, 0.14f, 0.2f, 1f);
    private static readonly Color DimColor = new(0f, 0f, 0f, 0.6f);
    private static readonly Color PanelColor = new(0.17f, 0.22f, 0.3f, 0.97f);
    private static readonly Color AccentColor = new(1f, 0.62f, 0.1f);
    private static readonly Color NoteColor = new(0.75f, 0.8f, 0.88f);

    /// <summary>The Language-table key of a screen's title, or null when the table names none.</summary>
    public static string? TitleKeyOf(EnumUIForm screen) => screen switch
    {
        EnumUIForm.PauseForm => LocalizationConfig.PauseForm_Title,
        EnumUIForm.ContinueForm => LocalizationConfig.ResurgenceForm_Title,
        _ => null,
    };

    /// <summary>Registers a placeholder for every screen id whose asset has no builder yet.</summary>
    public static void RegisterMissing()
    {
        foreach (EnumUIForm screen in Enum.GetValues<EnumUIForm>())
        {
            if (screen == EnumUIForm.None) continue;
            string assetPath = AssetUtility.GetUIFormAsset(screen.ToString());
            if (Prefabs.IsRegistered(assetPath)) continue;
            EnumUIForm id = screen;
            Prefabs.Register(assetPath, () => Build(id));
        }
    }

    public static GameObject Build(EnumUIForm screen)
    {
        GameObject root = Prefabs.CreateRoot(screen.ToString());
        RectTransform rootRect = UIBuild.StretchRoot(root);
        root.AddComponent<UIFormLogicType>().LogicType = typeof(PlaceholderForm);
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasGroup>();
        PlaceholderView view = root.AddComponent<PlaceholderView>();
        view.ScreenId = screen;

        BuildPanel(rootRect, view, screen);
        return root;
    }

    private static void BuildPanel(RectTransform root, PlaceholderView view, EnumUIForm screen)
    {
        // Full screens cover what is below; pop-ups dim it.
        bool fullScreen = screen is EnumUIForm.MainForm or EnumUIForm.BattleForm;
        UIBuild.Image(UIBuild.Stretch("Background", root), fullScreen ? ScreenBackColor : DimColor, raycastTarget: true);

        RectTransform panel = UIBuild.Rect("Panel", root, UIBuild.Centre, new Vector2(900f, 760f));
        UIBuild.RoundedImage(panel, PanelColor);

        string? titleKey = TitleKeyOf(screen);
        view.Title = UIBuild.Text(UIBuild.Rect(TitleName, panel, UIBuild.Centre, new Vector2(840f, 140f), new Vector2(0f, 260f)), titleKey ?? string.Empty, 64, AccentColor);
        view.Title.FontStyle = FontStyle.Bold;
        if (titleKey is null) view.PlainTitle = screen.ToString();

        view.Note = UIBuild.Text(UIBuild.Rect("Note", panel, UIBuild.Centre, new Vector2(840f, 200f), new Vector2(0f, 40f)), string.Empty, 36, NoteColor);
        view.NoteText = screen + " (placeholder)";

        RectTransform close = UIBuild.Rect(CloseButtonName, panel, UIBuild.Centre, new Vector2(420f, 130f), new Vector2(0f, -250f));
        view.CloseButton = UIBuild.Button(close, LocalizationConfig.SettingForm_OK, 54, AccentColor, Color.White);
    }
}
