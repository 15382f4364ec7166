/*
 * Checks how LoadDataTable turns a name into a row type and a table name, and what it logs when it
 * can't. Make builds fresh components over the repository's data and adds a sink to the static
 * Log. The tests call the returned Done in a finally block, so the sink does not stay behind for
 * later tests.
 */
using Korvane;
using Platform.Framework.DataTable;
using Platform.Framework.Event;
using Platform.Framework.Logging;
using Platform.Framework.Resource;

namespace Game.Tests.Core;

[Collection("Engine")]
public sealed class LoadDataTableTests
{
    private static (DataTableComponent Tables, MemoryLogSink Log, Action Done) Make()
    {
        var tables = new DataTableComponent(new ResourceComponent(Startup.RepositoryRoot.Path), new EventComponent());
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        return (tables, sink, () => Log.RemoveSink(sink));
    }

    /// <summary>
    /// The asset is the Level file in all cases, so only the name decides the result. "Level_Extra"
    /// splits at the underscore into row class DRLevel and table name "Extra"; without an
    /// underscore the table name is empty.
    /// </summary>
    [Theory]
    [InlineData("Level", typeof(DRLevel), "")]
    [InlineData("Level_Extra", typeof(DRLevel), "Extra")]
    [InlineData("Gun", typeof(DRGun), "")]
    public void A_name_picks_the_row_type_and_an_optional_table_name(string name, Type rowType, string tableName)
    {
        var (tables, _, done) = Make();
        try
        {
            tables.LoadDataTable(name, AssetUtility.GetDataTableAsset("Level", false), null);
            Assert.NotNull(tables.GetDataTable(rowType, tableName));
            Assert.Equal(1, tables.Count);
        }
        finally
        {
            done();
        }
    }

    /// <summary>
    /// "Level_Extra_More" has three parts where two are the limit. "Missing" is well formed but has
    /// no class Korvane.DRMissing, so it is logged as an error, not a warning. In these cases no
    /// exception reaches the caller.
    /// </summary>
    [Theory]
    [InlineData(null, LogLevel.Warning, "Data table name is invalid.")]
    [InlineData("", LogLevel.Warning, "Data table name is invalid.")]
    [InlineData("Level_Extra_More", LogLevel.Warning, "Data table name is invalid.")]
    [InlineData("Missing", LogLevel.Error, "新表格需执行一下Korvane/Generate DataTables，class name 'Korvane.DRMissing'.")]
    public void A_bad_name_is_logged_and_creates_nothing(string? name, LogLevel level, string message)
    {
        var (tables, sink, done) = Make();
        try
        {
            tables.LoadDataTable(name, "Assets/GameProject/Data/DataTables/Level.txt", null);
            Assert.Equal(0, tables.Count);
            Assert.True(sink.Contains(level, message));
        }
        finally
        {
            done();
        }
    }
}
