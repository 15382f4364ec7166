/*
 * Measures AnimatorSystem.UpdateAll by itself, with no host or drawing around it. Setup resets the
 * engine's static state, builds the soldiers on one shared controller, steers them into different
 * states and runs ten frames. The benchmark then advances those same animators by one fixed step
 * per call, so clips and transitions keep progressing from call to call instead of restarting.
 */
using BenchmarkDotNet.Attributes;
using Platform.Engine;

namespace Benchmarks.Animation;

/// <summary>
/// One frame of 50 soldiers (16 bones each, the base layer animating 15 of them, two additive layers on top),
/// spread over idle, run, a cross-fade and a reload with a left-hand IK goal. The frame should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class AnimationBenchmarks
{
    private const int Count = 50;
    private readonly List<GameObject> _models = new();

    private sealed class HandOnGun : MonoBehaviour, IAnimatorIKHandler
    {
        /// <summary>
        /// The goal is the model's position plus a fixed offset that ignores rotation: the model at
        /// x = 4 reaches for (4.05, 1.2, 0.4). The layer index is not used, so a call for another
        /// layer would set the same goal again.
        /// </summary>
        public void OnAnimatorIK(int layerIndex)
        {
            Animator animator = GetComponent<Animator>()!;
            animator.SetIKPosition(AvatarIKGoal.LeftHand, Transform.Position + new Vector3(0.05f, 1.2f, 0.4f));
            animator.SetIKPositionWeight(AvatarIKGoal.LeftHand, 1f);
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        Time.Reset(new ManualClock());
        EngineLoop.Reset();
        Debug.Sink = (_, _) => { };
        var names = new HumanoidControllerNames
        {
            MoveBool = "Move", StandTrigger = "Stand", HideTrigger = "Hide", ReloadTrigger = "Reload",
            DieTrigger = "Die", FireBool = "Fire", FireSpeedFloat = "FireSpeed", ReloadSpeedFloat = "ReloadSpeed",
        };
        AnimatorController controller = HumanoidControllerBuilder.Build("Soldier", names);
        for (int i = 0; i < Count; i++)
        {
            GameObject model = HumanoidModelBuilder.Build("Soldier" + i);
            model.Transform.Position = new Vector3(i * 2f, 0f, 0f);
            Animator animator = model.AddComponent<Animator>();
            animator.RuntimeAnimatorController = controller;
            // Splits the 50 models 13, 13, 12 and 12. Remainder 3 has no case, so those twelve get
            // no parameter and stay where the controller starts them.
            switch (i % 4)
            {
                case 0:
                    animator.SetBool("Move", true);
                    break;
                case 1:
                    animator.SetTrigger("Stand");
                    animator.SetBool("Fire", true);
                    break;
                case 2:
                    animator.SetTrigger("Reload");
                    model.AddComponent<HandOnGun>();
                    break;
            }
            // Staggers the start times from 0 to 0.637 seconds so the models do not sample their
            // clips in step.
            animator.Update(i * 0.013f);
            _models.Add(model);
        }
        // Warm the first-frame work (bindings, handler lists) before measuring.
        for (int f = 0; f < 10; f++) AnimatorSystem.UpdateAll(1f / 60f, 1f / 60f);
    }

    [Benchmark]
    public void UpdateFiftyAnimators() => AnimatorSystem.UpdateAll(1f / 60f, 1f / 60f);

    [GlobalCleanup]
    public void Cleanup()
    {
        EngineLoop.Reset();
        Debug.Sink = null!;
    }
}
