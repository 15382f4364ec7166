namespace Korvane;

/// <summary>
/// The battle's reports to other subsystems that the battle does not own: battle statistics, daily-mission counts,
/// the paced interstitial and the store-review hook. Each call goes to its owner where the owner offers it.
/// </summary>
public static class BattleReports
{
    /// <summary>Opens the battle's statistics first: the level-start event reports the counts they were reset to.</summary>
    public static void LevelStarted(int enemyCount)
    {
        AnalyzeControl.Instance.StartGame(enemyCount);
        FireSDKEventUtil.EnterGameLevel();
    }

    public static void LevelEnded(bool finish) => FireSDKEventUtil.EndGameLevel(finish);

    /// <summary>Counts one for a daily mission kind (the missions only count from newest level 4 on).</summary>
    public static void CountMission(PursuitType kind) => DayAssignmentController.Instance.SetAssignmentCount(kind);

    public static void EnemyDied() => AnalyzeControl.Instance.AddCurDeadEnemys();

    /// <summary>Call after <see cref="LevelEnded"/>: closing forgets the trial gun and the hits the end event reports.</summary>
    public static void BattleStatisticsClosed() => AnalyzeControl.Instance.EndGame();

    public static void OfferBattleInterstitial() => InterHelper.Instance.CheckAndDisplayBattle();

    public static void StoreReview() => SDKHelper.AppleReview();

    /// <summary>The rating-prompt level of the remote configuration.</summary>
    public static int RateLevel => DataServerControll.Instance.GetShowRateLevelRemoteConfig();

    /// <summary>The remote switch that lets the battle interstitial be offered after a result.</summary>
    public static int InterstitialAfterResult => DataServerControll.Instance.GetAdsIntShowPathRemoteConfig();

    /// <summary>The trial gun lent for this battle, or 0 for none.</summary>
    public static int TrialGunId => WeaponUseGFManager.Instance.GetCurBattleTryGunId();
}
