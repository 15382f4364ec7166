/*
 * Reads and writes the player's record as text in the data-node tree, with one getter and setter
 * per value type. Each getter goes through ReadText and falls back to the caller's default when
 * the text is blank or does not parse, telling the shared damage log which of the two happened.
 * The coin and level methods are thin layers over these getters and setters, so they keep no copy
 * of their own. ProgressServices must be set up first, since its DataNode throws otherwise.
 */
using Platform.Framework.DataNode;
using Platform.Framework.Logging;

namespace Korvane;

/// <summary>
/// Typed access to the persisted values at "UserData." + key. Writes go to the tree at once; the tree
/// reaches storage at the next save. Owns the coin balance, the progress level and the player's roles and guns.
/// </summary>
public sealed class PlayerDataHelper : SingletonPattern<PlayerDataHelper>
{
    /// <summary>
    /// Keys already warned about, shared by all value types, so a damaged value that is read often
    /// logs one warning until ResetState clears the set.
    /// </summary>
    private readonly HashSet<string> m_ReportedKeys = new(StringComparer.Ordinal);
    private GamerData m_GamerData = new();

    private PlayerDataHelper()
    {
    }

    public GamerData GamerData => m_GamerData;

    /// <summary>
    /// There are three outcomes: blank text notes the default and returns it, text that parses is
    /// returned, and other text is reported and replaced by the default for this call only. The
    /// stored text stays as it was until a setter writes the key. With a default of 1, a stored
    /// "abc" returns 1 and remains "abc".
    /// </summary>
    public int GetInt(string key, int defaultValue)
    {
        string text = ReadText(key);
        if (RecordText.IsBlank(text))
        {
            NoteDefault(key, RecordText.FromInt(defaultValue));
            return defaultValue;
        }

        if (RecordText.TryInt(text, out int value))
        {
            return value;
        }

        ReportUnparsed(key, text, "whole number", RecordText.FromInt(defaultValue));
        return defaultValue;
    }

    public float GetFloat(string key, float defaultValue)
    {
        string text = ReadText(key);
        if (RecordText.IsBlank(text))
        {
            NoteDefault(key, RecordText.FromFloat(defaultValue));
            return defaultValue;
        }

        if (RecordText.TryFloat(text, out float value))
        {
            return value;
        }

        ReportUnparsed(key, text, "number", RecordText.FromFloat(defaultValue));
        return defaultValue;
    }

    public bool GetBool(string key, bool defaultValue)
    {
        string text = ReadText(key);
        if (RecordText.IsBlank(text))
        {
            NoteDefault(key, RecordText.FromBool(defaultValue));
            return defaultValue;
        }

        if (RecordText.TryBool(text, out bool value))
        {
            return value;
        }

        ReportUnparsed(key, text, "True or False", RecordText.FromBool(defaultValue));
        return defaultValue;
    }

    /// <summary>
    /// Any text that is not blank is valid here, so there is no unparsed case to report. A value
    /// stored as blank cannot be told from a missing one; both give the default.
    /// </summary>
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
    {
        string text = ReadText(key);
        if (RecordText.IsBlank(text))
        {
            NoteDefault(key, RecordText.FromLong(defaultValue));
            return defaultValue;
        }

        if (RecordText.TryLong(text, out long value))
        {
            return value;
        }

        ReportUnparsed(key, text, "whole number", RecordText.FromLong(defaultValue));
        return defaultValue;
    }

    /// <summary>A double kept as text (the last sign-in time).</summary>
    public double GetDouble(string key, double defaultValue)
    {
        string text = ReadText(key);
        if (RecordText.IsBlank(text))
        {
            NoteDefault(key, RecordText.FromDouble(defaultValue));
            return defaultValue;
        }

        if (RecordText.TryDouble(text, out double value))
        {
            return value;
        }

        ReportUnparsed(key, text, "number", RecordText.FromDouble(defaultValue));
        return defaultValue;
    }

    public void SetInt(string key, int value) => WriteText(key, RecordText.FromInt(value));

    public void SetFloat(string key, float value) => WriteText(key, RecordText.FromFloat(value));

    public void SetBool(string key, bool value) => WriteText(key, RecordText.FromBool(value));

    /// <summary>
    /// Null is stored as empty text, so the node is given a string in every case.
    /// </summary>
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
        // With a balance of 100, a cost of 100 passes and leaves 0, while a cost of 101 returns
        // false with nothing written and no event fired.
        if (balance < consumeCount)
        {
            return false;
        }

        RefreshCoin(balance - consumeCount);
        return true;
    }

    /// <summary>
    /// Sets the balance to an absolute amount, not a change, and announces it. AddCoin skips these
    /// events, so after using it a caller that needs the display updated must trigger that
    /// separately.
    /// </summary>
    public void RefreshCoin(float curCount)
    {
        SetFloat(PersistedKeys.CoinCount, curCount);
        // Read back from the tree so that the event carries the balance as the getters will report
        // it after its trip through text.
        float balance = GetCurCoinCount();
        ProgressServices.Fire(this, CoinRefreshEventArgs.Create(balance));
        ProgressServices.Fire(this, TopCoinViewRefreshEventArgs.Create());
    }

    /// <summary>The progress level: the first level not yet won.</summary>
    public int GetCurNearestLevel() => GetInt(PersistedKeys.LevelId, 1);

    /// <summary>
    /// Stores the level as given without comparing it to the current one, so the caller must make
    /// sure progress does not go backwards.
    /// </summary>
    public void SetCurNearestLevel(int levelId) => SetInt(PersistedKeys.LevelId, levelId);

    public void InitGamerData() => m_GamerData.InitPlayerData();

    public void SavePlayerData() => m_GamerData.SavePlayerData();

    /// <summary>
    /// Integer division cuts off the remainder: 999 gives "999", while 1000 and 1999 both give
    /// "1k".
    /// </summary>
    public static string AlterCountString(int count) =>
        count < 1000 ? RecordText.FromInt(count) : RecordText.FromInt(count / 1000) + "k";

    /// <summary>
    /// Called through ProgressServices.Use. The GamerData object is replaced, not cleared, so a
    /// reference taken earlier no longer follows this helper.
    /// </summary>
    internal void ResetState()
    {
        m_ReportedKeys.Clear();
        m_GamerData = new GamerData();
    }

    private static string ReadText(string key)
    {
        // The node is fetched with GetOrAddNode, so reading a key that has no node yet adds one to
        // the tree.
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
        // Recorded on each failed read, outside the once-per-key check, which limits only the log
        // line.
        GameDataHelper.Instance.Damage.AddUnparsed(key, text, defaultText);
        if (m_ReportedKeys.Add(key))
        {
            Log.Warning("Player record value '{0}' is '{1}', not a {2}; the game uses {3} and keeps the stored text.", key, text, expected, defaultText);
        }
    }
}
