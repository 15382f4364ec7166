using Korvane;
using Platform.Framework.DataTable;

namespace Game.Tests.Content;

/// <summary>
/// The data tables as the game ships them, read with the same text rules as the framework:
/// blank and '#' lines are skipped, every other line is one row of the table's row type.
/// </summary>
public sealed class ShippedTables
{
    public const string DataTablesFolder = "Assets/GameProject/Data/DataTables";

    private readonly Dictionary<string, IReadOnlyList<DataRowBase>> m_Rows = new(StringComparer.Ordinal);
    private readonly Dictionary<string, IReadOnlyList<int>> m_Lines = new(StringComparer.Ordinal);

    public ShippedTables()
    {
        RepositoryRoot = FindRepositoryRoot();
        foreach (DataRowTypeInfo info in DataRowTypes.All)
        {
            string path = Path.Combine(RepositoryRoot, DataTablesFolder, info.TableName + ".txt");
            var lines = new List<int>();
            m_Rows.Add(info.TableName, ReadTable(info, File.ReadAllText(path), lines));
            m_Lines.Add(info.TableName, lines);
        }
    }

    public string RepositoryRoot { get; }

    public IReadOnlyList<T> Rows<T>(string tableName)
        where T : DataRowBase
    {
        return m_Rows[tableName].Cast<T>().ToList();
    }

    public IReadOnlyList<DataRowBase> Rows(string tableName) => m_Rows[tableName];

    /// <summary>The line each row of <see cref="Rows(string)"/> came from.</summary>
    public IReadOnlyList<int> Lines(string tableName) => m_Lines[tableName];

    /// <summary>Parses a whole text table; a bad row or a repeated id fails with the line number.</summary>
    public static IReadOnlyList<DataRowBase> ReadTable(DataRowTypeInfo info, string text, List<int>? rowLines = null)
    {
        var rows = new List<DataRowBase>();
        var ids = new HashSet<int>();
        string[] lines = text.Split(new[] { "\r\n", "\r", "\n" }, StringSplitOptions.None);
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }

            DataRowBase row = info.CreateRow();
            try
            {
                row.ParseDataRow(line, null);
            }
            catch (FormatException exception)
            {
                throw new InvalidDataException($"{info.TableName}.txt line {i + 1}: {exception.Message}", exception);
            }

            if (!ids.Add(row.Id))
            {
                throw new InvalidDataException($"{info.TableName}.txt line {i + 1}: id {row.Id} appears twice.");
            }

            rows.Add(row);
            rowLines?.Add(i + 1);
        }

        return rows;
    }

    /// <summary>The rows of a whole text table, or null when a row fails to parse or repeats an id.</summary>
    public static IReadOnlyList<DataRowBase>? ReadTableOrNull(DataRowTypeInfo info, string text)
    {
        try
        {
            return ReadTable(info, text);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    public static string FindRepositoryRoot()
    {
        DirectoryInfo? directory = new(AppContext.BaseDirectory);
        while (directory is not null)
        {
            if (Directory.Exists(Path.Combine(directory.FullName, DataTablesFolder)))
            {
                return directory.FullName;
            }

            directory = directory.Parent;
        }

        throw new DirectoryNotFoundException($"No folder above {AppContext.BaseDirectory} holds {DataTablesFolder}.");
    }
}
