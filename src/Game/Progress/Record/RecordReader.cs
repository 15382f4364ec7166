/*
 * Turns stored JSON into a RecordReadResult, which RecordRecovery then weighs against the backup.
 * Read checks the root name and the two arrays, pairs names with values by index and hands each
 * pair to ReadEntry, which checks the name, decrypts the value and splits a group into leaves. A
 * fault of the whole record goes into Problem, unequal arrays into Mismatch and a fault of one
 * pair into that entry's Damage, so one bad entry does not stop the others.
 */
using Platform.Framework.Logging;
using Platform.Framework.Utility;

namespace Korvane;

/// <summary>
/// Reads a stored record (the JSON text of a <see cref="DataNode"/>) into entries, decrypting every value.
/// Pure and total: any input gives a result that names what was damaged, never an exception.
/// </summary>
public static class RecordReader
{
    public static RecordReadResult Read(string? json)
    {
        if (json is null) return RecordReadResult.Missing;
        if (!JsonUtility.TryToObject(json, out DataNode? record, out string error) || record is null)
        {
            return new RecordReadResult { Problem = record is null && error.Length == 0 ? "the record is empty" : "it is not a record: " + error };
        }

        // Every save names its record "UserData". A damaged root name alone costs nothing: the entries are read
        // into the game's own root all the same, and the caller reports the repair.
        string? renamedRoot = !string.IsNullOrEmpty(record.Name) && !string.Equals(record.Name, UserData.UserDataNodeName, StringComparison.Ordinal)
            ? record.Name
            : null;
        string[]? childs = record.Childs;
        string[]? datas = record.ChildDatas;
        // With both arrays absent under its own name, the record is readable but empty, and
        // recovery prefers a backup that has entries. Under another name and without values,
        // nothing marks it as the player's record, so it becomes a Problem.
        if (childs is null && datas is null || renamedRoot is not null && childs is { Length: 0 } && datas is { Length: 0 })
        {
            return renamedRoot is null
                ? new RecordReadResult()
                : new RecordReadResult { Problem = $"its root is named '{LogText.Quote(renamedRoot)}', not '{UserData.UserDataNodeName}', and it holds no values" };
        }

        // One absent array leaves nothing to pair, so the whole record is unreadable; arrays of
        // unequal length still give entries.
        if (childs is null || datas is null)
        {
            return new RecordReadResult { Problem = childs is null ? "it has values but no names" : "it has names but no values", RenamedRoot = renamedRoot };
        }

        string? mismatch = childs.Length == datas.Length
            ? null
            : $"it has {childs.Length} names and {datas.Length} values";
        // Five names and four values give four entries and a Mismatch. Recovery uses those entries
        // only when the backup has no good ones, since the pairs may have shifted.
        int count = Math.Min(childs.Length, datas.Length);
        var entries = new List<RecordEntry>(count);
        for (int i = 0; i < count; i++)
        {
            // A null name becomes an empty one, which ReadEntry marks as damaged, so the pair is
            // reported and not dropped.
            entries.Add(ReadEntry(childs[i] ?? string.Empty, datas[i] ?? string.Empty));
        }

        return new RecordReadResult { Entries = entries, Mismatch = mismatch, RenamedRoot = renamedRoot };
    }

    public static RecordEntry ReadEntry(string storedName, string storedValue)
    {
        string[] names = storedName.Split(UserData.GroupSeparator);
        if (!IsUsableName(storedName))
        {
            return new RecordEntry(storedName, storedValue, names[0]) { Damage = "its name is not a key" };
        }

        if (!RunTimeDataEncrypt.TryDesDataDecrypt(storedValue, out string plain))
        {
            return new RecordEntry(storedName, storedValue, names[0]) { Damage = "its value does not decrypt" };
        }

        string[] values = plain.Split(UserData.GroupSeparator);
        // A value that contains the group separator under a plain name is kept whole as text.
        if (names.Length < 2 || values.Length < 2)
        {
            return new RecordEntry(storedName, storedValue, storedName) { Text = plain };
        }

        string[] leafNames = names[1].Split(UserData.LeafSeparator);
        string[] leafValues = values[1].Split(UserData.LeafSeparator);
        // Two parts for three leaf names is damage, since a leaf would have no value; three parts
        // for two names passes and the last part is ignored.
        if (leafValues.Length < leafNames.Length)
        {
            return new RecordEntry(storedName, storedValue, names[0]) { Damage = $"it has {leafValues.Length} parts for {leafNames.Length} names" };
        }

        var leaves = new KeyValuePair<string, string>[leafNames.Length];
        for (int j = 0; j < leafNames.Length; j++) leaves[j] = new(leafNames[j], leafValues[j]);
        return new RecordEntry(storedName, storedValue, names[0]) { Text = values[0], Leaves = leaves };
    }

    private static bool IsUsableName(string storedName)
    {
        // A dot would make the name look like a joined "child.leaf" key.
        if (storedName.Length == 0 || storedName.Contains('.'))
        {
            return false;
        }

        // An empty part comes from a leading, trailing or doubled separator and would give a child
        // or leaf without a name.
        foreach (string part in storedName.Split(UserData.GroupSeparator, UserData.LeafSeparator))
        {
            if (part.Length == 0)
            {
                return false;
            }
        }

        return true;
    }
}
