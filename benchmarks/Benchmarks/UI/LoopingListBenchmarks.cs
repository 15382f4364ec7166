using BenchmarkDotNet.Attributes;
using Korvane;
using Platform.Engine;
using Platform.UI;

namespace Benchmarks.UI;

/// <summary>
/// The shops' recycling card list while it glides: 40 entries in a view about three cards wide; each frame the content
/// moves 45 units (back and forth over the whole list) and the interface updates, so cards leave at one end and are
/// refilled at the other. It should allocate nothing per frame.
/// </summary>
[MemoryDiagnoser]
public class LoopingListBenchmarks
{
    private const int Entries = 40;
    private const float CardWidth = 340f;
    private ScrollRect _scroll = null!;
    private float _offset;
    private float _step = 45f;
    private int _fills;

    [GlobalSetup]
    public void Setup()
    {
        EngineLoop.Reset();
        UISystem.Reset();
        UIInput.ReadEngineInput = false;
        Screen.SetSize(1080, 1920);
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        _scroll = ShopLayout.CardScroll("List", canvas.Transform, new Vector2(1000f, 440f), Vector2.Zero, new Vector2(0f, 1f));
        _scroll.Content!.SizeDelta = new Vector2(1000f, 0f);
        RectTransform template = ScreenKit.Node("Card", canvas.Transform, new Vector2(CardWidth, 440f), Vector2.Zero);
        UIBuild.Image(template, Color.White);
        template.GameObject.SetActive(false);
        var list = _scroll.GameObject.AddComponent<LoopSlidingCompoment>();
        list.EstablishLoopSliding(Entries, template.GameObject, Fill, 5f, 0);
        UISystem.Update(1f / 60f, 1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        EngineLoop.Reset();
        UISystem.Reset();
    }

    [Benchmark(Description = "Looping list, one gliding frame (40 entries)")]
    public int GlideFrame()
    {
        float end = (CardWidth + 5f) * (Entries - 3);
        _offset += _step;
        if (_offset > end || _offset < 0f)
        {
            _step = -_step;
            _offset += 2f * _step;
        }

        RectTransform content = _scroll.Content!;
        content.AnchoredPosition = new Vector2(-_offset, content.AnchoredPosition.Y);
        UISystem.Update(1f / 60f, 1f / 60f);
        return _fills;
    }

    private void Fill(GameObject card, int index) => _fills += index;
}
