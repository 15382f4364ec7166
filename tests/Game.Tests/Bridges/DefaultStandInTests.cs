using Game.Tests.Persistence;
using Game.Tests.Progress;
using Game.Tests.Startup;
using Korvane;
using Platform.Framework.Setting;

namespace Game.Tests.Bridges;

/// <summary>The stand-in a played game gets without anything put in place: its clock, its country setting, its log.</summary>
[Collection(ProgressCollection.Name)]
public sealed class DefaultStandInTests
{
    [Theory]
    [InlineData(null, "US", 2f)]
    [InlineData("FR", "FR", 3f)]
    [InlineData("not|a code", "US", 2f)]
    public void The_game_starts_the_stand_in_with_the_country_setting_and_the_shipped_country_entry_answers(string? setting, string country, float bannerLevel)
    {
        using var folder = new TempFolder();
        if (setting is not null)
        {
            var settings = new SettingComponent(folder.Path);
            settings.SetString(StandInSettings.CountryCodeSetting, setting);
            settings.Save();
        }

        using var game = new HostedGame(folder.Path, noAds: false);
        game.RunToMainMenu();
        Assert.True(game.RunUntil(() => game.Procedure<ProcedurePreload>().CheckVersionComplete));

        DesktopAdsLibrary library = Assert.IsType<DesktopAdsLibrary>(AdsLibrary.Current);
        Assert.Equal(country, SDKHelper.GetCountryCode());
        Assert.Equal(bannerLevel, DataServerControll.Instance.GetOpenBannerLv());

        // On the game's own clock the library starts and fills its slots within a few seconds.
        Assert.True(game.RunUntil(() => AdsSDKManager.Instance.IsLoad(GameController.DataNode.GetData("AdsData.VEDIO", string.Empty), AdsScenePath.ADS_RV_PATHREVIVE), 600));
        FireSDKEventUtil.AirPlaneClick();
        string log = Path.Combine(folder.Path, "logs", "analytics.jsonl");
        Assert.Equal(library.EventLines, File.ReadAllLines(log));
        // A JSON Lines reader takes the bytes as they are: a byte-order mark would spoil the first line.
        Assert.Equal((byte)'{', File.ReadAllBytes(log)[0]);
    }
}
