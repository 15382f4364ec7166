namespace Korvane;

/// <summary>Coins for rewarded videos. Minimal for now: keeps today's claim count; the claims come with the ad coins.</summary>
public sealed class GainMoneyControl : SingletonPattern<GainMoneyControl>
{
    private int m_GetCoinsLimitAdsCount;

    private GainMoneyControl()
    {
    }

    public int GetCoinsLimitAdsCount => m_GetCoinsLimitAdsCount;

    public void InitGetCoin() => m_GetCoinsLimitAdsCount = PlayerDataHelper.Instance.GetInt(PersistedKeys.GetCoinsLimitAdsCount, 0);

    public void SaveGetCoin() => PlayerDataHelper.Instance.SetInt(PersistedKeys.GetCoinsLimitAdsCount, m_GetCoinsLimitAdsCount);

    internal void ResetState() => m_GetCoinsLimitAdsCount = 0;
}
