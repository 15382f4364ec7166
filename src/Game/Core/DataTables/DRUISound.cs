using Platform.Framework.DataTable;

namespace Korvane;

/// <summary>An interface sound, played by UI sound id.</summary>
public sealed class DRUISound : DataRowBase
{
    private readonly DataRowPairArray<bool> m_IsMp = new("IsMp");
    private int m_Id;

    public override int Id => m_Id;

    public string AssetName { get; private set; } = string.Empty;
    public int Priority { get; private set; }
    public float Volume { get; private set; }
    public bool IsMp3 { get; private set; }

    public int IsMpCount => m_IsMp.Count;

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var row = new DataRowTextReader(dataRowString, DataRowTextReader.FirstColumnCellAfterComment);
        m_Id = row.ReadId();
        AssetName = row.ReadString(nameof(AssetName));
        Priority = row.ReadInt32(nameof(Priority));
        Volume = row.ReadSingle(nameof(Volume));
        IsMp3 = row.ReadBoolean(nameof(IsMp3));
        RebuildPairArrays();
        return true;
    }

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData)
    {
        using var row = new DataRowBinaryReader(dataRowBytes, startIndex, length);
        m_Id = row.ReadId();
        AssetName = row.ReadString();
        Priority = row.ReadInt32();
        Volume = row.ReadSingle();
        IsMp3 = row.ReadBoolean();
        RebuildPairArrays();
        return true;
    }

    public bool GetIsMp(int key) => m_IsMp.Get(key);

    public bool GetIsMpAt(int index) => m_IsMp.GetAt(index);

    private void RebuildPairArrays()
    {
        m_IsMp.Rebuild(new KeyValuePair<int, bool>(3, IsMp3));
    }
}
