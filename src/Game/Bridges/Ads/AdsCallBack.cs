using Platform.Dispatch;
using Platform.Framework.Logging;
using Platform.Timers;

namespace Korvane;

/// <summary>
/// Base of the per-kind callback objects: the bag of the kind, the completion of the current show and the load
/// retry 10 s (game time) after an error. A completion runs once: a second close for one show finds none.
/// </summary>
public abstract class AdsCallBack
{
    protected bool _isLoade;
    protected float _errorReloadTime = 10f;
    protected AdsEventListen _adsEvent = new();
    private Action<bool>? _onAdComplete;
    private Timer? m_RetryTimer;

    public AdsEventListen AdsEvent => _adsEvent;

    public Action<bool>? onAdComplete
    {
        set => _onAdComplete = value;
    }

    /// <summary>A show is waiting for its close.</summary>
    public bool HasPendingCompletion => _onAdComplete is not null;

    /// <summary>A load retry is waiting.</summary>
    public bool HasPendingRetry => m_RetryTimer is { IsDone: false };

    public float ErrorReloadTime => _errorReloadTime;

    public virtual void OnAdLoad(string id)
    {
    }

    public virtual void OnAdClick(string id)
    {
    }

    public virtual void OnAdClose(string id)
    {
    }

    public virtual void OnAdCloseVideo(string id, bool isReward)
    {
    }

    public virtual void OnAdShow(string id)
    {
    }

    public virtual void OnAdReward(string id, string type, float cost)
    {
    }

    public virtual void OnAdError(string id, string message)
    {
    }

    /// <summary>Binds every slot of the bag but the unused start slot to this object's operations.</summary>
    protected void BindSevenSlots()
    {
        _adsEvent.OnAdLoad = OnAdLoad;
        _adsEvent.OnAdClick = OnAdClick;
        _adsEvent.OnAdShow = OnAdShow;
        _adsEvent.OnAdClose = OnAdClose;
        _adsEvent.OnAdCloseVideo = OnAdCloseVideo;
        _adsEvent.OnAdError = OnAdError;
        _adsEvent.OnAdReward = OnAdReward;
    }

    /// <summary>Queues the completion of the current show with <paramref name="result"/> and forgets it.</summary>
    protected void CompleteShow(string id, bool result)
    {
        Action<bool>? completion = _onAdComplete;
        _onAdComplete = null;
        if (completion is null)
        {
            Log.Warning("Ad '{0}' closed without a show waiting for it; nothing is granted.", id);
            return;
        }

        MainThreadDispatcher.Default.Enqueue(() => completion(result));
    }

    /// <summary>Restarts the wait: <paramref name="load"/> runs <see cref="ErrorReloadTime"/> game seconds after the last error.</summary>
    protected void ScheduleRetry(string id, Action<string> load)
    {
        m_RetryTimer?.Cancel();
        Timer? timer = null;
        timer = TimerService.Default.Register(_errorReloadTime, () =>
        {
            if (ReferenceEquals(m_RetryTimer, timer)) m_RetryTimer = null;
            load(id);
        });
        m_RetryTimer = timer;
    }

    protected void CancelRetry()
    {
        m_RetryTimer?.Cancel();
        m_RetryTimer = null;
    }
}
