/*
 * Measures the interface system on a long scrolling list: its update, its raycasts and its render
 * list, both together and apart. Setup resets the static engine and interface state, builds the
 * canvas, the masked view and the rows, and runs one update and one render-list build before
 * anything is timed. The benchmarks change nothing in the tree themselves, so they measure a
 * screen at rest. Cleanup resets the static state again for whatever runs next in the process.
 */
using BenchmarkDotNet.Attributes;
using Platform.Engine;
using Platform.UI;

namespace Benchmarks.UI;

/// <summary>
/// A screen of 300 widgets: a scroll list of 60 rows laid out by a vertical layout group, each row a button with a
/// label, an icon, a toggle and a progress slider. One frame's UI update (canvases, layout, input, scrolling), then
/// 100 raycasts spread over the screen, and the render list the backend reads.
/// </summary>
[MemoryDiagnoser]
public class UIBenchmarks
{
    private const int Rows = 60;
    private readonly List<RaycastResult> _hits = new();
    private readonly Vector2[] _points = new Vector2[100];

    [GlobalSetup]
    public void Setup()
    {
        EngineLoop.Reset();
        UISystem.Reset();
        // With engine input switched off, the update does not depend on the machine's pointer or
        // keys.
        UIInput.ReadEngineInput = false;
        Screen.SetSize(1080, 1920);

        var canvasObject = new GameObject("Canvas");
        Canvas canvas = canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        RectTransform view = NewRect("view", canvas.Transform);
        // Anchors at opposite corners with a zero size delta make the view fill the canvas
        // whatever its size.
        view.AnchorMin = Vector2.Zero;
        view.AnchorMax = Vector2.One;
        view.SizeDelta = Vector2.Zero;
        view.GameObject.AddComponent<Image>();
        view.GameObject.AddComponent<RectMask2D>();
        ScrollRect scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;

        RectTransform content = NewRect("content", view);
        // Content is stretched across the view's top edge with its pivot at the top, so added
        // height extends downwards and the first row stays in place.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        VerticalLayoutGroup layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 8f;
        layout.ChildControlWidth = true;
        layout.ChildForceExpandHeight = false;
        // The fitter takes the content's height from the layout group, so the scroll range follows
        // the number of rows.
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        scroll.Content = content;

        for (int i = 0; i < Rows; i++)
        {
            RectTransform row = NewRect($"row {i}", content);
            row.SizeDelta = new Vector2(1000f, 120f);
            row.GameObject.AddComponent<Image>();
            row.GameObject.AddComponent<Button>().OnClick.AddListener(static () => { });

            Text label = NewRect("label", row).GameObject.AddComponent<Text>();
            label.RectTransform.SizeDelta = new Vector2(500f, 60f);
            label.FontSize = 36;
            // The colour tag makes the label go through rich-text handling as well as plain
            // layout.
            label.Content = $"Row <color=#ffcc00>{i}</color> reward";

            RectTransform icon = NewRect("icon", row);
            icon.AnchoredPosition = new Vector2(-420f, 0f);
            icon.GameObject.AddComponent<Image>();

            RectTransform toggle = NewRect("toggle", row);
            toggle.AnchoredPosition = new Vector2(420f, 0f);
            toggle.GameObject.AddComponent<Image>();
            toggle.GameObject.AddComponent<Toggle>();

            RectTransform bar = NewRect("bar", row);
            bar.AnchoredPosition = new Vector2(0f, -45f);
            bar.SizeDelta = new Vector2(600f, 16f);
            Image fill = bar.GameObject.AddComponent<Image>();
            fill.Type = ImageType.Filled;
            fill.FillMethod = FillMethod.Horizontal;
            Slider slider = bar.GameObject.AddComponent<Slider>();
            // The bar is its own fill rectangle: one filled image serves as both the slider's
            // object and its moving part.
            slider.FillRect = bar;
            // The cast avoids integer division, which would give 0 for every row. Values run from
            // 0 to about 0.98.
            slider.Value = i / (float)Rows;
        }

        // Multiplying by 37 and 113 and wrapping at the screen size scatters the points the same
        // way each run: point 30 lands at (30, 1470).
        for (int i = 0; i < _points.Length; i++) _points[i] = new Vector2(i * 37 % 1080, i * 113 % 1920);
        // This first pass does the initial layout, so its cost stays out of the measurements.
        UISystem.Update(1f / 60f, 1f / 60f);
        UISystem.BuildRenderList();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        EngineLoop.Reset();
        UISystem.Reset();
    }

    [Benchmark(Description = "UI update + 100 raycasts, 300 widgets")]
    public int UpdateAndRaycast()
    {
        UISystem.Update(1f / 60f, 1f / 60f);
        int total = 0;
        for (int i = 0; i < _points.Length; i++)
        {
            // One result list serves all queries, so its count is read before the next query
            // reuses it.
            UISystem.RaycastAll(_points[i], _hits);
            total += _hits.Count;
        }
        return total;
    }

    [Benchmark(Description = "UI update only")]
    public void UpdateOnly() => UISystem.Update(1f / 60f, 1f / 60f);

    [Benchmark(Description = "100 raycasts only")]
    public int RaycastOnly()
    {
        int total = 0;
        for (int i = 0; i < _points.Length; i++)
        {
            UISystem.RaycastAll(_points[i], _hits);
            total += _hits.Count;
        }
        return total;
    }

    [Benchmark(Description = "Render list, 300 widgets")]
    public int RenderList() => UISystem.BuildRenderList().Items.Count;

    private static RectTransform NewRect(string name, Transform parent)
    {
        var go = new GameObject(name);
        RectTransform rect = go.AddComponent<RectTransform>();
        // Passing false keeps the local values as they are instead of recalculating them to
        // preserve a world position.
        rect.SetParent(parent, false);
        return rect;
    }
}
