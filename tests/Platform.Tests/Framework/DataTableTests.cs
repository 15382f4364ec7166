/*
 * Checks how a DataTable of FakeRow is filled from tab-separated text or length-prefixed binary,
 * how it is queried, and how DataTableComponent loads it from asset files. The first tests call
 * ParseText and ParseBytes on a bare table, where a bad row surfaces as a DataTableException. The
 * later ones go through a FrameworkHarness: they write an asset, subscribe with Record, ask for
 * the load and step frames, and there a bad row arrives as a failure event. FakeRow fixes the cell
 * order that the text and byte literals must match.
 */
using Platform.Framework.DataTable;
using Platform.Framework.Logging;

namespace Platform.Tests.Framework;

public class DataTableTests
{
    /// <summary>
    /// The leading tab leaves cell 0 empty, so the id sits in cell 1. Header, comment and blank
    /// lines give no row, which is why Assert.Single holds. Outer quotes go, so "12" parses as 12
    /// and a cell of four quotes becomes an empty name, while the quote inside a"b stays. Exponents
    /// are accepted: 1e2 reads as 100.
    /// </summary>
    [Theory]
    [InlineData("#\tId\tCount\tName\tScale\n\t1\t\"12\"\tGun\t1.5", 1, 12, "Gun", 1.5f)]
    [InlineData("\t1\t3\t\"\"\"\"\t0", 1, 3, "", 0f)]
    [InlineData("\r\n\r\n\t7\t -4 \tTwo words\t 2.25 \r\n\r\n", 7, -4, "Two words", 2.25f)]
    [InlineData("# header\r# comment\n\t9\t0\ta\"b\t1e2", 9, 0, "a\"b", 100f)]
    public void Text_rows_are_split_at_tabs_and_trimmed_of_quotes(string text, int id, int count, string name, float scale)
    {
        var table = new DataTable<FakeRow>();
        table.ParseText(text);

        var row = Assert.Single(table.GetAllDataRows());
        Assert.Equal((id, count, name, scale), (row.Id, row.Count, row.Name, row.Scale));
    }

    [Theory]
    [InlineData("\t", "Data table 'Platform.Tests.Framework.FakeRow' line 1 (no row id): ")]
    [InlineData("\t1\t\"2\tx\"\tName\t1", "Data table 'Platform.Tests.Framework.FakeRow' line 1 (row id 1): ")] // a tab inside quotes still splits
    [InlineData("\t1\t2\tName", "the row has 4 cells, cell 5 is missing")]
    [InlineData("# comment\n\t1\t2\tA\t1\n\n\t1\t3\tB\t2", "line 4 (row id 1): the id 1 is already used by an earlier row.")]
    public void A_bad_row_fails_the_whole_table(string text, string expectedMessage)
    {
        var table = new DataTable<FakeRow>();

        var error = Assert.Throws<DataTableException>(() => table.ParseText(text));

        Assert.Contains(expectedMessage, error.Message);
    }

    /// <summary>
    /// Each byte carries seven bits, lowest first, and its high bit is set while more follow. 300
    /// is 2 * 128 + 44, so 0x2C with the high bit gives 0xAC, then 0x02. -1 is written as its
    /// unsigned 32-bit pattern, and after four full bytes the fifth holds the top four bits, 0x0F.
    /// </summary>
    [Theory]
    [InlineData(300, new byte[] { 0xAC, 0x02 })]
    [InlineData(-1, new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0x0F })]
    [InlineData(0, new byte[] { 0x00 })]
    [InlineData(int.MaxValue, new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0x07 })]
    public void Varints_read_and_write_the_documented_bytes(int value, byte[] bytes)
    {
        using var stream = new MemoryStream();
        // Disposing the writer flushes it before the bytes are compared; leaveOpen keeps that from
        // closing the stream too.
        using (var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true)) writer.Write7BitEncodedInt32(value);
        Assert.Equal(bytes, stream.ToArray());

        using var reader = new BinaryReader(new MemoryStream(bytes));
        Assert.Equal(value, reader.Read7BitEncodedInt32());
    }

    [Fact]
    public void A_sixth_varint_byte_is_an_error()
    {
        // Five bytes already carry 35 bits, more than an int needs, so a continuation bit on the
        // fifth byte must be refused.
        using var reader = new BinaryReader(new MemoryStream(new byte[] { 0x80, 0x80, 0x80, 0x80, 0x80, 0x01 }));

        var error = Assert.Throws<FormatException>(() => reader.Read7BitEncodedInt32());

        Assert.Equal("7 bit encoded int is invalid.", error.Message);
    }

    [Fact]
    public void Binary_rows_read_ids_floats_and_strings()
    {
        byte[] row = { 0xAC, 0x02, 0x05, 0x03, 0x47, 0x75, 0x6E, 0x00, 0x00, 0xC0, 0x3F }; // 300, 5, "Gun", 1.5f
        byte[] bytes = new byte[row.Length + 1];
        // The prefix counts the row's bytes without itself, here 11.
        bytes[0] = (byte)row.Length;
        row.CopyTo(bytes, 1);
        var table = new DataTable<FakeRow>();

        table.ParseBytes(bytes);

        var read = table[300]!;
        Assert.Equal((5, "Gun", 1.5f), (read.Count, read.Name, read.Scale));
    }

    [Fact]
    public void Binary_row_length_past_the_end_fails()
    {
        var table = new DataTable<FakeRow>();

        // The prefix promises nine bytes but one follows.
        var error = Assert.Throws<DataTableException>(() => table.ParseBytes(new byte[] { 0x09, 0x01 }));

        Assert.Contains("runs past the end", error.Message);
    }

    /// <summary>
    /// The ids 5, 2, 9 are unsorted, so file order and id order give different answers: enumeration
    /// yields A, B, C while the smallest id belongs to B. A and B both have Count 1, so the
    /// condition query must return the earlier one, A.
    /// </summary>
    [Fact]
    public void Queries_use_ids_and_file_order()
    {
        var table = new DataTable<FakeRow>();
        table.ParseText("\t5\t1\tA\t0\n\t2\t1\tB\t0\n\t9\t2\tC\t0");

        Assert.Equal(3, table.Count);
        Assert.Null(table[1]);
        Assert.Equal("B", table[2]!.Name);
        Assert.True(table.HasDataRow(9));
        Assert.Equal("A", table.GetDataRow(row => row.Count == 1)!.Name);
        Assert.Equal(new[] { "A", "B", "C" }, table.GetAllDataRows().Select(row => row.Name));
        Assert.Equal(2, table.MinIdDataRow!.Id);
        Assert.Equal(9, table.MaxIdDataRow!.Id);
    }

    [Fact]
    public void Loading_by_table_name_picks_the_row_type_and_reports_by_event()
    {
        using var harness = new FrameworkHarness();
        harness.WriteAsset("Assets/Data/Level.txt", "#\tId\n\t1\t2\tA\t0.5\n");
        // Length 8, then id 3, count 4, a one-byte string "B" and the little-endian float 1.0.
        harness.WriteAsset("Assets/Data/Level.bytes", new byte[] { 0x08, 0x03, 0x04, 0x01, 0x42, 0x00, 0x00, 0x80, 0x3F });
        var tables = harness.DataTables;
        tables.RowTypeNamePrefix = "Game.DR";
        tables.RegisterRowType<FakeRow>("Game.DRLevel");
        var loaded = harness.Record(LoadDataTableSuccessEventArgs.EventId, e => ((LoadDataTableSuccessEventArgs)e).DataTableAssetName);

        var plain = tables.LoadDataTable("Level", "Assets/Data/Level.txt", 100);
        // The part before the underscore picks the row type, here Game.DR + Level, and the part
        // after it names the table. That lets two tables share one row type.
        var extra = tables.LoadDataTable("Level_Extra", "Assets/Data/Level.bytes", 100);
        harness.Step(2);

        Assert.Equal(string.Empty, plain!.Name);
        Assert.Equal("Extra", extra!.Name);
        Assert.Equal("A", tables.GetDataTable<FakeRow>()![1]!.Name);
        Assert.Equal("B", tables.GetDataTable<FakeRow>("Extra")![3]!.Name);
        Assert.Equal(new[] { "Assets/Data/Level.txt", "Assets/Data/Level.bytes" }, loaded);
    }

    /// <summary>
    /// The name is checked before any table is made: empty text and a second underscore are refused
    /// outright, and Nothing has no row type registered under the prefixed name.
    /// </summary>
    [Theory]
    [InlineData("", "Data table name is invalid.")]
    [InlineData("Level_A_B", "Data table name is invalid.")]
    [InlineData("Nothing", "class name 'Game.DRNothing'.")]
    public void Bad_table_names_log_and_create_nothing(string name, string expectedLog)
    {
        using var harness = new FrameworkHarness();
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            harness.DataTables.RowTypeNamePrefix = "Game.DR";
            harness.DataTables.RegisterRowType<FakeRow>("Game.DRLevel");

            Assert.Null(harness.DataTables.LoadDataTable(name, "Assets/Data/Level.txt", 100));
            Assert.Equal(0, harness.DataTables.Count);
            Assert.Contains(sink.Entries, entry => entry.Message.Contains(expectedLog, StringComparison.Ordinal));
        }
        finally
        {
            // The sink is added to the static Log, so it must come off even when an assertion
            // throws, or it would go on collecting entries from later tests.
            Log.RemoveSink(sink);
        }
    }

    [Fact]
    public void A_table_that_fails_reports_the_cause_and_keeps_no_rows()
    {
        using var harness = new FrameworkHarness();
        harness.WriteAsset("Assets/Data/Bad.txt", "\t1\t1\tA\t0\n\t1\t1\tB\t0");
        var table = harness.DataTables.CreateDataTable<FakeRow>();
        var failures = harness.Record(LoadDataTableFailureEventArgs.EventId, e => ((LoadDataTableFailureEventArgs)e).ErrorMessage);

        harness.DataTables.ReadData(table, "Assets/Data/Bad.txt", 100);
        harness.DataTables.ReadData(harness.DataTables.CreateDataTable<FakeRow>("Missing"), "Assets/Data/Missing.txt", 100);
        harness.Step(2);

        // The first row was valid, yet the duplicate after it leaves the table with none.
        Assert.Equal(0, table.Count);
        Assert.Contains(failures, message => message.Contains("line 2 (row id 1): the id 1 is already used", StringComparison.Ordinal));
        Assert.Contains(failures, message => message.Contains("does not exist", StringComparison.Ordinal));
    }
}
