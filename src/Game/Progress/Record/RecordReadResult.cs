namespace Korvane;

/// <summary>What <see cref="RecordReader"/> made of one stored record.</summary>
public sealed class RecordReadResult
{
    public static RecordReadResult Missing { get; } = new() { IsMissing = true };

    /// <summary>No record was stored at all (a first start, or a file that lost it).</summary>
    public bool IsMissing { get; init; }

    /// <summary>The settings file was read but holds no record: the record's setting was lost or renamed.</summary>
    public bool IsLostFromFile { get; init; }

    /// <summary>The other setting name the record was found under, or null when it was under its own.</summary>
    public string? FoundUnder { get; init; }

    /// <summary>The root name the record carried when it was not its own, or null.</summary>
    public string? RenamedRoot { get; init; }

    /// <summary>Why the record as a whole can not be read, or null when it can.</summary>
    public string? Problem { get; init; }

    /// <summary>Why some entries were lost (names without values or the other way round), or null.</summary>
    public string? Mismatch { get; init; }

    public IReadOnlyList<RecordEntry> Entries { get; init; } = Array.Empty<RecordEntry>();

    public bool IsReadable => !IsMissing && Problem is null;
}
