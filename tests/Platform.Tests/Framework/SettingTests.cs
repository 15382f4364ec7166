/*
 * Checks that settings survive saving, loading and several kinds of damage on disk. A store writes
 * its main file by way of a temp file and keeps the previous version as a backup, and these tests
 * put good, cut-off or misplaced files at those paths before calling Load or Save. The first class
 * covers round trips and the basic backup rules, the second the choice between copies and the
 * handling of damaged ones. Both work in a temp folder that is deleted when the test ends.
 */
using Platform.Framework.Logging;
using Platform.Framework.Setting;

namespace Platform.Tests.Framework;

public class SettingTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no two cases share a
    /// folder.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("settings-tests-").FullName;

    /// <summary>
    /// The data sits in public fields, not properties, so the serializer has to include fields for
    /// the round trip to work.
    /// </summary>
    public sealed class Record
    {
        public string Name = "UserData";
        public string[]? Childs;
        public string[]? ChildDatas;
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Values_and_objects_survive_a_save_and_a_load_in_a_new_store()
    {
        var store = new SettingComponent(_folder);
        store.SetBool("Setting.MusicMuted", true);
        store.SetInt("Count", -3);
        store.SetFloat("Volume", 0.7f);
        store.SetString("Name", "Ünïcode");
        store.SetObject("UserData", new Record { Childs = new[] { "CoinCount" }, ChildDatas = new[] { "abc=" } });
        Assert.True(store.Save());

        var reloaded = new SettingComponent(_folder);
        reloaded.Load();

        Assert.True(reloaded.GetBool("Setting.MusicMuted"));
        Assert.Equal(-3, reloaded.GetInt("Count"));
        Assert.Equal(0.7f, reloaded.GetFloat("Volume"));
        Assert.Equal("Ünïcode", reloaded.GetString("Name"));
        var record = reloaded.GetObject<Record>("UserData")!;
        Assert.Equal(("UserData", "CoinCount", "abc="), (record.Name, record.Childs![0], record.ChildDatas![0]));
        // An object is stored as JSON text under its key, with fields in declaration order, and
        // can be read as a plain string too.
        Assert.StartsWith("{\"Name\":\"UserData\",\"Childs\"", reloaded.GetString("UserData"));
        Assert.False(reloaded.GetBool("Setting.SoundMuted"));
    }

    [Fact]
    public void A_save_that_fails_before_the_rename_leaves_the_old_file_readable()
    {
        var store = new SettingComponent(_folder);
        store.SetInt("CoinCount", 100);
        Assert.True(store.Save());

        store.SetInt("CoinCount", 999);
        // The hook runs after the new content is prepared but before it replaces the main file.
        // Throwing here imitates a disk error at the last moment.
        store.BeforeReplace = _ => throw new IOException("disk full");
        Assert.False(store.Save());

        var reloaded = new SettingComponent(_folder);
        reloaded.Load();
        Assert.Equal(100, reloaded.GetInt("CoinCount"));
        // The failed save must clean up its temp file, because a complete one would be picked up
        // by the next load as the newest copy.
        Assert.False(File.Exists(store.FilePath + ".tmp"));
    }

    [Fact]
    public void Each_save_keeps_the_previous_file_as_backup()
    {
        var store = new SettingComponent(_folder);
        store.SetInt("Level", 1);
        store.Save();
        store.SetInt("Level", 2);
        store.Save();

        // Opening the backup under its own file name reads it as an ordinary settings file. It
        // holds 1 because the second save moved the first version there.
        var backup = new SettingComponent(_folder, "settings.json.bak");
        backup.Load();
        Assert.Equal(1, backup.GetInt("Level"));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_damaged_file_is_reported_and_kept_aside(bool goodBackup, int expectedLevel)
    {
        var store = new SettingComponent(_folder);
        if (goodBackup) File.WriteAllText(store.BackupPath, "{\"Level\":\"1\"}");
        // The JSON breaks off in the middle of a word, as after an interrupted write.
        File.WriteAllText(store.FilePath, "{\"Level\": tru");
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            store.Load();
        }
        finally
        {
            Log.RemoveSink(sink);
        }

        // With a good backup its value 1 is used, and without one the getter falls back to 0.
        Assert.Equal(expectedLevel, store.GetInt("Level"));
        // The damaged content is kept unchanged under a new name, so it can still be inspected or
        // repaired by hand.
        Assert.Equal("{\"Level\": tru", File.ReadAllText(store.FilePath + ".damaged"));
        Assert.True(sink.Contains(LogLevel.Error, store.FilePath));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_damaged_backup_is_reported_and_kept_through_later_saves(bool damagedMain)
    {
        var store = new SettingComponent(_folder);
        File.WriteAllText(store.BackupPath, "{\"CoinCount\": 12");
        if (damagedMain) File.WriteAllText(store.FilePath, "not json");
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            store.Load();
        }
        finally
        {
            Log.RemoveSink(sink);
        }
        store.SetInt("CoinCount", 1);
        Assert.True(store.Save());
        // One save creates the main file and the next turns it into the backup. Two are needed to
        // show that this rotation does not destroy the damaged backup.
        Assert.True(store.Save());

        Assert.True(sink.Contains(LogLevel.Error, store.BackupPath));
        Assert.Equal("{\"CoinCount\": 12", File.ReadAllText(store.BackupPath + ".damaged"));
    }
}

public class SettingRecoveryTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("settings-recovery-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The suffix "" gives the main file. This helper hides System.IO.File inside the class, which
    /// is why file calls here use the full name.
    /// </summary>
    private string File(string suffix) => Path.Combine(_folder, SettingComponent.DefaultFileName + suffix);

    /// <summary>
    /// In the first row the temp file holds 1 and the main file 2, and the expected 1 shows that a
    /// complete temp file wins over the main one. The rows together give the order temp, main,
    /// backup, backup temp.
    /// </summary>
    public static TheoryData<string[], string[], SettingsSource, int> Copies => new()
    {
        // files with a good copy (the value is its position + 1), damaged files -> where the store reads from, the value it reads
        { new[] { ".tmp", "" }, Array.Empty<string>(), SettingsSource.Temp, 1 },
        { new[] { "" , ".bak" }, new[] { ".tmp" }, SettingsSource.Main, 1 },
        { new[] { ".bak" }, new[] { "" }, SettingsSource.Backup, 1 },
        { new[] { ".bak.tmp" }, new[] { "", ".bak" }, SettingsSource.BackupTemp, 1 },
        { new[] { ".tmp" }, new[] { "" }, SettingsSource.Temp, 1 },
        { Array.Empty<string>(), new[] { "", ".bak", ".tmp", ".bak.tmp" }, SettingsSource.None, 0 },
    };

    [Theory]
    [MemberData(nameof(Copies))]
    public void Load_takes_the_first_good_copy_and_moves_damaged_ones_aside(string[] good, string[] damaged, SettingsSource expected, int value)
    {
        for (int i = 0; i < good.Length; i++) System.IO.File.WriteAllText(File(good[i]), $"{{\"Level\":\"{i + 1}\"}}");
        // The text is cut off after the 9, so reading a 9 would mean that a damaged file had been
        // accepted.
        foreach (string suffix in damaged) System.IO.File.WriteAllText(File(suffix), "{\"Level\":\"9");

        var store = new SettingComponent(_folder);
        store.Load();

        Assert.Equal((expected, value), (store.LoadedFrom, store.GetInt("Level")));
        // Each damaged file must be moved exactly once, and its content must still be readable at
        // the new path.
        Assert.Equal(damaged.Length, store.MovedAside.Count);
        foreach (string aside in store.MovedAside) Assert.Equal("{\"Level\":\"9", System.IO.File.ReadAllText(aside));
    }

    [Fact]
    public void A_temp_file_left_complete_finishes_its_save_keeping_the_older_file_as_backup()
    {
        System.IO.File.WriteAllText(File(""), "{\"Level\":\"1\"}");
        System.IO.File.WriteAllText(File(".tmp"), "{\"Level\":\"2\"}");

        var store = new SettingComponent(_folder);
        store.Load();

        // Load does more than read here: it completes the interrupted save. The temp file becomes
        // the main file and the old main file becomes the backup.
        Assert.Equal("{\"Level\":\"2\"}", System.IO.File.ReadAllText(File("")));
        Assert.Equal("{\"Level\":\"1\"}", System.IO.File.ReadAllText(File(".bak")));
        Assert.False(System.IO.File.Exists(File(".tmp")));
    }

    [Fact]
    public void A_folder_in_place_of_the_settings_file_is_named_as_such_and_moved_aside_on_save()
    {
        // A folder at this path can be neither read nor overwritten as a file, so it needs its own
        // message and has to be moved before a save can succeed.
        Directory.CreateDirectory(File(""));
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        var store = new SettingComponent(_folder);
        try
        {
            store.Load();
        }
        finally
        {
            Log.RemoveSink(sink);
        }

        Assert.True(sink.Contains(LogLevel.Error, "A folder stands where the settings file"));
        store.SetInt("Level", 4);
        Assert.True(store.Save());
        Assert.True(Directory.Exists(File(".damaged")));
    }

    [Fact]
    public void After_a_damaged_load_the_backup_is_left_alone_for_the_whole_run()
    {
        var store = new SettingComponent(_folder);
        store.SetInt("Level", 1);
        store.Save();
        store.SetInt("Level", 2);
        // The main file now holds 2 and the backup 1.
        store.Save();

        var next = new SettingComponent(_folder);
        next.Load();
        // Marks a copy that parsed well but whose content the caller rejects. The returned path is
        // where that copy is kept.
        string? kept = next.MarkLoadedCopyDamaged();
        next.SetInt("Level", 3);
        Assert.True(next.Save());
        next.SetInt("Level", 4);
        // Ordinary rotation would put 3 into the backup at this second save. The check below
        // expects 1, so the older good copy outlives the run.
        Assert.True(next.Save());

        Assert.Equal("{\n  \"Level\": \"2\"\n}", System.IO.File.ReadAllText(kept!));
        var backup = new SettingComponent(_folder, "settings.json.bak");
        backup.Load();
        Assert.Equal(1, backup.GetInt("Level"));
    }

    [Fact]
    public void A_data_folder_that_can_not_be_written_is_reported_and_saves_fail_with_the_cause()
    {
        // A file stands where a parent folder would be needed, so the data folder can not be
        // created, whatever rights the test has.
        string blocker = Path.Combine(_folder, "file");
        System.IO.File.WriteAllText(blocker, "x");
        var store = new SettingComponent(Path.Combine(blocker, "data"));
        // Load must not throw here. It records the problem, and the later save returns false with
        // its cause.
        store.Load();

        Assert.Contains("can not be written", store.WriteProblem);
        store.SetInt("Level", 1);
        Assert.False(store.Save());
        Assert.NotNull(store.LastSaveError);
    }
}
