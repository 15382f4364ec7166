using Platform.Framework.Logging;

namespace Korvane;

// The post-load initialisation as far as the game has it so far: the ad identifiers, the enemy
// bookkeeping reset and the no-ads path of the ad start. The progress, gun showcase, battle camera and
// ad service steps join here as those parts arrive.
public sealed partial class ProcedurePreload
{
    private static readonly string[] SdkParamSuffixes = { "_APPKEY", "_SECRET", "_VEDIO", "_INTER", "_BANNER", "_NATIVE" };

    /// <summary>Copies the ad identifiers of the global configuration into the data nodes "AdsData.*".</summary>
    public void SetSdkParams()
    {
        foreach (string suffix in SdkParamSuffixes)
        {
            string value = GameController.Config.GetString("And" + suffix, string.Empty);
            GameController.DataNode.SetData("AdsData." + suffix[1..], value);
        }
    }

    /// <summary>Starts the ad service unless ads are disabled; without the ad service there is nothing more to start.</summary>
    public void InitSDK()
    {
        if (GameController.Base.NoAds) return;
        Log.Info("The ad service is not part of this build yet; ads stay off.");
    }

    private void RunPostLoad()
    {
        SetSdkParams();
        GameController.EnemyController?.ProLoad();
        InitSDK();

        // No gun showcase loads yet, so the start page closes now rather than when it has loaded.
        GameController.Loading.OpenStartLoadingPage(false);
    }

    // Called after each check-version reply has been stored as the remote configuration.
    private void SyncServerData()
    {
    }
}
