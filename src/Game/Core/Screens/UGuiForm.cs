using System.Collections;
using Platform.Bindings;
using Platform.Engine;
using Platform.Framework.Logging;
using Platform.UI;

namespace Korvane;

/// <summary>
/// Base of every screen. Its canvas sorts at group depth × 10000 + depth in group × 100 + its own authored
/// order, nested canvases keeping their offsets; its texts are localized and given the main font once per
/// instance; it fades in over 0.3 s (unscaled time) on open and resume, and closes at once or after a 0.3 s
/// fade. Screens override init, open and close and call the base first.
/// </summary>
public abstract class UGuiForm : GameObjectUIFormLogic
{
    public const int DepthFactor = 100;
    public const float FadeTime = 0.3f;

    private static Font? s_MainFont;

    private readonly List<Canvas> m_CachedCanvasContainer = new();
    private readonly List<Text> m_CachedTextContainer = new();
    private readonly List<string> m_ExcludeFontName = new();
    private Canvas m_CachedCanvas = null!;
    private CanvasGroup m_CanvasGroup = null!;
    private ScreenRoutineRunner m_Routines = null!;
    private bool isCheckLocalization;

    /// <summary>The font every text gets unless its font is excluded; set once at start-up.</summary>
    public static Font? MainFont => s_MainFont;

    public Transform CachedTransform => Transform;

    /// <summary>The screen's own canvas.</summary>
    public Canvas Canvas => m_CachedCanvas;

    /// <summary>The screen's canvas group (the alpha of the whole screen).</summary>
    public CanvasGroup CanvasGroup => m_CanvasGroup;

    /// <summary>The alpha of the whole screen.</summary>
    public float Alpha
    {
        get => m_CanvasGroup.Alpha;
        set => m_CanvasGroup.Alpha = value;
    }

    /// <summary>The sorting order authored on the screen's own canvas, read at init.</summary>
    public int OriginalDepth { get; private set; }

    /// <summary>The current sorting order of the screen's canvas.</summary>
    public int Depth => m_CachedCanvas.SortingOrder;

    /// <summary>Where a screen's canvas sorts for a group depth and a depth in that group.</summary>
    public static int SortingOrderFor(int uiGroupDepth, int depthInUIGroup, int originalDepth) =>
        uiGroupDepth * UGuiGroupHelper.DepthFactor + depthInUIGroup * DepthFactor + originalDepth;

    public static void SetMainFont(Font? mainFont)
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

        // The screen lives on its group's canvas, inside the group's sorting band.
        if (UIForm.UIGroup?.Helper is UGuiGroupHelper group) Transform.SetParent(group.GameObject.Transform, false);

        m_CachedCanvas = GameObject.GetComponent<Canvas>() ?? GameObject.AddComponent<Canvas>();
        m_CachedCanvas.OverrideSorting = true;
        OriginalDepth = m_CachedCanvas.SortingOrder;
        m_CanvasGroup = GameObject.GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

        RectTransform rect = m_CachedCanvas.RectTransform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = Vector2.Zero;

        if (GameObject.GetComponent<GraphicRaycaster>() is null) GameObject.AddComponent<GraphicRaycaster>();
        m_Routines = GameObject.GetComponent<ScreenRoutineRunner>() ?? GameObject.AddComponent<ScreenRoutineRunner>();
    }

    public override void OnOpen(object? userData)
    {
        CheckTextLocalization();
        base.OnOpen(userData);
        Alpha = 0f;
        StopAllRoutines();
        if (!StartRoutine(UIExtension.FadeToAlpha(m_CanvasGroup, 1f, FadeTime))) Alpha = 1f;
    }

    public override void OnResume()
    {
        base.OnResume();
        Alpha = 0f;
        StopAllRoutines();
        if (GameObject.ActiveInHierarchy) StartRoutine(UIExtension.FadeToAlpha(m_CanvasGroup, 1f, FadeTime));
    }

    public override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup)
    {
        int oldDepth = m_CachedCanvas.SortingOrder;
        base.OnDepthChanged(uiGroupDepth, depthInUIGroup);
        int deltaDepth = SortingOrderFor(uiGroupDepth, depthInUIGroup, OriginalDepth) - oldDepth;

        // The screen's own canvas comes first; nested canvases move by the same amount and keep their offsets.
        GameObject.GetComponentsInChildren(true, m_CachedCanvasContainer);
        for (int i = 0; i < m_CachedCanvasContainer.Count; i++) m_CachedCanvasContainer[i].SortingOrder += deltaDepth;
        m_CachedCanvasContainer.Clear();
    }

    /// <summary>Closes at once.</summary>
    public void Close() => Close(true);

    /// <summary>True closes at once; false fades out over <see cref="FadeTime"/> first.</summary>
    public void Close(bool ignoreFade)
    {
        StopAllRoutines();
        if (ignoreFade || !StartRoutine(CloseCo(FadeTime))) GameController.UI.CloseUIForm(this);
    }

    /// <summary>The back key (Esc) reached this screen; true when it acted on it, so the screens below never see it.</summary>
    public virtual bool OnBackKey() => false;

    public void PlayUISound(EnumUISound uiSoundId) => GameController.Sound.PlayUISound(uiSoundId);

    /// <summary>Localizes every text under the screen and gives it the main font; once per instance.</summary>
    public void CheckTextLocalization()
    {
        if (isCheckLocalization) return;
        isCheckLocalization = true;

        GameObject.GetComponentsInChildren(true, m_CachedTextContainer);
        for (int i = 0; i < m_CachedTextContainer.Count; i++)
        {
            Text text = m_CachedTextContainer[i];
            if (text.Font is null || !IsFontExcluded(text.Font.Name)) text.Font = s_MainFont;
            // Screens are authored with Language-table ids as their texts.
            if (!string.IsNullOrEmpty(text.Content)) text.Content = GameController.Localization.GetString(text.Content);
        }

        m_CachedTextContainer.Clear();
    }

    /// <summary>Fades out, then closes.</summary>
    public IEnumerator CloseCo(float duration)
    {
        IEnumerator fade = UIExtension.FadeToAlpha(m_CanvasGroup, 0f, duration);
        while (fade.MoveNext()) yield return fade.Current;
        GameController.UI.CloseUIForm(this);
    }

    private void StopAllRoutines() => m_Routines.StopAllCoroutines();

    // An inactive screen runs no routines; callers then set the end state themselves.
    private bool StartRoutine(IEnumerator routine)
    {
        if (!GameObject.ActiveInHierarchy) return false;
        m_Routines.StartCoroutine(routine);
        return true;
    }
}
