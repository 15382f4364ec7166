namespace Korvane;

/// <summary>How the reveal overlay asks a shop page to end the reveal it staged.</summary>
internal static class UnlockPageHooks
{
    public static void CloseGunUnlock(WeaponShopPage? page, bool isShopUnlock)
    {
        _ = page;
        _ = isShopUnlock;
    }

    public static void CloseRoleUnlock(ActorShopPage? page) => _ = page;
}
