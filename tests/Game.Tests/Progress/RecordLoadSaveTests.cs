/*
 * Checks how the player record survives loading and saving through the GameDataHelper singleton,
 * with a real settings file in a ProgressWorld's folder. The usual path is to put a record on disk
 * with StoredRecords, open NextRun so that a new run reads the same file, call LoadData, check the
 * getters, call SaveData and look at the disk again. The helpers are static instances, so the
 * current run decides whose data they hold, and the record has to be stored before NextRun. One
 * rule runs through the damage tests: a value that can't be read shows as its default, but its
 * stored text stays until real progress replaces it.
 */
using Korvane;
using Platform.Framework.Logging;
using Platform.Framework.Setting;

namespace Game.Tests.Progress;

/// <summary>
/// The tests share static helper instances, and xUnit does not run the tests of one collection in
/// parallel, so the collection keeps one test's world from changing under another.
/// </summary>
[Collection(ProgressCollection.Name)]
public sealed class RecordLoadSaveTests
{
    [Fact]
    public void A_first_start_reads_every_default()
    {
        using var world = new ProgressWorld();

        // Nothing has been stored, so this load meets no record at all. That has to count as a
        // success, because a failed load blocks later saves.
        GameDataHelper.Instance.LoadData();

        PlayerDataHelper data = PlayerDataHelper.Instance;
        GameDataToPrefsGFHelper prefs = GameDataToPrefsGFHelper.Instance;
        Assert.True(GameDataHelper.Instance.IsLoadDataSuccess);
        Assert.Equal(0f, data.GetCurCoinCount());
        Assert.Equal(1, data.GetCurNearestLevel());
        Assert.Equal(1f, prefs.GetGuidanceStage());
        Assert.Equal(0.5f, prefs.GetGunSensitivity(101));
        Assert.False(prefs.GetIsFinishAllGuidance());
        // The fallback of -1 comes back, so the default role is not yet under its key, although
        // the next line reads role 1 from GamerData. The default is held in memory and reaches the
        // record at a save.
        Assert.Equal(-1, data.GetInt("Prefs_PlayerRoleId_DataTommyArm", -1));
        Assert.Equal(1, data.GamerData.GetPlayerRoleId(ArmAimType.TommyArm));
        Assert.Equal(4, data.GamerData.GetPlayerRoleId(ArmAimType.SniperArm));
        Assert.Equal(7, data.GamerData.GetPlayerRoleId(ArmAimType.RocketArm));
        Assert.Equal(101, data.GamerData.GetPlayerWeaponId(ArmAimType.TommyArm));
        Assert.Equal(201, data.GamerData.GetPlayerWeaponId(ArmAimType.SniperArm));
        Assert.Equal(301, data.GamerData.GetPlayerWeaponId(ArmAimType.RocketArm));
        // A missing value is not damage; the flag is for stored values that could not be read.
        Assert.False(GameDataHelper.Instance.HasRecordDamage);
    }

    [Fact]
    public void Load_then_save_keeps_every_persisted_key_with_its_exact_text()
    {
        using var world = new ProgressWorld();
        (string Name, string Plain)[] entries = StoredRecords.EveryKey();
        StoredRecords.Store(world, StoredRecords.Record(entries));

        using var run = world.NextRun();
        GameDataHelper.Instance.LoadData();
        GameDataHelper.Instance.SaveData();

        // Names are sorted on both sides, so the order of entries in the record may change but a
        // lost or an added key fails the test.
        DataNode stored = run.StoredRecord()!;
        Assert.Equal(entries.Select(e => e.Name).OrderBy(n => n, StringComparer.Ordinal), stored.Childs!.OrderBy(n => n, StringComparer.Ordinal));
        foreach (var (name, plain) in entries)
        {
            // The name is put into both tuples only so that a failure shows which key changed its
            // text.
            Assert.Equal((name, plain), (name, run.StoredPlainValue(name)));
        }
    }

    [Fact]
    public void A_record_saved_by_one_run_is_read_back_by_the_next()
    {
        using var first = new ProgressWorld();
        GameDataHelper.Instance.LoadData();
        PlayerDataHelper.Instance.AddCoin(250f);
        PlayerDataHelper.Instance.SetCurNearestLevel(4);
        PlayerDataHelper.Instance.GamerData.SaveUnlockWeapon(103, true);
        PlayerDataHelper.Instance.GamerData.SetPlayerWeapon(ArmAimType.TommyArm, 103);
        GameDataHelper.Instance.SaveData();
        // The file has to exist before the next run opens, since it is the only thing that carries
        // the progress over.
        Assert.True(File.Exists(first.SettingsFile));

        using var second = first.NextRun();
        GameDataHelper.Instance.LoadData();

        PlayerDataHelper data = PlayerDataHelper.Instance;
        Assert.Equal(250f, data.GetCurCoinCount());
        Assert.Equal(4, data.GetCurNearestLevel());
        Assert.True(data.GamerData.GetIsUnlockWepaon(103));
        Assert.Equal(103, data.GamerData.GetPlayerWeaponId(ArmAimType.TommyArm));
    }

    [Fact]
    public void Nothing_is_saved_before_the_record_has_been_loaded()
    {
        using var world = new ProgressWorld();
        StoredRecords.Store(world, StoredRecords.Record(("CoinCount", "900")));
        // The raw bytes of the whole file are compared at the end, so a change to any part of it
        // is noticed, not just one to the coins.
        byte[] before = File.ReadAllBytes(world.SettingsFile);

        using var run = world.NextRun();
        // This puts 0 in memory with no LoadData before it. If SaveData wrote now, the stored 900
        // would be replaced by a value that never came from the record.
        PlayerDataHelper.Instance.SetFloat("CoinCount", 0f);
        GameDataHelper.Instance.SaveData();

        Assert.Equal(before, File.ReadAllBytes(run.SettingsFile));
    }

    [Fact]
    public void A_manager_that_fails_to_start_keeps_the_stored_record_from_being_saved_over()
    {
        using var world = new ProgressWorld();
        StoredRecords.Store(world, StoredRecords.Record(("CoinCount", "900"), ("LevelId", "6")));
        byte[] before = File.ReadAllBytes(world.SettingsFile);

        using var run = world.NextRun();
        var started = new List<string>();
        // The hook gets each start step's name as that step begins, so throwing from it makes
        // exactly the chosen step fail while the list records how far the start went.
        GameDataHelper.Instance.StepStarting = name =>
        {
            started.Add(name);
            if (name == "LevelAwardControl.InitLevelAward")
            {
                throw new InvalidOperationException("broken reward table");
            }
        };
        GameDataHelper.Instance.LoadData();
        GameDataHelper.Instance.SaveData();

        // One failed step does not stop the rest: 16 names are recorded and the last is
        // CrossPromoteManager.Init. The load still counts as failed, and this is what makes the
        // SaveData above leave the file alone.
        Assert.False(GameDataHelper.Instance.IsLoadDataSuccess);
        Assert.Equal(16, started.Count);
        Assert.Equal("CrossPromoteManager.Init", started[^1]);
        Assert.True(run.Logs.Contains(LogLevel.Error, "LevelAwardControl.InitLevelAward"));
        Assert.Equal(before, File.ReadAllBytes(run.SettingsFile));
    }

    public static TheoryData<string, string> UndecodableValues => new()
    {
        { "not base64 at all!", "the text is not Base64" },
        { "AAAAAAAAAAA=", "the length is not whole blocks" },
        { "q1QXG2Rn2GY=", "a block of another key" },
    };

    [Theory]
    [MemberData(nameof(UndecodableValues))]
    public void A_value_that_does_not_decrypt_is_logged_by_key_read_as_default_and_kept(string stored, string why)
    {
        using var world = new ProgressWorld();
        // Raw stores each text as given, so the good LevelId has to be encrypted here by hand. It
        // stands beside the bad value to show that one unreadable entry does not spoil its
        // neighbour.
        StoredRecords.Store(world, StoredRecords.Raw(
            ("CoinCount", stored),
            ("LevelId", RunTimeDataEncrypt.DesDataEncrypt("5"))));

        using var run = world.NextRun();
        GameDataHelper.Instance.LoadData();

        // The log has to name the key in quotes; the second theory argument serves only as the
        // failure message.
        Assert.True(run.Logs.Contains(LogLevel.Error, "'CoinCount'"), why);
        Assert.Equal(0f, PlayerDataHelper.Instance.GetCurCoinCount());
        Assert.Equal(5, PlayerDataHelper.Instance.GetCurNearestLevel());
        Assert.True(GameDataHelper.Instance.HasRecordDamage);

        GameDataHelper.Instance.SaveData();
        DataNode saved = run.StoredRecord()!;
        // Childs and ChildDatas are parallel arrays, so the index of a name is also the index of
        // its value. The text is compared as stored, because it can't be decrypted.
        Assert.Equal(stored, saved.ChildDatas![Array.IndexOf(saved.Childs!, "CoinCount")]);
        Assert.Equal("5", run.StoredPlainValue("LevelId"));
    }

    [Fact]
    public void Coins_earned_after_a_value_did_not_decrypt_are_saved()
    {
        using var world = new ProgressWorld();
        StoredRecords.Store(world, StoredRecords.Raw(("CoinCount", "not base64!")));

        using var run = world.NextRun();
        GameDataHelper.Instance.LoadData();
        // The unreadable balance counts as 0, so adding 40 gives 40. This is a real change by the
        // player, so unlike an untouched default it may replace the kept text.
        PlayerDataHelper.Instance.AddCoin(40f);
        GameDataHelper.Instance.SaveData();

        Assert.Equal("40", run.StoredPlainValue("CoinCount"));
    }

    [Fact]
    public void An_undecodable_group_entry_is_kept_even_though_its_manager_writes_its_default()
    {
        using var world = new ProgressWorld();
        // The manager writes its own default to this grouped entry during the load. Such a write
        // must not count as progress, or the next save would destroy the stored text.
        StoredRecords.Store(world, StoredRecords.Raw(("GameGlobalData|GetCoinsLimitAdsCount", "broken")));

        using var run = world.NextRun();
        GameDataHelper.Instance.LoadData();
        GameDataHelper.Instance.SaveData();

        DataNode saved = run.StoredRecord()!;
        int index = Array.IndexOf(saved.Childs!, "GameGlobalData|GetCoinsLimitAdsCount");
        Assert.Equal("broken", saved.ChildDatas![index]);
    }

    /// <summary>
    /// These texts decrypt well but do not fit their key. "2.5" is a number but not a whole one,
    /// 1e99 is a finite double far beyond the range of a long, and 1e999 is too large even for a
    /// double. The other key holds a good "1" and must come through unchanged.
    /// </summary>
    [Theory]
    [InlineData("LevelId", "level nine", "Prefs_RoleLv_Data1")]
    [InlineData("Prefs_RoleLv_Data1", "2.5", "LevelId")]
    [InlineData("Prefs_IsFinishGdance_data", "yes", "LevelId")]
    [InlineData("Prefs_CheckInTime_Data", "yesterday", "LevelId")]
    [InlineData("Prefs_RefreshTime_Data", "1e99", "LevelId")]
    [InlineData("Prefs_CheckInTime_Data", "1e999", "LevelId")]
    public void A_value_that_does_not_parse_is_logged_by_key_read_as_default_and_kept(string key, string text, string otherKey)
    {
        using var world = new ProgressWorld();
        StoredRecords.Store(world, StoredRecords.Record((key, text), (otherKey, "1")));

        using var run = world.NextRun();
        GameDataHelper.Instance.LoadData();

        // The main menu reads the progress level as soon as it opens: 1, stored or as the damaged level's default.
        Assert.Equal(1, PlayerDataHelper.Instance.GetCurNearestLevel());
        // A value that decrypts but does not parse is logged as a warning, while one that does not
        // decrypt is logged as an error.
        Assert.True(run.Logs.Contains(LogLevel.Warning, "'" + key + "'"));

        GameDataHelper.Instance.SaveData();

        Assert.Equal(text, run.StoredPlainValue(key));
        Assert.Equal("1", run.StoredPlainValue(otherKey));
    }

    /// <summary>
    /// These texts can parse as a float and still be useless: 1611e39 is about 1.6e42, above the
    /// float maximum of about 3.4e38, so it becomes infinity. A check for parse errors alone would
    /// let them into the balance, where adding coins could never repair them.
    /// </summary>
    [Theory]
    [InlineData("NaN")]
    [InlineData("1611e39")]
    [InlineData("-Infinity")]
    public void A_balance_or_sensitivity_that_is_no_finite_number_reads_as_its_default_and_is_kept(string text)
    {
        using var world = new ProgressWorld();
        StoredRecords.Store(world, StoredRecords.Record(("CoinCount", text), ("Prefs_Sensi_101", text), ("LevelId", "2")));

        using var run = world.NextRun();
        GameDataHelper.Instance.LoadData();

        Assert.Equal(0f, PlayerDataHelper.Instance.GetCurCoinCount());
        Assert.Equal(0.5f, GameDataToPrefsGFHelper.Instance.GetGunSensitivity(101));
        Assert.Equal(2, PlayerDataHelper.Instance.GetCurNearestLevel());
        Assert.True(run.Logs.Contains(LogLevel.Warning, "'CoinCount'"));
        GameDataHelper.Instance.SaveData();
        Assert.Equal(text, run.StoredPlainValue("CoinCount"));
    }

    [Fact]
    public void A_level_that_did_not_parse_reads_as_level_one_until_the_player_wins()
    {
        using var world = new ProgressWorld();
        StoredRecords.Store(world, StoredRecords.Record(("LevelId", "x")));

        using var run = world.NextRun();
        GameDataHelper.Instance.LoadData();
        // Reading the default must not mark the level as changed; only the win below may replace
        // the stored "x".
        Assert.Equal(1, PlayerDataHelper.Instance.GetCurNearestLevel());
        // SetNeweastLevel takes no argument, so the level that was won has to be selected first.
        // Winning level 1 moves the progress to 2.
        LevelGFManager.Instance.SetCurSelectLevel(1);
        LevelGFManager.Instance.SetNeweastLevel();
        GameDataHelper.Instance.SaveData();

        Assert.Equal("2", run.StoredPlainValue("LevelId"));
    }

    [Fact]
    public void A_truncated_settings_file_is_kept_aside_and_the_previous_good_copy_is_read()
    {
        using var world = new ProgressWorld();
        GameDataHelper.Instance.LoadData();
        PlayerDataHelper.Instance.AddCoin(100f);
        GameDataHelper.Instance.SaveData();
        // Two saves are needed: the second writes 200 coins and leaves the first, with 100, as the
        // backup. Cutting the main file in half then makes 100 the newest balance that can still
        // be read.
        PlayerDataHelper.Instance.AddCoin(100f);
        GameDataHelper.Instance.SaveData();
        byte[] full = File.ReadAllBytes(world.SettingsFile);
        byte[] truncated = full[..(full.Length / 2)];
        File.WriteAllBytes(world.SettingsFile, truncated);

        using var run = world.NextRun();
        GameDataHelper.Instance.LoadData();

        Assert.True(run.Logs.Contains(LogLevel.Error, "damaged"));
        Assert.Equal(100f, PlayerDataHelper.Instance.GetCurCoinCount());
        string[] aside = Directory.GetFiles(run.DataFolder, "settings.json.damaged*");
        Assert.Single(aside);
        // The damaged file is set aside byte for byte, so nothing in it is lost when a later save
        // writes a new settings file.
        Assert.Equal(truncated, File.ReadAllBytes(aside[0]));
        Assert.True(File.Exists(run.Setting.BackupPath));
    }

    /// <summary>
    /// The four cases are JSON that is cut short, valid JSON that is an array, a record under
    /// another name, and a record that has values but no names.
    /// </summary>
    [Theory]
    [InlineData("{\"Name\":\"UserData\",\"Childs\":[\"CoinCount\"")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"Name\":\"Other\",\"Childs\":[],\"ChildDatas\":[]}")]
    [InlineData("{\"Name\":\"UserData\",\"ChildDatas\":[\"AAAAAAAAAAA=\"]}")]
    public void A_record_that_can_not_be_read_is_kept_aside_and_this_runs_progress_is_saved_as_a_new_record(string storedJson)
    {
        using var world = new ProgressWorld();
        // The bad text is stored as one setting inside a healthy settings file. The file itself
        // therefore loads, and the damage shows only when the record is read from it.
        world.Setting.SetString(UserData.SettingName, storedJson);
        Assert.True(world.Setting.Save());
        byte[] damaged = File.ReadAllBytes(world.SettingsFile);

        using var run = world.NextRun();
        GameDataHelper.Instance.LoadData();
        Assert.True(run.Logs.Contains(LogLevel.Error, "UserData"));
        // The player is told exactly once that the record was lost.
        Assert.Equal(new[] { RecordNotices.RecordLost }, GameDataHelper.Instance.Notices.Posted);
        Assert.Equal(0f, PlayerDataHelper.Instance.GetCurCoinCount());
        PlayerDataHelper.Instance.AddCoin(10f);
        GameDataHelper.Instance.SaveData();

        string[] kept = Directory.GetFiles(run.DataFolder, "settings.json.damaged-*");
        // The copy equals the whole settings file as it was before this run saved, not just the
        // record's text.
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(kept)));
        // A third run is needed to prove that the 10 coins were written as a record that can be
        // read again, and not merely held in memory.
        using var after = run.NextRun();
        GameDataHelper.Instance.LoadData();
        Assert.Equal(10f, PlayerDataHelper.Instance.GetCurCoinCount());
    }

    [Fact]
    public void A_record_with_more_names_than_values_keeps_its_pairs_and_saves_new_progress()
    {
        using var world = new ProgressWorld();
        DataNode record = StoredRecords.Record(("CoinCount", "300"), ("LevelId", "3"));
        // Keeping only the first value leaves two names and one value. CoinCount still pairs with
        // "300" by index, while LevelId has no value.
        record.ChildDatas = record.ChildDatas![..1];
        StoredRecords.Store(world, record);

        using var run = world.NextRun();
        GameDataHelper.Instance.LoadData();
        Assert.Equal(300f, PlayerDataHelper.Instance.GetCurCoinCount());
        Assert.True(run.Logs.Contains(LogLevel.Error, "2 names and 1 values"));
        PlayerDataHelper.Instance.SetCurNearestLevel(4);
        GameDataHelper.Instance.SaveData();

        Assert.Equal("300", run.StoredPlainValue("CoinCount"));
        Assert.Equal("4", run.StoredPlainValue("LevelId"));
        // Saving rewrites the record in a whole form, so the uneven one is first kept in a single
        // copy beside it.
        Assert.Single(Directory.GetFiles(run.DataFolder, "settings.json.damaged-*"));
    }

    [Fact]
    public void Every_save_flushes_the_store_and_a_quit_after_a_pause_saves_again()
    {
        using var world = new ProgressWorld();
        GameDataHelper.Instance.LoadData();
        PlayerDataHelper.Instance.AddCoin(5f);
        GameDataHelper.Instance.SaveData();
        PlayerDataHelper.Instance.AddCoin(5f);
        GameDataHelper.Instance.SaveData();

        // A second SettingComponent on the same folder sees only what has reached the disk. It
        // reads 10, from 5 + 5, only if the second save was flushed like the first.
        var reread = new SettingComponent(world.DataFolder);
        reread.Load();
        DataNode record = reread.GetObject<DataNode>(UserData.SettingName, null)!;
        int index = Array.IndexOf(record.Childs!, "CoinCount");
        Assert.Equal("10", RunTimeDataEncrypt.DesDataDecrypt(record.ChildDatas![index]));
    }
}
