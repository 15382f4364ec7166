namespace Korvane;

/// <summary>
/// The sniper play mode: each release fires one shot through every target on the ray. The class shares its
/// name with the root namespace; code outside this namespace reaches namespace members as global::Korvane.X.
/// </summary>
public class Korvane : GameBase
{
    /// <summary>Bullets a sniper revive grants.</summary>
    public const int SniperReliveBulletCount = 3;

    public override GameMode GameMode => GameMode.SniperMode;

    /// <summary>Bullets left in the magazine.</summary>
    public virtual int CurBulletCount() => m_ActorData?.Weapon_Oracle?.CurBulletNumber ?? 0;

    public virtual int GetSniperReliveBulletCount() => SniperReliveBulletCount;
}
