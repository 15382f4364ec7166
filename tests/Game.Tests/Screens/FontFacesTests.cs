/*
 * Checks that a Text gets its face from its font name: the battle form's level number must be
 * drawn bold, the hp text must carry the main font, and an unknown name must log a single warning
 * however often the text is measured.
 */
using Game.Tests.Startup;
using Korvane;
using Platform.Framework.Logging;
using Platform.UI;

namespace Game.Tests.Screens;

[Collection("Engine")]
public sealed class FontFacesTests
{
    [Fact]
    public void A_named_numbers_font_is_drawn_in_its_bold_face_and_an_unknown_name_warns_once()
    {
        using var game = new TestGame();
        game.StartUp();
        var battle = Assert.IsType<BattleForm>(game.Open(EnumUIForm.BattleForm));
        Text level = ScreenWidgets.Get<Text>(battle.CachedTransform, "Level_Txt");
        Assert.Equal(GameFonts.BattleNumbers, level.Font?.Name);
        Assert.NotEmpty(level.Runs);
        Assert.All(level.Runs, run => Assert.Equal(FontStyle.Bold, run.Style));

        Text hp = ScreenWidgets.Get<Text>(battle.CachedTransform, "PlayerHpSlider_Txt");
        Assert.Equal(GameFonts.MainFontName, hp.Font?.Name);

        // The content changes between the two PreferredWidth reads, so the second has new text to
        // measure; Assert.Single then fails if that measurement warns again.
        var stray = new Platform.Engine.GameObject("Stray").AddComponent<Text>();
        stray.Font = new Font("nosuchfont");
        stray.Content = "12";
        _ = stray.PreferredWidth;
        stray.Content = "345";
        _ = stray.PreferredWidth;
        Assert.Single(game.LogSink.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("'nosuchfont'", StringComparison.Ordinal));
    }
}
