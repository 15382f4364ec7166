namespace Korvane;

/// <summary>The analytics sender: one event, its parameters walked in insertion order into two arrays, one library call.</summary>
public static class FireSDkEventManager
{
    private static int s_InitCount;

    /// <summary>Stored by <see cref="SetUmDebug"/>; nothing reads it.</summary>
    public static bool IsDebug { get; private set; }

    /// <summary>How often the start-up hook has run in this process.</summary>
    public static int InitCount => s_InitCount;

    /// <summary>The start-up hook; the analytics library needs nothing at start.</summary>
    public static void Init() => Interlocked.Increment(ref s_InitCount);

    public static void OnEvent(string eventName, IReadOnlyList<KeyValuePair<string, string>> dic)
    {
        var keys = new string[dic.Count];
        var values = new string[dic.Count];
        for (int i = 0; i < dic.Count; i++)
        {
            keys[i] = dic[i].Key;
            values[i] = dic[i].Value;
        }

        AdsLibrary.Current.FireBaseOnEvent(eventName, keys, values);
    }

    public static void FireSDKEvent(string eventName, IReadOnlyList<KeyValuePair<string, string>> dic) => OnEvent(eventName, dic);

    public static void FireSDKEventArgs(string eventID, IReadOnlyList<KeyValuePair<string, string>> args)
    {
    }

    public static void FireSDKEventValue(string eventID, IReadOnlyList<KeyValuePair<string, string>> args, int value)
    {
    }

    public static void SetUmDebug(bool flag) => IsDebug = flag;
}
