namespace Korvane;

/// <summary>
/// Level-timer names used by the enemies. A timer that belongs to one enemy appends that enemy's id
/// (see <see cref="ForEnemy"/>), so two enemies of one kind never replace each other's timers.
/// </summary>
public static class LevelTimerStrConfig
{
    public const string Level_Timer_FlyBossMissile_1 = "Level_Timer_FlyBossMissile_1";
    public const string Level_Timer_FlyBossMissile_2 = "Level_Timer_FlyBossMissile_2";
    public const string Level_Timer_FlyBossShoot_1 = "Level_Timer_FlyBossShoot_1";
    public const string Level_Timer_FlyBossShoot_2 = "Level_Timer_FlyBossShoot_2";
    public const string Level_Timer_RocketShoot_1 = "Level_Timer_RocketShoot_1";

    /// <summary>Keys of the level run: the spawn of one enemy of a wave, and the next wave.</summary>
    public const string ProcessWaveShowEnemy = "ProcessWaveShowEnemy";
    public const string ProcessWave = "ProcessWave";

    /// <summary>The name of one enemy's timer: the key followed by "_" and the enemy's entity id.</summary>
    public static string ForEnemy(string key, int entityId) => key + "_" + entityId.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
