namespace Korvane;

/// <summary>The battle's player controller as the streak update sees it: it can clear the player's run count.</summary>
public interface IPlayerRunCounter
{
    void CleanCurTotalRunTimesFunc();
}
