using Platform.Backend;

namespace Platform.Engine;

/// <summary>
/// The running program: frame rate, pause and quit notifications, opening web pages. The host reports pause
/// (focus lost, minimised) and quit through <see cref="NotifyPause"/> and <see cref="NotifyQuit"/>.
/// </summary>
public static class Application
{
    /// <summary>Raised with true when the application is paused and false when it resumes.</summary>
    public static event Action<bool>? Paused;

    public static event Action? Quitting;

    /// <summary>True while the host runs frames.</summary>
    public static bool IsPlaying { get; set; }

    /// <summary>Set once something asked the program to end; the host stops after the frame.</summary>
    public static bool QuitRequested { get; private set; }

    public static bool IsPaused { get; private set; }

    public static bool IsFocused => Backends.Window.IsFocused;

    public static RuntimePlatform Platform =>
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer
        : OperatingSystem.IsAndroid() ? RuntimePlatform.Android
        : RuntimePlatform.LinuxPlayer;

    public static bool IsMobilePlatform => Platform == RuntimePlatform.Android;

    /// <summary>Frames per second the host aims for; -1 for as fast as it can.</summary>
    public static int TargetFrameRate
    {
        get => Time.TargetFrameRate;
        set => Time.TargetFrameRate = value;
    }

    /// <summary>Asks the host to end the program after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>
    /// Opens a web page in the system browser. Only absolute http and https addresses are opened; anything else
    /// (files, other schemes, malformed text) is logged and ignored. Returns whether the page was handed on.
    /// </summary>
    public static bool OpenURL(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url.Trim(), UriKind.Absolute, out Uri? uri) ||
            (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) || string.IsNullOrEmpty(uri.Host))
        {
            Debug.LogWarning($"OpenURL ignored '{url}': only http and https addresses are opened.");
            return false;
        }
        try
        {
            return Backends.Window.OpenUrl(uri.AbsoluteUri);
        }
        catch (Exception e)
        {
            Debug.LogError($"OpenURL could not open '{uri.AbsoluteUri}': {e.Message}");
            return false;
        }
    }

    /// <summary>Tells the game the application was paused or resumed (repeats of the same state are ignored).</summary>
    public static void NotifyPause(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        EngineLoop.NotifyApplicationPause(paused);
        Paused?.Invoke(paused);
    }

    /// <summary>Tells the game the application is about to end.</summary>
    public static void NotifyQuit()
    {
        EngineLoop.NotifyApplicationQuit();
        Quitting?.Invoke();
    }

    /// <summary>Back to a fresh start (tests).</summary>
    public static void Reset()
    {
        QuitRequested = false;
        IsPaused = false;
        IsPlaying = false;
    }
}
