/*
 * Checks that oversized values are shortened in log lines and error texts while short ones stay
 * whole. One huge asset name goes through a format argument, a bare message and a failing load,
 * and a temporary sink and the failure callback catch the results.
 */
using Platform.Framework.Logging;
using Platform.Framework.Resource;

namespace Platform.Tests.Framework;

public class LogTextTests
{
    /// <summary>
    /// 7 + 5,000,000 + 7 = 5,000,014 characters, the number the shortened texts must quote.
    /// </summary>
    private static readonly string Huge = "Assets/" + new string('p', 5_000_000) + ".prefab";

    [Fact]
    public void A_huge_value_is_quoted_by_its_start_and_its_length_wherever_it_is_logged()
    {
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        string? loadError = null;
        try
        {
            Log.Error("Scene prefab '{0}' can not be loaded.", Huge);
            Log.Warning(Huge);
            using var harness = new FrameworkHarness();
            harness.Resources.LoadAsset(Huge, 0, new LoadAssetCallbacks((_, _, _, _) => { }, (_, error, _) => loadError = error));
            harness.Step();
        }
        finally
        {
            // Log is static, so a sink left behind would go on collecting lines from other tests.
            Log.RemoveSink(sink);
        }

        Assert.All(sink.Entries, entry => Assert.True(entry.Message.Length <= LogText.MaxLineLength + 100, $"a line of {entry.Message.Length} characters"));
        Assert.Contains(sink.Entries, entry => entry.Message.Contains($"… ({Huge.Length} characters)' can not be loaded.", StringComparison.Ordinal));
        Assert.NotNull(loadError);
        // Leaves room for two quoted values plus 200 characters of wording.
        Assert.True(loadError!.Length < 2 * LogText.MaxQuotedLength + 200, $"the load error has {loadError.Length} characters");
        Assert.Contains($"({Huge.Length} characters)", loadError);
    }

    /// <summary>
    /// The two lengths are the ends of the range that must come back unchanged.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(LogText.MaxQuotedLength)]
    public void A_short_value_is_quoted_whole(int length)
    {
        string value = new('v', length);
        Assert.Equal(value, LogText.Quote(value));
    }
}
