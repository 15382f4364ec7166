namespace Korvane;

/// <summary>How a role or gun is obtained.</summary>
public enum LevelUnlockBoxCostType
{
    None = 0,
    ShowAds = 1,
    CostCoin = 2,
}
