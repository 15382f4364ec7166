using Platform.Framework.DataTable;

namespace Korvane;

/// <summary>A table name with its row type and a way to make empty rows of it.</summary>
public sealed class DataRowTypeInfo
{
    private readonly Func<DataRowBase> m_Create;

    public DataRowTypeInfo(string tableName, Type rowType, Func<DataRowBase> create)
    {
        TableName = tableName;
        RowType = rowType;
        m_Create = create;
    }

    public string TableName { get; }

    public Type RowType { get; }

    /// <summary>"Korvane.DR" + the table name.</summary>
    public string FullTypeName => RowType.FullName ?? RowType.Name;

    public DataRowBase CreateRow() => m_Create();
}
