using Platform.Bindings;

namespace Korvane;

/// <summary>
/// The enemy content the Entity table names, registered by asset path: a model for every ordinary enemy row (the
/// soldier in its three size classes, the car crew and the four special kinds), the mecha boss, the enemy
/// projectiles and the hit and explosion effects.
/// </summary>
public static class EnemyPrefabs
{
    private static readonly (string Asset, HostesType Kind, EnemySizeClass Size, Type Logic)[] Enemies =
    {
        ("Enemy_Soldier_Light", HostesType.NormalHostes, EnemySizeClass.Light, typeof(HostesEnityBase)),
        ("Enemy_Soldier_Medium", HostesType.NormalHostes, EnemySizeClass.Medium, typeof(HostesEnityBase)),
        ("Enemy_Soldier_Heavy", HostesType.NormalHostes, EnemySizeClass.Heavy, typeof(HostesEnityBase)),
        ("Enemy_Car", HostesType.CarHostes, EnemySizeClass.Medium, typeof(HostesEnityCar)),
        ("Enemy_Rifleman", HostesType.RiflemenHostes, EnemySizeClass.Medium, typeof(HostesEnityRiflemen)),
        ("Enemy_Rocket", HostesType.RocketHostes, EnemySizeClass.Medium, typeof(HostesEnityRocket)),
        ("Enemy_Grenadier", HostesType.GrenadesHostes, EnemySizeClass.Medium, typeof(HostesEnityGrenadier)),
        ("Enemy_Shield", HostesType.ShieldHostes, EnemySizeClass.Medium, typeof(HostesEnityDefence)),
    };

    public const string BulletAsset = "NpcBullet01";
    public const string BossAsset = "Enemy_MechaBoss";

    /// <summary>The asset names of the ordinary enemy models.</summary>
    public static IEnumerable<string> EnemyAssetNames => Enemies.Select(e => e.Asset);

    /// <summary>Registers every enemy prefab that has no builder yet; safe to call again.</summary>
    public static void Register()
    {
        foreach (var (asset, kind, size, logic) in Enemies)
        {
            string name = asset;
            HostesType k = kind;
            EnemySizeClass s = size;
            Type l = logic;
            RegisterOnce(asset, () => EnemyPrefabBuilder.Build(k, s, name, l));
        }
        RegisterOnce(BulletAsset, () => EnemyBulletModel.Build(BulletAsset));
        RegisterOnce("BigBlood", () => EffectPrefab("BigBlood", EffectFactory.BigBlood));
        RegisterOnce("Hit_Head_Die", () => EffectPrefab("Hit_Head_Die", EffectFactory.Blood));
        RegisterOnce("Eff_obs_hit", () => EffectPrefab("Eff_obs_hit", EffectFactory.Dust));
        RegisterOnce(BossAsset, () => MechaBossPrefabBuilder.Build(BossAsset));
        RegisterOnce("NpcBomb", () => EnemyProjectileModels.Grenade("NpcBomb"));
        RegisterOnce("MissileBullet", () => EnemyProjectileModels.Missile("MissileBullet"));
        RegisterOnce("NpcBullet02_boss", () => EnemyProjectileModels.BossBullet("NpcBullet02_boss"));
        RegisterOnce("Eff_Mi28_daodan_death", () => EffectPrefab("Eff_Mi28_daodan_death", () => EffectFactory.Explosion(1.2f)));
        RegisterOnce("Eff_Mi28_daodan_hit", () => EffectPrefab("Eff_Mi28_daodan_hit", EffectFactory.Sparks));
        RegisterOnce("Eff_Mi28_death", () => EffectPrefab("Eff_Mi28_death", () => EffectFactory.Explosion(3f)));
        RegisterOnce("Eff_Mi28_hit", () => EffectPrefab("Eff_Mi28_hit", EffectFactory.Sparks));
    }

    private static void RegisterOnce(string asset, Func<Platform.Engine.GameObject> build)
    {
        string path = AssetUtility.GetEntityAsset(asset);
        if (!Prefabs.IsRegistered(path)) Prefabs.Register(path, build);
    }

    private static Platform.Engine.GameObject EffectPrefab(string name, Func<Platform.Engine.GameObject> build)
    {
        Platform.Engine.GameObject root = Prefabs.CreateRoot(name);
        build().Transform.SetParent(root.Transform, false);
        return root;
    }
}
