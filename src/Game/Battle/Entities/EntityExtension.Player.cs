/*
 * Each method forwards to ShowEntity with a fixed logic type, entity group and priority, so
 * callers supply only the data. The character and its gun share the role group; bullets and shells
 * share the bullet group and one priority.
 */
using Platform.Framework.Entity;

namespace Korvane;

/// <summary>The player's entity shows: the character, its gun, the visual bullets and the shells.</summary>
public static partial class EntityExtension
{
    public const int PlayerPriority = 90;
    public const int PlayerGunPriority = 30;
    public const int PlayerBulletPriority = 80;

    public static void ShowPlayer(this EntityComponent entityComponent, ActorEntityData? data) =>
        entityComponent.ShowEntity(typeof(ProtagonistEntityBase), RoleGroup, PlayerPriority, data);

    /// <summary>
    /// The gun is an entity of its own, shown by a separate call from the character's.
    /// </summary>
    public static void ShowActorGun(this EntityComponent entityComponent, ArmsEntityData? data) =>
        entityComponent.ShowEntity(typeof(ArmsEnity), RoleGroup, PlayerGunPriority, data);

    public static void ShowPlayerBullet(this EntityComponent entityComponent, PelletData? data) =>
        entityComponent.ShowEntity(typeof(PelletNormalEntity), BulletGroup, PlayerBulletPriority, data);

    public static void ShowBulletShell(this EntityComponent entityComponent, CartridgeData? data) =>
        entityComponent.ShowEntity(typeof(CartridgeEntity), BulletGroup, PlayerBulletPriority, data);
}
