/*
 * Checks the bounds and repeatability of the engine's static random source. Integer ranges are
 * sampled many times from a fixed seed, while float ranges are driven to their ends by swapping in
 * EdgeRandom, a source that returns one chosen integer. Source and seed are static state, so a
 * test sets them before it draws.
 */
using Platform.Engine;

namespace Platform.Tests.Engine;

public class RandomTests : EngineTestBase
{
    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(4, 5)]
    public void Integer_ranges_exclude_the_maximum_and_reach_every_other_value(int min, int max)
    {
        Platform.Engine.Random.InitState(7);
        var seen = new HashSet<int>();
        // The widest row has four values, -2 to 1, so 2000 draws from a fixed seed leave ample
        // room to meet each one.
        for (int i = 0; i < 2000; i++)
        {
            int value = Platform.Engine.Random.Range(min, max);
            Assert.InRange(value, min, max - 1);
            seen.Add(value);
        }
        Assert.Equal(max - min, seen.Count);
    }

    /// <summary>
    /// Equal or reversed limits return the minimum rather than throwing: (5, 2) gives 5.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(5, 2)]
    public void An_empty_integer_range_gives_the_minimum(int min, int max) =>
        Assert.Equal(min, Platform.Engine.Random.Range(min, max));

    [Fact]
    public void Float_ranges_include_both_ends_and_the_source_is_reproducible()
    {
        // The lowest possible draw must land exactly on 2, and the highest below exactly on 5.
        Platform.Engine.Random.Source = new EdgeRandom(0);
        Assert.Equal(2f, Platform.Engine.Random.Range(2f, 5f));
        Platform.Engine.Random.Source = new EdgeRandom(1 << 24);
        Assert.Equal(5f, Platform.Engine.Random.Range(2f, 5f));

        Platform.Engine.Random.InitState(42);
        float first = Platform.Engine.Random.Value;
        Platform.Engine.Random.InitState(42);
        Assert.Equal(first, Platform.Engine.Random.Value);

        for (int i = 0; i < 200; i++)
        {
            Assert.True(Platform.Engine.Random.InsideUnitSphere.Magnitude <= 1f);
            Assert.True(Platform.Engine.Random.InsideUnitCircle.Magnitude <= 1f);
            Approx.Equal(1f, Platform.Engine.Random.OnUnitSphere.Magnitude);
        }
    }

    /// <summary>Always draws the same integer (clamped into the asked range).</summary>
    private sealed class EdgeRandom(int value) : System.Random
    {
        /// <summary>
        /// The upper bound is exclusive, hence maxValue - 1. An empty range would make Math.Clamp
        /// throw, because its limits would be reversed.
        /// </summary>
        public override int Next(int minValue, int maxValue) => Math.Clamp(value, minValue, maxValue - 1);
    }
}
