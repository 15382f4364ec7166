using System.Text.Json.Nodes;
using Game.Tests.Progress;
using Korvane;
using Platform.Framework.Setting;

namespace Game.Tests.Persistence;

/// <summary>
/// A data folder with a player's history: the previous run left 100 coins (now in the backup), the last run
/// 200 coins and level 3 (in the settings file). Cases damage it between runs.
/// </summary>
public static class RecordFolder
{
    public const float BackupCoins = 100f;
    public const float MainCoins = 200f;
    public const int Level = 3;

    public static void WriteHistory(ProgressWorld world)
    {
        GameDataHelper.Instance.LoadData();
        PlayerDataHelper.Instance.AddCoin(BackupCoins);
        PlayerDataHelper.Instance.SetCurNearestLevel(Level);
        GameDataHelper.Instance.SaveData();
        PlayerDataHelper.Instance.AddCoin(MainCoins - BackupCoins);
        GameDataHelper.Instance.SaveData();
    }

    public static string MainFile(string folder) => Path.Combine(folder, SettingComponent.DefaultFileName);

    public static string Backup(string folder) => MainFile(folder) + ".bak";

    public static string Temp(string folder) => MainFile(folder) + ".tmp";

    /// <summary>Rewrites the record stored in a settings file through <paramref name="change"/>, keeping the file valid JSON.</summary>
    public static void EditRecord(string file, Action<JsonObject> change)
    {
        JsonObject settings = JsonNode.Parse(File.ReadAllText(file))!.AsObject();
        JsonObject record = JsonNode.Parse(settings[UserData.SettingName]!.GetValue<string>())!.AsObject();
        change(record);
        settings[UserData.SettingName] = record.ToJsonString();
        File.WriteAllText(file, settings.ToJsonString());
    }

    /// <summary>Gives a setting of the file another name, keeping its place and value.</summary>
    public static void RenameSetting(string file, string name, string newName)
    {
        JsonObject settings = JsonNode.Parse(File.ReadAllText(file))!.AsObject();
        var renamed = new JsonObject();
        foreach (var (key, value) in settings) renamed[key == name ? newName : key] = value?.DeepClone();
        File.WriteAllText(file, renamed.ToJsonString());
    }

    /// <summary>Replaces the stored value of one entry.</summary>
    public static void SetStoredValue(string file, string name, string stored) => EditRecord(file, record =>
    {
        JsonArray names = record["Childs"]!.AsArray();
        int index = names.Select(n => n!.GetValue<string>()).ToList().IndexOf(name);
        record["ChildDatas"]![index] = stored;
    });

    public static void RenameEntry(string file, string name, string newName) => EditRecord(file, record =>
    {
        JsonArray names = record["Childs"]!.AsArray();
        int index = names.Select(n => n!.GetValue<string>()).ToList().IndexOf(name);
        names[index] = newName;
    });

    /// <summary>The coins of the record in a settings file, or null when the file or its record is not readable.</summary>
    public static float? CoinsIn(string file) =>
        StoredText(file, PersistedKeys.CoinCount) is { } text && RecordText.TryFloat(text, out float value) ? value : null;

    /// <summary>The text of one key of the record in a settings file, or null when the file, its record or the key is not readable.</summary>
    public static string? StoredText(string file, string key)
    {
        if (!File.Exists(file) || !SettingsFileFormat.TryRead(File.ReadAllBytes(file), out var values, out _))
        {
            return null;
        }

        string? json = values.FirstOrDefault(v => v.Key == UserData.SettingName).Value;
        RecordReadResult record = RecordReader.Read(json);
        if (!record.IsReadable || record.Entries.Any(e => e.Damage is not null))
        {
            return null;
        }

        return record.Entries.FirstOrDefault(e => e.ChildName == key)?.Text;
    }

    /// <summary>Every file in the folder whose bytes are exactly <paramref name="bytes"/>.</summary>
    public static string[] FilesHolding(string folder, byte[] bytes) =>
        Directory.GetFiles(folder).Where(f => File.ReadAllBytes(f).AsSpan().SequenceEqual(bytes)).ToArray();
}
