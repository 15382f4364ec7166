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

    /// <summary>Cover changes by button in the running battle.</summary>
    public int moveCount;

    /// <summary>Reloads by button in the running battle.</summary>
    public int reloadConut;

    /// <summary>1 after a revive by video in the running battle.</summary>
    public int reviveRecord;

    public void AddMoveCount() => moveCount++;

    public void AddReloadCount() => reloadConut++;

    /// <summary>One hit of <paramref name="hit"/> damage dealt to the player by the enemy kind <paramref name="enityId"/>.</summary>
    public void AddGameHit(int enityId, int hit)
    {
    }

    internal void ResetState()
    {
        CareFailCount = 0;
        CareWinCount = 0;
        moveCount = 0;
        reloadConut = 0;
        reviveRecord = 0;
    }
}
