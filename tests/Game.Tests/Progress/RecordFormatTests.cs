/*
 * Pins down how the player record is stored: the encryption of values, the choice of key and the
 * flattening of the data tree into parallel arrays of names and values. Round-trip tests write
 * through PlayerDataHelper, save, take the stored record, place it in the settings of a second
 * world and load it there. The record is passed on by hand, so the load does not depend on the
 * settings file having been written. The encryption key is process-wide, and a test that changes
 * it must put it back.
 */
using Korvane;
using Platform.Framework.DataNode;
using Platform.Framework.Logging;

namespace Game.Tests.Progress;

[Collection(ProgressCollection.Name)]
public sealed class RecordFormatTests
{
    [Theory]
    [InlineData("")]
    [InlineData("0")]
    [InlineData("1.234568E+07")]
    [InlineData("3:1:0,4:2:1,5:0:0")]
    [InlineData("a|b*c|d")]
    [InlineData("Ünïcødé ✓ 金币")]
    [InlineData("exactly8")]
    public void Values_survive_encryption(string plain)
    {
        using var world = new ProgressWorld();
        string cipher = RunTimeDataEncrypt.DesDataEncrypt(plain);

        Assert.Equal(plain, RunTimeDataEncrypt.DesDataDecrypt(cipher));
        int bytes = RunTimeDataEncrypt.DATAENCODING.GetByteCount(plain);
        // Padding adds 1 to 8 bytes, so a text that fills its block gets a whole extra one:
        // "exactly8" takes 8 * (1 + 1) = 16 bytes and the empty text 8. Length is counted in
        // encoded bytes, since non-ASCII characters take more than one.
        Assert.Equal(8 * ((bytes / 8) + 1), Convert.FromBase64String(cipher).Length);
    }

    [Fact]
    public void Equal_values_give_equal_ciphertexts_and_the_empty_text_is_one_block()
    {
        using var world = new ProgressWorld();

        // The result depends only on key and text, with nothing random per call.
        Assert.Equal(RunTimeDataEncrypt.DesDataEncrypt("42"), RunTimeDataEncrypt.DesDataEncrypt("42"));
        // One block of 8 bytes becomes 12 Base64 characters.
        Assert.Equal(12, RunTimeDataEncrypt.DesDataEncrypt(string.Empty).Length);
    }

    [Fact]
    public void Another_key_can_not_read_the_values()
    {
        using var world = new ProgressWorld();
        string cipher = RunTimeDataEncrypt.DesDataEncrypt("1500");
        RunTimeDataEncrypt.UseKey("11223344");
        try
        {
            // A wrong key may fail to decrypt or may happen to give other text, and both are
            // accepted. The second decryption runs only if the first succeeded.
            Assert.False(RunTimeDataEncrypt.TryDesDataDecrypt(cipher, out _) && RunTimeDataEncrypt.DesDataDecrypt(cipher) == "1500");
        }
        finally
        {
            // The key is static, so it is restored even after a failed assertion; otherwise later
            // tests would use the changed one.
            RunTimeDataEncrypt.UseKey(RecordKey.BuiltInKey);
        }
    }

    /// <summary>
    /// A key counts only if it is exactly eight digits. One that is too short, too long or made of
    /// letters is passed over and the next source is tried, so a bad environment value still lets a
    /// good setting win.
    /// </summary>
    [Theory]
    [InlineData(null, null, RecordKey.BuiltInKey)]
    [InlineData("12345678", null, "12345678")]
    [InlineData(null, "87654321", "87654321")]
    [InlineData("12345678", "87654321", "12345678")]
    [InlineData("1234", "87654321", "87654321")]
    [InlineData("abcdefgh", null, RecordKey.BuiltInKey)]
    [InlineData(null, "123456789", RecordKey.BuiltInKey)]
    public void The_key_comes_from_the_environment_then_the_settings_then_the_built_in_value(string? environment, string? setting, string expected)
    {
        using var world = new ProgressWorld();
        if (setting is not null)
        {
            world.Setting.SetString(RecordKey.SettingName, setting);
        }

        // The environment is read through a delegate, so the test does not touch the real
        // variables of the process.
        string key = RecordKey.Resolve(name => name == RecordKey.EnvironmentVariable ? environment : null, world.Setting);

        Assert.Equal(expected, key);
        // Neither the chosen key nor an environment value, even a refused one, may show up in the
        // log.
        Assert.DoesNotContain(world.Logs.Entries, entry => entry.Message.Contains(expected, StringComparison.Ordinal) || (environment is not null && entry.Message.Contains(environment, StringComparison.Ordinal)));
    }

    [Fact]
    public void An_empty_root_saves_two_empty_arrays_and_loads_back_empty()
    {
        using var world = new ProgressWorld();
        // Creates the root without children; the save must then write empty arrays, not null ones.
        world.DataNode.GetOrAddNode(UserData.UserDataNodeName);

        GameDataHelper.Instance.SaveUserData();

        DataNode? record = world.StoredRecord();
        Assert.NotNull(record);
        Assert.Equal("UserData", record!.Name);
        Assert.Empty(record.Childs!);
        Assert.Empty(record.ChildDatas!);

        using var next = new ProgressWorld(world.DataFolder);
        next.Setting.SetObject(UserData.SettingName, record);
        GameDataHelper.Instance.LoadUserData();
        Assert.Equal(0, next.DataNode.GetOrAddNode(UserData.UserDataNodeName).ChildCount);
    }

    [Fact]
    public void The_stored_json_names_the_three_members_in_order()
    {
        using var world = new ProgressWorld();
        PlayerDataHelper.Instance.SetInt("LevelId", 3);

        GameDataHelper.Instance.SaveUserData();

        string json = world.Setting.GetString(UserData.SettingName);
        int name = json.IndexOf("\"Name\"", StringComparison.Ordinal);
        int childs = json.IndexOf("\"Childs\"", StringComparison.Ordinal);
        int datas = json.IndexOf("\"ChildDatas\"", StringComparison.Ordinal);
        // Each position must follow the one before, and a missing name gives -1 and fails too. The
        // JSON is the failure message.
        Assert.True(name >= 0 && name < childs && childs < datas, json);
    }

    [Fact]
    public void A_node_read_but_never_written_is_saved_empty_and_reads_back_as_its_default()
    {
        using var world = new ProgressWorld();
        // Reading creates the node but does not store the default in it, so the save below
        // includes an entry nobody wrote.
        Assert.Equal(7, PlayerDataHelper.Instance.GetInt("Prefs_HasRemark_Data", 7));

        GameDataHelper.Instance.SaveUserData();
        DataNode record = world.StoredRecord()!;
        int index = Array.IndexOf(record.Childs!, "Prefs_HasRemark_Data");
        // Twelve characters are the single block of the empty text, so the 7 was not saved. After
        // loading, the empty text makes GetInt use the caller's default again.
        Assert.Equal(12, record.ChildDatas![index].Length);

        using var next = world.NextRun();
        next.Setting.SetObject(UserData.SettingName, record);
        GameDataHelper.Instance.LoadUserData();
        Assert.Equal(string.Empty, next.TreeText("Prefs_HasRemark_Data"));
        Assert.Equal(7, PlayerDataHelper.Instance.GetInt("Prefs_HasRemark_Data", 7));
    }

    /// <summary>
    /// These values contain the bar and star that also join groups in the record. Under a key
    /// without a dot they must be kept as text and not be split.
    /// </summary>
    [Theory]
    [InlineData("Prefs_DailyTaskInfo_Data", "1:3:0,2:5:1,3:0:0,6:1:0")]
    [InlineData("Prefs_OnlineChest_Data", "2,1735196400000,0")]
    [InlineData("Prefs_CheckInTime_Data", "1735196400.12345")]
    [InlineData("SomeText", "x|y*z")]
    [InlineData("Stars", "***")]
    public void Level_two_values_come_back_unchanged(string key, string value)
    {
        using var world = new ProgressWorld();
        PlayerDataHelper.Instance.SetString(key, value);
        GameDataHelper.Instance.SaveUserData();
        DataNode record = world.StoredRecord()!;

        using var next = world.NextRun();
        next.Setting.SetObject(UserData.SettingName, record);
        GameDataHelper.Instance.LoadUserData();

        Assert.Equal(value, next.TreeText(key));
    }

    [Fact]
    public void The_group_key_is_one_entry_joined_by_a_bar()
    {
        using var world = new ProgressWorld();
        PlayerDataHelper.Instance.SetInt("GameGlobalData.GetCoinsLimitAdsCount", 4);

        GameDataHelper.Instance.SaveUserData();
        DataNode record = world.StoredRecord()!;

        // The dot in the key separates group and leaf, and the stored name joins them with a bar.
        Assert.Equal(new[] { "GameGlobalData|GetCoinsLimitAdsCount" }, record.Childs);
        // The part before the bar is the group's own value, empty here; the leaf's value follows.
        Assert.Equal("|4", RunTimeDataEncrypt.DesDataDecrypt(record.ChildDatas![0]));

        using var next = world.NextRun();
        next.Setting.SetObject(UserData.SettingName, record);
        GameDataHelper.Instance.LoadUserData();
        Assert.Equal(4, PlayerDataHelper.Instance.GetInt("GameGlobalData.GetCoinsLimitAdsCount", 0));
    }

    [Fact]
    public void A_group_with_several_leaves_keeps_their_order()
    {
        using var world = new ProgressWorld();
        PlayerDataHelper.Instance.SetString("Group.A", "1");
        PlayerDataHelper.Instance.SetString("Group.B", string.Empty);
        PlayerDataHelper.Instance.SetString("Group.C", "3");

        GameDataHelper.Instance.SaveUserData();
        DataNode record = world.StoredRecord()!;
        Assert.Equal("Group|A*B*C", record.Childs![0]);
        // The empty B keeps its place between the two stars. Names and values are matched by
        // position, so dropping it would give B the value 3.
        Assert.Equal("|1**3", RunTimeDataEncrypt.DesDataDecrypt(record.ChildDatas![0]));

        using var next = world.NextRun();
        next.Setting.SetObject(UserData.SettingName, record);
        GameDataHelper.Instance.LoadUserData();
        Assert.Equal("1", next.TreeText("Group.A"));
        Assert.Equal(string.Empty, next.TreeText("Group.B"));
        Assert.Equal("3", next.TreeText("Group.C"));
    }

    [Fact]
    public void A_fourth_level_is_not_saved_and_is_logged_once_per_grandchild()
    {
        using var world = new ProgressWorld();
        // One and Two each have a child a level too deep. Their own names are still saved, with
        // empty values, and only Three brings text, hence "|**3".
        PlayerDataHelper.Instance.SetString("Deep.One.Extra", "x");
        PlayerDataHelper.Instance.SetString("Deep.Two.Extra", "y");
        PlayerDataHelper.Instance.SetString("Deep.Three", "3");

        GameDataHelper.Instance.SaveUserData();

        DataNode record = world.StoredRecord()!;
        Assert.Equal("Deep|One*Two*Three", record.Childs![0]);
        Assert.Equal("|**3", RunTimeDataEncrypt.DesDataDecrypt(record.ChildDatas![0]));
        int errors = world.Logs.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains("exceed 3 weights", StringComparison.Ordinal));
        // One error for Deep.One.Extra and one for Deep.Two.Extra.
        Assert.Equal(2, errors);
    }

    [Fact]
    public void Names_are_plain_and_values_are_not()
    {
        using var world = new ProgressWorld();
        PlayerDataHelper.Instance.SetFloat("CoinCount", 1500f);

        GameDataHelper.Instance.SaveUserData();

        string json = world.Setting.GetString(UserData.SettingName);
        // Entry names can be read in the stored JSON, while the amount must not appear as plain
        // digits.
        Assert.Contains("\"CoinCount\"", json, StringComparison.Ordinal);
        Assert.DoesNotContain("1500", json, StringComparison.Ordinal);
    }
}
