/*
 * Carries a parsed reward from HandUpBoxControl to its caller, fixed at construction and
 * unchecked; kind 0 with amount 0 stands for a text whose kind could not be read.
 */
namespace Korvane;

/// <summary>One idle-box reward: its kind (1 = coins) and amount.</summary>
public sealed class HandUpBox
{
    public const int CoinKind = 1;

    private readonly int _boxRewardType;
    private readonly int _boxRewardCount;

    public HandUpBox(int boxRewardType, int boxRewardCount)
    {
        _boxRewardType = boxRewardType;
        _boxRewardCount = boxRewardCount;
    }

    public int GetBoxRewardType() => _boxRewardType;

    public int GetBoxRewardCount() => _boxRewardCount;
}
