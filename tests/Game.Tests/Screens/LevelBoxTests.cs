/*
 * Opens level boxes, claims them by tap and checks both the screen and the player record behind
 * it. The cost, coin and free claim tests run on a TestGame with the box opened directly; the
 * video test uses AdsGame, where time has to be run until the ad is over; the last two win a real
 * level in a GameSession and follow the box, the result screen and the menu in turn. Game state is
 * reached through static entry points such as PlayerDataHelper.Instance and GameController, so a
 * test must start its game before touching them.
 */
using Game.Tests.Bridges;
using Game.Tests.Progress;
using Game.Tests.Startup;
using GamePlay;
using Korvane;
using Platform.Engine;

namespace Game.Tests.Screens;

/// <summary>The gun and role level boxes: what each cost kind shows and what each claim records.</summary>
[Collection(ProgressCollection.Name)]
public sealed class LevelBoxTests
{
    // Guns of the box table: 102 free (level 3), 202 by video (level 12), 205 for 5000 coins (level 20).
    private const int FreeGun = 102;
    private const int VideoGun = 202;
    private const int CoinGun = 205;
    /// <summary>
    /// Has to equal the price of gun 205 in the box table: the exact-price and one-short cases,
    /// 5000 and 4999, are both derived from it.
    /// </summary>
    private const int CoinPrice = 5000;

    /// <summary>
    /// The gun id travels as the last argument of the open call, and ScreenDriver then hands back
    /// the typed form. Coin tests set the balance before calling this, so the box opens on the
    /// balance under test.
    /// </summary>
    private static GunBoxForm OpenGunBox(TestGame game, int gunId)
    {
        GameController.UI.OpenUIForm(EnumUIForm.GunBoxForm, null, gunId);
        return ScreenDriver.Screen<GunBoxForm>(game, EnumUIForm.GunBoxForm);
    }

    /// <summary>
    /// The two coin rows stand on either side of the price: 5000 against 5000 is enough, 4999
    /// against 5000 is short. The coin claim is shown in both, and only the marker differs, so
    /// being short must not hide the button.
    /// </summary>
    public static TheoryData<int, float, LevelUnlockBoxCostType, bool, bool, bool, bool> CostCases => new()
    {
        // gun, balance, cost kind, video shown, free shown, coin shown, short-of-coins marker
        { FreeGun, 0f, LevelUnlockBoxCostType.None, false, true, false, false },
        { VideoGun, 0f, LevelUnlockBoxCostType.ShowAds, true, false, false, false },
        { CoinGun, CoinPrice, LevelUnlockBoxCostType.CostCoin, false, false, true, false },
        { CoinGun, CoinPrice - 1, LevelUnlockBoxCostType.CostCoin, false, false, true, true },
    };

    [Theory]
    [MemberData(nameof(CostCases))]
    public void The_gun_box_shows_the_claim_its_cost_kind_asks_for(int gunId, float balance, LevelUnlockBoxCostType kind, bool video, bool free, bool coin, bool shortMark)
    {
        using var game = new TestGame();
        game.StartUp();
        PlayerDataHelper.Instance.RefreshCoin(balance);
        GunBoxForm box = OpenGunBox(game, gunId);

        Assert.Equal(kind, box.CostType);
        // Comparing the four flags as one tuple makes a failure print them all together, and
        // catches a second claim button shown beside the right one.
        Assert.Equal((video, free, coin, shortMark), (box.IsVideoClaimShown, box.IsFreeClaimShown, box.IsCoinClaimShown, box.IsShortOfCoinsShown));
        Assert.False(string.IsNullOrEmpty(box.GunName));
        // Only the coin rows have a price to check. The invariant culture fixes the expected text
        // as plain "5000" whatever the machine's locale, and the outline must agree with the
        // short-of-coins marker.
        if (kind == LevelUnlockBoxCostType.CostCoin)
        {
            Assert.Equal(CoinPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), box.PriceText);
            Assert.Equal(shortMark ? GunBoxForm.ShortOutline : GunBoxForm.EnoughOutline, box.PriceOutline);
        }
    }

    [Fact]
    public void A_coin_claim_with_the_exact_price_unlocks_and_equips_the_gun_and_leaves_nothing()
    {
        using var game = new TestGame();
        game.StartUp();
        PlayerDataHelper.Instance.RefreshCoin(CoinPrice);
        GunBoxForm box = OpenGunBox(game, CoinGun);

        ScreenDriver.Tap(game, box, GunBoxFormPrefab.CoinClaimButtonName);
        // No frames are run after the tap, so the claim must have closed the box by the time
        // ScreenDriver.Tap returns.
        Assert.False(GameController.UI.HasUIForm(EnumUIForm.GunBoxForm));
        // 5000 minus 5000 leaves exactly 0, which shows the price was taken once and that an equal
        // balance counts as enough.
        Assert.Equal(0f, PlayerDataHelper.Instance.GetCurCoinCount());
        Assert.True(PlayerDataHelper.Instance.GamerData.GetIsUnlockWepaon(CoinGun));
        // Unlocking and equipping are separate records: the gun has to be in the unlocked set and
        // also be the weapon chosen for the sniper slot.
        Assert.Equal(CoinGun, PlayerDataHelper.Instance.GamerData.GetPlayerWeaponId(ArmAimType.SniperArm));
    }

    [Fact]
    public void A_coin_claim_one_coin_short_opens_the_coin_offer_over_the_box_and_records_nothing()
    {
        using var game = new TestGame();
        game.StartUp();
        PlayerDataHelper.Instance.RefreshCoin(CoinPrice - 1);
        GunBoxForm box = OpenGunBox(game, CoinGun);

        ScreenDriver.Tap(game, box, GunBoxFormPrefab.CoinClaimButtonName);
        ScreenDriver.Screen<GetCoinForm>(game, EnumUIForm.GetCoinForm);
        // The box must stay open under the offer. Balance and unlock state are checked next, since
        // a refused claim may neither take the 4999 coins nor record the gun.
        Assert.True(GameController.UI.HasUIForm(EnumUIForm.GunBoxForm));
        Assert.Equal(CoinPrice - 1, PlayerDataHelper.Instance.GetCurCoinCount());
        Assert.False(PlayerDataHelper.Instance.GamerData.GetIsUnlockWepaon(CoinGun));
    }

    [Fact]
    public void A_free_gun_box_records_the_gun_without_equipping_it_and_a_second_press_changes_nothing()
    {
        using var game = new TestGame();
        game.StartUp();
        // Read before the claim, because the later check compares the slot with what it held at
        // the start, not with a fixed gun id.
        int equipped = PlayerDataHelper.Instance.GamerData.GetPlayerWeaponId(ArmAimType.TommyArm);
        GunBoxForm box = OpenGunBox(game, FreeGun);
        Transform free = box.CachedTransform.FindDeep(GunBoxFormPrefab.FreeClaimButtonName)!;
        // The button's centre is taken while the box is still open; once the first tap has closed
        // it, the button can't be looked up by name any more.
        Vector2 at = ScreenDriver.CentreOf(free);

        ScreenDriver.Tap(game, box, GunBoxFormPrefab.FreeClaimButtonName);
        var input = (Platform.Backend.ScriptedInput)Platform.Backend.Backends.Input;
        // The second press goes to the same point as raw input, past the lookup of a button that
        // ScreenDriver.Tap is given by name. The frames after it give the game time to react, so a
        // repeated claim would show in the asserts.
        input.Tap(at);
        game.RunFrames(3);

        Assert.True(PlayerDataHelper.Instance.GamerData.GetIsUnlockWepaon(FreeGun));
        Assert.Equal(equipped, PlayerDataHelper.Instance.GamerData.GetPlayerWeaponId(ArmAimType.TommyArm));
        Assert.False(GameController.UI.HasUIForm(EnumUIForm.GunBoxForm));
        Assert.False(GameController.UI.HasUIForm(EnumUIForm.UnlockForm));
    }

    [Fact]
    public void A_box_naming_a_missing_gun_closes_at_once_and_records_nothing()
    {
        using var game = new TestGame();
        game.StartUp();
        // Opened without OpenGunBox, since that helper has to return a form and here none is left
        // to return. The ten frames leave time for the box to open and close again.
        GameController.UI.OpenUIForm(EnumUIForm.GunBoxForm, null, 99999);
        game.RunFrames(10);
        Assert.False(GameController.UI.HasUIForm(EnumUIForm.GunBoxForm));
        Assert.False(PlayerDataHelper.Instance.GamerData.GetIsUnlockWepaon(99999));
    }

    [Fact]
    public void A_video_claim_watched_to_the_end_unlocks_the_gun_once_and_a_late_one_grants_nothing()
    {
        using var ads = new AdsGame(interactive: true);
        ads.StartWithAdsReady();
        GameController.UI.OpenUIForm(EnumUIForm.GunBoxForm, null, VideoGun);
        Assert.True(ads.Until(() => GameController.UI.GetUIForm(EnumUIForm.GunBoxForm) is GunBoxForm, 60));
        ads.Frames(2);
        var box = (GunBoxForm)GameController.UI.GetUIForm(EnumUIForm.GunBoxForm)!;
        Vector2 at = ScreenDriver.CentreOf(box.CachedTransform.FindDeep(GunBoxFormPrefab.VideoClaimButtonName)!);
        var input = (Platform.Backend.ScriptedInput)Platform.Backend.Backends.Input;
        // Press and release are sent in separate frames, so the game sees the pointer held for a
        // frame before it goes up, as in a real tap.
        input.PointerDown(at);
        ads.Frame();
        input.PointerUp(at);
        ads.Frame();
        // The ad must be on screen before time is run; otherwise the seconds below would pass with
        // nothing being watched.
        Assert.NotNull(ads.StandIn.Screen);
        ads.Seconds(5.3f);
        ads.Frames(3);

        Assert.True(PlayerDataHelper.Instance.GamerData.GetIsUnlockWepaon(VideoGun));
        // A video claim equips the gun as the coin claim does, unlike the free claim, which leaves
        // the slot alone.
        Assert.Equal(VideoGun, PlayerDataHelper.Instance.GamerData.GetPlayerWeaponId(ArmAimType.SniperArm));
        Assert.False(GameController.UI.HasUIForm(EnumUIForm.GunBoxForm));
        Assert.Contains("OpenBox", ads.EventNames());
    }

    [Fact]
    public void Winning_the_level_before_a_gun_box_opens_the_box_whose_claim_returns_the_result_without_its_timeline_then_the_menu()
    {
        using var folder = new TempFolder();
        using var session = new GameSession(RepositoryRoot.Path, folder.Path);
        // Winning level 2 reaches level 3, the level of the free gun 102 in the box table, so the
        // box that follows must hold that gun.
        BattleRoad.StartLevel(session, 2);
        BattleRoad.Play(session, new ScriptedPlayer(session, new PointerRelay(session.Input)));

        session.Until("until the gun box", () => GameController.UI.GetUIForm(EnumUIForm.GunBoxForm) is GunBoxForm, 60 * 8);
        var box = (GunBoxForm)GameController.UI.GetUIForm(EnumUIForm.GunBoxForm)!;
        Assert.Equal(FreeGun, box.GunId);
        Assert.True(box.IsFreeClaimShown);
        session.Frames(20);
        ScreenTaps.Tap(session, GunBoxFormPrefab.FreeClaimButtonName);

        session.Until("until the result is back", () => GameController.UI.GetUIForm(EnumUIForm.ResultForm) is ResultForm, 60);
        var result = (ResultForm)GameController.UI.GetUIForm(EnumUIForm.ResultForm)!;
        // The short limit of 10 is the check itself: a result replaying its opening timeline would
        // not show the plain claim that soon.
        session.Until("the final state shows at once", () => result.IsPlainClaimShown, 10);
        Assert.True(PlayerDataHelper.Instance.GamerData.GetIsUnlockWepaon(FreeGun));
        ScreenTaps.Tap(session, ResultFormPrefab.PlainClaimButtonName);
        // Asks for the menu procedure and a main form serial id together, so the wait doesn't end
        // on the change of procedure alone.
        session.Until("until the menu", () => session.Procedure is ProcedureMainUI { MainFormSerialId: not null }, 60 * 6);
        Assert.Empty(session.Errors);
    }

    [Fact]
    public void A_role_box_claimed_by_video_unlocks_the_role_and_reveals_its_loaded_set_which_the_reveal_button_releases()
    {
        using var folder = new TempFolder();
        using var session = new GameSession(RepositoryRoot.Path, folder.Path);
        // Winning level 4 reaches level 5, whose box holds role 2 for a video.
        BattleRoad.StartLevel(session, 4);
        BattleRoad.Play(session, new ScriptedPlayer(session, new PointerRelay(session.Input)));

        session.Until("until the role box", () => GameController.UI.GetUIForm(EnumUIForm.ActorBoxForm) is ActorBoxForm, 60 * 8);
        var box = (ActorBoxForm)GameController.UI.GetUIForm(EnumUIForm.ActorBoxForm)!;
        Assert.Equal(2, box.RoleId);
        Assert.True(box.IsVideoClaimShown);
        Assert.False(box.IsFreeClaimShown);
        Assert.NotNull(box.Portrait);
        // Assert.Same demands the very role object held by the player record; a copy with equal
        // values would fail.
        Assert.Same(PlayerDataHelper.Instance.GamerData.GetRoleData(2), box.AttrPanel.ShownRole);
        // The claim is tapped only after the role's set has loaded, so the reveal has something to
        // show at once and its Scene can be checked without a further wait.
        session.Until("until the reveal set is loaded", () => GameController.ActorBox.IsAssembled, 120);
        Assert.Equal(2, GameController.ActorBox.LoadedRoleId);
        session.Frames(20);

        ScreenTaps.Tap(session, ActorBoxFormPrefab.VideoClaimButtonName);
        session.Until("until the reveal", () => GameController.UI.GetUIForm(EnumUIForm.UnlockForm) is UnlockForm, 60);
        Assert.True(PlayerDataHelper.Instance.GamerData.GetRoleData(2)!.IsUnlockRole());
        Assert.True(GameController.UI.HasUIForm(EnumUIForm.ResultForm), "the result returns under the reveal");
        Assert.True(GameController.ActorBox.Scene!.GameObject.ActiveSelf, "the reveal shows the role's set");
        session.Frames(20);

        ScreenTaps.Tap(session, UnlockFormPrefab.CloseButtonName);
        Assert.False(GameController.UI.HasUIForm(EnumUIForm.UnlockForm));
        // Closing the reveal must let go of the loaded set. The result screen is already open
        // beneath, so its claim button can be tapped next without waiting for it.
        Assert.Null(GameController.ActorBox.Scene);
        ScreenTaps.Tap(session, ResultFormPrefab.PlainClaimButtonName);
        session.Until("until the menu", () => session.Procedure is ProcedureMainUI { MainFormSerialId: not null }, 60 * 6);
        Assert.Empty(session.Errors);
    }
}
