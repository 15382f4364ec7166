using Platform.Engine;

namespace Korvane;

/// <summary>One coin burst in flight: its total, where it started, what has not landed yet, and its coins.</summary>
public sealed class WalletAnimArg
{
    public WalletAnimArg(double value, Vector2 start)
    {
        m_Value = value;
        m_Start = start;
        m_RemainValue = value;
    }

    public double m_Value { get; }

    public Vector2 m_Start { get; }

    public double m_RemainValue { get; private set; }

    public List<FlyWallet> FloatItemsList { get; set; } = new();

    /// <summary>Coins of this burst that have landed.</summary>
    public int Landed { get; private set; }

    /// <summary>
    /// What the next of <paramref name="count"/> coins credits: an equal share, except that a whole total lands in
    /// whole coins (161 as 16, 16, 16, 16, 17, ...), so a whole balance stays whole at every landing instead of
    /// gathering the float error of fractional shares.
    /// </summary>
    public double NextCredit(int count)
    {
        Landed++;
        if (m_Value != Math.Floor(m_Value) || count <= 0) return m_Value / Math.Max(count, 1);
        return Math.Floor(m_Value * Landed / count) - Math.Floor(m_Value * (Landed - 1) / count);
    }

    public void ReduceRemainValueFunc(double value) => m_RemainValue -= value;

    public double GetToRemainValueFunc() => m_RemainValue;

    /// <summary>The nearest whole number to what is left (a half to the even neighbour) is 0 or less.</summary>
    public bool GetToIsFinishAinmFunc() => Math.Round(m_RemainValue, MidpointRounding.ToEven) <= 0d;
}
