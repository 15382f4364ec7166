namespace Korvane;

/// <summary>
/// The statistics of the current battle and of the run that the level events report and the interstitial and
/// trial-gun cadences read. Nothing is persisted.
/// </summary>
public sealed class AnalyzeControl : SingletonPattern<AnalyzeControl>
{
    /// <summary>Start of the current battle, whole seconds since 1970 on the local clock.</summary>
    public int battleSpan;

    /// <summary>Battles started in this run of the application.</summary>
    public int battleCounts;

    public int failCopuntToCare;
    public int winCopuntToCare;

    /// <summary>Damage dealt to the player in this battle, per enemy-table id, in first-hit order.</summary>
    public readonly List<KeyValuePair<int, int>> hitDic = new();

    /// <summary>Cover changes by button in the running battle.</summary>
    public int moveCount;

    /// <summary>Reloads by button in the running battle.</summary>
    public int reloadConut;

    /// <summary>Weapon exchanges; nothing counts them.</summary>
    public int exchangeCount;

    /// <summary>1 after a revive by video in the running battle.</summary>
    public int reviveRecord;

    public int EnemiesCount;
    public int curDeadEnemys;

    /// <summary>The trial gun of the battle, -1 for none.</summary>
    public int gunZQUseId = -1;

    private AnalyzeControl()
    {
    }

    public int CareFailCount => failCopuntToCare;

    public int CareWinCount => winCopuntToCare;

    public void StartGame(int enity)
    {
        moveCount = 0;
        reloadConut = 0;
        exchangeCount = 0;
        reviveRecord = 0;
        curDeadEnemys = 0;
        EnemiesCount = enity;
        battleSpan = NowSeconds();
        battleCounts++;
    }

    public void EndGame()
    {
        gunZQUseId = -1;
        hitDic.Clear();
    }

    public int GetCurGameTime() => NowSeconds() - battleSpan;

    public void AddGameHit(int enityId, int hit)
    {
        for (int i = 0; i < hitDic.Count; i++)
        {
            if (hitDic[i].Key != enityId) continue;
            hitDic[i] = new KeyValuePair<int, int>(enityId, hitDic[i].Value + hit);
            return;
        }

        hitDic.Add(new KeyValuePair<int, int>(enityId, hit));
    }

    /// <summary>The enemy kind that hurt the player most; the earlier kind wins a tie; 0 when none did.</summary>
    public int GetMaxHurtEnity()
    {
        if (hitDic.Count == 0) return 0;
        KeyValuePair<int, int> best = hitDic[0];
        for (int i = 1; i < hitDic.Count; i++)
        {
            if (best.Value <= 0 || best.Value < hitDic[i].Value) best = hitDic[i];
        }

        return best.Key;
    }

    /// <summary>Kills as a whole percentage of the level's enemies; 0 for a level without enemies.</summary>
    public int GetKillPercepe() => EnemiesCount == 0 ? 0 : curDeadEnemys * 100 / EnemiesCount;

    public void AddCurDeadEnemys() => curDeadEnemys++;

    /// <summary>Any non-zero value adds one defeat to the streak; 0 resets it.</summary>
    public void SetCareFailCount(int temp) => failCopuntToCare = temp != 0 ? failCopuntToCare + 1 : 0;

    /// <summary>Any non-zero value adds one win to the streak; 0 resets it.</summary>
    public void SetCareWinCount(int flag) => winCopuntToCare = flag != 0 ? winCopuntToCare + 1 : 0;

    public void AddMoveCount() => moveCount++;

    public void AddReloadCount() => reloadConut++;

    public void SetRestart(int rT) => reviveRecord = rT;

    public void SetGameUseZQGun(int gunId) => gunZQUseId = gunId;

    internal void ResetState()
    {
        battleSpan = 0;
        battleCounts = 0;
        failCopuntToCare = 0;
        winCopuntToCare = 0;
        hitDic.Clear();
        moveCount = 0;
        reloadConut = 0;
        exchangeCount = 0;
        reviveRecord = 0;
        EnemiesCount = 0;
        curDeadEnemys = 0;
        gunZQUseId = -1;
    }

    private static int NowSeconds() => (int)GameExtensions.GetActTime();
}
