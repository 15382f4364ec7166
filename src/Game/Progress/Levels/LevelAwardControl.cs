namespace Korvane;

/// <summary>Coin rewards per level and per enemy; the first-win reward of the progress level is the economy's coin unit.</summary>
public sealed class LevelAwardControl : SingletonPattern<LevelAwardControl>
{
    private readonly Dictionary<int, DRLevelReward> _drRewardDic = new();

    private LevelAwardControl()
    {
    }

    /// <summary>Reports the running level's enemy count; set by the enemy manager.</summary>
    public Func<int>? LevelAllEnemyCount { get; set; }

    public void InitLevelAward()
    {
        _drRewardDic.Clear();
        foreach (DRLevelReward row in ProgressServices.Tables.LevelReward)
        {
            _drRewardDic[row.Id] = row;
        }
    }

    public DRLevelReward? GetLDRLevelReward(int level) => _drRewardDic.TryGetValue(level, out DRLevelReward? row) ? row : null;

    /// <summary>The first-win coins of the selected level.</summary>
    public double GetAllRewardInLevel() => GetLDRLevelReward(LevelGFManager.Instance.GetCurSelectLevel())?.GFFirstWinGold ?? 0;

    /// <summary>The coins one ordinary kill pays; 0 while the level reports no enemies.</summary>
    public double GetOneFoeReward()
    {
        int enemies = LevelAllEnemyCount?.Invoke() ?? 0;
        return enemies > 0 ? GetAllRewardInLevel() / enemies : 0;
    }

    public double GetOneFoeHeadKillReward() => 0.5 * GetOneFoeReward();

    /// <summary>
    /// The first-win coins of the progress level. After the last level is won the progress level has no
    /// row, so the highest level that has one gives the unit: the economy keeps paying as it did.
    /// </summary>
    public double GetNewLevelTotalReward()
    {
        int level = PlayerDataHelper.Instance.GetCurNearestLevel();
        DRLevelReward? row = GetLDRLevelReward(level);
        if (row is not null)
        {
            return row.GFFirstWinGold;
        }

        DRLevelReward? highest = null;
        foreach (DRLevelReward candidate in _drRewardDic.Values)
        {
            if (candidate.Id <= level && (highest is null || candidate.Id > highest.Id))
            {
                highest = candidate;
            }
        }

        return highest?.GFFirstWinGold ?? 0;
    }

    internal void ResetState()
    {
        _drRewardDic.Clear();
        LevelAllEnemyCount = null;
    }
}
