namespace Korvane;

/// <summary>
/// The coins that flew to the battle screen's counter since the main menu was last entered (display only: the
/// tally never reaches the balance), and the per-second coin rate the air drop multiplies.
/// </summary>
public sealed class ExpenseControl : SingletonPattern<ExpenseControl>
{
    private double _curBattleCoin;

    private ExpenseControl()
    {
    }

    public double GetToCurrentBattleCoin() => _curBattleCoin;

    public void SetUpBattleCoin(double coin) => _curBattleCoin += coin;

    public void ResetToBattleCoinFunc() => _curBattleCoin = 0d;

    public float GetToCurrentSecondCoin() => JackpotController.Instance.GetSecondCoin();

    internal void ResetState() => _curBattleCoin = 0d;
}
