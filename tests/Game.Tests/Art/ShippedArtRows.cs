/*
 * Holds one lazily created set of shipped tables and offers its rows as typed lists, along with
 * theory data made of their ids. Tests receive an id and look up the row again in the same list.
 */
using Game.Tests.Content;
using Korvane;

namespace Game.Tests.Art;

/// <summary>The shipped Gun, Enemy and PlayerConfig rows, read once for the model theories.</summary>
internal static class ShippedArtRows
{
    /// <summary>
    /// Created on first use, by one thread only. If the constructor throws, Lazy keeps the
    /// exception and throws it again on each later access.
    /// </summary>
    private static readonly Lazy<ShippedTables> Tables = new(() => new ShippedTables());

    public static IReadOnlyList<DRGun> Guns => Tables.Value.Rows<DRGun>("Gun");

    public static IReadOnlyList<DREnemy> Enemies => Tables.Value.Rows<DREnemy>("Enemy");

    public static IReadOnlyList<DRPlayerConfig> Roles => Tables.Value.Rows<DRPlayerConfig>("PlayerConfig");

    public static TheoryData<int> GunIds()
    {
        var data = new TheoryData<int>();
        foreach (DRGun row in Guns) data.Add(row.GFGunID);
        return data;
    }

    public static TheoryData<int> EnemyIds()
    {
        var data = new TheoryData<int>();
        foreach (DREnemy row in Enemies) data.Add(row.GFEnemyID);
        return data;
    }

    public static TheoryData<int> RoleIds()
    {
        var data = new TheoryData<int>();
        foreach (DRPlayerConfig row in Roles) data.Add(row.Id);
        return data;
    }
}
