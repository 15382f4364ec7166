/*
 * Fixes the conventions and edge cases of the engine's vectors, quaternions, matrices and simple
 * geometry. The tables settle the left-handed axes and the Euler order, and the remaining tests
 * compare helpers with results that can be worked out by hand. Most comparisons go through
 * tolerant Approx helpers, because trigonometry rarely gives exact floats. Rotations are compared
 * as rotations where several sets of angles can describe the same one. The functions are pure, so
 * no setup is needed.
 */
using Platform.Engine;

namespace Platform.Tests.Engine;

public class VectorAndRotationTests
{
    /// <summary>
    /// Each row gives two inputs and their product. Swapping the inputs flips the sign: up with
    /// forward gives right, forward with up gives left.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Crosses => new()
    {
        { Vector3.Up, Vector3.Forward, Vector3.Right },
        { Vector3.Forward, Vector3.Up, Vector3.Left },
        { Vector3.Right, Vector3.Up, Vector3.Forward },
        { Vector3.Forward, Vector3.Right, Vector3.Up },
        { Vector3.Right, Vector3.Forward, Vector3.Down },
    };

    [Theory]
    [MemberData(nameof(Crosses))]
    public void Cross_products_follow_the_left_handed_world(Vector3 a, Vector3 b, Vector3 expected) =>
        Approx.Equal(expected, Vector3.Cross(a, b));

    /// <summary>
    /// Each row gives the angles, the vector to turn and the result. In the row (0, 90, 90), the
    /// roll takes up to left and the yaw then takes left to forward.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> EulerTurns => new()
    {
        { new Vector3(0, 90, 0), Vector3.Forward, Vector3.Right },
        { new Vector3(90, 0, 0), Vector3.Forward, Vector3.Down },
        { new Vector3(0, 0, 90), Vector3.Right, Vector3.Up },
        // Z, then X, then Y: the pitch happens before the yaw.
        { new Vector3(90, 90, 0), Vector3.Forward, Vector3.Down },
        { new Vector3(0, 90, 90), Vector3.Up, Vector3.Forward },
        { new Vector3(0, -90, 0), Vector3.Forward, Vector3.Left },
    };

    [Theory]
    [MemberData(nameof(EulerTurns))]
    public void Euler_rotations_turn_vectors_as_expected(Vector3 euler, Vector3 input, Vector3 expected) =>
        Approx.Equal(expected, Quaternion.Euler(euler) * input);

    /// <summary>
    /// The pitches stay strictly between -90 and 90, where the split into angles is unique, so the
    /// same three must return up to whole turns.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(-20f, 200f, 10f)]
    [InlineData(89f, 10f, 5f)]
    [InlineData(10f, 350f, 300f)]
    [InlineData(-45f, -30f, -170f)]
    [InlineData(0f, 0f, 180f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        Quaternion q = Quaternion.Euler(x, y, z);
        Vector3 back = q.EulerAngles;
        Approx.SameAngles(new Vector3(x, y, z), back, 0.01f);
        Approx.SameRotation(q, Quaternion.Euler(back));
        // Negative angles come back as their positive equal, -20 as 340, and a full turn must read
        // as 0 rather than 360.
        for (int i = 0; i < 3; i++) Assert.InRange(back[i], 0f, 359.9999f);
    }

    /// <summary>
    /// At a pitch of 90 or -90, yaw and roll turn about the same axis, so many angle pairs fit. The
    /// test therefore compares only the rotations, with a wider tolerance.
    /// </summary>
    [Theory]
    [InlineData(90f, 30f)]
    [InlineData(-90f, 120f)]
    public void Euler_angles_at_straight_up_or_down_still_give_the_same_rotation(float x, float y)
    {
        Quaternion q = Quaternion.Euler(x, y, 0f);
        Approx.SameRotation(q, Quaternion.Euler(q.EulerAngles), 0.05f);
    }

    [Fact]
    public void LookRotation_faces_the_direction_with_up_kept_upward()
    {
        Approx.SameRotation(Quaternion.Euler(0, 90, 0), Quaternion.LookRotation(Vector3.Right));
        Approx.SameAngles(new Vector3(0, 45, 0), Quaternion.LookRotation(new Vector3(1, 0, 1)).EulerAngles);
        // A positive pitch looks down, so a direction with y = -1 and z = 1 gives +45.
        Approx.SameAngles(new Vector3(45, 0, 0), Quaternion.LookRotation(new Vector3(0, -1, 1)).EulerAngles);
        Approx.SameAngles(new Vector3(0, 180, 0), Quaternion.LookRotation(Vector3.Back).EulerAngles);

        var direction = new Vector3(3, 2, -1);
        Quaternion look = Quaternion.LookRotation(direction, Vector3.Up);
        Approx.Equal(direction.Normalized, look * Vector3.Forward);
        Assert.True(Vector3.Dot(look * Vector3.Up, Vector3.Up) > 0f);
        // A level right axis means that the view has no roll.
        Approx.Equal(0f, Vector3.Dot(look * Vector3.Right, Vector3.Up));

        // A zero direction faces nowhere; the result is the identity rather than NaN.
        Assert.Equal(Quaternion.Identity, Quaternion.LookRotation(Vector3.Zero));
        // Up parallel to the view: still a rotation that faces the view.
        Approx.Equal(Vector3.Up, Quaternion.LookRotation(Vector3.Up, Vector3.Up) * Vector3.Forward);
    }

    [Fact]
    public void Rotation_helpers_interpolate_and_limit()
    {
        Quaternion quarter = Quaternion.Euler(0, 90, 0);
        Approx.SameRotation(Quaternion.Euler(0, 45, 0), Quaternion.Slerp(Quaternion.Identity, quarter, 0.5f));
        // The fraction 3 is clamped to 1, so the result stops at the target.
        Approx.SameRotation(quarter, Quaternion.Slerp(Quaternion.Identity, quarter, 3f));
        Approx.SameRotation(Quaternion.Euler(0, 45, 0), Quaternion.Lerp(Quaternion.Identity, quarter, 0.5f));
        Approx.SameRotation(Quaternion.Euler(0, 30, 0), Quaternion.RotateTowards(Quaternion.Identity, quarter, 30f));
        // The limit of 120 exceeds the 90 degrees between the two, and the turn must end at the
        // target without passing it.
        Approx.SameRotation(quarter, Quaternion.RotateTowards(Quaternion.Identity, quarter, 120f));
        Approx.Equal(90f, Quaternion.Angle(Quaternion.Identity, quarter), 1e-3f);
        Approx.SameRotation(Quaternion.Identity, quarter * Quaternion.Inverse(quarter));
        Approx.Equal(Vector3.Right, Quaternion.AngleAxis(90, Vector3.Up) * Vector3.Forward);

        Approx.Equal(Vector3.Right, Quaternion.FromToRotation(Vector3.Forward, Vector3.Right) * Vector3.Forward);
        // Opposite vectors have no cross product to serve as an axis, so any perpendicular one
        // will do. That is why the turned vector is checked and not the rotation.
        Approx.Equal(Vector3.Back, Quaternion.FromToRotation(Vector3.Forward, Vector3.Back) * Vector3.Forward);
        Approx.Equal(new Vector3(0, 0.6f, 0.8f), Quaternion.FromToRotation(Vector3.Up, new Vector3(0, 3, 4)) * Vector3.Up);

        // Composition applies the right-hand rotation first.
        Quaternion yawThenPitch = Quaternion.Euler(90, 0, 0) * Quaternion.Euler(0, 90, 0);
        // The yaw takes forward to right, and a pitch about the X axis leaves right alone. In the
        // other order the result would be down.
        Approx.Equal(Vector3.Right, yawThenPitch * Vector3.Forward);
    }

    [Fact]
    public void Vector_helpers_give_the_expected_results()
    {
        // Direction and length are interpolated separately: halfway between right and forward is
        // 45 degrees, and halfway between lengths 1 and 2 is 1.5.
        Approx.Equal(new Vector3(0.70710677f, 0, 0.70710677f) * 1.5f, Vector3.Slerp(Vector3.Right, new Vector3(0, 0, 2), 0.5f));
        Approx.Equal(new Vector3(0, 0, 2), Vector3.Slerp(Vector3.Right, new Vector3(0, 0, 2), 1.5f));
        Approx.Equal(new Vector3(5, 0, 0), Vector3.Lerp(Vector3.Zero, new Vector3(5, 0, 0), 4f));
        Approx.Equal(new Vector3(20, 0, 0), Vector3.LerpUnclamped(Vector3.Zero, new Vector3(10, 0, 0), 2f));
        Approx.Equal(new Vector3(3, 0, 0), Vector3.MoveTowards(Vector3.Zero, new Vector3(10, 0, 0), 3f));
        Approx.Equal(new Vector3(10, 0, 0), Vector3.MoveTowards(new Vector3(9, 0, 0), new Vector3(10, 0, 0), 3f));
        Approx.Equal(90f, Vector3.Angle(Vector3.Forward, Vector3.Right));
        Approx.Equal(90f, Vector3.SignedAngle(Vector3.Forward, Vector3.Right, Vector3.Up));
        Approx.Equal(-90f, Vector3.SignedAngle(Vector3.Forward, Vector3.Left, Vector3.Up));
        // The axis has length 5, yet the result is still 2: only its direction may count.
        Approx.Equal(new Vector3(2, 0, 0), Vector3.Project(new Vector3(2, 3, 0), Vector3.Right * 5));
        Approx.Equal(new Vector3(2, 0, 4), Vector3.ProjectOnPlane(new Vector3(2, 3, 4), Vector3.Up));
        Approx.Equal(new Vector3(1, 1, 0), Vector3.Reflect(new Vector3(1, -1, 0), Vector3.Up));
        // The input has length 5, so it is divided by 5 and stretched to the limit of 2.
        Approx.Equal(new Vector3(0, 3, 4) / 5f * 2f, Vector3.ClampMagnitude(new Vector3(0, 3, 4), 2f));
        Approx.Equal(new Vector3(2, 6, 12), Vector3.Scale(new Vector3(1, 2, 3), new Vector3(2, 3, 4)));
        // Normalizing zero yields zero instead of dividing by a zero length.
        Approx.Equal(Vector3.Zero, Vector3.Zero.Normalized);
        // The angle limit allows the full turn, but a length change of 0 keeps the result at
        // length 1 although the target has length 3.
        Approx.Equal(Vector3.Right, Vector3.RotateTowards(Vector3.Forward, Vector3.Right * 3, MathF.PI, 0f));
        Approx.Equal(Quaternion.Euler(0, 30, 0) * Vector3.Forward, Vector3.RotateTowards(Vector3.Forward, Vector3.Right, 30 * Mathf.Deg2Rad, 0f));
    }

    [Fact]
    public void Equality_operator_is_approximate_and_Equals_is_exact()
    {
        var a = new Vector3(1, 2, 3);
        // The difference is several float steps at this size, so the two values really are
        // distinct. The operator accepts it, but not the 0.001 used below.
        var b = new Vector3(1, 2, 3.000001f);
        Assert.True(a == b);
        Assert.False(a.Equals(b));
        Assert.False(a == new Vector3(1, 2, 3.001f));
        Assert.True(Quaternion.Euler(0, 90, 0) == Quaternion.Euler(0, 90.00001f, 0));
        Assert.True(Color.White == new Color(1, 1, 1, 1));
    }

    [Fact]
    public void Matrices_compose_and_invert()
    {
        Matrix4x4 m = Matrix4x4.TRS(new Vector3(1, 2, 3), Quaternion.Euler(10, 20, 30), new Vector3(2, 3, 4));
        Matrix4x4 identity = m * m.Inverse;
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++) Approx.Equal(r == c ? 1f : 0f, identity[r, c], 1e-4f);

        var p = new Vector3(0.5f, -1, 2);
        // Written out by hand, the matrix scales first, then rotates, then translates.
        Vector3 expected = new Vector3(1, 2, 3) + Quaternion.Euler(10, 20, 30) * Vector3.Scale(new Vector3(2, 3, 4), p);
        Approx.Equal(expected, m.MultiplyPoint3x4(p));
        Approx.Equal(p, m.Inverse.MultiplyPoint3x4(m.MultiplyPoint3x4(p)));
        Approx.SameRotation(Quaternion.Euler(10, 20, 30), m.Rotation);
        Approx.Equal(new Vector3(2, 3, 4), m.LossyScale);
        // A scale of zero cannot be undone, and the inverse is then the zero matrix rather than an
        // exception.
        Assert.Equal(Matrix4x4.Zero, Matrix4x4.Scale(Vector3.Zero).Inverse);
    }

    [Fact]
    public void Geometry_helpers_intersect()
    {
        var plane = new Plane(Vector3.Up, new Vector3(0, 2, 0));
        Assert.True(plane.Raycast(new Ray(new Vector3(0, 5, 0), Vector3.Down), out float enter));
        Approx.Equal(3f, enter);
        // The plane at height 2 lies behind a ray going up from 5, so it is not hit.
        Assert.False(plane.Raycast(new Ray(new Vector3(0, 5, 0), Vector3.Up), out _));
        Assert.True(plane.GetSide(new Vector3(0, 3, 0)));

        var box = new Bounds(Vector3.Zero, new Vector3(2, 2, 2));
        Assert.True(box.IntersectRay(new Ray(new Vector3(-5, 0, 0), Vector3.Right), out float distance));
        // The size of 2 is the full width, so the near face is at x = -1, which is 4 from the
        // start at -5.
        Approx.Equal(4f, distance);
        Assert.False(box.IntersectRay(new Ray(new Vector3(-5, 3, 0), Vector3.Right)));
        box.Encapsulate(new Vector3(3, 0, 0));
        // Only the x side had to grow to take in the point; y and z keep their maximum of 1.
        Approx.Equal(new Vector3(3, 1, 1), box.Max);

        var rect = new Rect(0, 0, 10, 5);
        Assert.True(rect.Contains(new Vector2(0, 0)));
        // The lower edges belong to the rectangle and the right edge at x = 10 does not, so
        // adjoining rectangles do not both claim a point there.
        Assert.False(rect.Contains(new Vector2(10, 2)));
        // The two share only the corner from (9, 4) to (10, 5).
        Assert.True(rect.Overlaps(new Rect(9, 4, 5, 5)));
    }
}
