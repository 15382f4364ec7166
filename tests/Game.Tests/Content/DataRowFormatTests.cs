/*
 * Pins the cell rules of the text and binary row formats by feeding small hand-written rows to the
 * DR row types, to the array parsers and to the binary reader extensions. A text row is split at
 * tabs: the cell before the first tab is ignored and the next one is the id. A binary row is a
 * slice of a byte array that starts directly with the id. The last test covers the registry that
 * leads from a table name to its row type. Each test builds its own row or reader; only the
 * culture test touches thread state, and it restores it.
 */
using Korvane;
using Platform.Framework.DataTable;

namespace Game.Tests.Content;

public class DataRowFormatTests
{
    /// <summary>
    /// The columns come from cells 1, 2 and 3, since whatever stands before the first tab is
    /// ignored, as the "ignored" case shows. Quotes and blanks around a number are dropped, a
    /// leading plus is accepted, and cells beyond the last column do no harm.
    /// </summary>
    [Theory]
    [InlineData("\t\"7\"\t\"6\"\t\"300\"", 7, 6, 300)]
    [InlineData("\t7\t 6 \t+300\textra\tcells", 7, 6, 300)]
    [InlineData("ignored\t-2\t5\t-1", -2, 5, -1)]
    public void IntegerCellsLoseQuotesAndSurroundingBlanks(string line, int id, int type, int hp)
    {
        var row = new DRObs();

        Assert.True(row.ParseDataRow(line, null));

        Assert.Equal(id, row.Id);
        Assert.Equal(type, row.GFObsType);
        Assert.Equal(hp, row.GFDefaultHp);
    }

    /// <summary>
    /// All four failures must surface as FormatException, the overflow included, because
    /// ShippedTables.ReadTable catches just that type to add the table name and line number.
    /// </summary>
    [Theory]
    [InlineData("\t1\t5")]                 // too few cells
    [InlineData("\t")]                     // only a tab: no id
    [InlineData("\t1\t5\t12.5")]           // not an integer
    [InlineData("\t1\t5\t99999999999")]    // out of range
    public void RowsThatCannotBeReadFail(string line)
    {
        Assert.Throws<FormatException>(() => new DRObs().ParseDataRow(line, null));
    }

    /// <summary>
    /// DRUISound has a comment in cell 2, so "ui_button" is skipped and AssetName, Priority, Volume
    /// and IsMp3 come from cells 3 to 6. DRObs above has no such cell and reads its second column
    /// from cell 2.
    /// </summary>
    [Fact]
    public void TablesWithACommentCellReadTheirColumnsFromCellThree()
    {
        var row = new DRUISound();

        row.ParseDataRow("\t10000\tui_button\tUI_Button_Click\t10\t0.75\tFalse", null);

        Assert.Equal(10000, row.Id);
        Assert.Equal("UI_Button_Click", row.AssetName);
        Assert.Equal(10, row.Priority);
        Assert.Equal(0.75f, row.Volume);
        Assert.False(row.IsMp3);
    }

    [Theory]
    [InlineData("True", true)]
    [InlineData("true", true)]
    [InlineData(" TRUE ", true)]
    [InlineData("\"False\"", false)]
    [InlineData("fAlSe", false)]
    public void BooleansAcceptTrueAndFalseInAnyCase(string cell, bool expected)
    {
        var row = new DRUISound();

        row.ParseDataRow($"\t1\tc\tA\t1\t1\t{cell}", null);

        Assert.Equal(expected, row.IsMp3);
    }

    /// <summary>
    /// Numbers are not taken as booleans, and an empty cell is an error, not a silent false.
    /// </summary>
    [Theory]
    [InlineData("1")]
    [InlineData("0")]
    [InlineData("yes")]
    [InlineData("")]
    public void BooleansRejectEverythingElse(string cell)
    {
        Assert.Throws<FormatException>(() => new DRUISound().ParseDataRow($"\t1\tc\tA\t1\t1\t{cell}", null));
    }

    /// <summary>
    /// Items are cut at every comma, so "Area1,, Area 2 " gives three strings, the middle one empty
    /// and the last with its blanks. Number items tolerate blanks: " 4 ,5,6" reads as 4, 5, 6.
    /// </summary>
    [Fact]
    public void ArrayCellsSplitAtCommasAndStringItemsStayAsWritten()
    {
        var row = new DRScene();

        row.ParseDataRow("\t4\t2\tLevel01\tArea1,, Area 2 \t0.7\t1\t0.5\t1,2,3\t 4 ,5,6\t0\t7,8,9", null);

        Assert.Equal(new[] { "Area1", "", " Area 2 " }, row.GFAreaId);
        Assert.Equal(new[] { 1, 2, 3 }, row.GFActorTextureColor);
        Assert.Equal(new[] { 4, 5, 6 }, row.GFBossTextureColor);
        Assert.Equal(new[] { 7, 8, 9 }, row.GFKillTimeBulletColor);
        Assert.Equal(0.5f, row.GFFogDensity);
    }

    /// <summary>
    /// An empty cell counts as one empty item, not as an array without items. "1;2;3" fails because
    /// only the comma separates, which leaves a single unreadable item.
    /// </summary>
    [Theory]
    [InlineData("1,,3")]
    [InlineData("")]
    [InlineData("1;2;3")]
    public void AnEmptyOrBadItemFailsANumberArray(string cell)
    {
        Assert.Throws<FormatException>(() => DataTableExtension.ParseInt32Array(cell));
        Assert.Throws<FormatException>(() => DataTableExtension.ParseSingleArray(cell));
    }

    /// <summary>
    /// The row is split before quotes are removed, so each half loses the one quote at its outer
    /// end and the text lands in two columns.
    /// </summary>
    [Fact]
    public void ATabInsideQuotesStillSeparatesCells()
    {
        var row = new DRLanguage();

        row.ParseDataRow("\t1\tcomment\t\"Hello\tWorld\"", null);

        Assert.Equal("Hello", row.English);
        Assert.Equal("World", row.ChineseSimplified);
    }

    /// <summary>
    /// Every quote at either end of a cell goes, paired or not, while inner ones stay. That is why
    /// the closing quote after hi is lost but the one before it is kept.
    /// </summary>
    [Fact]
    public void ACellOfOnlyQuotesIsAnEmptyStringAndInnerQuotesStay()
    {
        var row = new DRLanguage();

        row.ParseDataRow("\t35\t\"\"\"\t\"\"\tSay \"hi\"", null);

        Assert.Equal("", row.English);
        Assert.Equal("Say \"hi", row.ChineseSimplified);
    }

    [Fact]
    public void FloatsUseAPointWhateverTheCurrentCulture()
    {
        var previous = Thread.CurrentThread.CurrentCulture;
        // German writes decimals with a comma, so a parser that followed the thread's culture
        // would misread 0.25. The finally block puts the old culture back even when an assertion
        // fails, or later tests on this thread would inherit it.
        Thread.CurrentThread.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var row = new DRUISound();
            row.ParseDataRow("\t1\tc\tA\t1\t 0.25 \tFalse", null);
            Assert.Equal(0.25f, row.Volume);
            Assert.Throws<FormatException>(() => new DRUISound().ParseDataRow("\t1\tc\tA\t1\t0,25\tFalse", null));
            Assert.Equal(new[] { 1.5f, 2f }, DataTableExtension.ParseSingleArray("1.5, 2 "));
        }
        finally
        {
            Thread.CurrentThread.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// Pair columns can be reached by key, the number in the column name, or by position with the
    /// At methods. For DRLevelHp keys 0 and 1 equal the positions. DRMusic has the single column
    /// IsMp3, so its key is 3 while its position is 0, and GetIsMp(0) must fail where GetIsMpAt(0)
    /// works.
    /// </summary>
    [Fact]
    public void PairArraysFollowTheirColumnsAndNameTheBadKeyOrIndex()
    {
        var hp = new DRLevelHp();
        hp.ParseDataRow("\t1\tLevel 1\t1\t0\t0.6\t0.9\t0.7\t1.05\t0.8\t1.2", null);

        Assert.Equal(2, hp.GFNDpsArea1_Count);
        Assert.Equal(0.9f, hp.GetGFNDpsArea1_(1));
        Assert.Equal(0.7f, hp.GetGFNDpsArea2_At(0));
        Assert.Equal(1.2f, hp.GetGFNDpsArea3_(1));
        Assert.Equal("GetGFNDpsArea1_ with invalid id '2'.",
            Assert.Throws<ArgumentException>(() => hp.GetGFNDpsArea1_(2)).Message);
        Assert.Equal("GetGFNDpsArea3_At with invalid index '-1'.",
            Assert.Throws<ArgumentException>(() => hp.GetGFNDpsArea3_At(-1)).Message);

        var music = new DRMusic();
        music.ParseDataRow("\t1\tbgm_main\tMain menu\tMusic_MainMenu\ttrue", null);

        Assert.Equal(1, music.IsMpCount);
        Assert.True(music.GetIsMp(3));
        Assert.True(music.GetIsMpAt(0));
        Assert.Equal("GetIsMp with invalid id '0'.", Assert.Throws<ArgumentException>(() => music.GetIsMp(0)).Message);
        Assert.Equal("GetIsMpAt with invalid index '1'.", Assert.Throws<ArgumentException>(() => music.GetIsMpAt(1)).Message);
    }

    /// <summary>
    /// Each byte gives its low seven bits, and a set high bit means another byte follows: 0xAC 0x02
    /// is 44 + 2 * 128 = 300. Negative numbers need all five bytes, the last of which fills the top
    /// four bits.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0xAC, 0x02 }, 300)]
    [InlineData(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0x0F }, -1)]
    [InlineData(new byte[] { 0x00 }, 0)]
    [InlineData(new byte[] { 0x7F }, 127)]
    [InlineData(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0x07 }, int.MaxValue)]
    public void VarintsReadSevenBitsPerByteLowestFirst(byte[] bytes, int expected)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));

        Assert.Equal(expected, reader.Read7BitEncodedInt32());
    }

    /// <summary>
    /// Five groups of seven bits already cover 32 bits, so a fifth byte that still announces a
    /// successor is rejected.
    /// </summary>
    [Fact]
    public void ASixthVarintByteIsInvalid()
    {
        using var reader = new BinaryReader(new MemoryStream(new byte[] { 0x80, 0x80, 0x80, 0x80, 0x80, 0x01 }));

        Assert.Equal("7 bit encoded int is invalid.",
            Assert.Throws<FormatException>(() => reader.Read7BitEncodedInt32()).Message);
    }

    /// <summary>
    /// The values are read back in the order they are laid out in one stream, so a reader that
    /// takes one byte too many or too few also spoils every value after it. Numbers are
    /// little-endian, the string has a length prefix, and arrays start with a four-byte count.
    /// </summary>
    [Fact]
    public void BinaryFloatsStringsAndArraysUseTheirFixedEncodings()
    {
        byte[] bytes =
        {
            0x00, 0x00, 0xC0, 0x3F,             // 1.5f
            0x03, 0x47, 0x75, 0x6E,             // "Gun"
            0x02, 0x00, 0x00, 0x00, 0x01, 0x00, 0x00, 0x00, 0xFF, 0xFF, 0xFF, 0xFF, // int[] { 1, -1 }
            0xFF, 0xFF, 0xFF, 0xFF,             // negative count: empty
            0x02, 0x00, 0x00, 0x00, 0x00, 0x01, 0x41, // string[] { "", "A" }
        };
        using var reader = new BinaryReader(new MemoryStream(bytes));

        Assert.Equal(1.5f, reader.ReadSingle());
        Assert.Equal("Gun", reader.ReadVarString());
        Assert.Equal(new[] { 1, -1 }, reader.ReadInt32Array());
        Assert.Empty(reader.ReadSingleArray());
        Assert.Equal(new[] { "", "A" }, reader.ReadStringArray());
    }

    /// <summary>
    /// The count reads as 2147483647 with a single byte left. Allocating first would ask for about
    /// 8 GB and could end in OutOfMemoryException instead of the expected error.
    /// </summary>
    [Fact]
    public void ACountLargerThanTheRowFailsInsteadOfAllocating()
    {
        using var reader = new BinaryReader(new MemoryStream(new byte[] { 0xFF, 0xFF, 0xFF, 0x7F, 0x01 }));

        Assert.Throws<EndOfStreamException>(() => reader.ReadInt32Array());
    }

    [Fact]
    public void BinaryRowsReadTheIdAndColumnsWithoutTheCommentCell()
    {
        byte[] record =
        {
            0xEE, // bytes outside the row are not read
            0x90, 0x4E, // id 10000
            0x03, 0x47, 0x75, 0x6E, // AssetName "Gun"
            0x0A, // Priority 10
            0x00, 0x00, 0xC0, 0x3F, // Volume 1.5
            0x01, // IsMp3 true
            0xEE,
        };
        var row = new DRUISound();

        // The arguments are start and length: 1 and 12 here, which leaves out both 0xEE guard
        // bytes. The id is 0x10 + 0x4E * 128 = 10000, and AssetName follows it at once because the
        // binary form has no comment cell.
        Assert.True(row.ParseDataRow(record, 1, record.Length - 2, null));

        Assert.Equal(10000, row.Id);
        Assert.Equal("Gun", row.AssetName);
        Assert.Equal(10, row.Priority);
        Assert.Equal(1.5f, row.Volume);
        Assert.True(row.IsMp3);
        // The keyed lookup has to be filled after a binary read as well as after a text read.
        Assert.True(row.GetIsMp(3));
    }

    /// <summary>
    /// A missing column is an error; it must not leave GFDefaultHp at zero unnoticed.
    /// </summary>
    [Fact]
    public void ATruncatedBinaryRowFails()
    {
        byte[] record = { 0x01, 0x05 }; // id 1, GFObsType 5, GFDefaultHp missing

        Assert.Throws<EndOfStreamException>(() => new DRObs().ParseDataRow(record, 0, record.Length, null));
    }

    /// <summary>
    /// The registry must list its types in the order of DataTableNames, so a new table needs an
    /// entry at the same position in both, and the count here raised. Both lookups must return the
    /// same info object, and names are case-sensitive: "level" finds nothing.
    /// </summary>
    [Fact]
    public void EveryTableNameMapsToItsRowTypeInLoadOrder()
    {
        Assert.Equal(22, DataTableConfig.DataTableNames.Count);
        Assert.Equal(DataTableConfig.DataTableNames, DataRowTypes.All.Select(info => info.TableName));
        foreach (string name in DataTableConfig.DataTableNames)
        {
            Assert.True(DataRowTypes.TryGet(name, out DataRowTypeInfo? info));
            Assert.Equal(DataTableExtension.DataRowClassPrefixName + name, info.FullTypeName);
            Assert.True(DataRowTypes.TryGetByTypeName(info.FullTypeName, out DataRowTypeInfo? byType));
            Assert.Same(info, byType);
            DataRowBase row = info.CreateRow();
            Assert.IsType(info.RowType, row);
        }

        Assert.False(DataRowTypes.TryGet("Level_Extra", out _));
        Assert.False(DataRowTypes.TryGet("level", out _));
        Assert.False(DataRowTypes.TryGetByTypeName("Korvane.DRMissing", out _));
    }
}
