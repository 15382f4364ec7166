using System.Text;
using Korvane;
using Platform.Framework.DataTable;

namespace Fuzz;

/// <summary>
/// The data-table readers: the input's first byte picks the row type and whether the rest is read as a text table
/// or a binary one; a table that reads is then checked by the game's own table rules. A bad row may only fail as
/// <see cref="DataTableException"/>.
/// </summary>
public sealed class TableTarget : IFuzzTarget
{
    private static readonly string TablesFolder = Path.Combine(RepositoryRoot.Find(), "Assets/GameProject/Data/DataTables");

    public string Name => "table";

    public IEnumerable<(string Name, byte[] Bytes)> Seeds()
    {
        IReadOnlyList<DataRowTypeInfo> types = DataRowTypes.All;
        for (int i = 0; i < types.Count; i++)
        {
            byte[] text = File.ReadAllBytes(Path.Combine(TablesFolder, types[i].TableName + ".txt"));
            yield return (types[i].TableName + ".txt", Prefix((byte)(i * 2), text));
        }
    }

    public void Run(byte[] input)
    {
        if (input.Length == 0) return;
        IReadOnlyList<DataRowTypeInfo> types = DataRowTypes.All;
        DataRowTypeInfo info = types[(input[0] >> 1) % types.Count];
        bool binary = (input[0] & 1) == 1;
        var table = (DataTableBase)Activator.CreateInstance(typeof(DataTable<>).MakeGenericType(info.RowType), (string?)null)!;
        try
        {
            if (binary) table.ParseBytes(input[1..]);
            else table.ParseText(Encoding.UTF8.GetString(input, 1, input.Length - 1));
        }
        catch (DataTableException)
        {
            return;
        }

        DataTableRules.FirstBroken(table);
    }

    private static byte[] Prefix(byte first, byte[] rest)
    {
        var bytes = new byte[rest.Length + 1];
        bytes[0] = first;
        rest.CopyTo(bytes, 1);
        return bytes;
    }
}
