/*
 * Runs DataTableRules.FirstBroken on the rows held by the shared ShippedTables fixture, then on
 * copies of single tables that are damaged in memory and parsed again with
 * ShippedTables.ReadTable. The damage helpers count data rows only, so comment and blank lines do
 * not shift their indexes. Two further tests hand one row of text to DRSound.ParseDataRow and read
 * the error. The start-up class at the end goes the long way: it breaks a table in a temporary
 * copy of the data and runs the game on it.
 */
using Game.Tests.Startup;
using Korvane;
using Platform.Framework.Logging;

namespace Game.Tests.Content;

/// <summary>The table rules start-up checks, on the shipped tables and on damaged copies of them.</summary>
[Collection(ShippedTablesCollection.Name)]
public class TableRulesTests
{
    // Cell 3 of a Sound row (after the blank cell, the id and the comment).
    private const int SoundAssetCell = 3;

    private readonly ShippedTables m_Tables;

    public TableRulesTests(ShippedTables tables)
    {
        m_Tables = tables;
    }

    [Fact]
    public void EveryShippedTableKeepsTheRulesStartUpChecks()
    {
        foreach (DataRowTypeInfo info in DataRowTypes.All)
        {
            IReadOnlyList<Platform.Framework.DataTable.DataRowBase> rows = m_Tables.Rows(info.TableName);
            IReadOnlyList<int> lines = m_Tables.Lines(info.TableName);
            // Both accessors are called with the same index, so rows[i] and lines[i] must describe
            // the same row; null means no rule is broken.
            Assert.Null(DataTableRules.FirstBroken(info.TableName, rows.Count, i => rows[i], i => lines[i]));
        }
    }

    /// <summary>
    /// Row numbers count data rows from 0. Removing row 3 of Gun, whose ids start at 0, puts id 4
    /// where id 3 is due; removing row 1 of UIForm, whose ids start at 1, puts id 3 where id 2 is
    /// due.
    /// </summary>
    public static TheoryData<string, Func<string[], string[]>, string> Damage => new()
    {
        { "Level", lines => lines.Where(l => l.StartsWith('#')).ToArray(), "Data table 'Level' has no rows" },
        { "HitObs", lines => lines.Where(l => l.StartsWith('#')).ToArray(), "Data table 'HitObs' has no rows" },
        { "Gun", lines => RemoveRow(lines, 3), "(row id 4): ids must run from 0 in steps of 1, so this row must be id 3." },
        { "UIForm", lines => RemoveRow(lines, 1), "(row id 3): ids must run from 1 in steps of 1, so this row must be id 2." },
        { "Music", lines => SetCell(lines, 0, 1, "-4"), "(row id -4): ids must not be negative." },
        { "Sound", lines => SetCell(lines, 2, SoundAssetCell, ""), "(row id 10002): the asset name is empty." },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void ABrokenRuleIsToldWithTableLineRowIdAndRule(string table, Func<string[], string[]> damage, string expected)
    {
        string path = Path.Combine(m_Tables.RepositoryRoot, ShippedTables.DataTablesFolder, table + ".txt");
        // The damage works on the lines in memory and is not written back, so the shipped file
        // stays as it is for other tests.
        string[] lines = damage(File.ReadAllLines(path));
        DataRowTypeInfo info = DataRowTypes.All.Single(i => i.TableName == table);
        var rowLines = new List<int>();
        var rows = ShippedTables.ReadTable(info, string.Join("\n", lines), rowLines);

        string? broken = DataTableRules.FirstBroken(table, rows.Count, i => rows[i], i => rowLines[i]);

        Assert.NotNull(broken);
        Assert.Contains(expected, broken);
        // A table without rows has no line to name, so the line prefix is expected only when rows
        // are left.
        if (rows.Count > 0) Assert.StartsWith($"Data table '{table}' line ", broken);
    }

    [Theory]
    [InlineData("NaN")]
    [InlineData("∞")]
    [InlineData("-1e39")]
    [InlineData("1e39")]
    public void ANumberThatIsNotFiniteFailsItsRow(string cell)
    {
        // The bad text sits in cell 6. A float ends near 3.4e38, so 1e39 and -1e39 are well-formed
        // numbers that still have no finite value.
        var error = Assert.Throws<FormatException>(() => new DRSound().ParseDataRow($"\t10000\tc\tfire\t10\tFalse\t{cell}\t0\t100\tFalse", null));
        Assert.Contains("is not a finite number", error.Message);
    }

    [Fact]
    public void AHugeBadValueIsQuotedShortWithItsLength()
    {
        string huge = new('x', 5_000_000);
        var error = Assert.Throws<FormatException>(() => new DRSound().ParseDataRow($"\t10000\tc\tfire\t{huge}\tFalse\t1\t0\t100\tFalse", null));
        Assert.True(error.Message.Length < 1000, $"{error.Message.Length} characters");
        Assert.Contains("(5000000 characters)", error.Message);
    }

    /// <summary>
    /// The line index is paired up before the filter, so the result points into the full array.
    /// With two '#' lines on top, row 1 is index 3. A row past the end makes ElementAt throw.
    /// </summary>
    private static int RowIndex(string[] lines, int row) =>
        lines.Select((line, index) => (line, index)).Where(p => p.line.Length > 0 && !p.line.StartsWith('#')).ElementAt(row).index;

    private static string[] RemoveRow(string[] lines, int row)
    {
        int index = RowIndex(lines, row);
        return lines.Where((_, i) => i != index).ToArray();
    }

    private static string[] SetCell(string[] lines, int row, int cell, string value)
    {
        // Cloned so that the caller's array keeps its old row. Cell 0 is the blank before the
        // first tab, which makes cell 1 the id.
        string[] copy = (string[])lines.Clone();
        int index = RowIndex(copy, row);
        string[] cells = copy[index].Split('\t');
        cells[cell] = value;
        copy[index] = string.Join('\t', cells);
        return copy;
    }
}

/// <summary>Start-up with a table that parses but breaks a rule; alone, as it owns the process-wide host.</summary>
[Collection(Progress.ProgressCollection.Name)]
public class TableRulesStartUpTests
{
    [Fact]
    public void StartUpStopsOnTheLoadingPageWithTheRuleATableBreaks()
    {
        using var content = TempFolder.WithDataCopy();
        string level = content.File("Assets/GameProject/Data/DataTables/LevelReward.txt");
        // ReadAllLines has the whole file in memory before WriteAllLines opens the same path for
        // writing; a lazy read would still hold it open.
        File.WriteAllLines(level, File.ReadAllLines(level).Where(l => l.StartsWith('#')));
        using var game = new TestGame(content.Path);

        // The condition never holds, so the game runs up to the limit of 120 and has the chance to
        // leave the loading page if the rule did not stop it.
        game.RunUntil(() => false, 120);

        Assert.Equal(typeof(ProcedurePreload), game.CurrentProcedure);
        Assert.Contains("Data table 'LevelReward' has no rows", GameController.Loading.FailureMessage);
        Assert.Equal(string.Empty, GameController.Loading.StartPage.ProgressText);
        // Exactly one entry is allowed, so a failure logged again on later frames would fail here.
        Assert.Single(game.LogSink.Entries, e => e.Level >= LogLevel.Warning && e.Message.Contains("LevelReward", StringComparison.Ordinal));
    }
}
