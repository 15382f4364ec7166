namespace Korvane;

/// <summary>The role showcase page (its shop screen is a placeholder for now).</summary>
public sealed class ActorShopPage : ShopPlaceholderPage
{
    public override MainUIShowPage MainUIShowPage => MainUIShowPage.ActorShopPage;

    protected override EnumUIForm Screen => EnumUIForm.ActorShopForm;
}
