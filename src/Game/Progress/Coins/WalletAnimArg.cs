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

    public void ReduceRemainValueFunc(double value) => m_RemainValue -= value;

    public double GetToRemainValueFunc() => m_RemainValue;

    /// <summary>The nearest whole number to what is left (a half to the even neighbour) is 0 or less.</summary>
    public bool GetToIsFinishAinmFunc() => Math.Round(m_RemainValue, MidpointRounding.ToEven) <= 0d;
}
