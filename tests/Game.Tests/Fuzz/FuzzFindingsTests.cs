using System.Text;
using Korvane;
using Platform.Framework.Setting;

namespace Game.Tests.Fuzz;

/// <summary>Inputs the fuzzers found that once escaped their reader as exceptions.</summary>
public sealed class FuzzFindingsTests
{
    [Theory]
    [InlineData("{\"UserData\":\"\\ud800\"}")]
    [InlineData("{\"\\udc00x\":\"1\"}")]
    [InlineData("{\"a\":\"1\",\"a\":\"2\"}")]
    public void A_settings_file_with_a_broken_escape_or_a_repeated_name_is_damaged_not_a_crash(string file)
    {
        Assert.False(SettingsFileFormat.TryRead(Encoding.UTF8.GetBytes(file), out var values, out string cause));
        Assert.Empty(values);
        Assert.NotEmpty(cause);
    }

    [Theory]
    [InlineData("{\"key\":\"1\",\"key\":\"2\"}", true)]
    [InlineData("{\"\\ud800\":\"1\"}", true)]
    [InlineData("{\"key\":\"\\ud800\"}", false)]
    public void A_remote_reply_with_a_repeated_key_or_a_broken_escape_is_an_error_or_a_wrong_value(string reply, bool refused)
    {
        var document = RemoteConfigDocument.Parse(reply, out string? error, out IReadOnlyList<string> wrongTypes);

        Assert.Equal(refused, document is null);
        if (refused) Assert.NotNull(error);
        else Assert.Equal(new[] { "key (String)" }, wrongTypes);
    }

    [Fact]
    public void A_binary_row_whose_string_length_is_damaged_fails_without_asking_for_the_whole_length()
    {
        // Id 1, then a string said to be int.MaxValue bytes long, then three bytes.
        byte[] row = { 0x01, 0xFF, 0xFF, 0xFF, 0xFF, 0x07, 0x41, 0x42, 0x43 };
        long before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Throws<EndOfStreamException>(() => new DRSound().ParseDataRow(row, 0, row.Length, null));

        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1_000_000, "the reader allocated the damaged length");
    }
}
