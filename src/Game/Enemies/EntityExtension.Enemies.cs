using Platform.Framework.Entity;

namespace Korvane;

/// <summary>The shows of the enemy kinds: enemies in "Monster" at priority 90, their projectiles in "Bullet" at 80.</summary>
public static partial class EntityExtension
{
    public const int EnemyPriority = 90;
    public const int EnemyBulletPriority = 80;

    /// <summary>The model's own kind class replaces the base logic when the asset carries one.</summary>
    public static void ShowEnemy(this EntityComponent entityComponent, HostesEntityData? data) =>
        entityComponent.ShowEntity(typeof(HostesEnityBase), MonsterGroup, EnemyPriority, data);

    public static void ShowEnemyBullet(this EntityComponent entityComponent, HostesPelletData? data) =>
        entityComponent.ShowEntity(typeof(HostesNormalPelletEntity), BulletGroup, EnemyBulletPriority, data);

    public static void ShowBossBullet(this EntityComponent entityComponent, HostesBossPelletData? data) =>
        entityComponent.ShowEntity(typeof(BossHostesNormalPelletEntity), BulletGroup, EnemyBulletPriority, data);

    public static void ShowMissileBullet(this EntityComponent entityComponent, HostesMissilePelletData? data) =>
        entityComponent.ShowEntity(typeof(HostesMissilePelletEntity), BulletGroup, EnemyBulletPriority, data);

    public static void ShowEnemyBomb(this EntityComponent entityComponent, HostesBombData? data) =>
        entityComponent.ShowEntity(typeof(HostesBombEntity), BulletGroup, EnemyBulletPriority, data);
}
