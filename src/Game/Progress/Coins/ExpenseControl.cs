namespace Korvane;

/// <summary>The coin earnings of a battle and the coins per second of the coin pool and air drop.</summary>
public sealed class ExpenseControl : SingletonPattern<ExpenseControl>
{
    private ExpenseControl()
    {
    }

    /// <summary>Coins collected in the running battle.</summary>
    public double _curBattleCoin;

    public double GetToCurrentBattleCoin() => _curBattleCoin;

    public void ResetToBattleCoinFunc() => _curBattleCoin = 0d;

    /// <summary>Coins per second.</summary>
    public float GetToCurrentSecondCoin() => 0f;
}
