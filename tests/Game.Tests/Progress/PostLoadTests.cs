/*
 * Boots a hosted game on a temporary folder and checks what happens between preload and the main
 * menu: the order of the post-load steps, the start of ads and the sync of server data. Control
 * comes from RunUntil, which drives the game until a condition holds, while a callback or static
 * state records what was done. Some of that state outlives one game, so tests compare against an
 * earlier value or reset it first.
 */
using Game.Tests.Persistence;
using Game.Tests.Startup;
using Korvane;
using Platform.Engine;

namespace Game.Tests.Progress;

[Collection(ProgressCollection.Name)]
public sealed class PostLoadTests
{
    private static readonly string[] ExpectedOrder =
    {
        "SetSdkParams", "GameDataHelper.LoadData", "GunShop.InitData", "WeaponUseGFManager.InitBattleTryGun", "GunShop.PreLoad",
        "CameraMgr.PreloadSceneCamera", "EnemyController.ProLoad", "ClockUpdateTask.DoUpdateTask", "InitSDK",
    };

    [Fact]
    public void The_sequence_runs_once_in_order_and_the_menu_starts_in_the_same_frame()
    {
        using var folder = new TempFolder();
        using var game = new HostedGame(folder.Path);
        var steps = new List<(string Step, int Frame, bool RecordLoaded, int CatalogueSize)>();
        // Has to be attached before the game runs. It fires as a step begins, so each entry shows
        // the state left by the step before; a shop not yet created counts as size 0.
        game.Procedure<ProcedurePreload>().PostLoadStepStarting = step => steps.Add((
            step, Time.FrameCount, GameDataHelper.Instance.IsLoadDataSuccess, GameController.GunShop?.Catalogue.Count ?? 0));

        Assert.True(game.RunUntil(() => game.CurrentProcedure == typeof(ProcedureMainUI)));
        int menuFrame = Time.FrameCount;

        Assert.Equal(ExpectedOrder, steps.Select(s => s.Step));
        Assert.All(steps, s => Assert.Equal(menuFrame, s.Frame));
        // Each step sees what the one before it did: the catalogue is built from the loaded record.
        Assert.True(steps[2].RecordLoaded);
        // Index 2 is GunShop.InitData: the record is loaded but the catalogue is still empty. By
        // index 3 it is filled, which the trial guns need for their candidates.
        Assert.Equal(0, steps[2].CatalogueSize);
        Assert.Equal(DistinctGunIds(), steps[3].CatalogueSize);
        Assert.True(GameController.CameraMgr.IsSceneCameraPreloadRequested);
        // One trial offer per class, drawn from its candidates (the catalogue was built first).
        WeaponUseGFManager trial = WeaponUseGFManager.Instance;
        Assert.Equal(3, trial._NextLevelBattleTryGunIdDics.Count);
        Assert.All(trial._NextLevelBattleTryGunIdDics, offer => Assert.Contains(offer.Value, trial.CandidatesOf(offer.Key)!));

        // The start page stays up into the menu and closes when the showcase has loaded.
        Assert.True(GameController.Loading.IsStartPageOpen);
        Assert.False(GameController.GunShop.IsPreLoadFinish);
        Assert.True(game.RunUntil(() => !GameController.Loading.IsStartPageOpen));
        Assert.True(Time.FrameCount > menuFrame);
        Assert.True(GameController.GunShop.IsPreLoadFinish);
        Assert.Null(GameController.Loading.FailureMessage);

        // The condition is never true, so the game runs on to the limit of 30; the step count must
        // not grow, which shows that the sequence does not repeat.
        game.RunUntil(() => false, 30);
        Assert.Equal(ExpectedOrder.Length, steps.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Ads_start_only_without_the_no_ads_flag(bool noAds)
    {
        using var folder = new TempFolder();
        using var game = new HostedGame(folder.Path, noAds: noAds);
        // The counter is static and may already hold starts from other games, so only the increase
        // is checked.
        int analyticsStarts = FireSDkEventManager.InitCount;

        game.RunToMainMenu();

        AdsSDKManager ads = AdsSDKManager.Instance;
        // Analytics starts once in both cases; the flag holds back only the ad platform and its
        // video ids.
        Assert.Equal(analyticsStarts + 1, FireSDkEventManager.InitCount);
        Assert.Equal(noAds, ads.isAdTest);
        Assert.Equal(!noAds, ads.IsPlatformCreated);
        Assert.Equal(!noAds, GameController.DataNode.GetData("AdsData.IsInitAd", false));
        Assert.Equal(noAds ? Array.Empty<string>() : new[] { "desktop-rewarded-0001" }, ads.VideoIds);
    }

    [Fact]
    public void A_check_version_reply_syncs_the_ad_caps()
    {
        using var folder = new TempFolder();
        using var game = new HostedGame(folder.Path);
        // Clears sync data left by an earlier game, which would otherwise end the wait below
        // before this game's reply arrives.
        SDKHelper.ResetState();

        Assert.True(game.RunUntil(() => GameController.BuiltinData?.ServerData is not null && SDKHelper.LastSyncedServerData is not null));

        Assert.Equal((50f, 50f, false), SDKHelper.LastSyncedServerData!.Value);
    }

    /// <summary>
    /// Several rows may share a GFGunID, and the catalogue holds one entry per id, so the ids are
    /// counted and not the rows.
    /// </summary>
    private static int DistinctGunIds() =>
        TableText.Shipped<DRGun>("Gun").GetAllDataRows().Select(r => r.GFGunID).Distinct().Count();
}
