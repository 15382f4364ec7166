/*
 * Checks how tweens meet the engine: which clock each update type reads, how the static shortcuts
 * reach the default manager, and how tweens aimed at destroyed objects are let go.
 */
using Platform.Engine;
using Platform.Tweening;
namespace Platform.Tests.Tweening;


/// <summary>
/// xUnit runs the tests of one collection one after another, which matters because Time is static.
/// </summary>
[Collection("Engine")]
public class EngineTimeTweenTests
{
    [Fact]
    public void Parameterless_update_reads_game_unscaled_and_real_time_from_the_engine()
    {
        var clock = new ManualClock();
        Time.Reset(clock);
        var manager = new TweenManager();
        var game = new Box<float>(0f);
        var unscaled = new Box<float>(0f);
        var real = new Box<float>(0f);
        manager.To(game.Get, game.Set, 1f, 1f).SetEase(Ease.Linear);
        manager.To(unscaled.Get, unscaled.Set, 1f, 1f).SetEase(Ease.Linear).SetUpdate(UpdateType.Unscaled);
        manager.To(real.Get, real.Set, 1f, 1f).SetEase(Ease.Linear).SetUpdate(UpdateType.Real);

        Time.TimeScale = 0.5f;
        clock.Advance(0.2);
        Time.BeginFrame(0.2f);
        manager.Update(); // first update: real time falls back to the frame time
        clock.Advance(0.4); // a hitch the host clamped to 0.1 s of frame time
        Time.BeginFrame(0.1f);
        manager.Update();

        // Over both frames, game time gains 0.5 × (0.2 + 0.1) = 0.15, unscaled time 0.3, and real
        // time 0.2 + 0.4 = 0.6, since it ignores the clamp.
        Assert.Equal(0.15f, game.Value, 4);
        Assert.Equal(0.3f, unscaled.Value, 4);
        Assert.Equal(0.6f, real.Value, 4);
        Time.Reset(new ManualClock());
    }

    [Fact]
    public void Static_shortcuts_use_the_default_manager()
    {
        var target = new object();
        var box = new Box<float>(0f);
        var tween = Tween.To(box.Get, box.Set, 1f, 1f).SetTarget(target);
        Assert.Same(TweenManager.Default, tween.Manager);
        Assert.True(TweenManager.Default.IsTweening(target));
        // The returned count is the number of tweens stopped, and the kill also leaves nothing of
        // this test in the shared manager.
        Assert.Equal(1, Tween.Kill(target));
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_looping_tween_of_a_destroyed_object_is_dropped_and_lets_the_object_go()
    {
        var manager = new TweenManager();
        var kept = new Box<float>(0f);
        // A control with the same endless loop but a plain object as target: it must survive, so
        // the count ends at 1.
        manager.To(kept.Get, kept.Set, 1f, 0.1f).SetLoops(-1, LoopType.Yoyo).SetTarget(new object());
        WeakReference blinking = StartBlinkOnDestroyedObject(manager);

        manager.Update(0.05f, 0.05f, 0.05f);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Equal(1, manager.Count);
        Assert.False(blinking.IsAlive);
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference StartBlinkOnDestroyedObject(TweenManager manager)
    {
        var widget = new GameObject("blinking widget");
        var alpha = new Box<float>(1f);
        // The setter captures the widget as well, so a manager that held on to the tween would
        // keep the widget alive through it.
        manager.To(alpha.Get, value => { alpha.Set(value); widget.Name = "blinking widget"; }, 0.5f, 0.1f).SetLoops(-1, LoopType.Yoyo).SetTarget(widget);
        manager.Update(0.05f, 0.05f, 0.05f);
        Platform.Engine.Object.DestroyImmediate(widget);
        return new WeakReference(widget);
    }
}
