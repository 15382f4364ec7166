namespace Korvane;

/// <summary>
/// The cross-promotion offers: the rewards by type from the BonusReward table, the defaults of their remote keys,
/// and the links the two promotion screens open (http and https only).
/// </summary>
public sealed class CrossPromoteManager : SingletonPattern<CrossPromoteManager>
{
    public const int CoinRewardType = 1;

    public string Ads_RV_MAX_Times = "3:1";
    public string Ads_INT_MAX_Times = "3:1";
    public string CrossUrlBonusH5 = string.Empty;
    public string CrossUrlBonusApp = string.Empty;
    private readonly Dictionary<int, DRBonusReward> m_Rewards = new();

    private CrossPromoteManager()
    {
    }

    /// <summary>Maps every reward row by its reward type (the first row of a type counts).</summary>
    public void Init()
    {
        m_Rewards.Clear();
        if (GameController.DataTable?.GetDataTable<DRBonusReward>() is not { } table) return;
        foreach (DRBonusReward row in table.GetAllDataRows())
        {
            m_Rewards.TryAdd(row.RewardType, row);
        }
    }

    public DRBonusReward? GetReward(int rewardType) => m_Rewards.TryGetValue(rewardType, out DRBonusReward? row) ? row : null;

    /// <summary>The coins a promotion pays: the coin row's count, 0 without one.</summary>
    public int CoinReward => GetReward(CoinRewardType)?.RewardCount ?? 0;

    /// <summary>The first web link of the web promotion, or null.</summary>
    public string? H5Link => FirstLink(DataServerControll.Instance.GetCrossH5Urls());

    /// <summary>The first web link of the app promotion, or null.</summary>
    public string? AppLink => FirstLink(DataServerControll.Instance.GetCrossAppUrls());

    private static string? FirstLink(string joined)
    {
        IReadOnlyList<string> links = DataServerControll.WebLinks(joined);
        return links.Count > 0 ? links[0] : null;
    }
}
