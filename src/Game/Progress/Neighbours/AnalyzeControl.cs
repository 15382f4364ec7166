namespace Korvane;

/// <summary>The battle statistics. Minimal for now: keeps the two care flags the streaks set; the rest comes with analytics.</summary>
public sealed class AnalyzeControl : SingletonPattern<AnalyzeControl>
{
    private AnalyzeControl()
    {
    }

    public int CareFailCount { get; private set; }

    public int CareWinCount { get; private set; }

    public void SetCareFailCount(int count) => CareFailCount = count;

    public void SetCareWinCount(int count) => CareWinCount = count;

    internal void ResetState()
    {
        CareFailCount = 0;
        CareWinCount = 0;
    }
}
