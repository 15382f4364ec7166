namespace Korvane;

/// <summary>Named children of every gun model, spelled as the gun component's fields that point at them.</summary>
public static class GunModelNames
{
    /// <summary>Muzzle: where the visual bullet starts and the flash hangs.</summary>
    public const string TransformOpenFire = "TransformOpenFire";

    /// <summary>Ejection port: where a spent shell appears.</summary>
    public const string TransformBulletShell = "TransformBulletShell";

    /// <summary>Left-hand grip, the target of the off hand.</summary>
    public const string TransformWeaponIK = "TransformWeaponIK";

    /// <summary>The magazine's home socket; the magazine is its child.</summary>
    public const string TransformParentMagazine = "TransformParentMagazine";

    /// <summary>The magazine that leaves the gun during a reload (guns with a magazine).</summary>
    public const string ObjectMagazine = "ObjectMagazine";

    /// <summary>Where the off hand grabs the magazine.</summary>
    public const string PositionMagazine = "PositionMagazine";

    /// <summary>Launchers: the loaded rocket, hidden per shot and shown on reload.</summary>
    public const string ObjectMissile = "ObjectMissile";

    /// <summary>Launchers: the rocket's single mesh filter, which a hand copies as its spare rocket.</summary>
    public const string MeshFilterBullet = "MeshFilterBullet";

    /// <summary>The visible body of the gun (everything drawn hangs below it).</summary>
    public const string Body = "Body";
}
