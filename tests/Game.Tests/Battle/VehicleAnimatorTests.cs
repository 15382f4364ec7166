/*
 * Poses the car prop by hand, with no battle running. VehicleAnimator.Attach gives the car its
 * animator, a test sets a float or a trigger on it, and Animator.Update with an explicit step
 * applies it. The result is then read straight from the "Body" and "Wheel0" transforms.
 */
using Korvane;
using Platform.Engine;

namespace Game.Tests.Battle;

/// <summary>The scene vehicle's ride: "CarBlendFloat" between idling and cruising, a sway on "ChangeDiretion".</summary>
[Collection("Engine")]
public sealed class VehicleAnimatorTests
{
    [Theory]
    [InlineData(0f, 0f)] // idling: level
    [InlineData(1f, -1.5f)] // cruising: the nose up
    [InlineData(0.5f, -0.75f)]
    public void CarBlendFloat_blends_the_body_between_idling_and_cruising_and_the_wheels_stay_put(float blend, float pitch)
    {
        GameObject car = PropFactory.Car(Color.Red);
        Transform wheel = car.Transform.Find("Wheel0")!;
        Vector3 wheelAt = wheel.LocalPosition;
        Animator animator = VehicleAnimator.Attach(car);
        animator.SetFloat(TrainCarMoveAnim.CarBlendFloat, blend);

        animator.Update(0f);

        float x = car.Transform.Find("Body")!.LocalRotation.EulerAngles.X;
        // An Euler angle of 358.5 is the same tilt as -1.5, so angles above 180 lose a full turn
        // before the comparison, which is to one decimal.
        Assert.Equal(pitch, x > 180f ? x - 360f : x, 1);
        Assert.Equal(wheelAt, wheel.LocalPosition);
    }

    [Fact]
    public void ChangeDiretion_sways_the_body_once_and_it_settles()
    {
        GameObject car = PropFactory.Car(Color.Red);
        Transform body = car.Transform.Find("Body")!;
        Animator animator = VehicleAnimator.Attach(car);
        animator.Update(0f);
        // Taken after a zero step, so the reference is the pose the animator itself gives at rest.
        Quaternion level = body.LocalRotation;

        animator.SetTrigger(TrainCarMoveAnim.ChangeDiretion);
        animator.Update(0f);
        animator.Update(0.3f);
        Assert.Equal(VehicleAnimator.SwayState, animator.GetCurrentAnimatorStateInfo(1).Name);
        Assert.InRange(Quaternion.Angle(level, body.LocalRotation), 3f, 5f);

        // Ten steps of 0.1 bring the time since the trigger to 1.3 seconds.
        for (int i = 0; i < 10; i++) animator.Update(0.1f);
        Assert.Equal(VehicleAnimator.StillState, animator.GetCurrentAnimatorStateInfo(1).Name);
        Assert.True(Quaternion.Angle(level, body.LocalRotation) < 0.5f);
    }
}
