/*
 * Tests three things that meet the player around a battle: which pop-up is queued and how the
 * queue empties, what the rating form records and opens, and how the coin offer grows with the
 * day's claims. The queue tests replace the queue's delegates, so sign-in state and the idle-box
 * roll are fixed instead of drawn. The rating tests swap two static hooks and restore them in a
 * finally block. The coin tests set the day's claim count before they open the form or read the
 * amount.
 */
using Game.Tests.Progress;
using Game.Tests.Startup;
using Korvane;

namespace Game.Tests.Screens;

/// <summary>The after-battle pop-up queue, the rating prompt and the coin offer's daily ladder.</summary>
[Collection(ProgressCollection.Name)]
public sealed class AfterBattlePopUpTests
{
    /// <summary>
    /// The rows fix the priority. In the first, sign-in wins although a rating is due at level 6
    /// and the box roll succeeds. Levels 6, 16 and 36 ask for a rating and level 7 does not, so at
    /// 7 the choice falls through to the box, and with a failed roll to nothing.
    /// </summary>
    public static TheoryData<bool, int, bool, bool, PushEnumType> QueueCases => new()
    {
        // sign-in claimed, progress level, rated, idle-box roll, queued
        { false, 6, false, true, PushEnumType.Login_CheckIn_Type },
        { true, 6, false, true, PushEnumType.Battle_Comment_Type },
        { true, 16, false, false, PushEnumType.Battle_Comment_Type },
        { true, 36, false, false, PushEnumType.Battle_Comment_Type },
        { true, 6, true, true, PushEnumType.Battle_BoxBonus_Type },
        { true, 7, false, true, PushEnumType.Battle_BoxBonus_Type },
        { true, 7, false, false, PushEnumType.NULL },
    };

    [Theory]
    [MemberData(nameof(QueueCases))]
    public void A_battle_end_queues_at_most_one_pop_up_in_the_order_sign_in_rating_idle_box(bool signedIn, int level, bool rated, bool roll, PushEnumType expected)
    {
        using var game = new TestGame();
        game.StartUp();
        AutoDialogControl queue = AutoDialogControl.Instance;
        queue.IsSignInClaimedToday = () => signedIn;
        queue.RollIdleBoxOffer = () => roll;
        LevelGFManager.Instance.SetNeweastLevelGM(level);
        if (rated) RemarkControll.Instance.SetHasRemark();

        queue.CheckAndAddPopObjLevelPop();
        // NULL stands for an empty queue here, not for an entry of that value.
        Assert.Equal(expected == PushEnumType.NULL ? Array.Empty<PushEnumType>() : new[] { expected }, queue.Queue);
    }

    [Fact]
    public void Two_battles_without_the_menu_between_queue_two_pop_ups_shown_one_per_opening_and_an_unshowable_box_is_consumed()
    {
        using var game = new TestGame();
        game.StartUp();
        AutoDialogControl queue = AutoDialogControl.Instance;
        queue.IsSignInClaimedToday = () => true;
        // The box may still be queued, but it will be refused when its turn to be shown comes.
        queue.CanShowIdleBox = () => false;
        LevelGFManager.Instance.SetNeweastLevelGM(6);
        queue.CheckAndAddPopObjLevelPop();
        queue.RollIdleBoxOffer = () => true;
        // Once the player is rated, the second call at the same level 6 skips the rating and
        // reaches the box, so the two calls queue different pop-ups.
        RemarkControll.Instance.SetHasRemark();
        queue.CheckAndAddPopObjLevelPop();
        Assert.Equal(new[] { PushEnumType.Battle_Comment_Type, PushEnumType.Battle_BoxBonus_Type }, queue.Queue);

        queue.DoPopViewPop();
        ScreenDriver.Screen<GradeForm>(game, EnumUIForm.GradeForm);
        // This call takes the box off the queue without opening its form, so a refused pop-up
        // cannot block later ones.
        queue.DoPopViewPop();
        game.RunFrames(5);
        Assert.Empty(queue.Queue);
        Assert.False(GameController.UI.HasUIForm(EnumUIForm.BoxRewardForm));
        // A further call on the empty queue must simply do nothing; an exception would fail the
        // test.
        queue.DoPopViewPop();
    }

    /// <summary>
    /// Star indexes start at zero, so index 2 is three stars and index 3 is four. The store page
    /// opens from index 3 up, while a submitted rating counts as rated in all four rows.
    /// </summary>
    public static TheoryData<int, bool, bool> StarCases => new()
    {
        // star index, marked rated, store page opened
        { 0, true, false },
        { 2, true, false },
        { 3, true, true },
        { 4, true, true },
    };

    [Theory]
    [MemberData(nameof(StarCases))]
    public void Submitting_marks_the_player_rated_and_four_or_five_stars_open_the_store_page(int star, bool rated, bool opened)
    {
        using var game = new TestGame();
        game.StartUp();
        var links = new List<Uri>();
        // Both hooks are static and would leak into later tests, so their old values are kept for
        // the finally block, which runs even when an assertion fails.
        Func<Uri, bool>? before = Platform.UI.LinkOpener.Handler;
        Func<string?> store = GradeForm.StoreAddress;
        // The handler records the address in the list instead of opening it.
        Platform.UI.LinkOpener.Handler = uri => { links.Add(uri); return true; };
        GradeForm.StoreAddress = () => "https://example.org/store";
        try
        {
            var form = (GradeForm)game.Open(EnumUIForm.GradeForm);
            ScreenDriver.Tap(game, form, GradeFormPrefab.StarButtonName(star));
            Assert.Equal(star + 1, form.LitStars);
            ScreenDriver.Tap(game, form, GradeFormPrefab.SubmitButtonName);

            Assert.False(GameController.UI.HasUIForm(EnumUIForm.GradeForm));
            Assert.Equal(rated, RemarkControll.Instance.HasRemarked);
            Assert.Equal(opened ? 1 : 0, links.Count);
        }
        finally
        {
            Platform.UI.LinkOpener.Handler = before;
            GradeForm.StoreAddress = store;
        }
    }

    [Fact]
    public void Not_now_leaves_the_player_unrated_and_a_store_address_that_is_not_a_web_address_is_never_opened()
    {
        using var game = new TestGame();
        game.StartUp();
        var links = new List<Uri>();
        Func<Uri, bool>? before = Platform.UI.LinkOpener.Handler;
        Func<string?> store = GradeForm.StoreAddress;
        Platform.UI.LinkOpener.Handler = uri => { links.Add(uri); return true; };
        // The scheme is file, not a web one. Five stars would otherwise open the store, so an
        // empty list at the end shows that the address itself was turned down.
        GradeForm.StoreAddress = () => "file:///etc/passwd";
        try
        {
            var form = (GradeForm)game.Open(EnumUIForm.GradeForm);
            ScreenDriver.Tap(game, form, GradeFormPrefab.NotNowButtonName);
            Assert.False(RemarkControll.Instance.HasRemarked);

            // The form is opened a second time because the not-now button ended the first visit
            // without a rating.
            form = (GradeForm)game.Open(EnumUIForm.GradeForm);
            ScreenDriver.Tap(game, form, GradeFormPrefab.StarButtonName(4));
            ScreenDriver.Tap(game, form, GradeFormPrefab.SubmitButtonName);
            Assert.True(RemarkControll.Instance.HasRemarked);
            Assert.Empty(links);
        }
        finally
        {
            Platform.UI.LinkOpener.Handler = before;
            GradeForm.StoreAddress = store;
        }
    }

    /// <summary>
    /// Progress is the claims divided by five and stops at 1: two claims give 2 / 5 = 0.4, and six
    /// still give 1. After five claims the top step is shown with the video still on offer; after
    /// six the video is gone and the amount stays at 1200.
    /// </summary>
    public static TheoryData<int, string, float, bool, bool> LadderCases => new()
    {
        // claims today, amount shown, progress, top step shown, video shown
        { 0, "+300", 0f, false, true },
        { 2, "+480", 0.4f, false, true },
        { 5, "+1200", 1f, true, true },
        { 6, "+1200", 1f, true, false },
    };

    [Theory]
    [MemberData(nameof(LadderCases))]
    public void The_coin_offer_climbs_its_ladder_with_the_days_claims(int claims, string amount, float progress, bool top, bool video)
    {
        using var game = new TestGame();
        game.StartUp();
        // Each call counts one claim. The loop runs before the form opens, so the form shows the
        // finished count.
        for (int i = 0; i < claims; i++) GainMoneyControl.Instance.SetCurShowAdsCount();
        var form = (GetCoinForm)game.Open(EnumUIForm.GetCoinForm);
        Assert.Equal(amount, form.CoinText);
        Assert.Equal(progress, form.Progress, 3);
        Assert.Equal((top, video), (form.IsTopStepShown, form.IsVideoShown));
        Assert.Equal(new[] { "x1.2", "x1.6", "x1.8", "x2", "x2" }, form.StepLabels);
    }

    [Fact]
    public void The_daily_reset_starts_the_ladder_over_and_a_claim_pays_the_amount_read_before_it_counts()
    {
        using var game = new TestGame();
        game.StartUp();
        for (int i = 0; i < 4; i++) GainMoneyControl.Instance.SetCurShowAdsCount();
        // Four claims have moved the ladder up; the reset takes it back to the first amount, 300,
        // which the last assertion relies on.
        GainMoneyControl.Instance.ResetGetCoinAtNextDay();
        float before = PlayerDataHelper.Instance.GetCurCoinCount();

        // On the menu the main page plays the burst, which credits the coins as it lands.
        GetCoinForm.CreditCoins(GainMoneyControl.Instance.GetCurClaimCoin(), Platform.Engine.Vector3.Zero);
        // The coins are credited on landing, so the balance is read only after four seconds of
        // play.
        game.RunSeconds(4f);
        Assert.Equal(before + 300f, PlayerDataHelper.Instance.GetCurCoinCount());
    }
}
