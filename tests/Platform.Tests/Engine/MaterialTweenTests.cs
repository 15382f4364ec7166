/*
 * Checks colour tweens on a material by running them against a hand-driven clock. Each test starts
 * a linear tween, moves the shared default tween manager on through Advance, then reads the colour
 * back from the material. Nothing progresses by itself, so the sums of the Advance calls decide
 * where a tween stands.
 */
using Platform.Engine;
using Platform.Tweening;

namespace Platform.Tests.Engine;

public sealed class MaterialTweenTests : EngineTestBase
{
    private readonly TweenManager _tweens = TweenManager.Default;

    /// <summary>
    /// The manager is shared static state, so tweens left over from another test are removed before
    /// this one starts.
    /// </summary>
    public MaterialTweenTests() => _tweens.KillAll();

    private void Advance(float seconds) => _tweens.Update(seconds, seconds, seconds);

    [Fact]
    public void A_colour_flash_goes_to_its_colour_and_back_on_the_named_property_only()
    {
        var material = new Material("Tint");
        material.SetColor("_Color", Color.White);
        material.SetColor("_Color0", Color.Blue);
        material.DOColor(Color.Red, "_Color", 0.1f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
        Advance(1e-6f);
        Advance(0.05f);
        Color half = material.GetColor("_Color");
        Assert.Equal(1f, half.R, 3);
        // White to red lowers only green and blue, so 0.05 of 0.1 seconds leaves green at 0.5.
        Assert.Equal(0.5f, half.G, 2);

        Advance(0.05f);
        AssertNear(Color.Red, material.GetColor("_Color"));
        // The second yoyo loop runs backwards, ending at white.
        Advance(0.1f);
        AssertNear(Color.White, material.GetColor("_Color"));
        Assert.Equal(Color.Blue, material.GetColor("_Color0"));
    }

    private static void AssertNear(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 3);
        Assert.Equal(expected.G, actual.G, 3);
        Assert.Equal(expected.B, actual.B, 3);
    }

    [Fact]
    public void Killing_a_materials_tweens_leaves_its_colour_where_it_was()
    {
        var material = new Material("Tint");
        material.SetColor("_Color", Color.White);
        material.DOColor(Color.Black, "_Color", 1f).SetEase(Ease.Linear);
        Advance(1e-6f);
        Advance(0.25f);
        Assert.Equal(1, material.DOKill());
        Color stopped = material.GetColor("_Color");
        Advance(0.5f);
        Assert.Equal(stopped, material.GetColor("_Color"));
    }
}
