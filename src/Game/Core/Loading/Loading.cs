using Platform.Engine;
using Platform.Framework.Utility;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The two loading pages on one canvas: the start page (while the game starts) and the level page (while a
/// level loads). At most one page shows at a time. A page shows a percentage as a fill, a moving icon and
/// "(p)%"; a failed load shows its message on the page that is open.
/// </summary>
public sealed partial class Loading : MonoBehaviour
{
    private CanvasScaler? m_CanvasScaler;
    private float m_iconStartPosX;
    private float m_iconEndPosX;
    private LoadingPage m_StartPage = new();
    private LoadingPage m_LevelPage = new();

    public Loading()
    {
        m_iconStartPosX = -600f;
        m_iconEndPosX = 210f;
    }

    public LoadingPage StartPage
    {
        get => m_StartPage;
        set => m_StartPage = value;
    }

    public LoadingPage LevelPage
    {
        get => m_LevelPage;
        set => m_LevelPage = value;
    }

    /// <summary>The scaler of the loading canvas; fitted to the screen when the component wakes.</summary>
    public CanvasScaler? CanvasScaler
    {
        get => m_CanvasScaler;
        set => m_CanvasScaler = value;
    }

    /// <summary>The icon's local x at 0 %.</summary>
    public float IconStartPosX => m_iconStartPosX;

    /// <summary>The icon's local x at 100 %.</summary>
    public float IconEndPosX => m_iconEndPosX;

    protected override void Awake()
    {
        FitCanvas();
        IsStartPageOpen = false;
        IsLevelPageOpen = false;
        RefreshPages();
    }

    public static string PercentageText(int percentage) => TextUtility.Format("({0})%", percentage);

    public static float FillAmount(int percentage) => percentage / 100f;

    public float IconX(int percentage) => m_iconStartPosX + (m_iconEndPosX - m_iconStartPosX) / 100f * percentage;

    /// <summary>Match width (0) when the reference layout is wider than the screen, else match height (1).</summary>
    public static float MatchWidthOrHeight(float referenceWidth, float referenceHeight, float screenWidth, float screenHeight) =>
        ScreenLayout.MatchWidthOrHeight(new Vector2(referenceWidth, referenceHeight), new Vector2(screenWidth, screenHeight));

    private void RefreshPages()
    {
        m_StartPage.SetVisible(IsStartPageOpen);
        m_LevelPage.SetVisible(IsLevelPageOpen);
    }

    private void ShowPercentage(LoadingPage page, int percentage) =>
        page.SetProgress(FillAmount(percentage), IconX(percentage), PercentageText(percentage));

    private static void ShowFailure(LoadingPage page, string message) => page.SetFailure(message);

    private void FitCanvas()
    {
        if (m_CanvasScaler is null) return;
        m_CanvasScaler.MatchWidthOrHeight = ScreenLayout.MatchWidthOrHeight(m_CanvasScaler.ReferenceResolution, UISystem.ScreenSize);
    }
}
