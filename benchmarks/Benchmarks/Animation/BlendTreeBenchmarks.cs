using BenchmarkDotNet.Attributes;
using Platform.Engine;

namespace Benchmarks.Animation;

/// <summary>
/// One frame of 50 soldiers each playing a four-clip 1D blend tree whose parameter moves every frame, so each
/// samples two clips and mixes them (against <see cref="AnimationBenchmarks"/>: one clip per state). Should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class BlendTreeBenchmarks
{
    private const int Count = 50;
    private readonly List<Animator> _animators = new();
    private float _value;

    [GlobalSetup]
    public void Setup()
    {
        Time.Reset(new ManualClock());
        EngineLoop.Reset();
        Debug.Sink = (_, _) => { };
        var controller = new AnimatorController("Strafe").AddFloat("Blend");
        AnimatorControllerLayer layer = controller.AddLayer("Base");
        layer.AddState("Move", new BlendTree("Move", "Blend")
            .AddChild(HumanoidClips.Run(), -1f)
            .AddChild(HumanoidClips.Aim(), 0f)
            .AddChild(HumanoidClips.Idle(), 1f)
            .AddChild(HumanoidClips.HideIdle(), 2f));
        for (int i = 0; i < Count; i++)
        {
            GameObject model = HumanoidModelBuilder.Build("Soldier" + i);
            model.Transform.Position = new Vector3(i * 2f, 0f, 0f);
            Animator animator = model.AddComponent<Animator>();
            animator.RuntimeAnimatorController = controller;
            animator.Update(i * 0.013f);
            _animators.Add(animator);
        }
        for (int f = 0; f < 10; f++) Frame();
    }

    [Benchmark]
    public void UpdateFiftyBlendingAnimators() => Frame();

    private void Frame()
    {
        // Between two thresholds everywhere, never on one.
        _value = _value >= 1.9f ? -0.9f : _value + 0.0137f;
        for (int i = 0; i < _animators.Count; i++) _animators[i].SetFloat("Blend", _value);
        AnimatorSystem.UpdateAll(1f / 60f, 1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        EngineLoop.Reset();
        Debug.Sink = null!;
    }
}
