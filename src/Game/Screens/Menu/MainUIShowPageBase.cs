using Platform.Framework.Entity;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>
/// A page of the main menu: a plain object told when it becomes live and when it stops. While live it plays every
/// coin burst any screen requests, so coins fly to the coin bar and are credited whichever page is shown.
/// </summary>
public abstract class MainUIShowPageBase
{
    protected WalletAnimation? m_CoinAnim;

    public abstract MainUIShowPage MainUIShowPage { get; }

    /// <summary>The page's coin-burst player (made on its first initialisation and kept).</summary>
    public WalletAnimation? CoinAnim => m_CoinAnim;

    public bool IsLive { get; private set; }

    public virtual void Initialize(object userData)
    {
        m_CoinAnim ??= new WalletAnimation();
        GameController.Event.Subscribe(ShowEntitySuccessEventArgs.EventId, OnShowEntitySuccess);
        GameController.Event.Subscribe(ShowEntityFailureEventArgs.EventId, OnShowEntityFailure);
        GameController.Event.Subscribe(GoldUpdateAnimEventArgs.EventId, GoldUpdateAnimEvent);
        IsLive = true;
    }

    public virtual void Shutdown()
    {
        GameController.Event.Unsubscribe(ShowEntitySuccessEventArgs.EventId, OnShowEntitySuccess);
        GameController.Event.Unsubscribe(ShowEntityFailureEventArgs.EventId, OnShowEntityFailure);
        GameController.Event.Unsubscribe(GoldUpdateAnimEventArgs.EventId, GoldUpdateAnimEvent);
        IsLive = false;
    }

    public virtual void Update(float elapseSeconds, float realElapseSeconds)
    {
    }

    public virtual void OnShowEntitySuccess(object sender, GameEventArgs e)
    {
    }

    public virtual void OnShowEntityFailure(object sender, GameEventArgs e)
    {
    }

    private void GoldUpdateAnimEvent(object sender, GameEventArgs e)
    {
        var ne = (GoldUpdateAnimEventArgs)e;
        m_CoinAnim?.StartFloatGoldFunc(ne.GoldCount, ne.GoldStartPos, ne.GoldSource, ne.CallBackEventArgs);
    }
}
