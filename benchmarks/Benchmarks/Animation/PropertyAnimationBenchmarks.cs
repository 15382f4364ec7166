using BenchmarkDotNet.Attributes;
using Platform.Engine;
using Platform.UI;

namespace Benchmarks.Animation;

/// <summary>
/// One frame of 50 interface animators, each fading, tinting and blinking four widgets two levels below it
/// ("Panel/Fade0" ...). The frame should allocate nothing and look up no names.
/// </summary>
[MemoryDiagnoser]
public class PropertyAnimationBenchmarks
{
    private const int Count = 50;
    private const int Widgets = 4;

    [GlobalSetup]
    public void Setup()
    {
        Time.Reset(new ManualClock());
        EngineLoop.Reset();
        Debug.Sink = (_, _) => { };
        var clip = new AnimationClip("Pulse", 1f, isLooping: true);
        for (int w = 0; w < Widgets; w++)
        {
            string path = "Panel/Widget" + w;
            clip.AddAlphaKey(path, 0f, 0f).AddAlphaKey(path, 1f, 1f)
                .AddColorKey(path, 0f, Color.White).AddColorKey(path, 1f, Color.Red);
        }
        clip.AddActiveKey("Panel/Blink", 0f, true).AddActiveKey("Panel/Blink", 0.5f, false);
        var controller = new AnimatorController("Pulse");
        AnimatorControllerLayer layer = controller.AddLayer("Base");
        layer.DefaultState = layer.AddState("Pulse", clip);
        for (int i = 0; i < Count; i++)
        {
            var root = new GameObject("Screen" + i, typeof(RectTransform));
            var panel = new GameObject("Panel", typeof(RectTransform));
            panel.Transform.SetParent(root.Transform, false);
            // Siblings ahead of the animated ones, as a real layout has, so a name lookup has work to do.
            for (int s = 0; s < 6; s++) new GameObject("Label" + s, typeof(RectTransform)).Transform.SetParent(panel.Transform, false);
            for (int w = 0; w < Widgets; w++)
            {
                var widget = new GameObject("Widget" + w, typeof(RectTransform));
                widget.Transform.SetParent(panel.Transform, false);
                widget.AddComponent<Image>();
            }
            new GameObject("Blink", typeof(RectTransform)).Transform.SetParent(panel.Transform, false);
            Animator animator = root.AddComponent<Animator>();
            animator.RuntimeAnimatorController = controller;
            animator.Update(i * 0.013f);
        }
        for (int f = 0; f < 10; f++) AnimatorSystem.UpdateAll(1f / 60f, 1f / 60f);
    }

    [Benchmark]
    public void UpdateFiftyInterfaceAnimators() => AnimatorSystem.UpdateAll(1f / 60f, 1f / 60f);

    [GlobalCleanup]
    public void Cleanup()
    {
        EngineLoop.Reset();
        Debug.Sink = null!;
    }
}
