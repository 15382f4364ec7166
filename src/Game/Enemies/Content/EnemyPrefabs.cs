using Platform.Bindings;

namespace Korvane;

/// <summary>
/// The enemy content the Entity table names, registered by asset path: a model for every ordinary enemy row (the
/// soldier in its three size classes, the car crew, and the special kinds, which fight as soldiers until their own
/// logic comes), the enemy bullet and the hit effects.
/// </summary>
public static class EnemyPrefabs
{
    private static readonly (string Asset, HostesType Kind, EnemySizeClass Size, Type Logic)[] Enemies =
    {
        ("Enemy_Soldier_Light", HostesType.NormalHostes, EnemySizeClass.Light, typeof(HostesEnityBase)),
        ("Enemy_Soldier_Medium", HostesType.NormalHostes, EnemySizeClass.Medium, typeof(HostesEnityBase)),
        ("Enemy_Soldier_Heavy", HostesType.NormalHostes, EnemySizeClass.Heavy, typeof(HostesEnityBase)),
        ("Enemy_Car", HostesType.CarHostes, EnemySizeClass.Medium, typeof(HostesEnityCar)),
        ("Enemy_Rifleman", HostesType.RiflemenHostes, EnemySizeClass.Medium, typeof(HostesEnityBase)),
        ("Enemy_Rocket", HostesType.RocketHostes, EnemySizeClass.Medium, typeof(HostesEnityBase)),
        ("Enemy_Grenadier", HostesType.GrenadesHostes, EnemySizeClass.Medium, typeof(HostesEnityBase)),
        ("Enemy_Shield", HostesType.ShieldHostes, EnemySizeClass.Medium, typeof(HostesEnityBase)),
    };

    public const string BulletAsset = "NpcBullet01";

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
