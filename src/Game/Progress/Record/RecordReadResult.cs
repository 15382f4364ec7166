namespace Korvane;

/// <summary>What <see cref="RecordReader"/> made of one stored record.</summary>
public sealed class RecordReadResult
{
    public static RecordReadResult Missing { get; } = new() { IsMissing = true };

    /// <summary>No record was stored at all (a first start, or a file that lost it).</summary>
    public bool IsMissing { get; init; }

    /// <summary>Why the record as a whole can not be read, or null when it can.</summary>
    public string? Problem { get; init; }

    /// <summary>Why some entries were lost (names without values or the other way round), or null.</summary>
    public string? Mismatch { get; init; }

    public IReadOnlyList<RecordEntry> Entries { get; init; } = Array.Empty<RecordEntry>();

    public bool IsReadable => !IsMissing && Problem is null;
}
