using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// The UI's share of a frame. The host calls <see cref="Update()"/> once per frame in the update phase (it fits root
/// canvases to the screen, rebuilds layouts, routes the pointer input queued in <see cref="UIInput"/> through the
/// event system, moves scroll views and steps colour fades), and <see cref="BuildRenderList"/> before drawing.
/// </summary>
public static class UISystem
{
    private static readonly List<Canvas> Canvases = new();
    private static readonly List<ScrollRect> ScrollRects = new();
    private static readonly List<UIBehaviour> LayoutControllers = new();
    private static readonly List<Graphic> Fades = new();
    private static readonly UIGraph GraphInstance = new();
    private static readonly UIRenderList RenderListInstance = new();
    private static bool _structureDirty = true;
    private static int _structureVersion;
    private static IFontMetrics _fontMetrics = ApproximateFontMetrics.Instance;

    /// <summary>The engine's screen size in pixels (the host keeps <see cref="Screen"/> in step with the window).</summary>
    public static Vector2 ScreenSize => new(Screen.Width, Screen.Height);

    /// <summary>Measures text; the desktop replaces the approximate default with its real fonts.</summary>
    public static IFontMetrics FontMetrics
    {
        get => _fontMetrics;
        set => _fontMetrics = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Moves whenever the flattened draw order must be rebuilt.</summary>
    public static int StructureVersion => _structureVersion;

    /// <summary>Root and nested canvases that are enabled, in the order they were enabled.</summary>
    public static IReadOnlyList<Canvas> AllCanvases => Canvases;

    /// <summary>One frame of UI with the engine's frame time.</summary>
    public static void Update() => Update(Time.DeltaTime, Time.UnscaledDeltaTime);

    /// <summary>One frame of UI: canvases, layout, input, scroll movement, fades.</summary>
    public static void Update(float deltaTime, float unscaledDeltaTime)
    {
        if (UIInput.ReadEngineInput) UIInput.FeedFromEngineInput();
        UpdateCanvases();
        LayoutRebuilder.RebuildAll(LayoutControllers);
        ResolveRects();

        EventSystem? events = EventSystem.Current;
        if (events is null && UIInput.HasPending) events = EventSystem.CreateDefault();
        events?.Process();

        for (int i = 0; i < ScrollRects.Count; i++) ScrollRects[i].Step(unscaledDeltaTime);
        StepFades(deltaTime, unscaledDeltaTime);
    }

    /// <summary>What to draw this frame, in order; valid until the next call.</summary>
    public static UIRenderList BuildRenderList()
    {
        UpdateCanvases();
        ResolveRects();
        RenderListInstance.Build(Graph);
        return RenderListInstance;
    }

    /// <summary>Every graphic under a screen point, top-most first.</summary>
    public static void RaycastAll(Vector2 screenPoint, List<RaycastResult> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        Graph.Raycast(screenPoint, results);
    }

    /// <summary>Forgets every registration and setting (tests and a full restart).</summary>
    public static void Reset()
    {
        Canvases.Clear();
        ScrollRects.Clear();
        LayoutControllers.Clear();
        Fades.Clear();
        _fontMetrics = ApproximateFontMetrics.Instance;
        UIInput.Clear();
        EventSystem.ResetCurrent();
        MarkStructureChanged();
    }

    internal static UIGraph Graph
    {
        get
        {
            if (_structureDirty)
            {
                _structureDirty = false;
                GraphInstance.Rebuild(Canvases);
            }
            return GraphInstance;
        }
    }

    internal static void MarkStructureChanged()
    {
        _structureDirty = true;
        _structureVersion++;
    }

    internal static void UpdateCanvases()
    {
        for (int i = 0; i < Canvases.Count; i++)
        {
            Canvas canvas = Canvases[i];
            if (canvas.IsActiveAndEnabled && canvas.IsRootCanvas) canvas.FitToScreen(ScreenSize);
        }
    }

    internal static void RegisterCanvas(Canvas canvas)
    {
        if (!Canvases.Contains(canvas)) Canvases.Add(canvas);
        MarkStructureChanged();
        if (canvas.IsRootCanvas) canvas.FitToScreen(ScreenSize);
    }

    internal static void UnregisterCanvas(Canvas canvas)
    {
        Canvases.Remove(canvas);
        MarkStructureChanged();
    }

    internal static void RegisterScrollRect(ScrollRect scrollRect)
    {
        if (!ScrollRects.Contains(scrollRect)) ScrollRects.Add(scrollRect);
    }

    internal static void UnregisterScrollRect(ScrollRect scrollRect) => ScrollRects.Remove(scrollRect);

    internal static void RegisterLayoutController(UIBehaviour controller)
    {
        if (!LayoutControllers.Contains(controller)) LayoutControllers.Add(controller);
    }

    internal static void UnregisterLayoutController(UIBehaviour controller) => LayoutControllers.Remove(controller);

    internal static void RegisterFade(Graphic graphic) => Fades.Add(graphic);

    private static void ResolveRects()
    {
        for (int i = 0; i < Canvases.Count; i++)
        {
            Canvas canvas = Canvases[i];
            if (canvas.IsActiveAndEnabled && canvas.IsRootCanvas) canvas.RectTransform.ResolveTree();
        }
    }

    private static void StepFades(float deltaTime, float unscaledDeltaTime)
    {
        for (int i = Fades.Count - 1; i >= 0; i--)
        {
            Graphic graphic = Fades[i];
            if (graphic.IsFading && !graphic.IsDestroyed) graphic.StepFade(deltaTime, unscaledDeltaTime);
            if (!graphic.IsFading || graphic.IsDestroyed)
            {
                graphic.IsFading = false;
                Fades.RemoveAt(i);
            }
        }
    }
}
