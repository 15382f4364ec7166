using System.Globalization;
using Platform.Framework.Logging;
using Platform.Timers;

namespace Korvane;

/// <summary>
/// Paces the interstitials after battles. Gates, in order: the newest level, a cap per run, a minimum time since
/// the last interstitial (from a table indexed by the number shown so far), and a spread rule that shares a number
/// of shows out over each cycle of battles at random. A show that passes follows 0.1 s later (real time).
/// Nothing is persisted: each run starts afresh.
/// </summary>
public sealed class InterHelper : SingletonPattern<InterHelper>
{
    public const float ShowDelay = 0.1f;

    public double spTime;
    public int startCount;
    public int initCountMax;
    public int defineTime;
    public string displayTimeConfig;
    public readonly List<int> countConfig = new();
    public readonly List<int> spanConfig = new();
    public int roundShowCount;

    private InterHelper()
    {
        initCountMax = 50;
        defineTime = 10;
        displayTimeConfig = "2:10,5:10,7:10";
    }

    /// <summary>Builds the interval table from the remote value of this moment; a new run starts all counts at 0.</summary>
    public void Init()
    {
        spTime = 0;
        startCount = 0;
        roundShowCount = 0;
        countConfig.Clear();
        spanConfig.Clear();
        string table = DataServerControll.Instance.GetInterstitialTimeRemoteConfig();
        foreach (string entry in table.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (TryPair(entry, out int count, out int span))
            {
                countConfig.Add(count);
                spanConfig.Add(span);
            }
            else
            {
                Log.Warning("Remote interstitial interval entry '{0}' is not two integers joined by ':'; it is skipped.", entry);
            }
        }

        if (countConfig.Count == 0)
        {
            countConfig.Add(1000);
            spanConfig.Add(DataServerControll.Instance.GetInterstitialDefaultTimeRemoteConfig());
        }
    }

    public void CheckAndDisplayBattle()
    {
        if (LevelGFManager.Instance.GetNeweastLevel() < DataServerControll.Instance.GetOpenInterstitialRemoteConfig()) return;
        if (IsInterMax()) return;
        double now = GameExtensions.GetActTime();
        if (spTime <= 0)
        {
            spTime = now;
            return;
        }

        bool testMode = GameController.Base is { TestMode: true };
        if ((now - spTime >= GetSpanTime() || testMode) && CheckAndDisplayBattleInt())
        {
            TimerService.Default.Register(ShowDelay, () => ShowInAds(AdsScenePath.INIT_ADS_INBATTLE_PATH, null, CallBBatch), useRealTime: true);
        }
    }

    public bool CheckAndDisplayBattleInt()
    {
        int b = AnalyzeControl.Instance.battleCounts;
        string spread = DataServerControll.Instance.GetInterstitialIntervalRemoteConfig();
        if (!TryPair(spread, out int l, out int s))
        {
            string fallback = PlayerDataHelper.Instance.GetCurNearestLevel() < 5 ? "3:1" : "1:1";
            Log.Warning("Remote interstitial spread '{0}' is not two integers joined by ':'; '{1}' is used.", spread, fallback);
            TryPair(fallback, out l, out s);
        }

        if (l != 0) b = l == -1 ? 0 : b % l;
        if (b == 0) roundShowCount = 0;
        return NewMethod(l, s, b);
    }

    public bool NewMethod(int lvConfig, int showTimesConfig, int _battleTimes)
    {
        int remaining = showTimesConfig - roundShowCount;
        if (remaining <= 0) return false;
        int battlesLeft = lvConfig - _battleTimes;
        if (battlesLeft < remaining) return true;
        // r true entries and (left − r) false ones: one picked at random.
        return Platform.Engine.Random.Range(0, battlesLeft) < remaining;
    }

    public int GetSpanTime()
    {
        for (int i = 0; i < countConfig.Count; i++)
        {
            if (countConfig[i] >= startCount) return spanConfig[i];
        }

        return DataServerControll.Instance.GetInterstitialDefaultTimeRemoteConfig();
    }

    public bool IsInterMax() => startCount >= DataServerControll.Instance.GetAdsIntCountRemoteConfig();

    public bool ShowInAds(string adsPath, string? path, Action<bool>? action)
    {
        string id = GameController.DataNode.GetData("AdsData.INTER", string.Empty);
        if (!AdsSDKManager.Instance.IsLoad(id, adsPath)) return false;
        AdsSDKManager.Instance.ShowInterstitial(id, adsPath, action);
        startCount++;
        spTime = GameExtensions.GetActTime();
        return true;
    }

    public void CallBBatch(bool show) => roundShowCount++;

    public void ResetTimestamp() => spTime = GameExtensions.GetActTime();

    public void AddIntCount() => startCount++;

    public int GetInitTimes() => startCount;

    public void InitTimeSpan()
    {
        if (spTime <= 0) ResetTimestamp();
    }

    public void AddRoundDifferentCount() => roundShowCount++;

    private static bool TryPair(string text, out int first, out int second)
    {
        first = second = 0;
        string[] parts = text.Split(':');
        return parts.Length == 2
            && int.TryParse(parts[0].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out first)
            && int.TryParse(parts[1].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out second);
    }
}
