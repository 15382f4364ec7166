/*
 * Tests the debug panel through its number parser and through real taps and typing. The panel
 * stays open only in test mode, so the tests of its actions start a GameSession with testMode on
 * and open it from the menu with OpenFromMenu or from a running battle. They type into a field or
 * tap a button, then read the player data, the result screen and whether the panel closed. Each
 * session keeps its data in a temporary folder, which is declared first and so is removed after
 * the session has ended.
 */
using Game.Tests.Progress;
using Game.Tests.Startup;
using GamePlay;
using Korvane;

namespace Game.Tests.Screens;

/// <summary>The testers' debug panel: its number checks and its actions, through its buttons and fields.</summary>
[Collection(ProgressCollection.Name)]
public sealed class DebugPanelTests
{
    /// <summary>
    /// Spaces around the number and a leading minus are accepted. Empty text, letters, a fraction
    /// and a lone minus give null, and so does 99999999999, which is too large for an int.
    /// </summary>
    public static TheoryData<string, int?> ParseCases => new()
    {
        { "12", 12 },
        { " 7 ", 7 },
        { "-3", -3 },
        { "", null },
        { "abc", null },
        { "1.5", null },
        { "99999999999", null },
        { "-", null },
    };

    [Theory]
    [MemberData(nameof(ParseCases))]
    public void The_panel_takes_whole_numbers_only(string text, int? expected) =>
        Assert.Equal(expected, GMForm.ParseWhole(text, out _));

    /// <summary>
    /// Walks from the session's start to the open panel, closing the tutorial on the way, and gives
    /// the panel 20 frames before it is used. It is called again after each successful entry,
    /// because that closes the panel.
    /// </summary>
    private static GMForm OpenFromMenu(GameSession session)
    {
        BattleRoad.ToMainMenu(session);
        BattleRoad.DismissTutorial(session);
        ScreenTaps.Tap(session, "button_GMCpm");
        session.Until("until the panel", () => GameController.UI.GetUIForm(EnumUIForm.GMForm) is GMForm, 60);
        session.Frames(20);
        return (GMForm)GameController.UI.GetUIForm(EnumUIForm.GMForm)!;
    }

    /// <summary>
    /// The tap gives the field the focus that typing needs, and the step lets the game take the
    /// text in before the next tap.
    /// </summary>
    private static void TypeInto(GameSession session, string field, string text)
    {
        ScreenTaps.Tap(session, field);
        session.Input.Type(text);
        session.Step();
    }

    [Fact]
    public void Typed_numbers_jump_the_level_and_add_coins_and_a_bad_entry_is_refused_with_the_panel_still_open()
    {
        using var folder = new TempFolder();
        using var session = new GameSession(RepositoryRoot.Path, folder.Path, testMode: true);
        OpenFromMenu(session);

        TypeInto(session, GMFormPrefab.LevelFieldName, "7");
        ScreenTaps.Tap(session, GMFormPrefab.LevelButtonName);
        Assert.Equal(7, PlayerDataHelper.Instance.GetCurNearestLevel());
        Assert.False(GameController.UI.HasUIForm(EnumUIForm.GMForm));

        OpenFromMenu(session);
        float before = PlayerDataHelper.Instance.GetCurCoinCount();
        // The field takes digits only: the letters never arrive, the number does.
        TypeInto(session, GMFormPrefab.CoinFieldName, "5x00");
        ScreenTaps.Tap(session, GMFormPrefab.CoinButtonName);
        // From "5x00" the field keeps 500, so that amount is added.
        Assert.Equal(before + 500f, PlayerDataHelper.Instance.GetCurCoinCount());

        OpenFromMenu(session);
        // Digits alone pass the field's filter, so this number gets as far as the parser, which
        // refuses it for its size.
        TypeInto(session, GMFormPrefab.CoinFieldName, "99999999999");
        ScreenTaps.Tap(session, GMFormPrefab.CoinButtonName);
        Assert.True(GameController.UI.HasUIForm(EnumUIForm.GMForm), "a bad number leaves the panel open");
        Assert.Equal(before + 500f, PlayerDataHelper.Instance.GetCurCoinCount());
        Assert.Empty(session.Errors);
    }

    [Fact]
    public void A_level_above_the_last_is_stored_and_the_panel_stays_open()
    {
        using var folder = new TempFolder();
        using var session = new GameSession(RepositoryRoot.Path, folder.Path, testMode: true);
        OpenFromMenu(session);
        int max = LevelDataContrll.Instance.GetMaxLvId();
        TypeInto(session, GMFormPrefab.LevelFieldName, (max + 5).ToString(System.Globalization.CultureInfo.InvariantCulture));
        ScreenTaps.Tap(session, GMFormPrefab.LevelButtonName);
        // The stored progress keeps the typed value, five past the end, while LevelGFManager still
        // reports the last existing level.
        Assert.Equal(max + 5, PlayerDataHelper.Instance.GetCurNearestLevel());
        Assert.Equal(max, LevelGFManager.Instance.GetNeweastLevel());
        Assert.True(GameController.UI.HasUIForm(EnumUIForm.GMForm));
    }

    [Fact]
    public void Outside_test_mode_the_panel_closes_at_once()
    {
        using var game = new TestGame();
        game.StartUp();
        // Opened directly through the UI, without the menu button, so it is the panel itself that
        // has to close.
        GameController.UI.OpenUIForm(EnumUIForm.GMForm);
        game.RunFrames(10);
        Assert.False(GameController.UI.HasUIForm(EnumUIForm.GMForm));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_panel_opened_from_the_battle_display_ends_the_battle_won_or_lost(bool won)
    {
        using var folder = new TempFolder();
        using var session = new GameSession(RepositoryRoot.Path, folder.Path, testMode: true);
        BattleRoad.StartLevel(session, 1);
        session.Frames(30);
        ScreenTaps.Tap(session, "GM_Btn");
        session.Until("until the panel", () => GameController.UI.GetUIForm(EnumUIForm.GMForm) is GMForm, 60);
        session.Frames(20);
        // The toggle starts on a win, so it is tapped only to ask for a loss.
        if (!won) ScreenTaps.Tap(session, GMFormPrefab.ResultToggleName);
        ScreenTaps.Tap(session, GMFormPrefab.ResultButtonName);
        Assert.False(GameController.UI.HasUIForm(EnumUIForm.GMForm));

        // A loss this early comes without the revive offer: the death runs its course into the result.
        session.Until("until the result", () => GameController.UI.GetUIForm(EnumUIForm.ResultForm) is ResultForm, 60 * 10);
        var result = (ResultForm)GameController.UI.GetUIForm(EnumUIForm.ResultForm)!;
        Assert.Equal(won, result.IsWin);
        Assert.Empty(session.Errors);
    }
}
