/*
 * Checks Easing.Evaluate: exact ends and no jump near them for each Ease member, known values for
 * a selection, and curves that leave the 0 to 1 range on purpose.
 */
using Platform.Tweening;

namespace Platform.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Reads the enum itself, so a newly added ease is tested without an edit here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (Ease ease in Enum.GetValues<Ease>()) data.Add(ease);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_and_ends_at_1_exactly(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_is_continuous_near_its_ends(Ease ease)
    {
        // A jump at an end would show as a pop at the first or last frame.
        Assert.InRange(Easing.Evaluate(ease, 0.00001f), -0.01f, 0.01f);
        Assert.InRange(Easing.Evaluate(ease, 0.99999f), 0.99f, 1.01f);
    }

    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289323f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710677f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    public void Known_midpoints(Ease ease, float t, float expected)
    {
        // Two of the values worked out: InOutCubic at 0.75 is 1 - (2 × 0.25)³ / 2 = 0.9375, and
        // InExpo at 0.5 is 2⁻⁵ = 0.03125.
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);
    }

    [Theory]
    [InlineData(Ease.InBack)]
    [InlineData(Ease.InElastic)]
    public void Anticipating_eases_dip_below_zero(Ease ease)
    {
        // Starting at the end value means only a sample really below it can move the result. The
        // samples run from 0.01 to 0.99.
        float lowest = 0f;
        for (int i = 1; i < 100; i++) lowest = MathF.Min(lowest, Easing.Evaluate(ease, i / 100f));
        Assert.True(lowest < 0f);
    }

    [Theory]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutElastic)]
    public void Overshooting_eases_go_past_one(Ease ease)
    {
        float highest = 1f;
        for (int i = 1; i < 100; i++) highest = MathF.Max(highest, Easing.Evaluate(ease, i / 100f));
        Assert.True(highest > 1f);
    }
}
