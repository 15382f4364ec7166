namespace Korvane;

public sealed partial class Loading
{
    /// <summary>Shows the start page (alpha 1, blocking input) or hides it; the level page is hidden either way.</summary>
    public void OpenStartLoadingPage(bool isOpen)
    {
        IsStartPageOpen = isOpen;
        IsLevelPageOpen = false;
        RefreshPages();
    }

    /// <summary>Shows the level page or hides it; the start page is hidden either way.</summary>
    public void OpenLevelLoadingPage(bool isOpen)
    {
        IsLevelPageOpen = isOpen;
        IsStartPageOpen = false;
        RefreshPages();
    }

    public void ShowStartLoadPercentage(int percentage)
    {
        StartPercentage = percentage;
        ShowPercentage(m_StartPage, percentage);
    }

    public void ShowLevelLoadPercentage(int percentage)
    {
        LevelPercentage = percentage;
        ShowPercentage(m_LevelPage, percentage);
    }

    /// <summary>Says on both pages that loading failed, so a stopped start-up is never a silent page.</summary>
    public void ShowLoadFailure(string message)
    {
        FailureMessage = message;
        ShowFailure(m_StartPage, message);
        ShowFailure(m_LevelPage, message);
    }

    public bool IsStartPageOpen { get; private set; }

    public bool IsLevelPageOpen { get; private set; }

    public int StartPercentage { get; private set; }

    public int LevelPercentage { get; private set; }

    /// <summary>The last load failure shown, or null.</summary>
    public string? FailureMessage { get; private set; }
}
