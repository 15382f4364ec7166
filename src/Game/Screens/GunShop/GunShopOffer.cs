namespace Korvane;

/// <summary>
/// What the gun shop offers for the shown gun: the equip button or the equipped mark for an owned gun; for a gun not
/// owned, the buy button (with its enough / too-few decoration), the video unlock, or the level hint while its level
/// is not reached. A gun not owned whose level is reached and that has no price shows no action.
/// </summary>
public readonly record struct GunShopOffer(bool Equip, bool Equipped, bool Buy, bool HasCoin, bool NoCoin, bool LevelHint, bool Video)
{
    public static GunShopOffer For(bool owned, bool equipped, bool reached, LevelUnlockBoxCostType costType, float balance, int price)
    {
        bool buy = reached && !owned && costType == LevelUnlockBoxCostType.CostCoin;
        return new GunShopOffer(
            Equip: owned && !equipped,
            Equipped: owned && equipped,
            Buy: buy,
            HasCoin: buy && balance >= price,
            NoCoin: buy && balance < price,
            LevelHint: !reached && !owned,
            Video: reached && !owned && costType == LevelUnlockBoxCostType.ShowAds);
    }

    public static GunShopOffer For(GunData gun)
    {
        ArgumentNullException.ThrowIfNull(gun);
        return For(gun.IsUnlockWeapon(), gun.IsPlayedWeapon(), gun.IsReachUnlcokGunLevel(), gun.GetUnlockGunCostType(),
            PlayerDataHelper.Instance.GetCurCoinCount(), gun.GetUnlockGunCostCount());
    }
}
