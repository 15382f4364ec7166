/*
 * Plays several runs of the game's load and save code on one folder, breaking the settings file,
 * its backup or its temp file between them. WriteHistory leaves 200 coins in the settings file and
 * 100 in the backup, so the balance a run loads tells which copy it used. In a run, LoadData comes
 * before the balance is read or changed, and SaveData writes what CoinsIn then reads straight from
 * disk. SaveStepReached cuts a save at a chosen step, which plays the part of a killed process.
 */
using Game.Tests.Progress;
using Korvane;
using Platform.Framework.Logging;
using Platform.Framework.Setting;
using static Game.Tests.Persistence.RecordFolder;

namespace Game.Tests.Persistence;

/// <summary>
/// The data folder damaged between runs, read by the real file store: each case says what the next run restores
/// and what it tells, then that run earns coins and saves, and the run after it must find them.
/// </summary>
[Collection(ProgressCollection.Name)]
public sealed class DamagedFolderTests
{
    /// <summary>
    /// Coins and Level are what the run after the damage must load, and Logged is a fragment of a
    /// log message at warning level or above. A null Notice means that no notice at all may be
    /// posted. DamagedBytesKept is false where the settings file itself is whole, or is a folder
    /// with no bytes to compare.
    /// </summary>
    public sealed record DamageCase(string Name, Action<string> Damage, float Coins, int Level, string Logged, string? Notice, bool DamagedBytesKept = true, bool BackupStaysClean = true)
    {
        /// <summary>
        /// Replaces the member dump a record prints by default, so a failing case shows up under
        /// its name.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Small enough to keep the possible results apart: 0, 100, 200 and 300 become 5, 105, 205 and
    /// 305, so the final balance still tells which copy was restored.
    /// </summary>
    private const float Earned = 5f;

    /// <summary>
    /// The expected coins follow the extent of the damage. An unreadable file or record gives way
    /// to the whole backup (100, with a notice); one bad value is taken from the backup by its key,
    /// without a notice; a wrong name around readable values keeps the newer 200. A complete temp
    /// file is newer than both and wins with 300. With no backup, a broken balance falls to 0 but
    /// level 3 survives, while a lost record starts again at level 1.
    /// </summary>
    private static readonly DamageCase[] Cases =
    {
        new("truncated settings file", f => Truncate(MainFile(f)), BackupCoins, Level, "is damaged", RecordNotices.RestoredFromBackup),
        new("empty settings file", f => File.WriteAllBytes(MainFile(f), Array.Empty<byte>()), BackupCoins, Level, "the file is empty", RecordNotices.RestoredFromBackup),
        new("random bytes", f => File.WriteAllBytes(MainFile(f), RandomBytes(700)), BackupCoins, Level, "is damaged", RecordNotices.RestoredFromBackup),
        new("a folder in its place", f => { File.Delete(MainFile(f)); Directory.CreateDirectory(Path.Combine(MainFile(f), "inner")); }, BackupCoins, Level, "A folder stands where", RecordNotices.RestoredFromBackup, DamagedBytesKept: false),
        new("a value that does not decrypt, good backup", f => SetStoredValue(MainFile(f), "CoinCount", "broken!"), BackupCoins, Level, "'CoinCount' is damaged", null),
        // No copy can repair this value: it is kept as stored, and reaches the backup with the rest of the record.
        new("a value that does not decrypt, no backup", f => { SetStoredValue(MainFile(f), "CoinCount", "broken!"); File.Delete(Backup(f)); }, 0f, Level, "the backup has none", null, BackupStaysClean: false),
        new("a value that does not parse, good backup", f => SetStoredValue(MainFile(f), "CoinCount", RunTimeDataEncrypt.DesDataEncrypt("lots")), BackupCoins, Level, "'CoinCount' is damaged", null),
        // A renamed root whose values all read loses nothing: the newer values are kept, as for a single damaged value.
        new("a renamed root, good backup", f => EditRecord(MainFile(f), r => r["Name"] = "UserDatb"), MainCoins, Level, "UserDatb", RecordNotices.Repaired),
        new("a renamed root, no backup", f => { EditRecord(MainFile(f), r => r["Name"] = "UserDatb"); File.Delete(Backup(f)); }, MainCoins, Level, "UserDatb", RecordNotices.Repaired),
        new("the record's values array lost", f => EditRecord(MainFile(f), r => r.Remove("ChildDatas")), BackupCoins, Level, "names but no values", RecordNotices.RestoredFromBackup),
        // One name lost shifts every later name onto another key's value: no pair after it can be trusted.
        new("a name lost from the record's names", f => EditRecord(MainFile(f), r => r["Childs"]!.AsArray().RemoveAt(0)), BackupCoins, Level, "can not be paired", RecordNotices.RestoredFromBackup),
        new("the record setting lost", f => File.WriteAllText(MainFile(f), "{\"Setting.MusicMuted\":\"False\"}"), BackupCoins, Level, "lost the player record", RecordNotices.RestoredFromBackup),
        new("the record setting lost, no backup", f => { File.WriteAllText(MainFile(f), "{\"Setting.MusicMuted\":\"False\"}"); File.Delete(Backup(f)); }, 0f, 1, "lost the player record", RecordNotices.RecordLost),
        new("the record setting renamed, no backup", f => { RenameSetting(MainFile(f), UserData.SettingName, "UserDatb"); File.Delete(Backup(f)); }, MainCoins, Level, "'UserDatb'", RecordNotices.Repaired),
        new("the record setting renamed, good backup", f => RenameSetting(MainFile(f), UserData.SettingName, "UsexData"), MainCoins, Level, "'UsexData'", RecordNotices.Repaired),
        new("a flipped byte in a key's name", f => RenameEntry(MainFile(f), "CoinCount", "CoinCounu"), BackupCoins, Level, "'CoinCount' is missing", null),
        new("a zero-byte backup", f => File.WriteAllBytes(Backup(f), Array.Empty<byte>()), MainCoins, Level, "settings backup", null, DamagedBytesKept: false),
        new("a complete temp file left by a kill", f => WriteTemp(f, 300f), 300f, Level, "cut short", null, DamagedBytesKept: false),
        new("a complete temp file and a damaged settings file", f => { WriteTemp(f, 300f); Truncate(MainFile(f)); }, 300f, Level, "cut short", null),
    };

    public static TheoryData<DamageCase> All()
    {
        var data = new TheoryData<DamageCase>();
        foreach (DamageCase damageCase in Cases) data.Add(damageCase);
        return data;
    }

    [Theory]
    [MemberData(nameof(All))]
    public void The_next_run_restores_the_newest_good_data_says_why_and_saves_what_is_earned(DamageCase damage)
    {
        using var history = new ProgressWorld();
        WriteHistory(history);
        string folder = history.DataFolder;
        damage.Damage(folder);
        // Taken after the damage and before the next run, whose save replaces the settings file.
        // It is null when a folder stands in the file's place, since File.Exists is false for a
        // directory.
        byte[]? damagedBytes = File.Exists(MainFile(folder)) ? File.ReadAllBytes(MainFile(folder)) : null;

        using (var run = history.NextRun())
        {
            GameDataHelper.Instance.LoadData();
            Assert.Equal(damage.Coins, PlayerDataHelper.Instance.GetCurCoinCount());
            Assert.Equal(damage.Level, PlayerDataHelper.Instance.GetCurNearestLevel());
            Assert.True(run.Logs.Entries.Any(e => e.Level >= LogLevel.Warning && e.Message.Contains(damage.Logged, StringComparison.Ordinal)), $"nothing logged with '{damage.Logged}'");
            // Compares the whole list, so an unexpected or repeated notice fails as well as a
            // missing one.
            Assert.Equal(damage.Notice is null ? Array.Empty<string>() : new[] { damage.Notice }, GameDataHelper.Instance.Notices.Posted);
            // Empty content is left out because any empty file would match it and prove nothing.
            if (damage.DamagedBytesKept && damagedBytes is not null && damagedBytes.Length > 0)
            {
                Assert.Contains(FilesHolding(folder, damagedBytes), f => f.Contains("damaged", StringComparison.Ordinal));
            }

            // Earning and saving after the repair shows that the run is not left read-only by the
            // damage.
            PlayerDataHelper.Instance.AddCoin(Earned);
            GameDataHelper.Instance.SaveData();

            // The backup only ever holds a copy that reads cleanly.
            if (damage.BackupStaysClean) Assert.True(!File.Exists(Backup(folder)) || CoinsIn(Backup(folder)) is not null, "the backup holds damaged data");
            // CoinsIn gives null if any entry of the record is damaged, so this also checks that
            // the saved file reads cleanly. Where the balance could not be repaired, AddCoin has
            // put a new value over the broken one, and the file holds 0 + 5.
            Assert.Equal(damage.Coins + Earned, CoinsIn(MainFile(folder)));
        }

        using var next = history.NextRun();
        GameDataHelper.Instance.LoadData();
        Assert.Equal(damage.Coins + Earned, PlayerDataHelper.Instance.GetCurCoinCount());
        Assert.Equal(damage.Level, PlayerDataHelper.Instance.GetCurNearestLevel());
        // The run before has written a repaired record, so the damage must not be reported a
        // second time.
        Assert.False(GameDataHelper.Instance.HasRecordDamage);
    }

    [Fact]
    public void A_damaged_balance_does_not_reach_the_backup_while_the_good_one_is_there()
    {
        using var history = new ProgressWorld();
        WriteHistory(history);
        SetStoredValue(MainFile(history.DataFolder), "CoinCount", "broken!");

        using (var run = history.NextRun())
        {
            GameDataHelper.Instance.LoadData();
            // A normal save turns the previous settings file into the backup. The first save here
            // would move the broken record there, and the second shows that the protection lasts
            // for the whole run and not just for one save.
            GameDataHelper.Instance.SaveData();
            GameDataHelper.Instance.SaveData();
            Assert.Equal(BackupCoins, CoinsIn(Backup(run.DataFolder)));
        }

        // Once a run has loaded cleanly, its copy becomes the backup.
        using (var clean = history.NextRun())
        {
            // This run finds the repaired 100 in the settings file. Its save may move that copy to
            // the backup, so the backup still reads 100 while the settings file goes on to 101.
            GameDataHelper.Instance.LoadData();
            PlayerDataHelper.Instance.AddCoin(1f);
            GameDataHelper.Instance.SaveData();
            Assert.Equal(BackupCoins, CoinsIn(Backup(clean.DataFolder)));
            Assert.Equal(BackupCoins + 1f, CoinsIn(MainFile(clean.DataFolder)));
        }
    }

    [Fact]
    public void A_value_that_nothing_can_repair_does_not_stop_the_backup_for_good()
    {
        using var history = new ProgressWorld();
        WriteHistory(history);
        string folder = history.DataFolder;
        SetStoredValue(MainFile(folder), "CoinCount", "broken!");
        // Without the backup there is no good copy of the balance left, so the damage stays
        // through the runs below.
        File.Delete(Backup(folder));

        // The damaged value is written back as it was, so every one of these runs finds it again.
        for (int level = Level + 1; level <= Level + 3; level++)
        {
            // Declared inside the loop body, so each run is disposed before the next one starts on
            // the same folder.
            using var run = history.NextRun();
            GameDataHelper.Instance.LoadData();
            PlayerDataHelper.Instance.SetCurNearestLevel(level);
            GameDataHelper.Instance.SaveData();
        }

        // The file was kept aside once, when the damage was found; the runs after it add no more copies.
        Assert.Single(Directory.GetFiles(folder, SettingComponent.DefaultFileName + ".damaged-*"));
        // The runs saved levels 4, 5 and 6, and each save from the second run on must move the
        // previous file to the backup. Cutting the file that holds 6 makes the backup the source,
        // which has to give 5; a backup blocked since the first damage could not.
        Truncate(MainFile(folder));
        using var next = history.NextRun();
        GameDataHelper.Instance.LoadData();
        Assert.Equal(Level + 2, PlayerDataHelper.Instance.GetCurNearestLevel());
    }

    [Fact]
    public void A_kill_during_the_save_of_a_damaged_run_leaves_the_good_backup_alone()
    {
        using var history = new ProgressWorld();
        WriteHistory(history);
        string folder = history.DataFolder;
        SetStoredValue(MainFile(folder), "CoinCount", "broken!");

        using (var run = history.NextRun())
        {
            GameDataHelper.Instance.LoadData();
            PlayerDataHelper.Instance.AddCoin(Earned);
            // Returning false stops the save at that step. The temp file is then complete with 105
            // coins, while the settings file still holds the broken balance.
            run.Setting.SaveStepReached = step => step != SettingsSaveStep.TempWritten;
            GameDataHelper.Instance.SaveData();
        }

        // The next start finishes the cut save without putting the damaged settings file in the backup.
        using var next = history.NextRun();
        // Checked before LoadData, because the cut save is completed when the run starts and not
        // when the record is loaded.
        Assert.Equal(BackupCoins, CoinsIn(Backup(folder)));
        GameDataHelper.Instance.LoadData();
        // The 105 can only come from the temp file: the backup holds 100 and the settings file has
        // no readable balance.
        Assert.Equal(BackupCoins + Earned, PlayerDataHelper.Instance.GetCurCoinCount());
    }

    [Fact]
    public void A_save_step_that_throws_still_saves_the_rest_and_the_save_reports_the_failure()
    {
        using var history = new ProgressWorld();
        WriteHistory(history);
        string folder = history.DataFolder;

        using (var run = history.NextRun())
        {
            GameDataHelper.Instance.LoadData();
            PlayerDataHelper.Instance.AddCoin(Earned);
            // Makes one part of SaveData throw. The record must still reach the disk with 205
            // coins, and the exception's text must show up both in LastSaveError and in the log.
            GameDataHelper.Instance.SaveBattleCameraGunSensitivity = static () => throw new InvalidOperationException("camera gone");
            GameDataHelper.Instance.SaveData();
            Assert.Equal(MainCoins + Earned, CoinsIn(MainFile(folder)));
            Assert.Contains("camera gone", run.Setting.LastSaveError);
            Assert.Contains(run.Logs.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("camera gone", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_flipped_byte_in_a_leaf_name_takes_that_leaf_from_the_backup()
    {
        const string Group = "GameGlobalData|GetCoinsLimitAdsCount";
        using var history = new ProgressWorld();
        WriteHistory(history);
        string folder = history.DataFolder;
        // Both files get the same value, so the 3 read at the end differs from the default of 0
        // that GetInt returns for a lost key.
        string three = RunTimeDataEncrypt.DesDataEncrypt("|3");
        SetStoredValue(MainFile(folder), Group, three);
        SetStoredValue(Backup(folder), Group, three);
        // Comes after the value is set, because SetStoredValue finds the entry by its unbroken
        // name.
        RenameEntry(MainFile(folder), Group, "GameGlobalData|GetCoinsLimitAdsCounu");

        using var run = history.NextRun();
        GameDataHelper.Instance.LoadData();
        Assert.Equal(3, PlayerDataHelper.Instance.GetInt(PersistedKeys.GetCoinsLimitAdsCount, 0));
        Assert.Contains(run.Logs.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(PersistedKeys.GetCoinsLimitAdsCount, StringComparison.Ordinal));
        // The balance of 200 shows that only the lost leaf came from the backup, and the rest of
        // the newer record was kept.
        Assert.Equal(MainCoins, PlayerDataHelper.Instance.GetCurCoinCount());
    }

    /// <summary>
    /// Goes through the enum itself, so a step added to the save is tested without a change here.
    /// The extra row repeats TempWritten with a temp file that is later cut in half.
    /// </summary>
    public static TheoryData<SettingsSaveStep, bool> KillPoints()
    {
        var data = new TheoryData<SettingsSaveStep, bool>();
        foreach (SettingsSaveStep step in Enum.GetValues<SettingsSaveStep>()) data.Add(step, false);
        data.Add(SettingsSaveStep.TempWritten, true);
        return data;
    }

    [Theory]
    [MemberData(nameof(KillPoints))]
    public void A_kill_after_any_step_of_a_save_leaves_a_good_copy_that_the_next_run_uses(SettingsSaveStep killedAfter, bool tempHalfWritten)
    {
        using var history = new ProgressWorld();
        WriteHistory(history);
        string folder = history.DataFolder;

        using (var run = history.NextRun())
        {
            GameDataHelper.Instance.LoadData();
            PlayerDataHelper.Instance.AddCoin(50f);
            // The save goes on while this returns true and stops right after the killed step. If
            // that step is MainReplaced, the settings file already holds the new 250, so the old
            // 200 is looked for in the backup; after the other steps it is still in the settings
            // file.
            run.Setting.SaveStepReached = step => step != killedAfter;
            GameDataHelper.Instance.SaveData();
        }

        // Right after the kill: the settings file and the backup are both still complete good copies.
        Assert.Equal(MainCoins, CoinsIn(killedAfter == SettingsSaveStep.MainReplaced ? Backup(folder) : MainFile(folder)));
        Assert.NotNull(CoinsIn(Backup(folder)));

        // A kill while the temp file was being written leaves part of it.
        if (tempHalfWritten) Truncate(Temp(folder));
        // At every kill point the temp file had been written in full, so the next run must arrive
        // at 200 + 50 = 250. Half a temp file can not be used, and the run falls back to 200.
        float expected = tempHalfWritten ? MainCoins : MainCoins + 50f;

        using (var next = history.NextRun())
        {
            GameDataHelper.Instance.LoadData();
            Assert.Equal(expected, PlayerDataHelper.Instance.GetCurCoinCount());
            PlayerDataHelper.Instance.AddCoin(1f);
            GameDataHelper.Instance.SaveData();
            Assert.Equal(expected + 1f, CoinsIn(MainFile(folder)));
            Assert.NotNull(CoinsIn(Backup(folder)));
            // A leftover temp file would be taken for a cut save by a later start and could bring
            // back an old balance.
            Assert.False(File.Exists(Temp(folder)));
        }

        using var last = history.NextRun();
        GameDataHelper.Instance.LoadData();
        Assert.Equal(expected + 1f, PlayerDataHelper.Instance.GetCurCoinCount());
    }

    /// <summary>
    /// Keeps the first half, rounded down. The settings file is one JSON object, so losing its end
    /// makes it unreadable as a whole.
    /// </summary>
    private static void Truncate(string file)
    {
        byte[] bytes = File.ReadAllBytes(file);
        File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]);
    }

    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(14).NextBytes(bytes);
        return bytes;
    }

    /// <summary>A temp file as a save killed after its flush leaves it: the settings file's content with other coins.</summary>
    private static void WriteTemp(string folder, float coins)
    {
        // File.Copy throws if the temp file already exists, and it needs a settings file that is
        // still whole. This is why the case that damages both writes the temp file first and
        // truncates afterwards.
        File.Copy(MainFile(folder), Temp(folder));
        SetStoredValue(Temp(folder), "CoinCount", RunTimeDataEncrypt.DesDataEncrypt(RecordText.FromFloat(coins)));
    }
}
