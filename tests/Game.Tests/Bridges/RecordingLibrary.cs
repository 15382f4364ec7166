/*
 * Sits between the game and a DesktopAdsLibrary: calls from the game go straight to Inner, while
 * callbacks from Inner return through a Recorder. CallInitForm sets up that route, so nothing is
 * recorded before it runs. The Recorder notes a callback with its thread in the owner's list and
 * then passes it to the game's listener. A lock guards the list, so that a test can read it while
 * callbacks arrive on another thread.
 */
using Korvane;

namespace Game.Tests.Bridges;

/// <summary>The stand-in with every callback it makes recorded, with the thread it was made on, before it reaches the game.</summary>
public sealed class RecordingLibrary : IAdsLibrary
{
    private readonly object m_Gate = new();
    private readonly List<(string Call, int Thread)> m_Callbacks = new();

    public RecordingLibrary(DesktopAdsLibrary inner) => Inner = inner;

    public DesktopAdsLibrary Inner { get; }

    public IReadOnlyList<(string Call, int Thread)> Callbacks
    {
        get
        {
            // Returns a copy, which can be enumerated while callbacks still come in but does not
            // grow; read the property again for newer entries.
            lock (m_Gate) return m_Callbacks.ToArray();
        }
    }

    /// <summary>The listener the game handed over (the proxy), for tests that play the library's part themselves.</summary>
    public IAdsLibraryListener? GameListener { get; private set; }

    public bool Saw(string call)
    {
        // Matches the whole entry, so the ad type must be included: "OnDisplay" alone finds
        // nothing.
        lock (m_Gate) return m_Callbacks.Any(c => c.Call == call);
    }

    public void CallInitForm(IAdsLibraryListener listener)
    {
        // Keeps the listener without the Recorder around it, so calls a test makes on it reach the
        // game but leave no entry in Callbacks.
        GameListener = listener;
        Inner.CallInitForm(new Recorder(this, listener));
    }

    public string GetCountryCode() => Inner.GetCountryCode();

    public void SyncServerData(float maxRewarded, float maxInterstitial, bool topOnFirst) => Inner.SyncServerData(maxRewarded, maxInterstitial, topOnFirst);

    public void FireBaseOnEvent(string eventName, string[] keys, string[] values) => Inner.FireBaseOnEvent(eventName, keys, values);

    public void LoadAdsBanner(string id) => Inner.LoadAdsBanner(id);

    public void ShowAdsBanner(string id) => Inner.ShowAdsBanner(id);

    public void RemoveAdsBanner() => Inner.RemoveAdsBanner();

    public void LoadAdsReward(string id) => Inner.LoadAdsReward(id);

    public void ShowAdsReward(string id) => Inner.ShowAdsReward(id);

    public bool IsRewardLoaded() => Inner.IsRewardLoaded();

    public void LoadAdsInter(string id) => Inner.LoadAdsInter(id);

    public void ShowAdsInter(string id) => Inner.ShowAdsInter(id);

    public bool IsInterLoaded() => Inner.IsInterLoaded();

    public void Dispose() => Inner.Dispose();

    private void Record(string call)
    {
        // Takes the id of the calling thread, so it must be called directly from the callback.
        lock (m_Gate) m_Callbacks.Add((call, Environment.CurrentManagedThreadId));
    }

    private sealed class Recorder : IAdsLibraryListener
    {
        private readonly RecordingLibrary m_Owner;
        private readonly IAdsLibraryListener m_Listener;

        public Recorder(RecordingLibrary owner, IAdsLibraryListener listener)
        {
            m_Owner = owner;
            m_Listener = listener;
        }

        public void OnInitSuccess()
        {
            // Recording comes first, so the entry exists even if the listener throws.
            m_Owner.Record("OnInitSuccess");
            m_Listener.OnInitSuccess();
        }

        public void OnLoadFinish(string adsType, string adsId)
        {
            m_Owner.Record("OnLoadFinish " + adsType);
            m_Listener.OnLoadFinish(adsType, adsId);
        }

        public void OnDisplay(string adsType)
        {
            m_Owner.Record("OnDisplay " + adsType);
            m_Listener.OnDisplay(adsType);
        }

        /// <summary>
        /// Passed on without an entry, so Saw can not find a click.
        /// </summary>
        public void OnVedioClick(string adsType) => m_Listener.OnVedioClick(adsType);

        public void OnVedioClose(string adsType, string adsId, bool isAdReward)
        {
            m_Owner.Record("OnVedioClose " + adsType + " " + (isAdReward ? "reward" : "no reward"));
            m_Listener.OnVedioClose(adsType, adsId, isAdReward);
        }

        public void OnException(string adsType, string msg)
        {
            m_Owner.Record("OnException " + adsType);
            m_Listener.OnException(adsType, msg);
        }
    }
}
