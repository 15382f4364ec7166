using Platform.Engine;

namespace Korvane;

/// <summary>The aim result of the current frame: what the crosshair ray hit and what that means for the play mode.</summary>
public sealed class RayHitInfoGF
{
    /// <summary>The crosshair is on a target.</summary>
    public bool IsColider_gf;

    /// <summary>The last ray-cast hit: collider, point, normal.</summary>
    public RaycastHit RayInfo_gf;

    /// <summary>The crosshair is on an enemy, for the outline.</summary>
    public bool IsShooterColider_gf;

    /// <summary>The ray hit a scenery obstacle.</summary>
    public bool isHitObs_gf;

    /// <summary>Forgets the last hit, so a left battle's collider is not kept alive by it.</summary>
    public void Clear()
    {
        IsColider_gf = false;
        RayInfo_gf = default;
        IsShooterColider_gf = false;
        isHitObs_gf = false;
    }
}
