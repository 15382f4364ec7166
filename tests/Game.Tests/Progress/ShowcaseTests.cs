/*
 * Checks the gun showcase: preloading, showing a gun by id, unlocking it, and giving its model
 * back. The tests run a HostedGame to the main menu and use either the game's own GunShop or a
 * separate controller from NewShop. Loads finish in later frames, so each test starts them, runs
 * some frames and only then looks at LoadedArms, the cameras or the resource counts. Putting a gun
 * away takes two calls, HideArmsCamera for the rig and UnloadArmsRes for the models.
 */
using Game.Tests.Persistence;
using Game.Tests.Startup;
using Korvane;
using Platform.Engine;

namespace Game.Tests.Progress;

[Collection(ProgressCollection.Name)]
public sealed class ShowcaseTests
{
    /// <summary>
    /// One model is always expected, for the equipped gun. Offering 202 adds a second, while
    /// offering 101 adds none, because models are kept by gun id and 101 is already there.
    /// </summary>
    public static TheoryData<string, int, int> TrialOffers => new()
    {
        // name, sniper trial gun (-1: none), models expected
        { "no offers", -1, 1 },
        { "a sniper offer", 202, 2 },
        { "the equipped gun offered again", 101, 1 },
    };

    [Theory]
    [MemberData(nameof(TrialOffers))]
    public void The_preload_completion_runs_exactly_once(string name, int sniperOffer, int models)
    {
        using var folder = new TempFolder();
        using var game = new HostedGame(folder.Path);
        game.RunToMainMenu();
        // Only the sniper class has an offer in these cases.
        WeaponUseGFManager.Instance._NextLevelBattleTryGunIdDics[ArmAimType.TommyArm] = -1;
        WeaponUseGFManager.Instance._NextLevelBattleTryGunIdDics[ArmAimType.RocketArm] = -1;
        WeaponUseGFManager.Instance._NextLevelBattleTryGunIdDics[ArmAimType.SniperArm] = sniperOffer;
        // The game's own shop has preloaded during the start, so a new one is needed to watch a
        // preload from its beginning.
        ArmsShopController shop = NewShop();
        int completions = 0;

        shop.PreLoad(() => completions++);
        // The callback must not run inside PreLoad itself, so a caller can finish its own setup
        // before the completion arrives.
        Assert.Equal(0, completions);
        // More frames than the load needs, so that a second, unwanted completion would also be
        // counted.
        game.Host.RunFrames(20);

        Assert.True(1 == completions, name);
        Assert.True(shop.IsPreLoadFinish);
        Assert.Equal(models, shop.LoadedArms.Count);
        foreach (var (gunId, model) in shop.LoadedArms)
        {
            ArmAimType aimType = (ArmAimType)shop.GetArmsData(gunId)!.AimType;
            // Each class has its own turning holder, and a model has to hang under the one for its
            // class.
            Assert.Same(shop.GetMeshArmsRotate(aimType)!.Transform, model.Transform.Parent);
        }
    }

    [Fact]
    public void A_showcase_asset_that_is_no_game_object_is_reported_on_the_loading_page()
    {
        using var folder = new TempFolder();
        using var game = new HostedGame(folder.Path);
        Assert.True(game.RunUntil(() => game.CurrentProcedure == typeof(ProcedureMainUI)));
        // The showcase's loads are under way; the rig's path now answers with something that is not a model.
        GameController.Resource.RegisterLoader(AssetUtility.GetGunShopCameraPath(), (_, _) => "not a model");

        game.Host.RunFrames(60);

        // A loader that answers with the wrong type must not count as loaded: the preload stays
        // unfinished, the page shows the reason and the log names the path.
        Assert.False(GameController.GunShop.IsPreLoadFinish);
        Assert.Contains("not a game object", GameController.Loading.FailureMessage);
        Assert.True(game.Logged(Platform.Framework.Logging.LogLevel.Error, AssetUtility.GetGunShopCameraPath()));
    }

    [Fact]
    public void A_gun_is_shown_by_id_on_the_showcase_cameras_only()
    {
        using var folder = new TempFolder();
        using var game = new HostedGame(folder.Path);
        game.RunToMainMenu();
        ArmsShopController shop = GameController.GunShop;
        int layer = LayerMask.NameToLayer("BattleGun");

        shop.OpenArmsShop(205);
        game.Host.RunFrames(3);

        ArmsShpCameraEntity rig = shop.GetArmsCamera()!;
        Assert.True(rig.GameObject.ActiveInHierarchy);
        // The indexer throws if the gun is missing, so this line also checks that three frames
        // were enough to load it.
        GameObject model = shop.LoadedArms[205];
        Assert.True(model.ActiveInHierarchy);
        Assert.Equal("Gun_cheytag", model.Name);
        Assert.Same(rig.sniperParent, model.Transform.Parent);
        // The children are checked too, because a camera selects by each renderer's own layer, not
        // by that of its parent.
        Assert.All(model.GetComponentsInChildren<MeshRenderer>(), r => Assert.Equal(layer, r.GameObject.Layer));
        Assert.True(rig.ShowMeshCam!.Enabled && rig.BackgroundCamera!.Enabled);
        Assert.False(rig.TryUseCam!.Enabled || rig.UnlockCam!.Enabled);
        foreach (Camera camera in new[] { rig.ShowMeshCam, rig.BackgroundCamera, rig.TryUseCam, rig.UnlockCam })
        {
            // A culling mask holds one bit for each layer, so equality with this single bit means
            // that the camera draws the gun layer and nothing else.
            Assert.Equal(1 << layer, camera.CullingMask);
            Assert.True(camera.Depth > 0f);
        }

        // One call does four things: it marks the gun as owned, equips it for its class, switches
        // from the two shop cameras to the unlock camera and fills in the name.
        shop.UnlockArms(ArmAimType.SniperArm, 205);
        Assert.True(PlayerDataHelper.Instance.GamerData.GetIsUnlockWepaon(205));
        Assert.Equal(205, PlayerDataHelper.Instance.GamerData.GetPlayerWeaponId(ArmAimType.SniperArm));
        Assert.True(rig.UnlockCam.Enabled);
        Assert.False(rig.ShowMeshCam.Enabled || rig.BackgroundCamera.Enabled);
        Assert.Equal("Cheytac M200", rig.txtWeaponName!.Content);

        shop.HideArmsCamera();
        shop.UnloadArmsRes();
        // The rig is only switched off and stays for the next showing, while the gun's model is
        // dropped from the loaded set.
        Assert.False(rig.GameObject.ActiveSelf);
        Assert.False(shop.LoadedArms.ContainsKey(205));
    }

    [Fact]
    public void A_gun_put_away_gives_its_model_back_to_the_resources()
    {
        using var folder = new TempFolder();
        using var game = new HostedGame(folder.Path);
        game.RunToMainMenu();
        ArmsShopController shop = GameController.GunShop;
        string path = AssetUtility.GetShopGunPath(shop.GetArmsData(205)!.DRGun!.GFGunPrefabName);
        // The path must not be loaded beforehand, or a release at the end would prove nothing
        // about this showing.
        Assert.False(GameController.Resource.IsLoaded(path));
        // Both counts are taken once, before the first showing, and compared after each round. A
        // single asset or template left behind would therefore already fail round one.
        int assets = GameController.Resource.LoadedAssetCount;
        int templates = Platform.Bindings.Prefabs.TemplateCount;

        // Shown and put away as the shop, the trial offer and the result do, again and again.
        for (int shown = 1; shown <= 3; shown++)
        {
            shop.OpenArmsShop(205);
            game.Host.RunFrames(3);
            Assert.True(shop.LoadedArms.ContainsKey(205));
            Assert.True(GameController.Resource.IsLoaded(path));

            shop.HideArmsCamera();
            shop.UnloadArmsRes();
            // One frame is run before the check, so the release has to be complete by the end of
            // it.
            game.Host.RunFrames(1);

            Assert.False(GameController.Resource.IsLoaded(path), $"showing {shown}");
            Assert.Equal(assets, GameController.Resource.LoadedAssetCount);
            Assert.Equal(templates, Platform.Bindings.Prefabs.TemplateCount);
        }
    }

    [Fact]
    public void Every_gun_row_has_a_showcase_model()
    {
        using var folder = new TempFolder();
        using var game = new HostedGame(folder.Path);
        game.RunToMainMenu();
        ArmsShopController shop = GameController.GunShop;

        // No callback is needed, as the result is read from LoadedArms. Because that is keyed by
        // gun id, equal counts mean that no row failed to load or shares its id with another.
        foreach (GunData gun in shop.Catalogue) shop.LoadArms(gun.GunId, null);
        game.Host.RunFrames(3);

        Assert.Equal(shop.Catalogue.Count, shop.LoadedArms.Count);
        Assert.False(game.Logged(Platform.Framework.Logging.LogLevel.Error, ArmsShopController.LoadFailLog));
    }

    /// <summary>
    /// The narrower the screen, the wider the view: 1080 by 1920 gives 23 and 900 by 2000 gives 28.
    /// A landscape screen does not go below 23, and the very narrow 500 by 2000 gets no more than
    /// 30.
    /// </summary>
    [Theory]
    [InlineData(1080f, 1920f, 23)]
    [InlineData(900f, 2000f, 28)]
    [InlineData(1920f, 1080f, 23)]
    [InlineData(500f, 2000f, 30)]
    public void The_shop_field_of_view_fits_the_screen(float width, float height, int fov) =>
        Assert.Equal(fov, ArmsShopController.FitFieldOfView(width, height));

    /// <summary>
    /// A component needs a game object to live on, so a holder is made first. InitData has to run
    /// before the shop is returned, since PreLoad and GetArmsData are called on it straight away.
    /// </summary>
    private static ArmsShopController NewShop()
    {
        var holder = new GameObject("TestShop");
        var shop = holder.AddComponent<ArmsShopController>();
        shop.InitData();
        return shop;
    }
}
