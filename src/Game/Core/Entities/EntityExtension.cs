using Platform.Framework.DataTable;
using Platform.Framework.Entity;
using Platform.Framework.Logging;
using FrameworkEntity = Platform.Framework.Entity.Entity;

namespace Korvane;

/// <summary>
/// Shows entities by their Entity-table row with a fixed group and load priority per kind, and hands out
/// serial ids. Each subsystem adds the typed shows of the kinds it owns in a partial file of its own
/// (for example ShowEnemy in the enemies folder), calling <see cref="ShowEntity"/> with the group and
/// priority constants below.
/// </summary>
public static partial class EntityExtension
{
    public const string EffectGroup = "Effect";
    public const string RoleGroup = "Role";
    public const string ActorShopGroup = "ActorShop";
    public const string MonsterGroup = "Monster";
    public const string BulletGroup = "Bullet";

    /// <summary>Every group an entity kind uses; the start-up creates them all.</summary>
    public static IReadOnlyList<string> EntityGroupNames { get; } = Array.AsReadOnly(new[] { EffectGroup, RoleGroup, ActorShopGroup, MonsterGroup, BulletGroup });

    private static int s_SerialId;

    /// <summary>-1, -2, -3, … for the life of the process; ids are never reused.</summary>
    public static int GenerateSerialId(this EntityComponent? entityComponent) => Interlocked.Decrement(ref s_SerialId);

    /// <summary>The game logic of a shown entity, or null.</summary>
    public static Entity? GetGameEntity(this EntityComponent entityComponent, int entityId)
    {
        FrameworkEntity? entity = entityComponent.GetEntity(entityId);
        return entity?.Logic as Entity;
    }

    public static void HideEntity(this EntityComponent entityComponent, Entity entity)
    {
        entityComponent.HideEntity(entity.Entity);
    }

    /// <summary>
    /// Shows <paramref name="data"/> with the asset of its Entity-table row. Missing data or a missing row is
    /// a logged warning and nothing is shown; the group always comes from the caller, never from the row.
    /// </summary>
    public static void ShowEntity(this EntityComponent entityComponent, Type logicType, string entityGroup, int priority, EntityData? data)
    {
        if (data is null)
        {
            Log.Warning("Data is invalid.");
            return;
        }

        DataTable<DREntity>? table = GameController.DataTable?.GetDataTable<DREntity>();
        DREntity? row = table?.GetDataRow(data.TypeId);
        if (row is null)
        {
            Log.Warning("Can not load entity id '{0}' from data table.", data.TypeId);
            return;
        }

        entityComponent.ShowEntity(data.Id, logicType, AssetUtility.GetEntityAsset(row.GFAssetName), entityGroup, priority, data);
    }

    public static void ShowEntity<TLogic>(this EntityComponent entityComponent, string entityGroup, int priority, EntityData? data)
        where TLogic : Entity
        => ShowEntity(entityComponent, typeof(TLogic), entityGroup, priority, data);
}
