using Platform.Bindings;
using Platform.Engine;
using Platform.Framework.Resource;

namespace Korvane;

/// <summary>
/// The battle's prefabs and textures by asset path, built from code: the camera rig, the three player characters,
/// every battle gun, the bullets, shells and muzzle flashes, the first-person hands, the kill-shot objects and the
/// role skin textures. A path that already has a builder keeps it.
/// </summary>
public static class BattleAssets
{
    public const string GunnerHand = "GunnerEnityHand";
    public const string RocketHand = "RocketEnityHand";
    public const string TommyKillTime = "Tommy_DoKillTime";
    public const string SniperKillTime = "Sniper_DoKillTime";

    private static readonly object Gate = new();
    // Loaders belong to one host's resources; a new host (the next test, a restart) registers them again.
    private static ResourceComponent? s_TablesRegisteredFor;

    /// <summary>What needs no table: the camera rig, the characters, the hands and the kill-shot objects.</summary>
    public static void Register(ResourceComponent resources)
    {
        Add(resources, AssetUtility.GetCameraComponentPath(), BattleCameraRig.Build);
        Add(resources, AssetUtility.GetEntityAsset("GunnerEnity"), () => PlayerCharacters.Build("GunnerEnity", 1, typeof(ProtagonistEntityTommy)));
        Add(resources, AssetUtility.GetEntityAsset("SniperEnity"), () => PlayerCharacters.Build("SniperEnity", 4, typeof(ProtagonistEntitySniper)));
        Add(resources, AssetUtility.GetEntityAsset("RocketEnity"), () => PlayerCharacters.Build("RocketEnity", 7, typeof(ProtagonistEntityRocket)));
        Add(resources, AssetUtility.GetPlayerHandPath(GunnerHand), () => PlayerCharacters.BuildHand(GunnerHand, rocket: false));
        Add(resources, AssetUtility.GetPlayerHandPath(RocketHand), () => PlayerCharacters.BuildHand(RocketHand, rocket: true));
        Add(resources, AssetUtility.GetKillTimePath(TommyKillTime), () => KillShotAssets.Build(sniper: false));
        Add(resources, AssetUtility.GetKillTimePath(SniperKillTime), () => KillShotAssets.Build(sniper: true));
        Add(resources, AssetUtility.GetEntityAsset("PlayerBullet01"), () => Bullets.Tracer("PlayerBullet01", new Color(1f, 0.85f, 0.4f)));
        Add(resources, AssetUtility.GetEntityAsset("PlayerBullet02"), () => Bullets.Tracer("PlayerBullet02", new Color(1f, 0.95f, 0.7f)));
        Add(resources, AssetUtility.GetEntityAsset("PlayerBullet03"), Bullets.Rocket);
        Add(resources, AssetUtility.GetEntityAsset("BulletShell"), Bullets.Shell);
        Add(resources, AssetUtility.GetEntityAsset("MuzzleFlash02"), () => Bullets.MuzzleFlash("MuzzleFlash02", 0.25f));
        Add(resources, AssetUtility.GetEntityAsset("LaserMuzzleFire"), () => Bullets.MuzzleFlash("LaserMuzzleFire", 0.45f));
    }

    /// <summary>What the tables name: every battle gun and every role's skin texture. Safe to call again.</summary>
    public static void RegisterFromTables()
    {
        lock (Gate)
        {
            if (GameController.DataTable is not { } tables || GameController.Resource is not { } resources || ReferenceEquals(s_TablesRegisteredFor, resources)) return;
            s_TablesRegisteredFor = resources;
            if (tables.GetDataTable<DRGun>() is { } guns)
            {
                foreach (DRGun row in guns.GetAllDataRows())
                {
                    if (string.IsNullOrEmpty(row.GFGunPrefabName)) continue;
                    DRGun gun = row;
                    Add(resources, AssetUtility.GetEntityAsset(row.GFGunPrefabName), () => BattleGun(gun));
                }
            }
            if (tables.GetDataTable<DRPlayerConfig>() is { } roles)
            {
                foreach (DRPlayerConfig row in roles.GetAllDataRows())
                {
                    if (string.IsNullOrEmpty(row.GFTextureName)) continue;
                    DRPlayerConfig role = row;
                    resources.RegisterLoader(AssetUtility.GetActorTexturePath(row.GFTextureName), (_, _) => ShopArt.Skin(role)!);
                }
            }
        }
    }

    private static GameObject BattleGun(DRGun row)
    {
        GameObject gun = GunModelFactory.Build(row);
        // On its own layer so the aim view, which looks out past the character's head, leaves it out.
        ProtagonistHand.SetLayerRecursively(gun, LayerMask.NameToLayer("BattleGun"));
        gun.AddComponent<EntityLogicType>().LogicType = typeof(ArmsEnity);
        return gun;
    }

    private static void Add(ResourceComponent resources, string path, Func<GameObject> build)
    {
        if (!Prefabs.IsRegistered(path)) Prefabs.Register(path, build);
        Prefabs.RegisterLoader(resources, path);
    }
}
