/*
 * Checks the two promotion screens from remote settings to paid reward. Each case parses a
 * settings text into the shared ServerData, opens the screen, compares the offered link and, where
 * there is one, taps the button and checks the opened address and the balance. The link handler
 * and ServerData are static and are set back at the end.
 */
using Game.Tests.Progress;
using Game.Tests.Startup;
using Korvane;

namespace Game.Tests.Screens;

/// <summary>The two cross-promotion screens: only web links are offered, and following one pays the coin reward once.</summary>
[Collection(ProgressCollection.Name)]
public sealed class CrossPromotionTests
{
    /// <summary>
    /// Screen, settings text and expected link. Entries are separated by semicolons and the first
    /// http or https one wins, so the file address is passed over for the one after it. A script
    /// address or a missing setting leaves no link.
    /// </summary>
    public static TheoryData<EnumUIForm, string, string?> LinkCases => new()
    {
        { EnumUIForm.BonusH5Form, "{\"Cross_H5Urls\":\"https://example.org/play;https://example.org/two\"}", "https://example.org/play" },
        { EnumUIForm.BonusAppForm, "{\"Cross_AppUrls\":\"file:///etc/passwd;http://example.org/app\"}", "http://example.org/app" },
        { EnumUIForm.BonusAppForm, "{\"Cross_AppUrls\":\"javascript:alert(1)\"}", null },
        { EnumUIForm.BonusH5Form, "{}", null },
    };

    [Theory]
    [MemberData(nameof(LinkCases))]
    public void A_promotion_offers_its_first_web_link_and_following_it_opens_it_and_pays_once(EnumUIForm screen, string remote, string? link)
    {
        using var game = new TestGame();
        game.StartUp();
        GameController.BuiltinData.ServerData = RemoteConfigDocument.Parse(remote, out _, out _);
        var opened = new List<Uri>();
        Func<Uri, bool>? before = Platform.UI.LinkOpener.Handler;
        // Stands in for the system's link opener, so no browser starts and the addresses can be
        // compared.
        Platform.UI.LinkOpener.Handler = uri => { opened.Add(uri); return true; };
        try
        {
            Assert.Equal(500, CrossPromoteManager.Instance.CoinReward);
            var form = (BonusPromotionForm)game.Open(screen);
            Assert.Equal(link, form.Link);
            Assert.Equal(link is not null, form.IsReceiveShown);
            Assert.Equal("+" + CrossPromoteManager.Instance.CoinReward, form.CoinText);
            // Without a link the receive button is hidden, so there is nothing to tap or pay.
            if (link is null) return;

            float coins = PlayerDataHelper.Instance.GetCurCoinCount();
            ScreenDriver.Tap(game, form, BonusFormPrefab.ReceiveButtonName);
            Assert.False(GameController.UI.HasUIForm(screen));
            Assert.Equal(new[] { new Uri(link) }, opened);
            // Four seconds let the reward arrive; the exact balance then rules out a second
            // payment.
            game.RunSeconds(4f);
            Assert.Equal(coins + CrossPromoteManager.Instance.CoinReward, PlayerDataHelper.Instance.GetCurCoinCount());
        }
        finally
        {
            Platform.UI.LinkOpener.Handler = before;
            GameController.BuiltinData.ServerData = null;
        }
    }
}
