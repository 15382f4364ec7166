namespace Platform.Engine;

/// <summary>
/// The game's physics layers at fixed numbers. <see cref="EnsureNamed"/> names any of them that are still unnamed,
/// so scenes, masks and tests agree on the numbers; layers content has already named are left alone.
/// </summary>
public static class PhysicsLayers
{
    public const int Role = 8;
    public const int Monster = 9;
    public const int AimEnemy = 10;
    public const int Barrier = 11;
    public const int Plane = 12;
    public const int Defence = 13;
    public const int Hand = 14;
    public const int MonsterObs = 15;
    public const int ColliderLayer = 16;
    public const int Bullet = 17;
    public const int BattleGold = 18;
    public const int Crump = 19;
    public const int Ground = 20;
    public const int BattleGun = 21;
    public const int TargetableObject = 22;

    private static readonly (int Layer, string Name)[] Table =
    {
        (Role, "Role"), (Monster, "Monster"), (AimEnemy, "AimEnemy"), (Barrier, "Barrier"), (Plane, "Plane"),
        (Defence, "Defence"), (Hand, "Hand"), (MonsterObs, "MonsterObs"), (ColliderLayer, "ColliderLayer"),
        (Bullet, "Bullet"), (BattleGold, "BattleGold"), (Crump, "Crump"), (Ground, "Ground"), (BattleGun, "BattleGun"),
        (TargetableObject, "Targetable Object"),
    };

    /// <summary>Names the game's layers that have no name yet (a name taken by another layer is skipped).</summary>
    public static void EnsureNamed()
    {
        foreach ((int layer, string name) in Table)
        {
            if (LayerMask.LayerToName(layer).Length != 0 || LayerMask.NameToLayer(name) >= 0) continue;
            LayerMask.SetLayerName(layer, name);
        }
    }
}
