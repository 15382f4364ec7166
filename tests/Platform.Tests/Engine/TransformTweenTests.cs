/*
 * Checks the tween shortcuts for transforms and cameras by driving the shared default tween
 * manager by hand. A test starts a tween, sends a tiny first step and then a measured one through
 * Advance, and compares the target's value with the fraction of the duration that has passed.
 * Linear easing keeps that fraction equal to the progress. The constructor clears the manager,
 * since tweens from another test would otherwise run along.
 */
using Platform.Engine;
using Platform.Tweening;

namespace Platform.Tests.Engine;

public sealed class TransformTweenTests : EngineTestBase
{
    private readonly TweenManager _tweens = TweenManager.Default;

    public TransformTweenTests() => _tweens.KillAll();

    private void Advance(float seconds) => _tweens.Update(seconds, seconds, seconds);

    [Theory]
    [InlineData(0.5f, 5f)]
    [InlineData(1f, 10f)]
    public void Move_reaches_points_along_the_way(float at, float expectedX)
    {
        var transform = new GameObject("mover").Transform;
        transform.DOMove(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear);
        // One microsecond is too little to show at the precision of the assertions, so the next
        // step alone sets the expected value.
        Advance(0f + 1e-6f);
        Advance(at);
        Assert.Equal(expectedX, transform.Position.X, 3);
    }

    [Fact]
    public void Scale_x_unfolds_one_axis_and_leaves_the_others()
    {
        var transform = new GameObject("board").Transform;
        // The three axes start with different values, so a tween that wrote to the wrong one would
        // be noticed.
        transform.LocalScale = new Vector3(0f, 2f, 3f);
        transform.DOScaleX(1f, 0.5f).SetEase(Ease.Linear);
        Advance(1e-6f);
        Advance(0.25f);
        Assert.Equal(0.5f, transform.LocalScale.X, 3);
        Assert.Equal(new Vector2(2f, 3f), new Vector2(transform.LocalScale.Y, transform.LocalScale.Z));
        // The tween is only halfway through, so it is still there to be counted as killed.
        Assert.Equal(1, transform.DOKill());
    }

    [Fact]
    public void Fast_rotation_takes_the_short_way_round()
    {
        var transform = new GameObject("turner").Transform;
        transform.EulerAngles = new Vector3(0, 350, 0);
        transform.DORotate(new Vector3(0, 10, 0), 1f).SetEase(Ease.Linear);
        Advance(1e-6f);
        Advance(0.5f);
        // Half way from 350 to 10 the short way is 0, not 180.
        float yaw = Mathf.DeltaAngle(0f, transform.EulerAngles.Y);
        // The yaw may read just under 360; DeltaAngle turns 359.9 into -0.1, so both sides of zero
        // pass.
        Assert.InRange(yaw, -0.5f, 0.5f);
    }

    [Fact]
    public void Beyond_360_rotation_spins_through_the_given_angles()
    {
        var transform = new GameObject("spinner").Transform;
        transform.DOLocalRotate(new Vector3(0, 720, 0), 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        Advance(1e-6f);
        // An eighth of 720 is 90. As 720 and 0 are the same orientation, only a tween that follows
        // the angles themselves gets there.
        Advance(0.125f);
        Assert.Equal(90f, transform.LocalEulerAngles.Y, 1);
    }

    [Fact]
    public void Shake_ends_where_it_began_and_kill_stops_every_tween_of_the_transform()
    {
        var transform = new GameObject("shaken").Transform;
        transform.LocalPosition = new Vector3(1, 2, 3);
        transform.DOShakePosition(0.5f, 2f);
        Advance(1e-6f);
        Advance(0.2f);
        Assert.NotEqual(new Vector3(1, 2, 3), transform.LocalPosition);
        // The total of 0.6 seconds is past the duration of 0.5. The comparison after it is exact,
        // so the shake must restore the start without drift.
        Advance(0.4f);
        Assert.Equal(new Vector3(1, 2, 3), transform.LocalPosition);

        transform.DOScale(3f, 1f);
        transform.DOLocalMoveY(9f, 1f);
        // The finished shake is no longer counted, which leaves the two new tweens. They are
        // killed before any time passes, so the scale remains at one.
        Assert.Equal(2, transform.DOKill());
        Advance(1f);
        Assert.Equal(Vector3.One, transform.LocalScale);
    }

    [Fact]
    public void Path_oriented_to_the_path_looks_where_it_goes()
    {
        var transform = new GameObject("flier").Transform;
        // The path begins at the current position, the origin, and covers 20 units in 2 seconds,
        // so half a second gives z = 5.
        transform.DOPath(new[] { new Vector3(0, 0, 10), new Vector3(0, 0, 20) }, 2f, PathType.Linear, orientToPath: true)
            .SetEase(Ease.Linear);
        Advance(1e-6f);
        Advance(0.5f);
        Assert.True(Vector3.Dot(transform.Forward, Vector3.Forward) > 0.99f);
        Assert.Equal(5f, transform.Position.Z, 2);
    }

    [Fact]
    public void Camera_field_of_view_and_viewport_tween()
    {
        var camera = new GameObject("cam").AddComponent<Camera>();
        camera.DOFieldOfView(30f, 1f).SetEase(Ease.Linear);
        camera.DORect(new Rect(-0.1f, -0.1f, 1f, 1f), 1f).SetEase(Ease.Linear);
        Advance(1e-6f);
        Advance(1f);
        Assert.Equal(30f, camera.FieldOfView, 3);
        Assert.Equal(-0.1f, camera.Rect.X, 3);
        Assert.Equal(0, camera.DOKill()); // finished tweens are gone already
    }
}
