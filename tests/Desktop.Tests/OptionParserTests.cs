/*
 * Checks OptionParser.Parse, which turns command-line words into a result that carries either the
 * options or an error text. The tests cover values given as the next word or after an equals sign,
 * options left out, values out of range and options that exclude each other. Refusals are matched
 * by a fragment of the error text, so the wording around it is free to change.
 */
using Desktop.Hosting;
using GamePlay;

namespace Desktop.Tests;

public class OptionParserTests
{
    [Fact]
    public void ReadsEveryOption()
    {
        OptionParseResult result = OptionParser.Parse(new[]
        {
            "--frames", "120", "--screenshot", "shot.png", "--data-dir=/tmp/d", "--test-mode", "--no-ads", "--demo",
        });

        // This comes before Options is used, so a refused line fails with the parser's own error
        // and not with a null reference.
        Assert.True(result.Succeeded, result.Error);
        DesktopOptions o = result.Options!;
        Assert.Equal(120, o.Frames);
        Assert.Equal("shot.png", o.ScreenshotPath);
        Assert.Equal("/tmp/d", o.DataDirectory);
        Assert.True(o.TestMode);
        Assert.True(o.NoAds);
        Assert.True(o.Demo);
        Assert.False(o.Headless);
    }

    [Fact]
    public void NoArgumentsRunsAWindowUntilClosed()
    {
        DesktopOptions o = OptionParser.Parse(Array.Empty<string>()).Options!;
        // Null stands for no frame limit; zero could not, since --frames=0 is refused.
        Assert.Null(o.Frames);
        Assert.Null(o.ScreenshotPath);
        Assert.False(o.Headless);
    }

    /// <summary>
    /// The values 0 and 61 lie just outside the allowed 1 to 60 steps, and 2.5 shows that only
    /// whole numbers pass. In rows such as --autoplay=win with --demo, the pair is refused and not
    /// either option by itself.
    /// </summary>
    [Theory]
    [InlineData("--frames", "Unknown", "--frames needs a value.")]
    [InlineData("--frames=0", "", "at least 1")]
    [InlineData("--frames=-3", "", "at least 1")]
    [InlineData("--frames=ten", "", "'ten'")]
    [InlineData("--data-dir", "", "--data-dir needs a value.")]
    [InlineData("--data-dir=", "", "--data-dir needs a value.")]
    [InlineData("--bogus", "", "Unknown option '--bogus'.")]
    [InlineData("--headless=yes", "", "--headless takes no value.")]
    [InlineData("--headless", "--screenshot=a.png", "cannot be used with --headless")]
    [InlineData("--autoplay=lose", "", "win or revive-lose, not 'lose'")]
    [InlineData("--autoplay", "", "--autoplay needs a value.")]
    [InlineData("--autoplay=win", "--headless", "needs a window")]
    [InlineData("--autoplay=win", "--demo", "cannot be used with --demo or --bench")]
    [InlineData("--steps-per-frame=8", "--bench", "cannot be used with --demo or --bench")]
    [InlineData("--level=3", "--bench", "cannot be used with --demo or --bench")]
    [InlineData("--level=0", "", "at least 1, not '0'")]
    [InlineData("--level", "", "--level needs a value.")]
    [InlineData("--steps-per-frame=0", "", "from 1 to 60")]
    [InlineData("--steps-per-frame=61", "", "not '61'")]
    [InlineData("--steps-per-frame=2.5", "", "not '2.5'")]
    public void RefusesBadCommandLines(string first, string second, string expected)
    {
        var args = new List<string> { first };
        // "Unknown" is a marker and not an argument: it puts --headless after --frames, to show
        // that a following option is not swallowed as the missing value. An empty second column
        // adds nothing, so the first option ends the line.
        if (second == "Unknown") args.Add("--headless");
        else if (second.Length > 0) args.Add(second);

        OptionParseResult result = OptionParser.Parse(args);

        Assert.False(result.Succeeded);
        Assert.Contains(expected, result.Error);
    }

    [Theory]
    [InlineData("win", AutoplayGoal.Win)]
    [InlineData("revive-lose", AutoplayGoal.ReviveThenLose)]
    public void ReadsTheAutoplayGoalAndTheStepsPerFrame(string goal, AutoplayGoal expected)
    {
        DesktopOptions o = OptionParser.Parse(new[] { "--autoplay", goal, "--steps-per-frame", "30" }).Options!;

        Assert.Equal(expected, o.Autoplay);
        Assert.Equal(30, o.StepsPerFrame);
        // An option left out reads as null and not as a default number, so the code using it can
        // tell the two apart.
        Assert.Null(OptionParser.Parse(Array.Empty<string>()).Options!.StepsPerFrame);
        Assert.Equal(5, OptionParser.Parse(new[] { "--level=5" }).Options!.Level);
        Assert.Null(OptionParser.Parse(Array.Empty<string>()).Options!.Level);
    }

    [Fact]
    public void HelpIsAnOption()
    {
        // Asking for help is a successful parse: Options is filled in and ShowHelp is set on it.
        Assert.True(OptionParser.Parse(new[] { "--help" }).Options!.ShowHelp);
        Assert.Contains("--data-dir", OptionParser.Usage);
    }
}
