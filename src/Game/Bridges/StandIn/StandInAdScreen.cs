using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The placeholder of a rewarded video or an interstitial: a full-screen panel above every screen that takes all
/// input, with a countdown on real time. A rewarded video can be closed at any time (no reward) and earns its
/// reward when the countdown ends; an interstitial shows its close button once the countdown ends. The game is
/// paused while it shows, as a phone pauses the game behind a full-screen ad.
/// </summary>
public sealed class StandInAdScreen : MonoBehaviour
{
    public const string ObjectName = "AdsStandInScreen";
    public const string CloseButtonName = "CloseButton";
    public const string CountdownName = "Countdown";

    private Text m_Title = null!;
    private Text m_Countdown = null!;
    private Button m_Close = null!;
    private Text m_CloseLabel = null!;
    private AdKind m_Kind;
    private double m_EndsAt;
    private bool m_PausedGame;
    private Action<bool>? m_OnFinished;

    private static StandInAdScreen? s_Latest;
    private static int s_BackKeyFrame = -1;

    public bool IsShowing => m_OnFinished is not null;

    /// <summary>A placeholder covers the game: a back key belongs to it, not to the screen below.</summary>
    public static bool IsAnyShowing => s_Latest is { IsDestroyed: false, IsShowing: true, GameObject.ActiveInHierarchy: true };

    /// <summary>
    /// The back key of this frame belongs to a placeholder: one is showing, or this frame's back key has already
    /// closed one (before the screens below looked at the key).
    /// </summary>
    public static bool HoldsBackKey => IsAnyShowing || s_BackKeyFrame == Time.FrameCount;

    public AdKind Kind => m_Kind;

    /// <summary>Whole seconds left on the countdown, as shown.</summary>
    public int SecondsLeft => Math.Max(0, (int)Math.Ceiling(m_EndsAt - Time.RealtimeSinceStartup));

    public Button CloseButton => m_Close;

    public bool IsCloseButtonShown => m_Close.GameObject.ActiveSelf;

    public string CountdownText => m_Countdown.Content;

    internal static StandInAdScreen Create()
    {
        RectTransform root = StandInCanvas.Build(ObjectName, StandInCanvas.AdSortingOrder);
        // The backdrop is a raycast target: no touch reaches the game while an ad shows.
        UIBuild.Image(UIBuild.Stretch("Backdrop", root), new Color(0.02f, 0.02f, 0.04f, 1f), raycastTarget: true);
        UIBuild.RoundedImage(UIBuild.Rect("Frame", root, UIBuild.Centre, new Vector2(940f, 620f), new Vector2(0f, 120f)), new Color(0.18f, 0.2f, 0.26f));
        StandInAdScreen screen = root.GameObject.AddComponent<StandInAdScreen>();
        s_BackKeyFrame = -1;
        screen.m_Title = UIBuild.Text(UIBuild.Rect("Title", root, UIBuild.Centre, new Vector2(900f, 120f), new Vector2(0f, 300f)), string.Empty, 56, new Color(1f, 0.8f, 0.3f));
        UIBuild.Text(UIBuild.Rect("Note", root, UIBuild.Centre, new Vector2(900f, 100f), new Vector2(0f, 180f)), "Desktop stand-in: no real ad is shown", 34, new Color(0.75f, 0.8f, 0.88f));
        screen.m_Countdown = UIBuild.Text(UIBuild.Rect(CountdownName, root, UIBuild.Centre, new Vector2(600f, 200f), new Vector2(0f, 10f)), string.Empty, 120, Color.White);
        RectTransform close = UIBuild.Rect(CloseButtonName, root, UIBuild.Centre, new Vector2(560f, 130f), new Vector2(0f, -360f));
        screen.m_Close = UIBuild.Button(close, string.Empty, 44, new Color(0.85f, 0.3f, 0.25f), Color.White);
        screen.m_CloseLabel = close.Find("Label")!.GameObject.GetComponent<Text>()!;
        screen.m_Close.OnClick.AddListener(screen.OnCloseClicked);
        root.GameObject.SetActive(false);
        return screen;
    }

    internal void Show(AdKind kind, string id, float seconds, Action<bool> onFinished)
    {
        if (IsShowing) Finish(false);
        m_Kind = kind;
        m_OnFinished = onFinished;
        m_EndsAt = Time.RealtimeSinceStartup + seconds;
        m_Title.Content = kind == AdKind.Reward ? "Rewarded video" : "Advertisement";
        m_CloseLabel.Content = kind == AdKind.Reward ? "Close (no reward)" : "Close";
        m_Close.GameObject.SetActive(kind == AdKind.Reward);
        GameObject.SetActive(true);
        s_Latest = this;
        var gameBase = GameController.Base;
        m_PausedGame = gameBase is { IsGamePaused: false };
        if (m_PausedGame) gameBase!.PauseGame();
        Refresh();
    }

    protected override void Update()
    {
        if (!IsShowing) return;
        Refresh();
        // Back closes the placeholder when its close button is there, as a phone's back button does.
        if (IsShowing && m_Close.GameObject.ActiveSelf && Input.GetKeyDown(KeyCode.Escape))
        {
            s_BackKeyFrame = Time.FrameCount;
            OnCloseClicked();
        }
    }

    private void Refresh()
    {
        int left = SecondsLeft;
        m_Countdown.Content = left > 0 ? left.ToString(System.Globalization.CultureInfo.InvariantCulture) : string.Empty;
        if (left > 0) return;
        if (m_Kind == AdKind.Reward) Finish(true);
        else if (!m_Close.GameObject.ActiveSelf) m_Close.GameObject.SetActive(true);
    }

    private void OnCloseClicked()
    {
        if (!IsShowing) return;
        Finish(false);
    }

    private void Finish(bool rewarded)
    {
        Action<bool>? onFinished = m_OnFinished;
        m_OnFinished = null;
        GameObject.SetActive(false);
        var gameBase = GameController.Base;
        if (m_PausedGame && gameBase is { IsGamePaused: true }) gameBase.ResumeGame();
        m_PausedGame = false;
        onFinished?.Invoke(rewarded);
    }
}
