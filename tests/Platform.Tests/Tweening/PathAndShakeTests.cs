/*
 * Checks path and shake tweens, both as bare objects and when run by a manager. TweenPath is
 * evaluated directly for its geometry; the manager tests advance a Box value with Step and compare
 * it with hand-worked positions. Shakes take a seeded Random, which makes their swings repeatable.
 */
using Platform.Tweening;

namespace Platform.Tests.Tweening;

public class PathAndShakeTests
{
    private readonly TweenManager _manager = new();

    private void Step(float delta, int frames = 1)
    {
        for (int i = 0; i < frames; i++) _manager.Update(delta, delta, delta);
    }

    /// <summary>
    /// Paths do their arithmetic through this object, so a plain tuple works once it has add,
    /// subtract, scale and distance.
    /// </summary>
    private static readonly ITweenMath<(float X, float Y)> Vector2 = TweenMath.Create<(float X, float Y)>(
        (a, b) => (a.X + b.X, a.Y + b.Y),
        (a, b) => (a.X - b.X, a.Y - b.Y),
        (v, s) => (v.X * s, v.Y * s),
        (a, b) => MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y)));

    [Theory]
    [InlineData(0.25f, 3f)]
    [InlineData(0.5f, 6f)]
    [InlineData(0.75f, 9f)]
    public void Linear_path_moves_at_an_even_speed_along_unequal_segments(float percent, float expected)
    {
        // 0 -> 3 -> 12: a quarter of the length is the end of the short segment.
        var path = new TweenPath<float>(TweenMath.Float, new[] { 0f, 3f, 12f }, PathType.Linear);
        Assert.Equal(12f, path.Length);
        // Half the length is 6, which lies 3 into the second segment; giving each segment an equal
        // share would stop at the waypoint 3 instead.
        Assert.Equal(expected, path.Evaluate(percent), 4);
    }

    [Theory]
    [InlineData(PathType.Linear, false)]
    [InlineData(PathType.CatmullRom, false)]
    [InlineData(PathType.CatmullRom, true)]
    public void Paths_pass_through_every_waypoint(PathType type, bool closed)
    {
        var points = new[] { (0f, 0f), (10f, 0f), (10f, 10f), (0f, 10f) };
        var path = new TweenPath<(float X, float Y)>(Vector2, points, type, 10, closed);
        for (int i = 0; i < points.Length; i++)
        {
            // Waypoints sit at uneven shares of the length, so the path is asked for each one's
            // share instead of assuming i / n.
            var at = path.Evaluate(path.GetWaypointPercent(i));
            Assert.Equal(points[i].Item1, at.X, 2);
            Assert.Equal(points[i].Item2, at.Y, 2);
        }
        var end = path.Evaluate(1f);
        // A closed path has an extra segment back to the first point, so its end is there and not
        // at the last waypoint.
        Assert.Equal(closed ? points[0] : points[^1], (MathF.Round(end.X, 3), MathF.Round(end.Y, 3)));
    }

    [Fact]
    public void Catmull_rom_curve_bends_smoothly_between_waypoints()
    {
        var points = new[] { (0f, 0f), (10f, 0f), (10f, 10f) };
        var path = new TweenPath<(float X, float Y)>(Vector2, points, PathType.CatmullRom);
        var inside = path.EvaluateSegment(0, 0.5f);
        // The tangent at the corner already points partly towards +Y, so the curve has to arrive
        // from below. That detour also makes it longer than the 20 units of the straight legs.
        Assert.True(inside.Y < 0f, "the curve swings out before turning the corner");
        Assert.True(path.Length > 20f);
    }

    [Fact]
    public void Path_tween_starts_from_the_current_value_and_reports_each_waypoint()
    {
        var box = new Box<(float X, float Y)>((0f, 0f));
        var reached = new List<int>();
        // The current value is put in front as waypoint 0, so two given points report three
        // indices. The path is 20 long, and a quarter of the time reaches 5.
        _manager.Path(Vector2, box.Get, box.Set, new[] { (10f, 0f), (20f, 0f) }, 1f, PathType.Linear)
            .SetEase(Ease.Linear)
            .OnWaypoint(reached.Add);
        Step(0.25f);
        Assert.Equal((5f, 0f), box.Value);
        Step(0.25f, 3);
        Assert.Equal((20f, 0f), box.Value);
        Assert.Equal(new[] { 0, 1, 2 }, reached);
    }

    [Fact]
    public void Orientation_gets_a_point_ahead_along_the_travel_direction()
    {
        var box = new Box<float>(0f);
        float ahead = float.NaN;
        var tween = _manager.Path(TweenMath.Float, box.Get, box.Set, new[] { 10f }, 1f, PathType.Linear)
            .SetEase(Ease.Linear)
            .SetLoops(2, LoopType.Yoyo)
            .SetOrientation((_, point) => ahead = point, 0.1f);
        // The value is at 5 and the look-ahead is 0.1 of the path, which gives 6. On the way back
        // it is at 5 again, but the point ahead lies on the other side, at 4.
        Step(0.5f);
        Assert.Equal(6f, ahead, 4);
        Step(1f); // half-way back
        Assert.Equal(4f, ahead, 4);
        Assert.True(tween.IsActive);
    }

    [Fact]
    public void Incremental_path_loops_continue_from_the_previous_end()
    {
        var box = new Box<float>(0f);
        _manager.Path(TweenMath.Float, box.Get, box.Set, new[] { 4f }, 1f, PathType.Linear)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Incremental);
        // 2.5 loops of 4 units each, stacked on one another, give 10.
        Step(0.5f, 5);
        Assert.Equal(10f, box.Value, 4);
    }

    [Fact]
    public void Relative_waypoints_are_offsets_from_the_start()
    {
        var box = new Box<float>(100f);
        _manager.Path(TweenMath.Float, box.Get, box.Set, new[] { 10f }, 1f, PathType.Linear)
            .SetEase(Ease.Linear)
            .SetRelative();
        // Half of the offset 10 on top of 100; read as an absolute target, the waypoint would give
        // 55.
        Step(0.5f);
        Assert.Equal(105f, box.Value, 4);
    }

    [Fact]
    public void Shake_is_repeatable_with_a_seed_stays_in_strength_and_ends_where_it_began()
    {
        // Each run has its own manager, box and Random, so the seed is the only thing that differs
        // between runs.
        float[] Run(int seed)
        {
            var manager = new TweenManager();
            var box = new Box<float>(5f);
            manager.Shake(box.Get, box.Set, 0.5f, 10f, vibrato: 10, randomness: 90f, fadeOut: true, random: new Random(seed));
            var values = new List<float>();
            // 40 frames of 1/60 s last about 0.67 s, longer than the 0.5 s shake, so the last
            // value is taken after it has ended.
            for (int i = 0; i < 40; i++)
            {
                manager.Update(1f / 60f, 1f / 60f, 1f / 60f);
                values.Add(box.Value);
            }
            return values.ToArray();
        }

        float[] first = Run(7);
        Assert.Equal(first, Run(7));
        Assert.NotEqual(first, Run(8));
        Assert.All(first, v => Assert.InRange(v, -5f, 15f));
        Assert.Equal(5f, first[^1]);
        Assert.Contains(first, v => MathF.Abs(v - 5f) > 1f);
    }

    [Fact]
    public void Fading_shake_shrinks_and_zero_randomness_alternates_cleanly()
    {
        var box = new Box<float>(0f);
        // Five swings per second for one second give a count of 5.
        var shake = _manager.Shake(box.Get, box.Set, 1f, 4f, vibrato: 5, randomness: 0f, fadeOut: true, random: new Random(1));
        Assert.Equal(5, shake.SwingCount);
        float[] swings = Enumerable.Range(0, 6).Select(shake.GetSwingOffset).ToArray();
        Assert.Equal(0f, swings[0]);
        Assert.Equal(0f, swings[5]);
        Assert.Equal(4f, MathF.Abs(swings[1]), 4);
        // Stops at the pair 3 and 4 because swing 5 is the closing zero, which has no sign to
        // compare.
        for (int i = 1; i < 4; i++)
        {
            Assert.True(MathF.Sign(swings[i]) == -MathF.Sign(swings[i + 1]));
            Assert.True(MathF.Abs(swings[i + 1]) < MathF.Abs(swings[i]));
        }
    }
}
