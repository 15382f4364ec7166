using Platform.Framework.DataNode;

namespace Korvane;

/// <summary>
/// What the last load could not read, so that a save never replaces a damaged stored value with the
/// default the game fell back to. A value the player has really changed since is saved as usual.
/// </summary>
internal sealed class RecordDamage
{
    private readonly Dictionary<string, StoredEntry> m_Undecodable = new(StringComparer.Ordinal);
    private readonly HashSet<string> m_UndecodableKeys = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> m_UnparsedOriginals = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> m_Fallbacks = new(StringComparer.Ordinal);

    /// <summary>The stored record as a whole could not be read: a copy was kept aside and this run saves a new record.</summary>
    public bool IsRecordUnreadable { get; set; }

    public bool HasDamage => IsRecordUnreadable || m_Undecodable.Count > 0 || m_UnparsedOriginals.Count > 0;

    public void Clear()
    {
        IsRecordUnreadable = false;
        m_Undecodable.Clear();
        m_UndecodableKeys.Clear();
        m_UnparsedOriginals.Clear();
        m_Fallbacks.Clear();
    }

    /// <summary>An entry that did not decrypt: kept with its stored name and ciphertext.</summary>
    public void AddUndecodable(string storedName, string storedValue)
    {
        string[] names = storedName.Split(UserData.GroupSeparator);
        string childName = names[0];
        m_Undecodable[childName] = new StoredEntry(storedName, storedValue);
        m_UndecodableKeys.Add(childName);
        if (names.Length >= 2)
        {
            foreach (string leaf in names[1].Split(UserData.LeafSeparator))
            {
                m_UndecodableKeys.Add(childName + "." + leaf);
            }
        }
    }

    /// <summary>A value that decrypted but is not text of its type: its original text is kept.</summary>
    public void AddUnparsed(string key, string originalText, string fallbackText)
    {
        m_UnparsedOriginals.TryAdd(key, originalText);
        m_Fallbacks[key] = fallbackText;
    }

    public bool IsUnparsed(string key) => m_UnparsedOriginals.ContainsKey(key);

    /// <summary>A getter found no text for a key whose stored entry did not decrypt and used its default.</summary>
    public void NoteFallback(string key, string fallbackText)
    {
        if (m_UndecodableKeys.Contains(key))
        {
            m_Fallbacks[key] = fallbackText;
        }
    }

    public bool TryGetUndecodable(string childName, out StoredEntry entry) => m_Undecodable.TryGetValue(childName, out entry);

    public IEnumerable<KeyValuePair<string, StoredEntry>> UndecodableEntries => m_Undecodable;

    /// <summary>The text to save for a node: the stored original while the node holds only the fallback.</summary>
    public string TextToSave(string key, string text)
    {
        if (m_UnparsedOriginals.TryGetValue(key, out string? original) && IsFallback(key, text))
        {
            return original;
        }

        return text;
    }

    /// <summary>True when the child and its leaves hold nothing but what the game fell back to.</summary>
    public bool IsUntouched(DataTreeNode child)
    {
        if (!IsFallback(child.Name, GameDataHelper.TextOf(child)))
        {
            return false;
        }

        foreach (DataTreeNode leaf in child.Children)
        {
            if (!IsFallback(child.Name + "." + leaf.Name, GameDataHelper.TextOf(leaf)))
            {
                return false;
            }
        }

        return true;
    }

    private bool IsFallback(string key, string text) =>
        RecordText.IsBlank(text) || (m_Fallbacks.TryGetValue(key, out string? fallback) && string.Equals(fallback, text, StringComparison.Ordinal));

    internal readonly record struct StoredEntry(string Name, string Value);
}
