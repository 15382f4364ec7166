/*
 * Checks sound synthesis in two stages: a name is mapped to a recipe, and the recipe is rendered
 * to samples. Rendering is tried for each recipe with a fixed seed, and by name to show that the
 * name alone settles the result.
 */
using Desktop.Audio;

namespace Desktop.Tests;

public class SoundSynthesisTests
{
    /// <summary>
    /// Several names hold words of more than one recipe, so these cases pin precedence:
    /// Music_Sniper_Low is music despite "Sniper", and Voice_Fire_In_The_Hole is a voice despite
    /// "Fire".
    /// </summary>
    [Theory]
    [InlineData("Gun_Sniper_Fire", SynthRecipe.SniperShot)]
    [InlineData("Gun_SMG_AK47_Fire", SynthRecipe.Gunshot)]
    [InlineData("Gun_Rocket_Fire", SynthRecipe.RocketLaunch)]
    [InlineData("Explosion_Large", SynthRecipe.Explosion)]
    [InlineData("UI_Button_Click", SynthRecipe.Click)]
    [InlineData("UI_Coins_Collect", SynthRecipe.Coin)]
    [InlineData("Boss_Warning_Siren", SynthRecipe.Warning)]
    [InlineData("Music_Sniper_Low", SynthRecipe.Music)]
    [InlineData("Assets/GameProject/Music/Music_Shop.mp3", SynthRecipe.Music)]
    [InlineData("Voice_Fire_In_The_Hole", SynthRecipe.Voice)]
    [InlineData("Enemy_Bullet_Whiz_1", SynthRecipe.BulletWhiz)]
    [InlineData("Battle_Win_Fanfare", SynthRecipe.Fanfare)]
    [InlineData("Gun_Reload", SynthRecipe.Reload)]
    [InlineData("Something_Else", SynthRecipe.Blip)]
    public void PicksRecipesByTheWordsInTheName(string name, SynthRecipe expected) =>
        Assert.Equal(expected, SoundRecipes.ForName(name));

    public static TheoryData<SynthRecipe> AllRecipes()
    {
        var data = new TheoryData<SynthRecipe>();
        // Reads the enum itself, so a newly added recipe is tested without editing a list.
        foreach (SynthRecipe recipe in Enum.GetValues<SynthRecipe>()) data.Add(recipe);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllRecipes))]
    public void EveryRecipeIsAudibleAndBounded(SynthRecipe recipe)
    {
        float[] samples = SoundSynthesizer.Render(recipe, 12345u);

        // Bounds scale with the sample rate; for one channel they are 20 ms to 12 s.
        Assert.InRange(samples.Length, SoundSynthesizer.SampleRate / 50, SoundSynthesizer.SampleRate * 12);
        double energy = 0;
        float peak = 0f;
        foreach (float s in samples)
        {
            Assert.False(float.IsNaN(s));
            Assert.InRange(s, -1f, 1f);
            energy += s * s;
            peak = MathF.Max(peak, MathF.Abs(s));
        }

        Assert.True(peak > 0.1f, $"{recipe} peaks at {peak}");
        // The root mean square catches a lone spike that passes the peak check: one sample of 0.5
        // among 40,000 silent ones gives 0.0025.
        Assert.True(Math.Sqrt(energy / samples.Length) > 0.01, $"{recipe} is nearly silent");
    }

    [Fact]
    public void TheSameNameGivesTheSameSound()
    {
        Assert.Equal(SoundSynthesizer.Render("Gun_SMG_MPX_Fire"), SoundSynthesizer.Render("Gun_SMG_MPX_Fire"));
        // Names differing only in their number must still sound different.
        Assert.NotEqual(SoundSynthesizer.Render("Hit_Metal_1"), SoundSynthesizer.Render("Hit_Metal_2"));
    }
}
