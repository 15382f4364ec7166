namespace Korvane;

/// <summary>The kind of a destructible cover; selects its Obs-table row.</summary>
public enum HoguType
{
    eff_pier = 5,
    eff_wooden = 6,
    eff_roadblock = 7,
}
