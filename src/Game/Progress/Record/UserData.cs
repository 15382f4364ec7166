namespace Korvane;

/// <summary>Names of the record's root node and of the paths the game reads most.</summary>
public static class UserData
{
    public const string UserDataNodeName = "UserData";

    /// <summary>The setting the record is stored under.</summary>
    public const string SettingName = UserDataNodeName;

    public const string CoinCount = "UserData.CoinCount";

    public const string LevelId = "UserData.LevelId";

    /// <summary>Between a flattened group's own name or text and its leaves.</summary>
    public const char GroupSeparator = '|';

    /// <summary>Between the leaves of a flattened group.</summary>
    public const char LeafSeparator = '*';

    public static string PathOf(string key) => UserDataNodeName + "." + key;
}
