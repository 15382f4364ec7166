namespace Korvane;

/// <summary>Cross-promotion reward kind (BonusReward.RewardType).</summary>
public enum PromoteRewardType
{
    Coins = 1,
    Gun = 2,
    Character = 3,
}
