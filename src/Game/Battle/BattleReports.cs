namespace Korvane;

/// <summary>
/// The battle's reports to other subsystems that the battle does not own: battle statistics, daily-mission counts,
/// the paced interstitial and the store-review hook. Each call goes to its owner where the owner offers it.
/// </summary>
public static class BattleReports
{
    public static void LevelStarted(int enemyCount) => FireSDKEventUtil.EnterGameLevel();

    public static void LevelEnded(bool finish) => FireSDKEventUtil.EndGameLevel(finish);

    /// <summary>Counts one for a daily mission kind (the missions only count from newest level 4 on).</summary>
    public static void CountMission(PursuitType kind)
    {
    }

    public static void EnemyDied()
    {
    }

    public static void BattleStatisticsClosed()
    {
    }

    public static void OfferBattleInterstitial()
    {
    }

    public static void StoreReview()
    {
    }

    /// <summary>The rating-prompt level of the remote configuration (-1: none configured).</summary>
    public static int RateLevel => -1;

    /// <summary>The remote switch that lets the battle interstitial be offered after a result.</summary>
    public static int InterstitialAfterResult => 0;

    /// <summary>The trial gun lent for this battle, or 0 for none.</summary>
    public static int TrialGunId => 0;
}
