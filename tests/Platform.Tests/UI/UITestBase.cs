/*
 * Gives the UI tests a known starting state and short builders for canvases, rectangles, images
 * and buttons. The engine, input, screen and UI keep their state in statics, so the constructor
 * resets them before a test and Dispose does so after it. The shared xUnit collection keeps these
 * classes from running in parallel and disturbing each other. Tests build a hierarchy, act through
 * Tap or UIInput, let Update advance the UI by one frame, and read the result from components,
 * TopHit or the bounds helpers.
 */
using Platform.Engine;
using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>Fresh engine and UI state per test on a portrait 1080 × 1920 screen, with builders for small UIs.</summary>
[Collection("Engine")]
public abstract class UITestBase : IDisposable
{
    protected const float Frame = 1f / 60f;
    /// <summary>
    /// Collects what is written through Debug.Sink during the test, so a test can check messages.
    /// </summary>
    protected readonly List<(LogType Type, string Message)> Logged = new();

    /// <summary>
    /// xUnit makes a new instance for each test case, so this runs before every case and ahead of
    /// the body of a derived constructor.
    /// </summary>
    protected UITestBase()
    {
        Time.Reset(new ManualClock());
        EngineLoop.Reset();
        Input.Reset();
        UISystem.Reset();
        UIInput.ReadEngineInput = false;
        Screen.SetSize(1080, 1920);
        Debug.Sink = (type, message) => Logged.Add((type, message));
    }

    /// <summary>
    /// Runs after a failed test too. It sets ReadEngineInput back to true, so the change made for
    /// these tests does not leak into others.
    /// </summary>
    public void Dispose()
    {
        EngineLoop.Reset();
        UISystem.Reset();
        UIInput.ReadEngineInput = true;
        Input.Reset();
        Screen.SetSize(1080, 1920);
        Debug.Sink = null!;
        GC.SuppressFinalize(this);
    }

    protected static Canvas CreateCanvas(string name = "Canvas", int sortingOrder = 0)
    {
        var go = new GameObject(name);
        Canvas canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A rectangle under <paramref name="parent"/> placed by anchors, pivot, size and anchored position.</summary>
    protected static RectTransform CreateRect(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Vector2 anchoredPosition)
    {
        var go = new GameObject(name);
        // The RectTransform is added before parenting, and the layout values are set once the
        // parent is known, since anchors are fractions of the parent's rectangle.
        RectTransform rect = go.AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.SizeDelta = sizeDelta;
        rect.AnchoredPosition = anchoredPosition;
        return rect;
    }

    /// <summary>A rectangle centred in its parent at a position, with a size.</summary>
    protected static RectTransform CreateRect(string name, Transform parent, Vector2 size, Vector2 position = default) =>
        CreateRect(name, parent, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), size, position);

    /// <summary>
    /// Anchors at opposite corners with a zero size delta make the rectangle exactly as large as
    /// its parent, and it follows the parent's size.
    /// </summary>
    protected static RectTransform CreateStretched(string name, Transform parent) =>
        CreateRect(name, parent, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);

    protected static Image CreateImage(string name, Transform parent, Vector2 size, Vector2 position = default) =>
        CreateRect(name, parent, size, position).GameObject.AddComponent<Image>();

    protected static Image CreateFullScreenImage(string name, Transform parent) =>
        CreateStretched(name, parent).GameObject.AddComponent<Image>();

    protected static Button CreateButton(string name, Transform parent, Vector2 size, Vector2 position, Action onClick)
    {
        // The image comes first because the button needs a graphic on its object to be hit by a
        // pointer.
        Image image = CreateImage(name, parent, size, position);
        Button button = image.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }

    protected static void Update() => UISystem.Update(Frame, Frame);

    /// <summary>The top-most graphic's object under a screen point.</summary>
    protected static GameObject? TopHit(float x, float y)
    {
        var hits = new List<RaycastResult>();
        // Brings the layout up to date before the raycast, so objects made or moved just before
        // are hit where they now are. Returns null when nothing is hit.
        UISystem.Update(Frame, Frame);
        UISystem.RaycastAll(new Vector2(x, y), hits);
        return hits.Count > 0 ? hits[0].GameObject : null;
    }

    /// <summary>
    /// Press and release happen at the same point with no update between them, then one frame runs.
    /// A test can read the outcome of the click straight away.
    /// </summary>
    protected static void Tap(float x, float y)
    {
        UIInput.PointerDown(new Vector2(x, y));
        UIInput.PointerUp(new Vector2(x, y));
        Update();
    }

    /// <summary>World corners of a rectangle as (xMin, yMin, xMax, yMax); on an overlay canvas these are screen pixels.</summary>
    protected static (float XMin, float YMin, float XMax, float YMax) WorldBounds(RectTransform rect)
    {
        // Two opposite corners describe the bounds only while the rectangle is not rotated.
        rect.GetWorldCorners(out Vector3 bl, out _, out Vector3 tr, out _);
        return (bl.X, bl.Y, tr.X, tr.Y);
    }

    /// <summary>A rectangle in its parent's local space.</summary>
    protected static Rect RectInParent(RectTransform rect)
    {
        // Rect is measured from the pivot, so adding the local position moves it into the parent's
        // space: a centred 100 x 40 rectangle at (10, 0) gives x -40 and y -20. Scale and rotation
        // are not taken into account.
        Rect local = rect.Rect;
        Vector3 p = rect.LocalPosition;
        return new Rect(local.X + p.X, local.Y + p.Y, local.Width, local.Height);
    }
}
