/*
 * Plays whole battles in a GameSession and follows the road from the end of the fight through the
 * result screen to the main menu. Each test starts a level on its own temporary folder, lets a
 * ScriptedPlayer win or lose it, and then checks where the road leads and what it paid. Two tests
 * unregister a screen's prefab once the level has started, to show that the win is still paid when
 * that screen can not open. Coins are read from the PlayerDataHelper singleton, so the moment of
 * the first reading decides what a test measures.
 */
using Game.Tests.Startup;
using GamePlay;
using Korvane;

namespace Game.Tests.Screens;

/// <summary>From the end of a battle to the menu through the result screen, with taps on its buttons.</summary>
[Collection(Progress.ProgressCollection.Name)]
public sealed class ResultRoadTests
{
    /// <summary>
    /// Waits in two stages, because the form exists before its opening timeline has finished. The
    /// plain claim is the last thing the timeline brings, so once it shows, the other buttons are
    /// in place and a tap on it can land.
    /// </summary>
    private static ResultForm UntilResultScreen(GameSession session)
    {
        session.Until("until the result screen", () => GameController.UI.GetUIForm(EnumUIForm.ResultForm) is ResultForm, 300);
        var result = (ResultForm)GameController.UI.GetUIForm(EnumUIForm.ResultForm)!;
        session.Until("until the buttons and the claim arrive", () => result.IsPlainClaimShown, 60 * 4);
        return result;
    }

    [Fact]
    public void A_won_level_pays_its_coins_by_a_burst_into_the_coin_bar_and_the_last_coin_leaves_for_the_menu()
    {
        using var folder = new TempFolder();
        using var session = new GameSession(RepositoryRoot.Path, folder.Path);
        BattleRoad.StartLevel(session, 1);
        BattleRoad.Play(session, new ScriptedPlayer(session, new PointerRelay(session.Input)));

        ResultForm result = UntilResultScreen(session);
        Assert.True(result.IsWin);
        Assert.True(GameController.Base.IsGamePaused);
        Assert.False(GameController.UI.HasUIForm(EnumUIForm.BattleForm));
        float reward = result.AllGainReward;
        Assert.True(reward > 0f, "a won level pays coins");
        Assert.Equal(ResultForm.RewardText(reward), result.TotalRowText);
        // Has to be read before the tap: coins are added as they land, so a later reading could
        // already hold part of the reward.
        float before = PlayerDataHelper.Instance.GetCurCoinCount();
        var bar = (TopCoinForm)GameController.UI.GetUIForm(EnumUIForm.TopCoinForm)!;
        Assert.Same(bar.Items[1], bar.ShownItem);

        ScreenTaps.Tap(session, ResultFormPrefab.PlainClaimButtonName);
        // Catches the moment between the first coin and the last: the count has risen, yet the
        // form must still be open.
        session.Until("until the first coin lands", () => PlayerDataHelper.Instance.GetCurCoinCount() > before, 60 * 3);
        Assert.True(GameController.UI.HasUIForm(EnumUIForm.ResultForm), "the screen waits for the last coin");
        session.Until("until the menu", () => session.Procedure is ProcedureMainUI { MainFormSerialId: not null }, 60 * 5);

        Assert.Equal(before + reward, PlayerDataHelper.Instance.GetCurCoinCount(), 2);
        Assert.False(GameController.Base.IsGamePaused);
        session.Frames(30);
        // The label gets 30 more frames before it is compared with the formatted count, so it need
        // not match on the very frame the menu opens.
        Assert.Equal(GameExtensions.CoverFloatToUnit(PlayerDataHelper.Instance.GetCurCoinCount()), bar.ShownItem!.coinText_Var!.Content);
        Assert.Empty(session.Errors);
    }

    [Fact]
    public void A_level_box_screen_that_can_not_open_brings_the_result_back_and_its_claim_pays_the_win()
    {
        using var folder = new TempFolder();
        using var session = new GameSession(RepositoryRoot.Path, folder.Path);
        // Winning level 2 reaches level 3, which carries a gun box.
        BattleRoad.StartLevel(session, 2);
        // The screen's layout is gone; the next boot registers it again.
        Assert.True(Platform.Bindings.Prefabs.Unregister(AssetUtility.GetUIFormAsset(nameof(EnumUIForm.GunBoxForm))));
        BattleRoad.Play(session, new ScriptedPlayer(session, new PointerRelay(session.Input)));
        // Read after the battle and before any claim, so the difference at the end is the claim
        // alone.
        float before = PlayerDataHelper.Instance.GetCurCoinCount();

        ScreenRoadReport road = ScreenRoad.ToMenu(session);

        Assert.False(road.Passed(nameof(EnumUIForm.GunBoxForm)));
        Assert.True(road.Claimed > 0f, road.ToString());
        Assert.Equal(before + road.Claimed, PlayerDataHelper.Instance.GetCurCoinCount(), 2);
        Assert.Contains(session.Errors, e => e.Contains(nameof(EnumUIForm.GunBoxForm), StringComparison.Ordinal));
    }

    [Fact]
    public void A_result_screen_that_can_not_open_pays_the_win_at_once_and_leaves_for_the_menu()
    {
        using var folder = new TempFolder();
        using var session = new GameSession(RepositoryRoot.Path, folder.Path);
        BattleRoad.StartLevel(session, 1);
        // The screen's layout is gone; the next boot registers it again.
        Assert.True(Platform.Bindings.Prefabs.Unregister(ResultFormPrefab.AssetPath));
        BattleRoad.Play(session, new ScriptedPlayer(session, new PointerRelay(session.Input)));
        float before = PlayerDataHelper.Instance.GetCurCoinCount();
        // With no form there is no AllGainReward to read, so the expected sum comes from the
        // static calculation for a win, taken before the walk to the menu.
        float reward = ResultForm.BattleRewards(true).All;

        BattleRoad.ToMainMenu(session);

        Assert.True(reward > 0f);
        Assert.Equal(before + reward, PlayerDataHelper.Instance.GetCurCoinCount(), 2);
        // The failed opening must be logged, so this test looks for its message where the
        // undisturbed roads demand an empty error list.
        Assert.Contains(session.Errors, e => e.Contains("result screen could not be opened", StringComparison.Ordinal));
        Assert.False(GameController.Base.IsGamePaused);
    }

    [Fact]
    public void A_lost_level_offers_play_again_and_the_plain_claim_of_nothing_goes_straight_to_the_menu()
    {
        using var folder = new TempFolder();
        using var session = new GameSession(RepositoryRoot.Path, folder.Path);
        BattleRoad.StartLevel(session, 1);
        BattleRoad.Play(session, new ScriptedPlayer(session, new PointerRelay(session.Input)) { PlaysToWin = false }, maxFrames: 60 * 600);

        ResultForm result = UntilResultScreen(session);
        Assert.False(result.IsWin);
        Assert.True(result.IsAgainShown);
        Assert.False(result.IsVideoClaimShown);
        // A loss pays for head kills only, so a battle without one is worth exactly 0 and needs no
        // rounding.
        Assert.Equal(0f, result.AllGainReward);
        float before = PlayerDataHelper.Instance.GetCurCoinCount();

        ScreenTaps.Tap(session, ResultFormPrefab.PlainClaimButtonName);
        // Nothing is paid, so there are no coins to wait for and the limit is shorter than the 300
        // of a paid claim.
        session.Until("until the menu", () => session.Procedure is ProcedureMainUI { MainFormSerialId: not null }, 120);
        Assert.Equal(before, PlayerDataHelper.Instance.GetCurCoinCount());
        Assert.Empty(session.Errors);
    }

    [Fact]
    public void Dying_after_40_percent_of_the_kills_offers_a_revive_whose_give_up_leads_to_the_result_and_the_menu()
    {
        using var folder = new TempFolder();
        using var session = new GameSession(RepositoryRoot.Path, folder.Path);
        BattleRoad.StartLevel(session, 1);
        var player = new ScriptedPlayer(session, new PointerRelay(session.Input));
        LevelData level = session.Battle!.LevelEnemyControl.LevelData;
        // Rounded up so that the share is really reached: 10 enemies need 4 kills, 11 need 5
        // because 4.4 is not enough.
        int needed = (int)Math.Ceiling(level.AllEnemyCount * 0.4);
        for (int frame = 0; level.KillEnemyCount < needed; frame++)
        {
            Assert.True(frame < BattleRoad.BattleFrames, $"only {level.KillEnemyCount} of {needed} kills");
            player.Tick();
            session.Step();
        }

        // Switched only after the kills are counted; losing earlier would end the fight below the
        // share that the revive offer needs.
        player.PlaysToWin = false;
        for (int frame = 0; GameController.UI.GetUIForm(EnumUIForm.ContinueForm) is not ContinueForm; frame++)
        {
            Assert.True(frame < 60 * 600, "no revive offer came");
            player.Tick();
            session.Step();
        }

        var revive = (ContinueForm)GameController.UI.GetUIForm(EnumUIForm.ContinueForm)!;
        Assert.True(GameController.Base.IsGamePaused);
        // The button comes about 4 s into the offer and the ring gives up by itself at 8 s, so the
        // tap has to fall between the two.
        session.Until("until the give-up button can be pressed", () => revive.IsGiveUpClickable, 60 * 6);
        Platform.Engine.Vector2 at = ScreenDriver.CentreOf(revive.CachedTransform.FindDeep(ContinueFormPrefab.GiveUpButtonName)!);
        // Press and release each get a step of their own, so the interface sees them in separate
        // frames. The position is kept in a local and serves both.
        session.Input.PointerDown(at);
        session.Step();
        session.Input.PointerUp(at);
        session.Step();
        Assert.False(GameController.UI.HasUIForm(EnumUIForm.ContinueForm));

        ResultForm result = UntilResultScreen(session);
        Assert.False(result.IsWin);
        ScreenTaps.Tap(session, ResultFormPrefab.PlainClaimButtonName);
        session.Until("until the menu", () => session.Procedure is ProcedureMainUI { MainFormSerialId: not null }, 60 * 5);
        Assert.Empty(session.Errors);
    }
}
