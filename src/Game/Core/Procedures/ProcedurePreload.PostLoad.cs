using Platform.Framework.Logging;

namespace Korvane;

// The post-load initialisation: once every start-up load is in, in one frame and in a fixed order, the ad ids go
// into the data nodes, the record is restored and the progress managers start, the gun catalogue is built, the
// showcase and the battle camera start loading, and analytics and the ad service start. The start page stays up
// until the showcase has loaded.
public sealed partial class ProcedurePreload
{
    private static readonly string[] SdkParamSuffixes = { "_APPKEY", "_SECRET", "_VEDIO", "_INTER", "_BANNER", "_NATIVE" };

    /// <summary>Test seam: runs before each post-load step with the step's name.</summary>
    internal Action<string>? PostLoadStepStarting { get; set; }

    /// <summary>Copies the ad identifiers of the global configuration into the data nodes "AdsData.*".</summary>
    public void SetSdkParams()
    {
        foreach (string suffix in SdkParamSuffixes)
        {
            string value = GameController.Config.GetString("And" + suffix, string.Empty);
            GameController.DataNode.SetData("AdsData." + suffix[1..], value);
        }
    }

    /// <summary>Starts analytics and, unless ads are disabled, the ad service.</summary>
    public void InitSDK()
    {
        FireSDkEventManager.Init();
        AdsSDKManager ads = AdsSDKManager.Instance;
        ads.isAdTest = GameController.Base.NoAds;
        if (ads.isAdTest) return;

        var dataNode = GameController.DataNode;
        ads.InitSdk();
        ads.InitBanner<AdsBannerCallBack>(new[] { dataNode.GetData("AdsData.BANNER", string.Empty) });
        ads.InitInterstitial<AdsInterCallBack>(new[] { dataNode.GetData("AdsData.INTER", string.Empty) });
        ads.InitVideo<AdsVideoCallBack>(new[] { dataNode.GetData("AdsData.VEDIO", string.Empty) });
        ads.InitNative<AdsNativeCallBack>(new[] { dataNode.GetData("AdsData.NATIVE", string.Empty) });
        // Whatever the platform says, it has been started; the loads begin when it reports in.
        ads.CreateSDK(AdsSDKManager.TYPE_UGF_SDK, static (_, _) => GameController.DataNode.SetData("AdsData.IsInitAd", true));
    }

    private void RunPostLoad()
    {
        AdsSDKManager.Instance.ResetStartState();
        RunStep("SetSdkParams", SetSdkParams);
        RunStep("GameDataHelper.LoadData", static () =>
        {
            ProgressServices.UseGameServices();
            GameDataHelper.Instance.LoadData();
        });

        ArmsShopController? gunShop = GameController.GunShop;
        if (gunShop is not null) RunStep("GunShop.InitData", gunShop.InitData);
        RunStep("WeaponUseGFManager.InitBattleTryGun", static () => WeaponUseGFManager.Instance.InitBattleTryGun());
        if (gunShop is not null) RunStep("GunShop.PreLoad", () => gunShop.PreLoad(CloseStartPage));
        if (GameController.CameraMgr is { } cameraMgr) RunStep("CameraMgr.PreloadSceneCamera", cameraMgr.PreloadSceneCamera);
        if (GameController.EnemyController is { } enemies) RunStep("EnemyController.ProLoad", enemies.ProLoad);
        RunStep("ClockUpdateTask.DoUpdateTask", static () => ClockUpdateTask.Instance.DoUpdateTask());
        RunStep("InitSDK", InitSDK);

        // Without the bundle there is no showcase to wait for.
        if (gunShop is null) CloseStartPage();
    }

    // No step reports to the sequence: a step that throws is logged and the next one still runs.
    private void RunStep(string name, Action step)
    {
        try
        {
            PostLoadStepStarting?.Invoke(name);
            step();
        }
        catch (Exception exception)
        {
            Log.Error("Post-load step '{0}' failed: {1}", name, exception);
        }
    }

    private static void CloseStartPage() => GameController.Loading.OpenStartLoadingPage(false);

    // Called after each check-version reply has been stored as the remote configuration.
    private void SyncServerData() => SDKHelper.SyncAdsServerData();
}
