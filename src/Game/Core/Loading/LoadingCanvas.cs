using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>
/// Builds the loading canvas of the start scene: one overlay canvas above every screen group but the
/// toasts', with the start page and the level page. Each page has a full-screen background that blocks
/// input while it shows, the game title, a progress bar with its fill, the icon that moves along the bar
/// (local x −600 at 0 % to 210 at 100 %), the "(p)%" text and a line for a load failure.
/// </summary>
public static class LoadingCanvas
{
    public const string ObjectName = "LoadingCanvas";
    public const string GameTitle = "COVER SHOOTER";

    /// <summary>Above the Default, Popup and Top bands, below the toasts.</summary>
    public const int SortingOrder = 29000;

    private const float BarLeft = -600f;
    private const float BarRight = 210f;
    private const float BarY = -520f;

    private static readonly Color TitleColor = new(1f, 0.84f, 0.3f);
    private static readonly Color BarBackColor = new(0f, 0f, 0f, 0.55f);
    private static readonly Color FillColor = new(1f, 0.62f, 0.1f);
    private static readonly Color IconColor = new(1f, 0.9f, 0.55f);
    private static readonly Color FailureColor = new(1f, 0.45f, 0.4f);

    /// <summary>Builds the canvas under <paramref name="parent"/>; its <see cref="Loading"/> wakes with both pages hidden.</summary>
    public static Loading Build(Transform parent)
    {
        var root = new GameObject(ObjectName);
        root.SetActive(false);
        RectTransform rootRect = root.AddComponent<RectTransform>();
        rootRect.SetParent(parent, false);

        Canvas canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        CanvasScaler scaler = root.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = ScreenLayout.ReferenceResolution;
        root.AddComponent<GraphicRaycaster>();

        Loading loading = root.AddComponent<Loading>();
        loading.CanvasScaler = scaler;
        loading.StartPage = BuildPage("StartPage", rootRect, new Color(0.09f, 0.13f, 0.2f), new Color(0.16f, 0.24f, 0.34f), subtitle: "Take cover. Take aim.");
        loading.LevelPage = BuildPage("LevelPage", rootRect, new Color(0.12f, 0.11f, 0.09f), new Color(0.26f, 0.22f, 0.16f), subtitle: "Deploying...");
        root.SetActive(true);
        return loading;
    }

    private static LoadingPage BuildPage(string name, RectTransform parent, Color background, Color band, string subtitle)
    {
        RectTransform page = UIBuild.Stretch(name, parent);
        CanvasGroup group = page.GameObject.AddComponent<CanvasGroup>();

        // The background takes every touch while the page shows.
        UIBuild.Image(UIBuild.Stretch("Background", page), background, raycastTarget: true);
        UIBuild.Image(UIBuild.Rect("Band", page, UIBuild.Centre, new Vector2(1080f, 420f), new Vector2(0f, 300f)), band);

        Font font = GameFonts.CreateMainFont();
        Text title = UIBuild.Text(UIBuild.Rect("Title", page, UIBuild.Centre, new Vector2(1000f, 200f), new Vector2(0f, 330f)), GameTitle, 110, TitleColor);
        title.Font = font;
        title.FontStyle = FontStyle.Bold;
        Text tagline = UIBuild.Text(UIBuild.Rect("Subtitle", page, UIBuild.Centre, new Vector2(1000f, 80f), new Vector2(0f, 190f)), subtitle, 44, Color.White);
        tagline.Font = font;

        // The icon travels in the progress row from local x −600 to 210; the row is shifted so that span is centred
        // on the screen, and the bar lies under exactly that span.
        float barWidth = BarRight - BarLeft;
        float barCentreX = (BarLeft + BarRight) * 0.5f;
        RectTransform row = UIBuild.Rect("Progress", page, UIBuild.Centre, new Vector2(barWidth, 200f), new Vector2(-barCentreX, BarY));
        RectTransform bar = UIBuild.Rect("ProgressBar", row, UIBuild.Centre, new Vector2(barWidth + 40f, 56f), new Vector2(barCentreX, 0f));
        UIBuild.RoundedImage(bar, BarBackColor);
        RectTransform fillRect = UIBuild.Rect("Fill", bar, UIBuild.Centre, new Vector2(barWidth, 32f));
        Image fill = UIBuild.Image(fillRect, FillColor);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;

        RectTransform icon = UIBuild.Rect("Icon", row, UIBuild.Centre, new Vector2(72f, 72f), new Vector2(BarLeft, 0f));
        UIBuild.RoundedImage(icon, IconColor);
        UIBuild.Image(UIBuild.Rect("Mark", icon, UIBuild.Centre, new Vector2(20f, 20f)), new Color(0.5f, 0.2f, 0f));

        Text progress = UIBuild.Text(UIBuild.Rect("ProgressText", row, UIBuild.Centre, new Vector2(300f, 64f), new Vector2(barCentreX, -80f)), "(0)%", 44, Color.White);
        progress.Font = font;

        Text failure = UIBuild.Text(UIBuild.Rect("FailureText", page, UIBuild.Centre, new Vector2(960f, 260f), new Vector2(0f, BarY - 240f)), string.Empty, 36, FailureColor, TextAnchor.UpperCenter);
        failure.Font = font;

        return new LoadingPage
        {
            CanvasGroup = group,
            ProgressLabel = progress,
            Icon = icon,
            ProgressFill = fill,
            FailureLabel = failure,
        };
    }
}
