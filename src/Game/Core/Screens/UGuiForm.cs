using Platform.Engine;
using Platform.Framework.Logging;
using Platform.Framework.UI;

namespace Korvane;

/// <summary>
/// Base of every screen. Its canvas sorts at group depth × 10000 + depth in group × 100 + its own authored
/// order; its texts are localized and given the main font once per instance; it fades in over 0.3 s
/// (unscaled time) on open and resume, and closes at once or after a 0.3 s fade. Screens override init,
/// open and close and call the base first.
/// </summary>
public abstract partial class UGuiForm : UIFormLogic
{
    public const int DepthFactor = 100;
    public const float FadeTime = 0.3f;

    private static FontAsset? s_MainFont;

    private readonly List<string> m_ExcludeFontName = new();
    private float m_Alpha = 1f;
    private ScreenRoutineRunner? m_Routines;
    private bool isCheckLocalization;

    /// <summary>The font every text gets unless its font is excluded; set once at start-up.</summary>
    public static FontAsset? MainFont => s_MainFont;

    /// <summary>The screen's instance.</summary>
    public GameObject GameObject => (GameObject)UIForm.Handle;

    public Transform CachedTransform => GameObject.Transform;

    /// <summary>The alpha of the whole screen.</summary>
    public float Alpha
    {
        get => m_Alpha;
        set
        {
            m_Alpha = value;
            ApplyAlpha();
        }
    }

    /// <summary>The sorting order authored on the screen's own canvas, read at init.</summary>
    public int OriginalDepth { get; private set; }

    /// <summary>The current sorting order of the screen's canvas.</summary>
    public int Depth { get; private set; }

    /// <summary>Where a screen's canvas sorts for a group depth and a depth in that group.</summary>
    public static int SortingOrderFor(int uiGroupDepth, int depthInUIGroup, int originalDepth) =>
        uiGroupDepth * UGuiGroupHelper.DepthFactor + depthInUIGroup * DepthFactor + originalDepth;

    public static void SetMainFont(FontAsset? mainFont)
    {
        if (mainFont is null)
        {
            Log.Error("Main font is invalid.");
            return;
        }

        s_MainFont = mainFont;
    }

    /// <summary>Texts in this font keep it (they are still localized). Call in init, before the first open.</summary>
    public void AddExculdFontName(string fontName)
    {
        if (!m_ExcludeFontName.Contains(fontName)) m_ExcludeFontName.Add(fontName);
    }

    public bool IsFontExcluded(string? fontName) => fontName is not null && m_ExcludeFontName.Contains(fontName);

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_Routines = GameObject.GetComponent<ScreenRoutineRunner>() ?? GameObject.AddComponent<ScreenRoutineRunner>();
        InitCanvas();
    }

    public override void OnOpen(object? userData)
    {
        CheckTextLocalization();
        base.OnOpen(userData);
        Alpha = 0f;
        StopAllRoutines();
        if (!StartRoutine(UIExtension.FadeToAlpha(this, 1f, FadeTime))) Alpha = 1f;
    }

    public override void OnResume()
    {
        base.OnResume();
        Alpha = 0f;
        StopAllRoutines();
        if (GameObject.ActiveInHierarchy) StartRoutine(UIExtension.FadeToAlpha(this, 1f, FadeTime));
    }

    public override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup)
    {
        base.OnDepthChanged(uiGroupDepth, depthInUIGroup);
        Depth = SortingOrderFor(uiGroupDepth, depthInUIGroup, OriginalDepth);
        ApplyDepth(uiGroupDepth, depthInUIGroup);
    }

    /// <summary>Closes at once.</summary>
    public void Close() => Close(true);

    /// <summary>True closes at once; false fades out over <see cref="FadeTime"/> first.</summary>
    public void Close(bool ignoreFade)
    {
        StopAllRoutines();
        if (ignoreFade)
        {
            GameController.UI.CloseUIForm(this);
            return;
        }

        if (!StartRoutine(CloseCo(FadeTime))) GameController.UI.CloseUIForm(this);
    }

    public void PlayUISound(EnumUISound uiSoundId) => GameController.Sound.PlayUISound(uiSoundId);

    /// <summary>Localizes every text under the screen and gives it the main font; once per instance.</summary>
    public void CheckTextLocalization()
    {
        if (isCheckLocalization) return;
        isCheckLocalization = true;
        LocalizeTexts();
    }

    /// <summary>Fades out, then closes.</summary>
    public System.Collections.IEnumerator CloseCo(float duration)
    {
        System.Collections.IEnumerator fade = UIExtension.FadeToAlpha(this, 0f, duration);
        while (fade.MoveNext()) yield return fade.Current;
        GameController.UI.CloseUIForm(this);
    }

    partial void LocalizeTexts();

    partial void ApplyAlpha();

    partial void InitCanvas();

    partial void ApplyDepth(int uiGroupDepth, int depthInUIGroup);

    private void StopAllRoutines() => m_Routines?.StopAllCoroutines();

    // An inactive screen runs no routines; callers then set the end state themselves.
    private bool StartRoutine(System.Collections.IEnumerator routine)
    {
        if (m_Routines is null || !GameObject.ActiveInHierarchy) return false;
        m_Routines.StartCoroutine(routine);
        return true;
    }
}
