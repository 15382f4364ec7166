/*
 * Feeds damaged text and bytes to the settings reader, the remote configuration parser, the level
 * rate tables and a binary row. Bad input has to end in a reported failure, a default value or the
 * one expected exception. The level tests create a ProgressWorld and load the game data before
 * they touch LevelDataContrll.
 */
using System.Text;
using Korvane;
using Platform.Framework.Setting;

namespace Game.Tests.Fuzz;

/// <summary>Inputs the fuzzers found that once escaped their reader as exceptions or as values the game can not use.</summary>
public sealed class FuzzFindingsTests
{
    /// <summary>
    /// Half a surrogate pair in a value, half of one in a name, and a name given twice.
    /// </summary>
    [Theory]
    [InlineData("{\"UserData\":\"\\ud800\"}")]
    [InlineData("{\"\\udc00x\":\"1\"}")]
    [InlineData("{\"a\":\"1\",\"a\":\"2\"}")]
    public void A_settings_file_with_a_broken_escape_or_a_repeated_name_is_damaged_not_a_crash(string file)
    {
        Assert.False(SettingsFileFormat.TryRead(Encoding.UTF8.GetBytes(file), out var values, out string cause));
        // Nothing is handed over from a damaged file, not even the first of two entries with the
        // same name.
        Assert.Empty(values);
        Assert.NotEmpty(cause);
    }

    /// <summary>
    /// A broken key makes the whole reply unusable, while a broken value only puts its key on the
    /// list of wrong types.
    /// </summary>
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

    /// <summary>
    /// Besides the literal non-numbers, 1.51e39 is above the float maximum of about 3.4e38, and -2
    /// is finite but negative.
    /// </summary>
    [Theory]
    [InlineData("1:NaN")]
    [InlineData("1:Infinity")]
    [InlineData("1:-∞")]
    [InlineData("1:1.51e39:2")]
    [InlineData("1:-2")]
    public void A_remote_level_rate_that_parses_but_is_no_usable_number_is_skipped(string entries)
    {
        using var world = new Progress.ProgressWorld();
        GameDataHelper.Instance.LoadData();
        LevelDataContrll levels = LevelDataContrll.Instance;

        levels.InitLevelHpRateDictionary(entries);
        levels.InitLevelAttackRateDictionary(entries);

        // The defaults of the remote configuration stand: hit points 1, attack 0.5.
        Assert.Equal(1f, levels.GetLevelHPBuff());
        Assert.Equal(0.5f, levels.GetLevelAttackBuff());
        // The skipped entry must also leave a trace in the log under its configuration key.
        Assert.Contains(world.Logs.Entries, e => e.Message.Contains("level_dhp", StringComparison.Ordinal));
    }

    [Fact]
    public void A_remote_zero_takes_the_attack_away_but_never_the_hit_points_and_an_enemy_count_is_never_below_zero()
    {
        using var world = new Progress.ProgressWorld();
        GameDataHelper.Instance.LoadData();
        LevelDataContrll levels = LevelDataContrll.Instance;

        // 0E5 is zero in exponent form. As a hit point rate it is refused and 1 stands, whereas an
        // attack rate of zero is accepted and replaces the default of 0.5.
        levels.InitLevelHpRateDictionary("1:0E5");
        levels.InitLevelAttackRateDictionary("1:0");
        levels.InitLevelFoeMinDicDictionary("1:-3");

        Assert.Equal(1f, levels.GetLevelHPBuff());
        Assert.Equal(0f, levels.GetLevelAttackBuff());
        Assert.Equal(4, levels.GetLevelFoeMinBuff(1));
    }

    [Fact]
    public void A_binary_row_whose_string_length_is_damaged_fails_without_asking_for_the_whole_length()
    {
        // Id 1, then a string said to be int.MaxValue bytes long, then three bytes.
        byte[] row = { 0x01, 0xFF, 0xFF, 0xFF, 0xFF, 0x07, 0x41, 0x42, 0x43 };
        long before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Throws<EndOfStreamException>(() => new DRSound().ParseDataRow(row, 0, row.Length, null));

        // Counted for this thread alone, so parallel tests do not disturb it; a buffer of the
        // claimed length would take about two billion bytes.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1_000_000, "the reader allocated the damaged length");
    }
}
