using Platform.Engine;
using Platform.Framework.Utility;

namespace Korvane;

/// <summary>
/// The two loading pages on one canvas: the start page (while the game starts) and the level page (while a
/// level loads). At most one page shows at a time. A page shows a percentage as a fill, a moving icon and
/// "(p)%"; a failed load shows its message on the page that is open.
/// </summary>
public sealed partial class Loading : MonoBehaviour
{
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
    public static float MatchWidthOrHeight(float referenceWidth, float referenceHeight, float screenWidth, float screenHeight)
    {
        float referenceAspect = referenceWidth / referenceHeight;
        float screenAspect = screenWidth / screenHeight;
        return referenceAspect > screenAspect ? 0f : 1f;
    }

    private void RefreshPages()
    {
        m_StartPage.SetVisible(IsStartPageOpen);
        m_LevelPage.SetVisible(IsLevelPageOpen);
    }

    private void ShowPercentage(LoadingPage page, int percentage) =>
        page.SetProgress(FillAmount(percentage), IconX(percentage), PercentageText(percentage));

    private static void ShowFailure(LoadingPage page, string message) => page.SetFailure(message);

    partial void FitCanvas();
}
