namespace Korvane;

/// <summary>Destructible cover kind (Obs.GFObsType).</summary>
public enum HoguType
{
    eff_pier = 5,
    eff_wooden = 6,
    eff_roadblock = 7,
}
