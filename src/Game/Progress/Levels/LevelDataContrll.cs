/*
 * Indexes the level tables by level and answers what strength the enemies have on the player's
 * progress level. InitLevel must run first: it loads both tables and then parses the remote texts
 * into four override dictionaries. The rate getters pick the row of the progress level, prefer a
 * remote rate for that row's id and otherwise use the row's own rate. Levels without a row fall
 * back to the highest level, so play can go on past the last one.
 */
using Platform.Framework.Logging;

namespace Korvane;

/// <summary>The level and level-HP tables by level, with the remote per-level overrides of enemy strength.</summary>
public sealed class LevelDataContrll : SingletonPattern<LevelDataContrll>
{
    private readonly Dictionary<int, DRLevel> _drLevelDic = new();
    private readonly Dictionary<int, DRLevelHp> _drLevelHpDic = new();
    private readonly Dictionary<int, float> _levelHpRateDictionary = new();
    private readonly Dictionary<int, float> _levelAttackRateDictionary = new();
    private readonly Dictionary<int, int> _levelFoeMinDictionary = new();
    private readonly Dictionary<int, int> _levelFoeMaxDictionary = new();
    /// <summary>
    /// The highest id in the level table, never below 1; both row lookups use it as their fallback
    /// key.
    /// </summary>
    private int maxLevelId = 1;

    private LevelDataContrll()
    {
    }

    public void InitLevel()
    {
        _drLevelDic.Clear();
        // Reset before the loop, since Math.Max could otherwise keep a higher id from an earlier
        // load.
        maxLevelId = 1;
        foreach (DRLevel row in ProgressServices.Tables.Level)
        {
            _drLevelDic[row.Id] = row;
            maxLevelId = Math.Max(maxLevelId, row.Id);
        }

        InitHpConfig();
        // The remote texts are read at this point, so they must already be available from
        // DataServerControll when InitLevel is called.
        InitRemoteLevelConfig();
    }

    // A rate that parses but is no usable factor (NaN, infinite, negative; 0 hit points) would make enemies
    // unkillable or one-shot the player: it is skipped like text that does not parse.
    public void InitLevelHpRateDictionary(string str) => DoSplitAction(str, "level_dhp", _levelHpRateDictionary, static rate => rate > 0f);

    /// <summary>
    /// Unlike the hit point rate, 0 is accepted here.
    /// </summary>
    public void InitLevelAttackRateDictionary(string str) => DoSplitAction(str, "level_dattack", _levelAttackRateDictionary, static rate => rate >= 0f);

    public void InitLevelFoeMinDicDictionary(string str) => DoFoeSplit(str, "level_denemy_dmin", _levelFoeMinDictionary);

    public void InitLevelFoeMaxDictionary(string str) => DoFoeSplit(str, "level_denemy_dmax", _levelFoeMaxDictionary);

    /// <summary>The row of the progress level; past the last level, the row of the highest level.</summary>
    public DRLevel? GetDRLevel() => GetSelectDRLevel(PlayerDataHelper.Instance.GetCurNearestLevel());

    /// <summary>
    /// Any level without a row gets the highest level's row, including a gap in the table or a
    /// level below the first. Null is returned only when the table has no rows.
    /// </summary>
    public DRLevel? GetSelectDRLevel(int level)
    {
        if (_drLevelDic.TryGetValue(level, out DRLevel? row))
        {
            return row;
        }

        return _drLevelDic.TryGetValue(maxLevelId, out DRLevel? last) ? last : null;
    }

    /// <summary>The enemies' attack rate on the progress level.</summary>
    public float GetLevelAttackBuff()
    {
        DRLevel? level = GetDRLevel();
        if (level is null)
        {
            // With no level rows loaded, a neutral factor of 1 is returned.
            return 1f;
        }

        // Looked up by the row's id, not the progress level: with 50 as the highest level, a
        // player at 53 gets the override given for 50.
        return _levelAttackRateDictionary.TryGetValue(level.Id, out float rate) ? rate : level.GFattackRate;
    }

    /// <summary>The enemies' damage rate against covers; the remote attack rate replaces it too.</summary>
    public float GetLevelAttackToObsValue()
    {
        DRLevel? level = GetDRLevel();
        if (level is null)
        {
            return 1f;
        }

        return _levelAttackRateDictionary.TryGetValue(level.Id, out float rate) ? rate : level.GFattackToObsRate;
    }

    public float GetLevelHPBuff()
    {
        DRLevel? level = GetDRLevel();
        if (level is null)
        {
            return 1f;
        }

        return _levelHpRateDictionary.TryGetValue(level.Id, out float rate) ? rate : level.GFhealthRate;
    }

    /// <summary>
    /// The level is used as given, without the highest-level fallback; 0 means no override or an
    /// override of 0.
    /// </summary>
    public int GetLevelFoeMinBuff(int lv) => _levelFoeMinDictionary.TryGetValue(lv, out int value) ? value : 0;

    public int GetLevelFoeMaxBuff(int lv) => _levelFoeMaxDictionary.TryGetValue(lv, out int value) ? value : 0;

    public DRLevelHp? GetdDRLevelHp(int lv)
    {
        if (_drLevelHpDic.TryGetValue(lv, out DRLevelHp? row))
        {
            return row;
        }

        // The fallback key comes from the level table, not the hit point table, so the result is
        // null when the latter has no row for that level.
        return _drLevelHpDic.TryGetValue(maxLevelId, out DRLevelHp? last) ? last : null;
    }

    /// <summary>
    /// A boss id of -1 marks a level without a boss; a missing row also answers false.
    /// </summary>
    public bool IsBossInTheLevel() => GetDRLevel() is { } level && level.GFBossId != -1;

    public int GetMaxLvId() => maxLevelId;

    internal void ResetState()
    {
        _drLevelDic.Clear();
        _drLevelHpDic.Clear();
        _levelHpRateDictionary.Clear();
        _levelAttackRateDictionary.Clear();
        _levelFoeMinDictionary.Clear();
        _levelFoeMaxDictionary.Clear();
        maxLevelId = 1;
    }

    private void InitHpConfig()
    {
        _drLevelHpDic.Clear();
        foreach (DRLevelHp row in ProgressServices.Tables.LevelHp)
        {
            // Keyed by the level the row belongs to, not by the row's own id; a later row for the
            // same level replaces the earlier one.
            _drLevelHpDic[row.GFLevelID] = row;
        }
    }

    private void InitRemoteLevelConfig()
    {
        // The parsers only add or overwrite, so without clearing, a level dropped from the remote
        // text would keep its old override.
        _levelHpRateDictionary.Clear();
        _levelAttackRateDictionary.Clear();
        _levelFoeMinDictionary.Clear();
        _levelFoeMaxDictionary.Clear();
        DataServerControll remote = DataServerControll.Instance;
        InitLevelHpRateDictionary(remote.GetLevelHpRemoteConfig());
        InitLevelAttackRateDictionary(remote.GetLevelAttackRemoteConfig());
        InitLevelFoeMinDicDictionary(remote.GetLevelEnemyMinRemoteConfig());
        InitLevelFoeMaxDictionary(remote.GetLevelEnemyMaxRemoteConfig());
    }

    // "level:value,level:value"; an entry that does not parse (or is no usable rate) is skipped with a warning, a
    // level given twice keeps its last value.
    private static void DoSplitAction(string str, string remoteKey, Dictionary<int, float> map, Func<float, bool> isUsable)
    {
        foreach (string entry in SplitEntries(str))
        {
            string[] parts = entry.Split(':');
            // For the hit point rates, "3:1.5, 4:0" stores 1.5 for level 3; the entry for level 4
            // is trimmed and parsed, but 0 fails the usable check and is logged. Parts after the
            // second are ignored, so "5:2:9" reads as 5:2.
            if (parts.Length >= 2 && RecordText.TryInt(parts[0].Trim(), out int level) && RecordText.TryFloat(parts[1].Trim(), out float value)
                && float.IsFinite(value) && isUsable(value))
            {
                map[level] = value;
                continue;
            }

            Log.Warning("Remote value '{0}' has the entry '{1}', which is not level:rate; it is skipped.", remoteKey, entry);
        }
    }

    private static void DoFoeSplit(string str, string remoteKey, Dictionary<int, int> map)
    {
        foreach (string entry in SplitEntries(str))
        {
            string[] parts = entry.Split(':');
            // Counts are whole numbers and 0 is allowed; minimum and maximum are parsed separately
            // and not compared with each other.
            if (parts.Length >= 2 && RecordText.TryInt(parts[0].Trim(), out int level) && RecordText.TryInt(parts[1].Trim(), out int value) && value >= 0)
            {
                map[level] = value;
                continue;
            }

            Log.Warning("Remote value '{0}' has the entry '{1}', which is not level:count of at least 0; it is skipped.", remoteKey, entry);
        }
    }

    /// <summary>
    /// Empty entries vanish silently, so "1:2,,3:4" gives two; an entry of only spaces stays and is
    /// logged by the caller as unreadable.
    /// </summary>
    private static string[] SplitEntries(string? str) =>
        string.IsNullOrWhiteSpace(str) ? Array.Empty<string>() : str.Split(',', StringSplitOptions.RemoveEmptyEntries);
}
