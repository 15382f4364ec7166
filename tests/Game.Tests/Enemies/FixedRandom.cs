namespace Game.Tests.Enemies;

/// <summary>A random source whose draws are the lowest (0) or highest (1) end of every range, or a fixed fraction.</summary>
public sealed class FixedRandom : System.Random
{
    private readonly double m_Fraction;

    public FixedRandom(double fraction) => m_Fraction = fraction;

    public override int Next(int minValue, int maxValue)
    {
        if (maxValue <= minValue) return minValue;
        // The inclusive float ranges of the engine ask for [0, steps + 1); the top of that is steps itself.
        return Math.Min(maxValue - 1, minValue + (int)Math.Floor((maxValue - minValue) * m_Fraction));
    }

    public override int Next(int maxValue) => Next(0, maxValue);

    public override double NextDouble() => m_Fraction;
}
