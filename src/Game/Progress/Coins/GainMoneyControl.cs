namespace Korvane;

/// <summary>
/// Coins for watching a rewarded video on the ad-coin screen: 300 times a multiplier that grows with each
/// claim of the day. The day's claim count is reset by the daily clock.
/// </summary>
public sealed class GainMoneyControl : SingletonPattern<GainMoneyControl>
{
    private readonly int _defultCoinCountByAds = 300;
    private readonly int _showAdsMaxCount = 5;
    private readonly float[] _coinMul = { 1f, 1.2f, 1.6f, 1.8f, 2f, 2f };
    private int _curShowAdsCount;

    private GainMoneyControl()
    {
    }

    public void InitGetCoin() => _curShowAdsCount = PlayerDataHelper.Instance.GetInt(PersistedKeys.GetCoinsLimitAdsCount, 0);

    public void SaveGetCoin() => PlayerDataHelper.Instance.SetInt(PersistedKeys.GetCoinsLimitAdsCount, _curShowAdsCount);

    public void ResetGetCoinAtNextDay()
    {
        PlayerDataHelper.Instance.SetInt(PersistedKeys.GetCoinsLimitAdsCount, 0);
        _curShowAdsCount = 0;
    }

    public void SetCurShowAdsCount() => _curShowAdsCount++;

    public int GetCurShowAdsCount() => _curShowAdsCount;

    public float GetGetCoinProgress() => _curShowAdsCount / (float)_showAdsMaxCount;

    /// <summary>The coins of the next claim: 300, 360, 480, 540, 600, then 1200 from the sixth claim on.</summary>
    public int GetCurClaimCoin()
    {
        int index = Math.Min(_curShowAdsCount, _coinMul.Length - 1);
        int coins = (int)MathF.Ceiling(_coinMul[index] * _defultCoinCountByAds);
        return _curShowAdsCount >= _showAdsMaxCount ? 2 * coins : coins;
    }

    public bool IsMaxClaimTimes() => _curShowAdsCount >= _showAdsMaxCount;

    public bool IsClaimMaxTimes() => _curShowAdsCount <= _showAdsMaxCount;

    public float[] GetCoinMul() => _coinMul;

    internal void ResetState() => _curShowAdsCount = 0;
}
