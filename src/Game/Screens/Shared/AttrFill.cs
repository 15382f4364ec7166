namespace Korvane;

/// <summary>
/// How full an attribute bar is: 0.1 + 0.8 × the value's share of the best, so the best fills 90 % and a bar with a
/// positive value is never below 10 %. For an attribute where less is better (a gun's shoot time) the share is
/// turned round: best ÷ value. A share that cannot be taken (a best or a value of 0) counts as none.
/// </summary>
public static class AttrFill
{
    public const float Floor = 0.1f;
    public const float Span = 0.8f;

    public static float Of(float ratio) => Floor + Span * ratio;

    /// <summary>The share of <paramref name="best"/> that <paramref name="value"/> reaches.</summary>
    public static float Ratio(float value, float best, bool lowerIsBetter)
    {
        float ratio = lowerIsBetter ? best / value : value / best;
        return float.IsFinite(ratio) && ratio > 0f ? ratio : 0f;
    }

    public static float Of(float value, float best, bool lowerIsBetter) => Of(Ratio(value, best, lowerIsBetter));
}
