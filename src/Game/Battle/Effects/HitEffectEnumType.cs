namespace Korvane;

/// <summary>What a pooled hit particle shows; kept with the asset, not read by the game.</summary>
public enum HitEffectEnumType
{
    ObsType = 0,
    BloodType = 1,
}
