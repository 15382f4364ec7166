namespace Korvane;

/// <summary>The gun shop page (its shop screen is a placeholder for now).</summary>
public sealed class WeaponShopPage : ShopPlaceholderPage
{
    public override MainUIShowPage MainUIShowPage => MainUIShowPage.WeaponShopPage;

    protected override EnumUIForm Screen => EnumUIForm.GunShopForm;
}
