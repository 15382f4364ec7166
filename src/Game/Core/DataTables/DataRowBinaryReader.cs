using Platform.Framework.DataTable;
namespace Korvane;

/// <summary>
/// Reads one binary row: the id and then the columns in column order; the ignored cell and the
/// comment cell do not exist in this form.
/// </summary>
internal sealed class DataRowBinaryReader : IDisposable
{
    private readonly BinaryReader m_Reader;

    public DataRowBinaryReader(byte[] dataRowBytes, int startIndex, int length)
    {
        ArgumentNullException.ThrowIfNull(dataRowBytes);
        var stream = new MemoryStream(dataRowBytes, startIndex, length, writable: false);
        m_Reader = new BinaryReader(stream);
    }

    public int ReadId() => m_Reader.Read7BitEncodedInt32();

    public int ReadInt32() => m_Reader.Read7BitEncodedInt32();

    public float ReadSingle() => m_Reader.ReadSingle();

    public bool ReadBoolean() => m_Reader.ReadByte() != 0;

    public string ReadString() => m_Reader.ReadVarString();

    public int[] ReadInt32Array() => m_Reader.ReadInt32Array();

    public float[] ReadSingleArray() => m_Reader.ReadSingleArray();

    public string[] ReadStringArray() => m_Reader.ReadStringArray();

    public void Dispose()
    {
        m_Reader.Dispose();
    }
}
