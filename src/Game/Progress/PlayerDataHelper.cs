using Platform.Framework.DataNode;
using Platform.Framework.Logging;

namespace Korvane;

/// <summary>
/// Typed access to the persisted values at "UserData." + key. Writes go to the tree at once; the tree
/// reaches storage at the next save. Owns the coin balance, the progress level and the player's roles and guns.
/// </summary>
public sealed class PlayerDataHelper : SingletonPattern<PlayerDataHelper>
{
    private readonly HashSet<string> m_ReportedKeys = new(StringComparer.Ordinal);
    private GamerData m_GamerData = new();

    private PlayerDataHelper()
    {
    }

    public GamerData GamerData => m_GamerData;

    public int GetInt(string key, int defaultValue)
        => Read(key, defaultValue, RecordText.TryInt, RecordText.FromInt, "whole number");

    public float GetFloat(string key, float defaultValue)
        => Read(key, defaultValue, RecordText.TryFloat, RecordText.FromFloat, "number");

    public bool GetBool(string key, bool defaultValue)
        => Read(key, defaultValue, RecordText.TryBool, RecordText.FromBool, "True or False");

    public string GetString(string key, string defaultValue)
    {
        string text = ReadText(key);
        if (RecordText.IsBlank(text))
        {
            NoteDefault(key, defaultValue);
            return defaultValue;
        }

        return text;
    }

    /// <summary>A 64-bit whole number kept as text (the mission day's start).</summary>
    public long GetLong(string key, long defaultValue)
        => Read(key, defaultValue, RecordText.TryLong, RecordText.FromLong, "whole number");

    /// <summary>A double kept as text (the last sign-in time).</summary>
    public double GetDouble(string key, double defaultValue)
        => Read(key, defaultValue, RecordText.TryDouble, RecordText.FromDouble, "number");

    public void SetInt(string key, int value) => WriteText(key, RecordText.FromInt(value));

    public void SetFloat(string key, float value) => WriteText(key, RecordText.FromFloat(value));

    public void SetBool(string key, bool value) => WriteText(key, RecordText.FromBool(value));

    public void SetString(string key, string value) => WriteText(key, value ?? string.Empty);

    public void SetLong(string key, long value) => WriteText(key, RecordText.FromLong(value));

    public void SetDouble(string key, double value) => WriteText(key, RecordText.FromDouble(value));

    public float GetCurCoinCount() => GetFloat(PersistedKeys.CoinCount, 0f);

    /// <summary>Credits coins without any event; the coin bursts call it once per landed coin.</summary>
    public void AddCoin(float count) => SetFloat(PersistedKeys.CoinCount, GetCurCoinCount() + count);

    /// <summary>Spends coins when the balance covers them (a cost equal to the balance is allowed).</summary>
    public bool ConsumeCoin(float consumeCount)
    {
        float balance = GetCurCoinCount();
        if (balance < consumeCount)
        {
            return false;
        }

        RefreshCoin(balance - consumeCount);
        return true;
    }

    public void RefreshCoin(float curCount)
    {
        SetFloat(PersistedKeys.CoinCount, curCount);
        float balance = GetCurCoinCount();
        ProgressServices.Fire(this, CoinRefreshEventArgs.Create(balance));
        ProgressServices.Fire(this, TopCoinViewRefreshEventArgs.Create());
    }

    /// <summary>The progress level: the first level not yet won.</summary>
    public int GetCurNearestLevel() => GetInt(PersistedKeys.LevelId, 1);

    public void SetCurNearestLevel(int levelId) => SetInt(PersistedKeys.LevelId, levelId);

    public void InitGamerData() => m_GamerData.InitPlayerData();

    public void SavePlayerData() => m_GamerData.SavePlayerData();

    public static string AlterCountString(int count) =>
        count < 1000 ? RecordText.FromInt(count) : RecordText.FromInt(count / 1000) + "k";

    internal void ResetState()
    {
        m_ReportedKeys.Clear();
        m_GamerData = new GamerData();
    }

    private delegate bool TextParser<T>(string text, out T value);

    // A blank value is a first read: the default stands. Text that does not parse is reported once by key.
    private T Read<T>(string key, T defaultValue, TextParser<T> parse, Func<T, string> format, string expected)
    {
        string text = ReadText(key);
        if (RecordText.IsBlank(text))
        {
            NoteDefault(key, format(defaultValue));
            return defaultValue;
        }

        if (parse(text, out T value))
        {
            return value;
        }

        ReportUnparsed(key, text, expected, format(defaultValue));
        return defaultValue;
    }

    private static string ReadText(string key)
    {
        DataTreeNode node = ProgressServices.DataNode.GetOrAddNode(UserData.PathOf(key));
        return GameDataHelper.TextOf(node);
    }

    private static void WriteText(string key, string text)
    {
        ProgressServices.DataNode.GetOrAddNode(UserData.PathOf(key)).SetData(text);
    }

    private static void NoteDefault(string key, string defaultText) => GameDataHelper.Instance.Damage.NoteFallback(key, defaultText);

    private void ReportUnparsed(string key, string text, string expected, string defaultText)
    {
        GameDataHelper.Instance.Damage.AddUnparsed(key, text, defaultText);
        if (m_ReportedKeys.Add(key))
        {
            Log.Warning("Player record value '{0}' is '{1}', not a {2}; the game uses {3} and keeps the stored text.", key, text, expected, defaultText);
        }
    }
}
