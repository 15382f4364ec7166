using Platform.Dispatch;
using Platform.Framework.Logging;

namespace Korvane;

/// <summary>
/// The desktop stand-in for the phone's ad and analytics library. It starts a while after it is asked to, loads
/// take time, a show empties its slot until the next load, and every callback is made on the library's own thread
/// (so it reaches the game only through the dispatch queue). Played interactively, a rewarded video or an
/// interstitial is a full-screen placeholder with a countdown on real time, and the banner a strip at the bottom;
/// scripted (tests, soak), shows end as the script says and nothing is drawn. Analytics go to a JSON-lines file.
/// </summary>
public sealed class DesktopAdsLibrary : IAdsLibrary
{
    private const int MaxEventLinesKept = 10000;

    private readonly object m_Gate = new();
    private readonly StandInOptions m_Options;
    private readonly StandInWorker m_Worker;
    private readonly AnalyticsLog m_Analytics;
    private readonly Dictionary<AdKind, SlotState> m_Slots = new()
    {
        [AdKind.Banner] = SlotState.Empty,
        [AdKind.Interstitial] = SlotState.Empty,
        [AdKind.Reward] = SlotState.Empty,
    };

    private readonly List<string> m_EventLines = new();
    private readonly Dictionary<AdKind, int> m_LoadRequests = new();
    private IAdsLibraryListener? m_Listener;
    private string? m_BannerWanted;
    private bool m_Started;
    private bool m_Disposed;
    private StandInAdScreen? m_Screen;
    private StandInBanner? m_Banner;

    public DesktopAdsLibrary(StandInOptions options)
    {
        m_Options = options ?? throw new ArgumentNullException(nameof(options));
        m_Worker = new StandInWorker(options.Clock, "Ads stand-in");
        m_Analytics = new AnalyticsLog(options.AnalyticsPath);
    }

    private enum SlotState
    {
        Empty,
        Loading,
        Ready,
    }

    /// <summary>The library's thread id, where every callback is made.</summary>
    public int CallbackThreadId => m_Worker.ThreadId;

    public bool IsStarted
    {
        get
        {
            lock (m_Gate) return m_Started;
        }
    }

    /// <summary>The analytics events so far (the latest ones in a long run), as the JSON lines written.</summary>
    public IReadOnlyList<string> EventLines
    {
        get
        {
            lock (m_Gate) return m_EventLines.ToArray();
        }
    }

    /// <summary>The last ad caps the game passed on.</summary>
    public (float MaxRewarded, float MaxInterstitial, bool TopOnFirst)? SyncedServerData { get; private set; }

    /// <summary>Loads requested per kind, counted as the game asks.</summary>
    public int LoadRequests(AdKind kind)
    {
        lock (m_Gate) return m_LoadRequests.GetValueOrDefault(kind);
    }

    /// <summary>The full-screen placeholder while a video or interstitial shows.</summary>
    public StandInAdScreen? Screen => m_Screen is { IsShowing: true } ? m_Screen : null;

    /// <summary>The banner strip while it shows.</summary>
    public StandInBanner? Banner => m_Banner is { IsShowing: true } ? m_Banner : null;

    /// <summary>Blocks until every callback due at the library clock's current time has been made (tests).</summary>
    public bool WaitForDue(TimeSpan? timeout = null) => m_Worker.WaitForDue(timeout ?? TimeSpan.FromSeconds(5));

    public void CallInitForm(IAdsLibraryListener listener)
    {
        lock (m_Gate)
        {
            if (m_Listener is not null) return;
            m_Listener = listener;
        }

        m_Worker.Post(m_Options.StartDelay, () =>
        {
            lock (m_Gate) m_Started = true;
            listener.OnInitSuccess();
        });
    }

    public string GetCountryCode() => m_Options.CountryCode;

    public void SyncServerData(float maxRewarded, float maxInterstitial, bool topOnFirst) =>
        SyncedServerData = (maxRewarded, maxInterstitial, topOnFirst);

    public void FireBaseOnEvent(string eventName, string[] keys, string[] values)
    {
        string line = AnalyticsLog.ToJsonLine(eventName, keys, values);
        lock (m_Gate)
        {
            // The file keeps everything; memory keeps the recent events, however long the run.
            if (m_EventLines.Count >= MaxEventLinesKept) m_EventLines.RemoveRange(0, MaxEventLinesKept / 2);
            m_EventLines.Add(line);
        }

        m_Analytics.Write(line);
    }

    public void LoadAdsBanner(string id) => Load(AdKind.Banner, id, m_Options.BannerLoadDelay);

    public void LoadAdsReward(string id) => Load(AdKind.Reward, id, m_Options.RewardLoadDelay);

    public void LoadAdsInter(string id) => Load(AdKind.Interstitial, id, m_Options.InterstitialLoadDelay);

    public bool IsRewardLoaded() => IsReady(AdKind.Reward);

    public bool IsInterLoaded() => IsReady(AdKind.Interstitial);

    public void ShowAdsReward(string id) => Show(AdKind.Reward, id);

    public void ShowAdsInter(string id) => Show(AdKind.Interstitial, id);

    /// <summary>Shows the banner now, or as soon as it has loaded.</summary>
    public void ShowAdsBanner(string id)
    {
        lock (m_Gate)
        {
            m_BannerWanted = id;
            if (m_Slots[AdKind.Banner] != SlotState.Ready) return;
        }

        DisplayBanner(id);
    }

    public void RemoveAdsBanner()
    {
        lock (m_Gate) m_BannerWanted = null;
        m_Banner?.Hide();
    }

    public void Dispose()
    {
        lock (m_Gate)
        {
            if (m_Disposed) return;
            m_Disposed = true;
        }

        m_Worker.Dispose();
    }

    private static string Code(AdKind kind) => ((int)kind).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private bool IsReady(AdKind kind)
    {
        lock (m_Gate) return m_Slots[kind] == SlotState.Ready;
    }

    private void Load(AdKind kind, string id, double delay)
    {
        lock (m_Gate)
        {
            m_LoadRequests[kind] = m_LoadRequests.GetValueOrDefault(kind) + 1;
            if (!m_Started)
            {
                Log.Debug("Ad stand-in: load of '{0}' before the library started is dropped.", id);
                return;
            }

            if (m_Slots[kind] != SlotState.Empty) return;
            m_Slots[kind] = SlotState.Loading;
        }

        AdOutcome outcome = m_Options.Script?.NextLoad(kind) ?? AdOutcome.Ready;
        if (outcome == AdOutcome.NeverAnswers) return;
        m_Worker.Post(delay, () =>
        {
            lock (m_Gate) m_Slots[kind] = outcome == AdOutcome.Ready ? SlotState.Ready : SlotState.Empty;
            IAdsLibraryListener? listener = CurrentListener();
            if (listener is null) return;
            if (outcome == AdOutcome.Ready) listener.OnLoadFinish(Code(kind), id);
            else if (outcome == AdOutcome.Error) listener.OnException(Code(kind), "no fill for '" + id + "'");
            if (kind == AdKind.Banner && outcome == AdOutcome.Ready) ShowWantedBanner();
        });
    }

    // A banner asked for before it had loaded shows once it has; the strip is drawn on the main thread.
    private void ShowWantedBanner()
    {
        string? wanted;
        lock (m_Gate) wanted = m_BannerWanted;
        if (wanted is null) return;
        MainThreadDispatcher.Default.Enqueue(() =>
        {
            bool stillWanted;
            lock (m_Gate) stillWanted = m_BannerWanted == wanted && !m_Disposed;
            if (stillWanted) DisplayBanner(wanted);
        });
    }

    private void DisplayBanner(string id)
    {
        if (m_Options.Script is null)
        {
            m_Banner ??= StandInBanner.Create();
            m_Banner.Show(id);
        }

        Report(listener => listener.OnDisplay(Code(AdKind.Banner)));
    }

    private void Show(AdKind kind, string id)
    {
        lock (m_Gate)
        {
            if (m_Slots[kind] != SlotState.Ready)
            {
                Report(listener => listener.OnException(Code(kind), "no ad ready to show"));
                return;
            }

            // A show empties the slot until the game asks for the next load.
            m_Slots[kind] = SlotState.Empty;
        }

        Report(listener => listener.OnDisplay(Code(kind)));
        if (m_Options.Script is { } script)
        {
            AdOutcome outcome = script.NextShow(kind);
            if (outcome == AdOutcome.NeverAnswers) return;
            if (outcome == AdOutcome.Error)
            {
                Report(listener => listener.OnException(Code(kind), "the ad failed while showing"), m_Options.ScriptedShowSeconds);
                return;
            }

            bool rewarded = kind == AdKind.Reward && outcome == AdOutcome.Reward;
            Report(listener => listener.OnVedioClose(Code(kind), id, rewarded), m_Options.ScriptedShowSeconds);
            return;
        }

        Log.Info("Ad stand-in: {0} '{1}' shown.", kind, id);
        m_Screen ??= StandInAdScreen.Create();
        m_Screen.Show(kind, id, kind == AdKind.Reward ? m_Options.RewardedSeconds : m_Options.InterstitialSeconds, rewarded =>
        {
            Log.Info("Ad stand-in: {0} '{1}' closed{2}.", kind, id, kind == AdKind.Reward ? rewarded ? " with its reward" : " early, no reward" : string.Empty);
            Report(listener => listener.OnVedioClose(Code(kind), id, rewarded));
        });
    }

    private IAdsLibraryListener? CurrentListener()
    {
        lock (m_Gate) return m_Disposed ? null : m_Listener;
    }

    // Every answer is made on the library's thread, as the phone library does.
    private void Report(Action<IAdsLibraryListener> callback, double delay = 0)
    {
        m_Worker.Post(delay, () =>
        {
            if (CurrentListener() is { } listener) callback(listener);
        });
    }
}
