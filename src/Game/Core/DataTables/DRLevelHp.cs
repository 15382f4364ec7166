/*
 * Holds one level's three strength bands, each a pair of floats, filled from text or from a slice
 * of a byte array. The same numbers can be reached in two ways: as named properties, or by key and
 * index through a pair array for each band. Both parsers first read the columns into the
 * properties and then call RebuildPairArrays, which passes them to the arrays. The properties have
 * private setters, so code outside this class cannot change them and leave the arrays behind.
 */
using Platform.Framework.DataTable;

namespace Korvane;

/// <summary>Enemy strength bands of one level, in seconds of the player's damage per second.</summary>
public sealed class DRLevelHp : DataRowBase
{
    /// <summary>
    /// The text is the column name without its final digit: with key 0 it gives GFNDpsArea1_0, with
    /// key 1 GFNDpsArea1_1.
    /// </summary>
    private readonly DataRowPairArray<float> m_GFNDpsArea1_ = new("GFNDpsArea1_");
    private readonly DataRowPairArray<float> m_GFNDpsArea2_ = new("GFNDpsArea2_");
    private readonly DataRowPairArray<float> m_GFNDpsArea3_ = new("GFNDpsArea3_");
    private int m_Id;

    public override int Id => m_Id;

    public string GFDesc { get; private set; } = string.Empty;
    public int GFLevelID { get; private set; }
    public int GFLevelOfAimType { get; private set; }
    public float GFNDpsArea1_0 { get; private set; }
    public float GFNDpsArea1_1 { get; private set; }
    public float GFNDpsArea2_0 { get; private set; }
    public float GFNDpsArea2_1 { get; private set; }
    public float GFNDpsArea3_0 { get; private set; }
    public float GFNDpsArea3_1 { get; private set; }

    public int GFNDpsArea1_Count => m_GFNDpsArea1_.Count;

    public int GFNDpsArea2_Count => m_GFNDpsArea2_.Count;

    public int GFNDpsArea3_Count => m_GFNDpsArea3_.Count;

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var row = new DataRowTextReader(dataRowString, DataRowTextReader.FirstColumnCell);
        m_Id = row.ReadId();
        GFDesc = row.ReadString(nameof(GFDesc));
        GFLevelID = row.ReadInt32(nameof(GFLevelID));
        GFLevelOfAimType = row.ReadInt32(nameof(GFLevelOfAimType));
        GFNDpsArea1_0 = row.ReadSingle(nameof(GFNDpsArea1_0));
        GFNDpsArea1_1 = row.ReadSingle(nameof(GFNDpsArea1_1));
        GFNDpsArea2_0 = row.ReadSingle(nameof(GFNDpsArea2_0));
        GFNDpsArea2_1 = row.ReadSingle(nameof(GFNDpsArea2_1));
        GFNDpsArea3_0 = row.ReadSingle(nameof(GFNDpsArea3_0));
        GFNDpsArea3_1 = row.ReadSingle(nameof(GFNDpsArea3_1));
        // Has to come after the six band reads, since it takes the current property values;
        // earlier it would pass on zeros for a new row.
        RebuildPairArrays();
        return true;
    }

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData)
    {
        using var row = new DataRowBinaryReader(dataRowBytes, startIndex, length);
        m_Id = row.ReadId();
        GFDesc = row.ReadString();
        GFLevelID = row.ReadInt32();
        GFLevelOfAimType = row.ReadInt32();
        GFNDpsArea1_0 = row.ReadSingle();
        GFNDpsArea1_1 = row.ReadSingle();
        GFNDpsArea2_0 = row.ReadSingle();
        GFNDpsArea2_1 = row.ReadSingle();
        GFNDpsArea3_0 = row.ReadSingle();
        GFNDpsArea3_1 = row.ReadSingle();
        RebuildPairArrays();
        return true;
    }

    /// <summary>
    /// Get takes the key, the digit that ends the column name, while the At form below takes a
    /// position. The keys are 0 and 1, passed in that order.
    /// </summary>
    public float GetGFNDpsArea1_(int key) => m_GFNDpsArea1_.Get(key);

    public float GetGFNDpsArea1_At(int index) => m_GFNDpsArea1_.GetAt(index);

    public float GetGFNDpsArea2_(int key) => m_GFNDpsArea2_.Get(key);

    public float GetGFNDpsArea2_At(int index) => m_GFNDpsArea2_.GetAt(index);

    public float GetGFNDpsArea3_(int key) => m_GFNDpsArea3_.Get(key);

    public float GetGFNDpsArea3_At(int index) => m_GFNDpsArea3_.GetAt(index);

    /// <summary>
    /// Shared by both parsers so that the text and binary forms fill the arrays alike. The pairs
    /// hold copies of the floats: with GFNDpsArea1_0 at 2 and GFNDpsArea1_1 at 5, the first array
    /// receives 0 with 2 and 1 with 5.
    /// </summary>
    private void RebuildPairArrays()
    {
        m_GFNDpsArea1_.Rebuild(new KeyValuePair<int, float>(0, GFNDpsArea1_0), new KeyValuePair<int, float>(1, GFNDpsArea1_1));
        m_GFNDpsArea2_.Rebuild(new KeyValuePair<int, float>(0, GFNDpsArea2_0), new KeyValuePair<int, float>(1, GFNDpsArea2_1));
        m_GFNDpsArea3_.Rebuild(new KeyValuePair<int, float>(0, GFNDpsArea3_0), new KeyValuePair<int, float>(1, GFNDpsArea3_1));
    }
}
