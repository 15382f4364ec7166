using Platform.Framework.Logging;

namespace Korvane;

/// <summary>
/// Decides, entry by entry, what the tree is filled with when the stored record is damaged: a good entry of the
/// settings file, else the backup's entry for the same key, else the damaged entry as it was (kept for the save
/// while the game does not change it). Keys only the backup holds are taken from it, and a record lost or
/// unreadable as a whole is replaced by the backup's. Every decision is logged, one line per key.
/// </summary>
public sealed class RecordRecovery
{
    private readonly List<RecordEntry> m_ToApply = new();
    private readonly List<RecordEntry> m_KeptDamaged = new();

    private RecordRecovery()
    {
    }

    /// <summary>Entries to fill the tree with, in order.</summary>
    public IReadOnlyList<RecordEntry> ToApply => m_ToApply;

    /// <summary>Entries that did not decode and that no backup could stand in for.</summary>
    public IReadOnlyList<RecordEntry> KeptDamaged => m_KeptDamaged;

    /// <summary>The settings file's record held anything that could not be used as it was.</summary>
    public bool IsDamaged { get; private set; }

    /// <summary>The record could not be read as a whole.</summary>
    public bool IsRecordLost { get; private set; }

    /// <summary>
    /// Something was taken from the backup (the whole record or single values), or the record was lost: the backup
    /// holds what the settings file does not, so it must not be replaced in this run.
    /// </summary>
    public bool BackupMustBeKept => m_UsedBackup || IsRecordLost || IsRepaired;

    /// <summary>
    /// The only damage is values kept as stored that the backup already holds exactly so: a run before this one
    /// found them and kept the file aside, so another kept copy would add nothing.
    /// </summary>
    public bool IsDamageAlreadyKept { get; private set; }

    private bool m_UsedBackup;
    private bool m_OnlyKeptAsStored = true;
    private readonly List<RecordEntry> m_KeptAsStored = new();

    /// <summary>The whole record was taken from the backup.</summary>
    public bool IsRestoredFromBackup { get; private set; }

    /// <summary>The record as a whole was damaged (its root or its setting renamed), and every entry that reads was kept.</summary>
    public bool IsRepaired { get; private set; }

    public static RecordRecovery Recover(RecordReadResult main, Func<RecordReadResult?> readBackup)
    {
        ArgumentNullException.ThrowIfNull(main);
        ArgumentNullException.ThrowIfNull(readBackup);
        var recovery = new RecordRecovery();
        RecordReadResult? backup = readBackup();
        Dictionary<string, RecordEntry> backupEntries = GoodEntries(backup);

        if (!main.IsReadable)
        {
            recovery.RecoverWhole(main, backupEntries);
        }
        else if (main.Mismatch is not null && backupEntries.Count > 0)
        {
            // Names and values are paired by position: once one is lost, every later pair may join a key to another
            // key's value, so the record is not used as it stands.
            recovery.IsRecordLost = true;
            Log.Error("The stored player record is damaged ({0}), so its names and values can not be paired; the record is restored from the backup.", main.Mismatch);
            recovery.UseBackup(backupEntries);
        }
        else if (main.Entries.Count == 0 && backupEntries.Count > 0)
        {
            Log.Error("The stored player record has no values, but the backup has {0}; the record is restored from the backup.", backupEntries.Count);
            recovery.UseBackup(backupEntries);
        }
        else
        {
            recovery.RecoverEntries(main, backupEntries);
        }

        if (main.IsReadable && (main.RenamedRoot is not null || main.FoundUnder is not null) && !recovery.IsRecordLost && !recovery.IsRestoredFromBackup)
        {
            recovery.NoteRepairedRecord(main);
        }

        recovery.IsDamageAlreadyKept = recovery.IsDamaged && recovery.m_OnlyKeptAsStored && !recovery.BackupMustBeKept
            && recovery.m_KeptAsStored.Count > 0 && recovery.m_KeptAsStored.TrueForAll(entry => HoldsAsStored(backup, entry));
        return recovery;
    }

    private static bool IsGood(RecordEntry entry)
    {
        if (entry.Damage is not null)
        {
            return false;
        }

        foreach (var (key, text) in entry.Keys())
        {
            if (!PersistedKeyTypes.IsReadable(key, text))
            {
                return false;
            }
        }

        return true;
    }

    private static string WhyNotGood(RecordEntry entry)
    {
        if (entry.Damage is not null)
        {
            return entry.Damage;
        }

        foreach (var (key, text) in entry.Keys())
        {
            if (!PersistedKeyTypes.IsReadable(key, text))
            {
                return $"'{LogText.Quote(text)}' is not a value of '{key}'";
            }
        }

        return "it can not be used";
    }

    private static bool HoldsAsStored(RecordReadResult? backup, RecordEntry entry)
    {
        if (backup is null || !backup.IsReadable)
        {
            return false;
        }

        foreach (RecordEntry stored in backup.Entries)
        {
            if (string.Equals(stored.StoredName, entry.StoredName, StringComparison.Ordinal) && string.Equals(stored.StoredValue, entry.StoredValue, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    private static Dictionary<string, RecordEntry> GoodEntries(RecordReadResult? backup)
    {
        var entries = new Dictionary<string, RecordEntry>(StringComparer.Ordinal);
        if (backup is null || !backup.IsReadable)
        {
            return entries;
        }

        foreach (RecordEntry entry in backup.Entries)
        {
            if (IsGood(entry))
            {
                entries.TryAdd(entry.ChildName, entry);
            }
        }

        return entries;
    }

    private void NoteRepairedRecord(RecordReadResult main)
    {
        IsDamaged = true;
        IsRepaired = true;
        m_OnlyKeptAsStored = false;
        if (main.FoundUnder is not null)
        {
            Log.Error("The player record was found under the setting '{0}' instead of '{1}'; every value that reads is kept.", LogText.Quote(main.FoundUnder), UserData.SettingName);
        }

        if (main.RenamedRoot is not null)
        {
            Log.Error("The stored player record's root is named '{0}', not '{1}'; every value that reads is kept.", LogText.Quote(main.RenamedRoot), UserData.UserDataNodeName);
        }
    }

    private void RecoverWhole(RecordReadResult main, Dictionary<string, RecordEntry> backupEntries)
    {
        if (main.IsMissing)
        {
            // A settings file that reads but lacks its record lost it to damage: every save writes one.
            IsRecordLost = main.IsLostFromFile;
            if (backupEntries.Count > 0)
            {
                Log.Error("The settings file has lost the player record '{0}'; it is restored from the backup.", UserData.SettingName);
                UseBackup(backupEntries);
            }
            else if (main.IsLostFromFile)
            {
                IsDamaged = true;
                Log.Error("The settings file has lost the player record '{0}' and there is no good backup; this run starts a new record.", UserData.SettingName);
            }

            return;
        }

        IsRecordLost = true;
        Log.Error("The stored player record '{0}' can not be read: {1}.", UserData.SettingName, main.Problem);
        if (backupEntries.Count > 0)
        {
            Log.Warning("The player record is restored from the backup.");
            UseBackup(backupEntries);
        }
        else
        {
            IsDamaged = true;
            Log.Warning("There is no good backup of the player record; this run starts a new record.");
        }
    }

    private void UseBackup(Dictionary<string, RecordEntry> backupEntries)
    {
        IsDamaged = true;
        IsRestoredFromBackup = true;
        m_UsedBackup = true;
        m_ToApply.AddRange(backupEntries.Values);
    }

    // A flipped byte in a leaf's name leaves the group readable but without that leaf; the backup still has it.
    private void AddLeavesOnlyTheBackupHas(RecordEntry entry, Dictionary<string, RecordEntry> backupEntries)
    {
        if (!backupEntries.TryGetValue(entry.ChildName, out RecordEntry? fromBackup) || fromBackup.Leaves.Count == 0)
        {
            return;
        }

        var missing = new List<KeyValuePair<string, string>>();
        foreach (KeyValuePair<string, string> leaf in fromBackup.Leaves)
        {
            if (entry.Leaves.Any(l => string.Equals(l.Key, leaf.Key, StringComparison.Ordinal)))
            {
                continue;
            }

            Log.Warning("Player record value '{0}' is missing from the settings file; the backup's value is used.", LogText.Quote(entry.ChildName + "." + leaf.Key));
            missing.Add(leaf);
        }

        if (missing.Count == 0)
        {
            return;
        }

        IsDamaged = true;
        m_UsedBackup = true;
        m_ToApply.Add(new RecordEntry(fromBackup.StoredName, fromBackup.StoredValue, entry.ChildName) { Text = entry.Text, Leaves = missing });
    }

    private void RecoverEntries(RecordReadResult main, Dictionary<string, RecordEntry> backupEntries)
    {
        if (main.Mismatch is not null)
        {
            IsDamaged = true;
            m_OnlyKeptAsStored = false;
            Log.Error("The stored player record is damaged ({0}); the entries without a partner are lost from it.", main.Mismatch);
        }

        var present = new HashSet<string>(StringComparer.Ordinal);
        foreach (RecordEntry entry in main.Entries)
        {
            present.Add(entry.ChildName);
            if (IsGood(entry))
            {
                m_ToApply.Add(entry);
                AddLeavesOnlyTheBackupHas(entry, backupEntries);
                continue;
            }

            IsDamaged = true;
            string why = WhyNotGood(entry);
            if (backupEntries.TryGetValue(entry.ChildName, out RecordEntry? fromBackup))
            {
                Log.Warning("Player record value '{0}' is damaged ({1}); the backup's value is used.", LogText.Quote(entry.StoredName), why);
                m_UsedBackup = true;
                m_ToApply.Add(fromBackup);
            }
            else if (entry.Damage is not null)
            {
                Log.Error("Player record value '{0}' is damaged ({1}) and the backup has none; the game uses its default and keeps the stored value.", LogText.Quote(entry.StoredName), why);
                m_KeptDamaged.Add(entry);
                m_KeptAsStored.Add(entry);
            }
            else
            {
                // It decoded but does not parse: the getter reports it, runs on the default and keeps the text.
                m_ToApply.Add(entry);
                m_KeptAsStored.Add(entry);
            }
        }

        foreach (var (childName, fromBackup) in backupEntries)
        {
            if (present.Contains(childName))
            {
                continue;
            }

            IsDamaged = true;
            Log.Warning("Player record value '{0}' is missing from the settings file; the backup's value is used.", LogText.Quote(childName));
            m_UsedBackup = true;
            m_ToApply.Add(fromBackup);
        }
    }
}
