namespace Korvane;

/// <summary>The pages of the main menu.</summary>
public enum MainUIShowPage : byte
{
    MainPage = 1,
    ActorShopPage = 2,
    WeaponShopPage = 3,
}
