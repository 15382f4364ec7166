/*
 * Plays nested tweens and callbacks from one clock. The building methods check their input, add
 * items and stretch Duration; after that the Tween base class drives playback through BeginLoop
 * and Render. Render turns a step of the round into a warped interval and walks the items forwards
 * or backwards, moving each nested tween to its local time and firing the callbacks the interval
 * crosses. Items stay in the order they were added, not in time order. A callback may kill the
 * sequence, so the loops that fire callbacks check IsKilled after each item.
 */
namespace Platform.Tweening;

/// <summary>
/// Tweens and callbacks laid out on one timeline. Build it completely before its first update;
/// nested tweens take their start values when the sequence reaches them. Incremental loops of a
/// sequence play as restart loops. Its ease (linear by default) warps the whole timeline.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceItem> _items = new();
    /// <summary>
    /// Start of the tween placed last, which Join reuses. Callbacks and appended intervals leave it
    /// alone; Shift moves it along with the items.
    /// </summary>
    private double _lastTweenStart;

    internal Sequence(TweenManager manager)
        : base(manager, 0f)
    {
        // The base constructor has set the manager's default ease, which would warp the whole
        // timeline.
        EaseType = Ease.Linear;
    }

    /// <summary>Adds a tween at the current end of the sequence.</summary>
    public Sequence Append(Tween tween) => Place(Duration, tween);

    /// <summary>Adds a tween before everything else, pushing the rest later.</summary>
    public Sequence Prepend(Tween tween)
    {
        // Checked before Shift, so a rejected tween leaves the timeline as it was.
        ValidateNested(tween);
        Shift(tween.FullDuration);
        return Place(0, tween);
    }

    /// <summary>Adds a tween starting at <paramref name="atTime"/> seconds.</summary>
    public Sequence Insert(float atTime, Tween tween)
    {
        ValidateTime(atTime);
        return Place(atTime, tween);
    }

    /// <summary>Adds a tween starting with the tween added last.</summary>
    public Sequence Join(Tween tween) => Place(_lastTweenStart, tween);

    public Sequence AppendInterval(float seconds)
    {
        ValidateTime(seconds);
        EnsureBuildable();
        // A gap needs no item: the next Append simply starts at the later end.
        Duration += seconds;
        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        ValidateTime(seconds);
        EnsureBuildable();
        Shift(seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    /// <summary>Adds a callback fired once per round when the timeline reaches <paramref name="atTime"/>.</summary>
    public Sequence InsertCallback(float atTime, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        ValidateTime(atTime);
        EnsureBuildable();
        _items.Add(new SequenceItem(atTime, null, callback));
        if (atTime > Duration) Duration = atTime;
        return this;
    }

    private protected override void Startup()
    {
    }

    private protected override void BeginLoop(int loopIndex)
    {
        if (loopIndex > 0)
        {
            // Yoyo rounds turn around where they are; the others start over.
            if (LoopType == LoopType.Yoyo) return;
            // Puts nested clocks back to 0 so that they can run forwards again. Last to first, so
            // where several tweens drive one value, the start value of the one added first is what
            // remains.
            for (int i = _items.Count - 1; i >= 0; i--) _items[i].Tween?.ResetToStart();
        }

        for (int i = 0; i < _items.Count; i++)
        {
            SequenceItem item = _items[i];
            // RenderForward skips a callback lying exactly on the start of its interval, so those
            // at time 0 are fired here.
            if (item.Callback is null || item.Start != 0) continue;
            item.Callback();
            if (IsKilled) return;
        }
    }

    private protected override void Render(int loopIndex, double from, double to)
    {
        double duration = Duration;
        bool backwards = LoopType == LoopType.Yoyo && (loopIndex & 1) == 1;
        // An odd yoyo round is mirrored: with a duration of 4, going from 1 to 2 becomes 3 to 2.
        // The direction is chosen after warping, because an ease that overshoots can also turn
        // back within a round.
        double a = Warp(backwards ? duration - from : from);
        double b = Warp(backwards ? duration - to : to);
        if (b > a) RenderForward(a, b);
        else if (b < a) RenderBackward(a, b);
    }

    private protected override void RenderStart()
    {
        for (int i = _items.Count - 1; i >= 0; i--) _items[i].Tween?.ResetToStart();
    }

    private protected override void OnKilled()
    {
        // MarkKilled rather than Kill, which throws for a tween that has a parent.
        for (int i = 0; i < _items.Count; i++) _items[i].Tween?.MarkKilled();
    }

    private void RenderForward(double a, double b)
    {
        for (int i = 0; i < _items.Count; i++)
        {
            SequenceItem item = _items[i];
            if (item.Callback is not null)
            {
                // The interval excludes a and includes b, so a callback on the border of two
                // frames fires in the first one only.
                if (item.Start > a && item.Start <= b) item.Callback();
            }
            else
            {
                MoveNested(item, a, b);
            }
            if (IsKilled) return;
        }
    }

    private void RenderBackward(double a, double b)
    {
        for (int i = _items.Count - 1; i >= 0; i--)
        {
            SequenceItem item = _items[i];
            if (item.Callback is not null)
            {
                // Mirror of the forward test: b is included and a is not, so a callback at the
                // turning point of a yoyo does not fire twice.
                if (item.Start >= b && item.Start < a) item.Callback();
            }
            else
            {
                MoveNested(item, a, b);
            }
            if (IsKilled) return;
        }
    }

    private static void MoveNested(SequenceItem item, double a, double b)
    {
        Tween tween = item.Tween!;
        double full = tween.FullDuration;
        double localFrom = a - item.Start;
        double localTo = b - item.Start;
        // Untouched outside its span, so it does not fight whatever set the value meanwhile.
        if (localFrom < 0 && localTo < 0) return;
        if (localFrom > full && localTo > full) return;
        // Clamping finishes a tween that the frame runs past: with start 2 and length 1, a step
        // from 1.5 to 3.5 gives local time 1.5, cut to 1.
        tween.GotoTime(Math.Clamp(localTo, 0, full));
    }

    private double Warp(double time)
    {
        if (CustomEase is null && EaseType == Ease.Linear) return time;
        double duration = Duration;
        // With InQuad and a duration of 4, time 2 becomes 4 * 0.25 = 1. A zero duration is left
        // alone to avoid dividing by it.
        return duration > 0 ? duration * EaseValue((float)(time / duration)) : time;
    }

    private Sequence Place(double atTime, Tween tween)
    {
        ValidateNested(tween);
        // From here on the tween refuses outside control and no longer kills itself on completing,
        // so later rounds can replay it.
        tween.Parent = this;
        _items.Add(new SequenceItem(atTime, tween, null));
        _lastTweenStart = atTime;
        // The length, with delay and loops, is read now, so set those before adding the tween.
        double end = atTime + tween.FullDuration;
        if (end > Duration) Duration = (float)end;
        return this;
    }

    private void Shift(double by)
    {
        for (int i = 0; i < _items.Count; i++) _items[i] = _items[i].Shifted(by);
        _lastTweenStart += by;
        Duration += (float)by;
    }

    private void ValidateNested(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureBuildable();
        if (ReferenceEquals(tween, this)) throw new ArgumentException("A sequence cannot contain itself.", nameof(tween));
        if (tween.Parent is not null) throw new ArgumentException("The tween already belongs to a sequence.", nameof(tween));
        if (!tween.IsActive) throw new ArgumentException("The tween was killed.", nameof(tween));
        if (tween.IsStarted || tween.Elapsed > 0) throw new ArgumentException("The tween is already running.", nameof(tween));
        if (double.IsInfinity(tween.FullDuration)) throw new ArgumentException("A tween that loops for ever cannot be nested.", nameof(tween));
    }

    private void EnsureBuildable()
    {
        // Elapsed is tested as well because time already runs during the delay, before IsStarted
        // is set.
        if (IsStarted || Elapsed > 0) throw new InvalidOperationException("A sequence cannot change once it has started.");
        if (!IsActive) throw new InvalidOperationException("The sequence was killed.");
        EnsureConfigurable();
    }

    private static void ValidateTime(float seconds)
    {
        if (float.IsNaN(seconds) || seconds < 0f || float.IsInfinity(seconds))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "Times in a sequence are zero or more seconds.");
    }
}
