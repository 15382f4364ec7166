using System.Text;
using Korvane;
using Platform.Framework.DataNode;
using Platform.Framework.DataTable;
using Platform.Framework.Setting;
using Platform.Framework.Utility;

namespace Fuzz;

/// <summary>
/// The settings file and the player record inside it: the file's reader, the record's reader with the value
/// decryption, and the repair that pairs it with a backup. An input that is not a settings file is read as the
/// record's own text. Values written as "=" + plain text are encrypted here first, so the fuzzer also reaches what
/// happens after a value decrypts (groups, leaves, typed values) instead of stopping at ciphertexts it can not forge.
/// Each record then goes through the game's load, save and load again, which must give the same values.
/// </summary>
public sealed class RecordTarget : IFuzzTarget
{
    private const char PlainMark = '=';

    private static readonly RecordReadResult Backup = RecordReader.Read(JsonUtility.ToJson(Record(
        ("CoinCount", "1200"), ("LevelId", "7"), ("GameGlobalData|GetCoinsLimitAdsCount", "|3"), ("Prefs_Sensi_1001", "0.75"))));

    // A store that never touches the disk: it is not loaded, saved or given a backup.
    private static readonly SettingComponent Store = new(Path.Combine(Path.GetTempPath(), "covershooter-fuzz-" + Guid.NewGuid().ToString("N")));

    private static readonly ProgressTables NoTables = new(
        new DataTable<DRPlayerConfig>(), new DataTable<DRGun>(), new DataTable<DRGunShop>(), new DataTable<DRLevel>(),
        new DataTable<DRLevelHp>(), new DataTable<DRLevelReward>(), new DataTable<DRLevelUnlockBox>());

    public string Name => "record";

    public IEnumerable<(string Name, byte[] Bytes)> Seeds()
    {
        string full = JsonUtility.ToJson(Record(
            ("CoinCount", "8050"), ("LevelId", "12"), ("GameGlobalData|GetCoinsLimitAdsCount", "|2"),
            ("Prefs_DailyTaskInfo_Data", "1:0:3:0,2:1:5:1"), ("Prefs_CheckInTime_Data", "638712345678.5"),
            ("Prefs_IsUnlockWeapon_Data1001", "True"), ("Prefs_PlayerWeapon_Data 1", "1002"), ("Prefs_Sensi_1001", "0.5"),
            ("Prefs_OnlineChest_Data", "1:0:120:coin_50:gun_2"), ("Prefs_RefreshTime_Data", "")));
        yield return ("record.json", Encoding.UTF8.GetBytes(full));
        yield return ("settings.json", SettingsFileFormat.Write(new Dictionary<string, string> { ["Setting.MusicMuted"] = "False", [UserData.SettingName] = full }));
        yield return ("plain.json", Encoding.UTF8.GetBytes(
            "{\"Name\":\"UserData\",\"Childs\":[\"CoinCount\",\"LevelId\",\"GameGlobalData|GetCoinsLimitAdsCount\",\"Prefs_Sensi_1001\"],"
            + "\"ChildDatas\":[\"=161\",\"=3\",\"=|4\",\"=0.5\"]}"));
        yield return ("empty.json", Encoding.UTF8.GetBytes("{\"Name\":\"UserData\"}"));
    }

    public void Run(byte[] input)
    {
        string? recordText = SettingsFileFormat.TryRead(input, out var values, out _)
            ? values.FirstOrDefault(v => v.Key == UserData.SettingName).Value
            : AsText(input);
        if (recordText is null) return;

        recordText = EncryptMarkedValues(recordText);
        RecordReadResult main = RecordReader.Read(recordText);
        RecordRecovery.Recover(main, static () => Backup);
        RecordRecovery.Recover(main, static () => null);
        LoadSaveLoad(recordText);
    }

    /// <summary>What one run loads and saves, the next run loads the same: the game's own load and save, twice.</summary>
    private static void LoadSaveLoad(string recordText)
    {
        Store.RemoveAllSettings();
        Store.SetString(UserData.SettingName, recordText);
        List<string> first = LoadTree();
        ReadAsTheGameDoes();
        GameDataHelper.Instance.SaveUserData();
        List<string> second = LoadTree();
        if (!first.SequenceEqual(second))
        {
            throw new InvalidOperationException($"a saved record loads differently: [{string.Join(", ", first)}] then [{string.Join(", ", second)}]");
        }
    }

    /// <summary>The managers read their values between the load and the save; every number they get is a real one.</summary>
    private static void ReadAsTheGameDoes()
    {
        PlayerDataHelper player = PlayerDataHelper.Instance;
        float coins = player.GetCurCoinCount();
        float sensitivity = GameDataToPrefsGFHelper.Instance.GetGunSensitivity(1001);
        double signIn = player.GetDouble(PersistedKeys.CheckInTime, 0d);
        player.GetCurNearestLevel();
        player.GetLong(PersistedKeys.RefreshTime, 0L);
        if (!float.IsFinite(coins) || !float.IsFinite(sensitivity) || !double.IsFinite(signIn))
        {
            throw new InvalidOperationException($"the record gave {coins} coins, a sensitivity of {sensitivity} and a sign-in time of {signIn}");
        }
    }

    private static List<string> LoadTree()
    {
        var tree = new DataNodeComponent();
        ProgressServices.Use(tree, Store, NoTables);
        GameDataHelper.Instance.LoadUserData();
        GameDataHelper.Instance.Notices.Reset();
        var nodes = new List<string>();
        DataTreeNode? root = tree.GetNode(UserData.UserDataNodeName);
        if (root is null) return nodes;
        // A blank value reads as its key's default, as a missing one does, so only the others are compared.
        foreach (DataTreeNode child in root.Children)
        {
            if (!RecordText.IsBlank(GameDataHelper.TextOf(child))) nodes.Add(child.Name + "=" + GameDataHelper.TextOf(child));
            foreach (DataTreeNode leaf in child.Children)
            {
                if (!RecordText.IsBlank(GameDataHelper.TextOf(leaf))) nodes.Add(child.Name + "." + leaf.Name + "=" + GameDataHelper.TextOf(leaf));
            }
        }

        nodes.Sort(StringComparer.Ordinal);

        return nodes;
    }

    private static string? AsText(byte[] input)
    {
        try
        {
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(input);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    private static string EncryptMarkedValues(string recordText)
    {
        if (!recordText.Contains("\"=", StringComparison.Ordinal)) return recordText;
        if (!JsonUtility.TryToObject(recordText, out DataNode? record, out _) || record?.ChildDatas is null) return recordText;
        for (int i = 0; i < record.ChildDatas.Length; i++)
        {
            string? value = record.ChildDatas[i];
            if (value is not null && value.Length > 0 && value[0] == PlainMark) record.ChildDatas[i] = RunTimeDataEncrypt.DesDataEncrypt(value[1..]);
        }

        return JsonUtility.ToJson(record);
    }

    private static DataNode Record(params (string Name, string Plain)[] entries) => new()
    {
        Name = UserData.UserDataNodeName,
        Childs = entries.Select(e => e.Name).ToArray(),
        ChildDatas = entries.Select(e => RunTimeDataEncrypt.DesDataEncrypt(e.Plain)).ToArray(),
    };
}
