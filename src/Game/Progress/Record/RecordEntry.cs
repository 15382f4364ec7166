namespace Korvane;

/// <summary>
/// One entry of a stored record as read: its stored name and ciphertext, and when it decoded, the child's
/// text and, for a group, its leaves. <see cref="Damage"/> says why an entry could not be used.
/// </summary>
public sealed class RecordEntry
{
    public RecordEntry(string storedName, string storedValue, string childName)
    {
        StoredName = storedName;
        StoredValue = storedValue;
        ChildName = childName;
    }

    public string StoredName { get; }

    public string StoredValue { get; }

    /// <summary>The level-2 node the entry fills.</summary>
    public string ChildName { get; }

    public string Text { get; init; } = string.Empty;

    /// <summary>Leaf names and texts of a group entry; empty for a plain value.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Leaves { get; init; } = Array.Empty<KeyValuePair<string, string>>();

    /// <summary>Why the entry did not decode, or null when it did.</summary>
    public string? Damage { get; init; }

    /// <summary>The keys the entry holds: the child's, then "child.leaf" for each leaf.</summary>
    public IEnumerable<(string Key, string Text)> Keys()
    {
        yield return (ChildName, Text);
        foreach (var (leaf, text) in Leaves) yield return (ChildName + "." + leaf, text);
    }
}
