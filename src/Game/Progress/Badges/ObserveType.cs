namespace Korvane;

/// <summary>The main menu's badge kinds.</summary>
public enum ObserveType : byte
{
    NULL = 0,
    ActorShopEnum = 1,
    DailyMissionEnum = 2,
    SignInEnum = 3,
    GunShopEnum = 4,
}
