using Platform.Framework.Logging;
using Platform.Framework.Setting;

namespace Platform.Tests.Framework;

public class SettingTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("settings-tests-").FullName;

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
        store.BeforeReplace = _ => throw new IOException("disk full");
        Assert.False(store.Save());

        var reloaded = new SettingComponent(_folder);
        reloaded.Load();
        Assert.Equal(100, reloaded.GetInt("CoinCount"));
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

        Assert.Equal(expectedLevel, store.GetInt("Level"));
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
        Assert.True(store.Save());

        Assert.True(sink.Contains(LogLevel.Error, store.BackupPath));
        Assert.Equal("{\"CoinCount\": 12", File.ReadAllText(store.BackupPath + ".damaged"));
    }
}
