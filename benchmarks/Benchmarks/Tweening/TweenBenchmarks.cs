/*
 * Measures one frame of the tween and timer services on their own, without a host or an engine
 * loop. Setup creates private instances of both and gives each value holder one endless tween or
 * sequence and one looped timer. UpdateFrame then passes fixed time steps to both services, so the
 * results do not depend on a clock.
 */
using BenchmarkDotNet.Attributes;
using Platform.Timers;
using Platform.Tweening;

namespace Benchmarks.Tweening;

/// <summary>One frame of 200 running tweens and 200 running timers; the frame should allocate nothing.</summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    private const int Count = 200;
    private TweenManager _tweens = null!;
    private TimerService _timers = null!;
    private int _fired;

    [GlobalSetup]
    public void Setup()
    {
        _tweens = new TweenManager();
        _timers = new TimerService();
        var holders = new ValueHolder[Count];
        for (int i = 0; i < Count; i++)
        {
            var holder = holders[i] = new ValueHolder();
            // Endless loops keep every tween running for the whole benchmark; a mix of kinds and clocks.
            switch (i % 4)
            {
                // Durations differ by index, from 1 second at 0 to 2.96 at 196, so these tweens
                // reverse on different frames.
                case 0:
                    _tweens.To(holder.Get, holder.Set, 10f, 1f + i * 0.01f).SetLoops(-1, LoopType.Yoyo);
                    break;
                case 1:
                    _tweens.To(holder.Get, holder.Set, 5f, 0.5f).SetEase(Ease.OutBounce).SetLoops(-1).SetUpdate(UpdateType.Unscaled);
                    break;
                case 2:
                    // Incremental looping carries each pass on from the end of the last, so the
                    // value keeps drifting instead of returning to its start.
                    _tweens.Path(TweenMath.Float, holder.Get, holder.Set, new[] { 3f, -2f, 8f }, 2f).SetLoops(-1, LoopType.Incremental);
                    break;
                default:
                    // One pass lasts 0.7 seconds: 0.3 up, a 0.1 pause, the callback, then 0.3 back
                    // down.
                    var sequence = _tweens.Sequence()
                        .Append(_tweens.To(holder.Get, holder.Set, 1f, 0.3f))
                        .AppendInterval(0.1f)
                        .AppendCallback(holder.Touch)
                        .Append(_tweens.To(holder.Get, holder.Set, 0f, 0.3f));
                    sequence.SetLoops(-1).SetUpdate(UpdateType.Real);
                    break;
            }
            _timers.Register(0.25f + i * 0.001f, OnTimer, holder.OnTimerUpdate, isLooped: true, useRealTime: i % 2 == 0);
        }
    }

    [Benchmark]
    public void UpdateFrame()
    {
        // The same step is passed for each clock, so scaled, unscaled and real-time tweens all
        // advance by a sixtieth of a second.
        _tweens.Update(1f / 60f, 1f / 60f, 1f / 60f);
        _timers.Update(1f / 60f, 1f / 60f);
    }

    private void OnTimer() => _fired++;

    /// <summary>
    /// Holds the value a tween reads and writes. Its methods are turned into delegates once during
    /// setup, so no delegate has to be created per frame.
    /// </summary>
    private sealed class ValueHolder
    {
        public float Value;
        public float LastTimer;
        public int Touches;

        public float Get() => Value;

        public void Set(float value) => Value = value;

        public void Touch() => Touches++;

        public void OnTimerUpdate(float elapsed) => LastTimer = elapsed;
    }
}
