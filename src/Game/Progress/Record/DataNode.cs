namespace Korvane;

/// <summary>
/// The stored form of the player record: the root's name, then one flattened name (plain text) and one
/// encrypted value (Base64) per child of the root, at the same index. Kept by the settings store as JSON
/// with the members in this order.
/// </summary>
public sealed class DataNode
{
    public string Name = UserData.UserDataNodeName;

    public string[]? Childs;

    public string[]? ChildDatas;
}
