using Platform.Engine;
using Platform.Tweening;
namespace Platform.Tests.Tweening;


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
        Assert.Equal(1, Tween.Kill(target));
        Assert.False(tween.IsActive);
    }
}
