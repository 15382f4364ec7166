using Game.Tests.Persistence;
using Game.Tests.Startup;
using Korvane;
using Platform.Dispatch;
using Platform.Engine;
using Platform.Framework.Logging;

namespace Game.Tests.Bridges;

/// <summary>
/// The game booted headless with the ad stand-in in place of the phone library: scripted (the default) or
/// interactive. The library's clock moves only between frames, by each frame's delta, and <see cref="Frame"/> waits
/// until the library has made every callback due by then, so what a frame sees does not depend on how fast the
/// library's thread runs.
/// </summary>
public sealed class AdsGame : IDisposable
{
    public const string VideoId = "desktop-rewarded-0001";
    public const string InterId = "desktop-interstitial-0001";
    public const string BannerId = "desktop-banner-0001";

    private readonly TempFolder m_Data = new();
    private double m_LibraryTime;

    public AdsGame(StandInScript? script = null, bool interactive = false, bool noAds = false, string countryCode = "US", string? contentRoot = null)
    {
        Game = new HostedGame(m_Data.Path, contentRoot, noAds);
        MainThreadId = Environment.CurrentManagedThreadId;
        Script = script ?? new StandInScript();
        var options = new StandInOptions
        {
            Clock = () => Volatile.Read(ref m_LibraryTime),
            CountryCode = countryCode,
            AnalyticsPath = StandInSettings.AnalyticsPath(m_Data.Path),
            Script = interactive ? null : Script,
            StartDelay = 0.2,
            RewardLoadDelay = 0.3,
            InterstitialLoadDelay = 0.3,
            BannerLoadDelay = 0.2,
            ScriptedShowSeconds = 0.5,
            RewardedSeconds = 5f,
            InterstitialSeconds = 3f,
        };
        Library = new RecordingLibrary(new DesktopAdsLibrary(options));
        if (!noAds) AdsLibrary.Use(Library);
    }

    public HostedGame Game { get; }

    public RecordingLibrary Library { get; }

    public DesktopAdsLibrary StandIn => Library.Inner;

    public StandInScript Script { get; }

    public int MainThreadId { get; }

    public MemoryLogSink Log => Game.LogSink;

    public string AnalyticsPath => StandInSettings.AnalyticsPath(m_Data.Path)!;

    public static AdsSDKManager Ads => AdsSDKManager.Instance;

    public void Frame(float delta = 1f / 60f)
    {
        Game.Host.Step(delta);
        Volatile.Write(ref m_LibraryTime, m_LibraryTime + delta);
        Assert.True(StandIn.WaitForDue(), "the stand-in did not make its due callbacks");
    }

    public void Frames(int count, float delta = 1f / 60f)
    {
        for (int i = 0; i < count; i++) Frame(delta);
    }

    public void Seconds(float seconds, float delta = 1f / 60f) => Frames((int)MathF.Ceiling(seconds / delta - 1e-3f), delta);

    public bool Until(Func<bool> done, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (done()) return true;
            Frame();
        }

        return done();
    }

    /// <summary>Boots to the main menu and waits until the library has started and a rewarded video and an interstitial are ready.</summary>
    public void StartWithAdsReady()
    {
        Game.RunToMainMenu();
        Assert.True(Until(() => StandIn.IsStarted && StandIn.IsRewardLoaded() && StandIn.IsInterLoaded() && StandIn.LoadRequests(AdKind.Banner) > 0 && Frame0()), "the ads never became ready");
    }

    /// <summary>The analytics lines with their event name, in order.</summary>
    public IReadOnlyList<string> EventNames() =>
        StandIn.EventLines.Select(line => System.Text.Json.JsonDocument.Parse(line).RootElement.GetProperty("event").GetString()!).ToArray();

    public int PendingMainThreadActions => MainThreadDispatcher.Default.PendingCount;

    public void Dispose()
    {
        Game.Dispose();
        m_Data.Dispose();
    }

    // One more frame so the load reports queued for the main thread have been handled too.
    private bool Frame0()
    {
        Frame();
        return true;
    }
}
