namespace Game.Tests.Content;

/// <summary>Reads the shipped tables once for every content test.</summary>
[CollectionDefinition(Name)]
public sealed class ShippedTablesCollection : ICollectionFixture<ShippedTables>
{
    public const string Name = "Shipped tables";
}
