namespace Korvane;

/// <summary>The side an entity fights on; enemy projectiles carry <see cref="Enemy"/>.</summary>
public enum CampType
{
    Unknown = 0,
    Player = 1,
    Enemy = 2,
    Neutral = 3,
    Player2 = 4,
    Enemy2 = 5,
    Neutral2 = 6,
}
