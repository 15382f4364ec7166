namespace Platform.Framework.DataTable;

/// <summary>A data table could not be read; the message says which table and why.</summary>
public sealed class DataTableException : Exception
{
    public DataTableException(string message) : base(message)
    {
    }

    public DataTableException(string message, Exception innerException) : base(message, innerException)
    {
    }
}
