/*
 * Pins down the scalar math helpers with exact cases: limits, rounding, angle wrapping,
 * interpolation and damping. The helpers are called statically, so the tests share no state and
 * can run in any order. Table-driven theories cover the edge cases of one function, while the
 * facts group several related ones.
 */
using Platform.Engine;

namespace Platform.Tests.Engine;

public class MathfTests
{
    [Theory]
    [InlineData(5f, 0f, 10f, 5f)]
    [InlineData(-1f, 0f, 10f, 0f)]
    [InlineData(11f, 0f, 10f, 10f)]
    // Limits given in reverse order clamp into the same range instead of throwing.
    [InlineData(5f, 10f, 0f, 5f)]
    [InlineData(-3f, 10f, 0f, 0f)]
    [InlineData(30f, 10f, 0f, 10f)]
    [InlineData(-80f, -10f, -60f, -60f)]
    public void Clamp_keeps_values_in_the_range_between_the_limits(float value, float a, float b, float expected)
    {
        Assert.Equal(expected, Mathf.Clamp(value, a, b));
        // The same rows serve the integer overload because they hold whole numbers, so the casts
        // lose nothing.
        Assert.Equal((int)expected, Mathf.Clamp((int)value, (int)a, (int)b));
    }

    /// <summary>
    /// A half goes to the even neighbour: 2.5 gives 2, while 3.5 gives 4.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-2.5f, -2)]
    [InlineData(2.6f, 3)]
    public void RoundToInt_rounds_half_to_even(float value, int expected) => Assert.Equal(expected, Mathf.RoundToInt(value));

    /// <summary>
    /// From 350 to 10 the raw difference is -340, which wraps to 20. Exactly half a turn comes out
    /// as +180, also for 540.
    /// </summary>
    [Theory]
    [InlineData(10f, 30f, 20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, 540f, 180f)]
    [InlineData(720f, 0f, 0f)]
    public void DeltaAngle_takes_the_short_way(float current, float target, float expected) =>
        Approx.Equal(expected, Mathf.DeltaAngle(current, target));

    [Fact]
    public void Interpolation_helpers_clamp_where_expected()
    {
        Assert.Equal(10f, Mathf.Lerp(0f, 10f, 2f));
        Assert.Equal(20f, Mathf.LerpUnclamped(0f, 10f, 2f));
        Assert.Equal(0.25f, Mathf.InverseLerp(0f, 8f, 2f));
        // Equal limits have no span to divide by, and the expected answer is 0.
        Assert.Equal(0f, Mathf.InverseLerp(3f, 3f, 5f));
        Assert.Equal(3f, Mathf.MoveTowards(0f, 10f, 3f));
        Assert.Equal(10f, Mathf.MoveTowards(9f, 10f, 3f));
        Assert.Equal(0.5f, Mathf.SmoothStep(0f, 1f, 0.5f));
        Assert.Equal(1f, Mathf.SmoothStep(0f, 1f, 3f));
        Approx.Equal(1.5f, Mathf.Repeat(-0.5f, 2f));
        // PingPong climbs to 2 and comes back by the remaining 1, giving 1.
        Approx.Equal(1f, Mathf.PingPong(3f, 2f));
        // The short way from 350 to 20 is +30, so half is 365; the result is not wrapped below
        // 360.
        Approx.Equal(365f, Mathf.LerpAngle(350f, 20f, 0.5f));
        Assert.Equal(1f, Mathf.Sign(0f));
        Assert.Equal(-1f, Mathf.Sign(-2f));
        Assert.True(Mathf.Approximately(1f, 1f + 1e-7f));
        Assert.False(Mathf.Approximately(1f, 1.001f));
        Assert.Equal(-2, Mathf.FloorToInt(-1.5f));
        Assert.Equal(-1, Mathf.CeilToInt(-1.5f));
    }

    [Fact]
    public void SmoothDamp_reaches_the_target_without_overshooting()
    {
        float value = 0f, velocity = 0f;
        // The loop covers 4 seconds against a smooth time of 0.3, enough to settle within 0.001.
        for (int i = 0; i < 200; i++)
        {
            value = Mathf.SmoothDamp(value, 10f, ref velocity, 0.3f, float.PositiveInfinity, 0.02f);
            Assert.True(value <= 10f);
        }
        Approx.Equal(10f, value, 1e-3f);
    }
}
