/*
 * Loads one Scene table row, including its comma-separated lists, from text or bytes.
 * DataTableRules holds the loaded table to more than parsing does: ids must run 1, 2, 3 and so on
 * in file order without a gap, and GFSceneName must not be blank. The list properties start as
 * empty arrays, so they are not null before a row is parsed.
 */
using Platform.Framework.DataTable;

namespace Korvane;

/// <summary>A level scene: its asset, its areas in play order, fog and tints.</summary>
public sealed class DRScene : DataRowBase
{
    private int m_Id;

    public override int Id => m_Id;

    public int GFChapterId { get; private set; }
    public string GFSceneName { get; private set; } = string.Empty;
    public IReadOnlyList<string> GFAreaId { get; private set; } = Array.Empty<string>();
    public float GFSceneBgmVolume { get; private set; }
    public int GFIsHasFog { get; private set; }
    public float GFFogDensity { get; private set; }
    public IReadOnlyList<int> GFActorTextureColor { get; private set; } = Array.Empty<int>();
    public IReadOnlyList<int> GFBossTextureColor { get; private set; } = Array.Empty<int>();
    public int GFIsNight { get; private set; }
    public IReadOnlyList<int> GFKillTimeBulletColor { get; private set; } = Array.Empty<int>();

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var row = new DataRowTextReader(dataRowString, DataRowTextReader.FirstColumnCell);
        m_Id = row.ReadId();
        GFChapterId = row.ReadInt32(nameof(GFChapterId));
        GFSceneName = row.ReadString(nameof(GFSceneName));
        // An empty cell gives one empty string, not an empty array, and empty items keep their
        // place: "3,,5" gives "3", "" and "5".
        GFAreaId = row.ReadStringArray(nameof(GFAreaId));
        GFSceneBgmVolume = row.ReadSingle(nameof(GFSceneBgmVolume));
        GFIsHasFog = row.ReadInt32(nameof(GFIsHasFog));
        GFFogDensity = row.ReadSingle(nameof(GFFogDensity));
        // Each item must be an integer, so "255,128,0" gives three ints while an empty cell
        // throws, as splitting it yields one empty item.
        GFActorTextureColor = row.ReadInt32Array(nameof(GFActorTextureColor));
        GFBossTextureColor = row.ReadInt32Array(nameof(GFBossTextureColor));
        GFIsNight = row.ReadInt32(nameof(GFIsNight));
        GFKillTimeBulletColor = row.ReadInt32Array(nameof(GFKillTimeBulletColor));
        // Reached only when every column parsed; a bad cell throws instead, leaving the earlier
        // properties already set.
        return true;
    }

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData)
    {
        using var row = new DataRowBinaryReader(dataRowBytes, startIndex, length);
        m_Id = row.ReadId();
        GFChapterId = row.ReadInt32();
        GFSceneName = row.ReadString();
        GFAreaId = row.ReadStringArray();
        GFSceneBgmVolume = row.ReadSingle();
        GFIsHasFog = row.ReadInt32();
        GFFogDensity = row.ReadSingle();
        GFActorTextureColor = row.ReadInt32Array();
        GFBossTextureColor = row.ReadInt32Array();
        GFIsNight = row.ReadInt32();
        GFKillTimeBulletColor = row.ReadInt32Array();
        return true;
    }
}
