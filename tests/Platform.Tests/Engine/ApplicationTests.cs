/*
 * Checks which addresses the application passes to the window backend, and how pause and quit
 * notices reach behaviours and event listeners. Both tests change static state, the window backend
 * or the Paused event, and put it back in a finally block.
 */
using Platform.Backend;
using Platform.Engine;

namespace Platform.Tests.Engine;

public class ApplicationTests : EngineTestBase
{
    /// <summary>
    /// The scheme is compared without regard to case, and it must be present: "example.com" is
    /// refused although a browser would accept it. Null and empty strings return false and do not
    /// throw.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/game", true)]
    [InlineData("http://example.com", true)]
    [InlineData("HTTPS://EXAMPLE.COM/x", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("market://details?id=x", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("example.com", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OpenURL_hands_on_only_http_and_https(string? url, bool opened)
    {
        var window = new HeadlessWindow();
        Backends.Window = window;
        try
        {
            Assert.Equal(opened, Application.OpenURL(url));
            // The headless window records the addresses it is given, so a refused one must not
            // have reached it at all.
            Assert.Equal(opened ? 1 : 0, window.OpenedUrls.Count);
            if (!opened) Assert.Contains(Logged, l => l.Type == LogType.Warning);
        }
        finally
        {
            Backends.UseHeadless();
        }
    }

    public sealed class PauseWatcher : MonoBehaviour
    {
        public readonly List<string> Seen = new();

        protected override void OnApplicationPause(bool paused) => Seen.Add($"pause:{paused}");

        protected override void OnApplicationQuit() => Seen.Add("quit");
    }

    [Fact]
    public void Pause_and_quit_reach_behaviours_and_listeners_once_per_change()
    {
        PauseWatcher watcher = new GameObject("w").AddComponent<PauseWatcher>();
        var events = new List<bool>();
        Action<bool> onPause = events.Add;
        Application.Paused += onPause;
        try
        {
            Application.NotifyPause(true);
            // Repeats the current state, so neither the behaviour nor the listener may hear of it:
            // three notices give two entries.
            Application.NotifyPause(true);
            Application.NotifyPause(false);
            Application.NotifyQuit();
            Assert.Equal(new[] { "pause:True", "pause:False", "quit" }, watcher.Seen);
            Assert.Equal(new[] { true, false }, events);
            // Checked only through its flag, after the comparison of what the watcher saw.
            Application.Quit();
            Assert.True(Application.QuitRequested);
        }
        finally
        {
            // The event is static and would keep calling this listener in later tests.
            Application.Paused -= onPause;
        }
    }
}
