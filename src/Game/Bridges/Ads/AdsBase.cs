/*
 * Gives each ad operation a harmless default, so a platform class overrides just what it supports.
 * Most defaults pass their name and arguments to Trace, which writes them only while _isSDKDebug
 * is set through SetAdDebug.
 */
using Platform.Framework.Logging;

namespace Korvane;

/// <summary>Base of the ad platform: every operation does nothing, except a debug line per operation while the debug flag is set.</summary>
public abstract class AdsBase
{
    protected bool _isSDKDebug;

    /// <summary>
    /// The callback is not invoked here, so an override has to report the result itself.
    /// </summary>
    public virtual void InitAds(AdsArgs args, Action<bool, string>? callback) => Trace(nameof(InitAds), string.Empty, string.Empty);

    public virtual void LoadAdBanner(string id) => Trace(nameof(LoadAdBanner), id, string.Empty);

    public virtual void LoadAdInterstitial(string id) => Trace(nameof(LoadAdInterstitial), id, string.Empty);

    public virtual void LoadAdVideo(string id) => Trace(nameof(LoadAdVideo), id, string.Empty);

    public virtual void ShowAdBanner(string id, string scene) => Trace(nameof(ShowAdBanner), id, scene);

    public virtual void RemoveAdBanner() => Trace(nameof(RemoveAdBanner), string.Empty, string.Empty);

    public virtual void ShowInterstitial(string id, string scene) => Trace(nameof(ShowInterstitial), id, scene);

    public virtual void ShowVideo(string id, string scene) => Trace(nameof(ShowVideo), id, scene);

    /// <summary>
    /// The three native operations are silent even with the debug flag set.
    /// </summary>
    public virtual void LoadAdNative(string id)
    {
    }

    public virtual void ShowAdNative(string id, string scene)
    {
    }

    public virtual void RemoveAdNative()
    {
    }

    public virtual void SetAdDebug(bool isDebug) => _isSDKDebug = isDebug;

    /// <summary>
    /// Without an override no ad counts as loaded, whatever was requested before.
    /// </summary>
    public virtual bool IsAdLoad(string id) => false;

    private void Trace(string operation, string id, string scene)
    {
        if (_isSDKDebug) Log.Debug("Ads {0} id '{1}' scene '{2}'", operation, id, scene);
    }
}
