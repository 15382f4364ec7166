/*
 * Checks that a gradient in fixed mode gives the value of a single key instead of a mix, and that
 * Copy keeps the mode.
 */
using Platform.Engine;

namespace Platform.Tests.Engine;

public class GradientModeTests
{
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.4f, true)]
    [InlineData(0.41f, false)]
    [InlineData(1f, false)]
    public void A_fixed_gradient_takes_the_first_key_at_or_after_the_point_without_blending(float at, bool first)
    {
        var blue = new Color(0.36f, 0.67f, 1f, 1f);
        var g = new Gradient { Mode = GradientMode.Fixed };
        g.SetKeys(new[] { new GradientColorKey(blue, 0.4f), new GradientColorKey(Color.White, 1f) },
            new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0.2f, 1f) });

        Color c = g.Evaluate(at);

        Assert.Equal(first ? blue.B : 1f, c.B, 4);
        Assert.Equal(first ? blue.R : 1f, c.R, 4);
        // Alpha follows the same rule with keys at 0 and 1, so 0.4 already reads 0.2 from the key
        // at 1.
        Assert.Equal(at <= 0f ? 1f : 0.2f, c.A, 4);
        Assert.Equal(GradientMode.Fixed, g.Copy().Mode);
    }
}
