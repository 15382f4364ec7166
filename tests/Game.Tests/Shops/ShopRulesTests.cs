/*
 * Pins shop decisions that depend on borders and precedence. The gun offer and pager cases call
 * pure functions with plain values, while the sorting and role card tests build a ProgressWorld
 * for tables and player data. The role card test is one sequence in which each step changes the
 * player's progress and then refreshes the same card, so its steps cannot be reordered.
 */
using Game.Tests.Progress;
using Korvane;
using static Game.Tests.Progress.TableText;

namespace Game.Tests.Shops;

/// <summary>The shops' rules with edges: the action a gun's state offers, the pager's arithmetic, the gun order, the role card's state.</summary>
[Collection(ProgressCollection.Name)]
public sealed class ShopRulesTests
{
    private const LevelUnlockBoxCostType Coin = LevelUnlockBoxCostType.CostCoin;
    private const LevelUnlockBoxCostType Ads = LevelUnlockBoxCostType.ShowAds;
    private const LevelUnlockBoxCostType Free = LevelUnlockBoxCostType.None;

    /// <summary>
    /// The rows show the precedence: owning a gun outranks its level, and the level outranks the
    /// cost. A balance equal to the price is enough, and one coin less still shows the buy button
    /// but with the too-few mark.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, LevelUnlockBoxCostType, float, int, string> GunStates => new()
    {
        // name, owned, equipped, level reached, cost type, balance, price, what shows (E equip, Q equipped, B buy, $ enough, - too few, L level hint, V video)
        { "owned, not equipped", true, false, true, Coin, 0f, 100, "E" },
        { "owned and equipped", true, true, true, Coin, 0f, 100, "Q" },
        { "coin gun, balance equal to the price", false, false, true, Coin, 100f, 100, "B$" },
        { "coin gun, one coin short", false, false, true, Coin, 99f, 100, "B-" },
        { "video gun", false, false, true, Ads, 0f, 3, "V" },
        { "level not reached, coin gun with coins enough", false, false, false, Coin, 5000f, 100, "L" },
        { "level not reached, video gun", false, false, false, Ads, 0f, 3, "L" },
        { "owned though its level is not reached", true, false, false, Coin, 0f, 100, "E" },
        { "free gun not owned (nothing to do)", false, false, true, Free, 0f, 0, "" },
    };

    [Theory]
    [MemberData(nameof(GunStates))]
    public void A_gun_s_state_offers_exactly_one_fitting_action(string name, bool owned, bool equipped, bool reached, LevelUnlockBoxCostType cost, float balance, int price, string shows)
    {
        GunShopOffer offer = GunShopOffer.For(owned, equipped, reached, cost, balance, price);
        // Letters are joined in a fixed order, so expected strings must use it too, such as B
        // before $. Comparing the whole string also catches an extra flag that should be off.
        string actual = (offer.Equip ? "E" : "") + (offer.Equipped ? "Q" : "") + (offer.Buy ? "B" : "") + (offer.HasCoin ? "$" : "")
            + (offer.NoCoin ? "-" : "") + (offer.LevelHint ? "L" : "") + (offer.Video ? "V" : "");
        Assert.True(shows == actual, $"{name}: expected '{shows}', got '{actual}'");
    }

    [Theory]
    // Five pages; a swipe ending at 0.3: moving left adds half a page (0.425, page 2), moving right takes it off (0.175, page 1).
    [InlineData(5, 0.3f, DragDirection.LeftDrag, 2)]
    [InlineData(5, 0.3f, DragDirection.RightDrag, 1)]
    [InlineData(5, 0.3f, DragDirection.DownDrag, 2)]
    [InlineData(5, 0.3f, DragDirection.UpDrag, 1)]
    // A drag that never moved keeps no direction: half a page is taken off.
    [InlineData(5, 0.3f, DragDirection.None, 1)]
    [InlineData(5, 0f, DragDirection.RightDrag, 0)]
    [InlineData(5, 1f, DragDirection.LeftDrag, 4)]
    // Half way between two pages after the shift: the lower page wins.
    [InlineData(3, 0.5f, DragDirection.LeftDrag, 1)]
    [InlineData(2, 0.25f, DragDirection.None, 0)]
    // One page has no half page and no division by nothing.
    [InlineData(1, 0.7f, DragDirection.LeftDrag, 0)]
    public void A_swipe_lands_on_the_page_half_a_page_on_in_its_direction(int pages, float endedAt, DragDirection direction, int page)
    {
        // The position is shifted by half a page and the nearest page is taken. With three pages,
        // 0.5 + 0.25 = 0.75 lies midway between 0.5 and 1 and gives page 1; with five, 1 + 0.125
        // goes past the end and stays on page 4.
        Assert.Equal(page, PagerMath.NearestPage(PagerMath.PagePositions(pages), endedAt, direction));
    }

    [Fact]
    public void Pages_spread_evenly_from_0_to_1()
    {
        Assert.Equal(new[] { 0f, 0.25f, 0.5f, 0.75f, 1f }, PagerMath.PagePositions(5));
        Assert.Equal(new[] { 0f }, PagerMath.PagePositions(1));
        // No pages gives the same single position as one page, so the array is not empty even
        // then.
        Assert.Equal(new[] { 0f }, PagerMath.PagePositions(0));
        // Five pages have four gaps of 0.25, and half of one is 0.125.
        Assert.Equal(0.125f, PagerMath.HalfPage(5));
    }

    [Fact]
    public void Guns_are_ordered_by_their_shop_sort_and_equal_sorts_by_gun_id_whatever_the_table_order()
    {
        // Guns 102 and 103 share sort 2, which forces the tie on gun id; 101 has the highest sort
        // despite its lowest id, so sorting by id alone would fail.
        using var world = new ProgressWorld(tables: ProgressWorld.With(gunShop: Rows<DRGunShop>("GunShop",
            Row(("Id", 101), ("GFUnlockType", 0), ("GFCost", 0), ("GFSort", 3)),
            Row(("Id", 102), ("GFUnlockType", 0), ("GFCost", 0), ("GFSort", 2)),
            Row(("Id", 103), ("GFUnlockType", 2), ("GFCost", 10), ("GFSort", 2)),
            Row(("Id", 104), ("GFUnlockType", 2), ("GFCost", 10), ("GFSort", 1)))));
        var guns = new[] { 103, 101, 104, 102 }.Select(id => RoleFactory.GetGunTypeData(ArmAimType.TommyArm, id)!).ToList();
        guns.Sort(GunShopPanel.SortGunCostFunction);
        Assert.Equal(new[] { 104, 102, 103, 101 }, guns.Select(g => g.GunId));

        // List.Sort is not stable, so the comparison itself must settle ties. Starting from the
        // reversed list shows that the result does not depend on the input order.
        guns.Reverse();
        guns.Sort(GunShopPanel.SortGunCostFunction);
        Assert.Equal(new[] { 104, 102, 103, 101 }, guns.Select(g => g.GunId));
    }

    [Fact]
    public void A_role_card_shows_locked_below_the_role_s_level_whatever_its_cost_then_to_unlock_then_owned_or_selected()
    {
        using var world = new ProgressWorld();
        // The data is loaded before GamerData is read, since the roles below come from it.
        GameDataHelper.Instance.LoadData();
        GamerData gamer = PlayerDataHelper.Instance.GamerData;
        // A required level above 1 keeps the level just below it, set next, at 1 or more.
        RoleData video = gamer.RoleDataDic.Values.First(r => r.GetRoleGetType() == Ads && r.GetPassLevelToUnlockRole() > 1);
        var card = new Platform.Engine.GameObject("Card").AddComponent<RoleShopActorItem>();

        PlayerDataHelper.Instance.SetCurNearestLevel(video.GetPassLevelToUnlockRole() - 1);
        card.InitRole(video, null, null);
        Assert.Equal(RoleState.RoleLock, card.State);

        // Reaching exactly the required level is enough. The card keeps its role from InitRole, so
        // a refresh re-reads the progress without passing the role again.
        PlayerDataHelper.Instance.SetCurNearestLevel(video.GetPassLevelToUnlockRole());
        card.RefreshRoleShow();
        Assert.Equal(RoleState.RoleCanUnlock, card.State);

        video.SetUnlockRole();
        card.RefreshRoleShow();
        Assert.Equal(RoleState.RolePlayed, card.State);

        // Needs a second unlocked role of the same type: making that one the selected role turns
        // this card from RolePlayed to RoleGet.
        int other = gamer.GetActorTypeRoleList(video.GetRoleType()).First(id => id != video.GetRoleId() && gamer.GetRoleData(id)!.IsUnlockRole());
        gamer.SetPlayerRoleId(video.GetRoleType(), other);
        card.RefreshRoleShow();
        Assert.Equal(RoleState.RoleGet, card.State);

        // A card without a role is a valid state: it reports RoleNoOpen and the actor id -1
        // instead of throwing.
        card.InitRole(null, null, null);
        Assert.Equal(RoleState.RoleNoOpen, card.State);
        Assert.Equal(-1, card.GetActorId());
    }
}
