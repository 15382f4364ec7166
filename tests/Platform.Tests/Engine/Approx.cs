/*
 * Provides assertions that compare floats, vectors and rotations within a tolerance and print both
 * values on failure.
 */
using Platform.Engine;

namespace Platform.Tests.Engine;

internal static class Approx
{
    /// <summary>
    /// A NaN on either side fails, because a comparison with NaN is false.
    /// </summary>
    public static void Equal(float expected, float actual, float tolerance = 1e-4f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"Expected {expected}, got {actual}");

    /// <summary>
    /// The tolerance bounds the length of the difference, whereas the Vector2 overload bounds each
    /// axis by itself.
    /// </summary>
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True((expected - actual).Magnitude <= tolerance, $"Expected {expected.ToString("F5")}, got {actual.ToString("F5")}");

    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 1e-4f) =>
        Assert.True(MathF.Abs(expected.X - actual.X) <= tolerance && MathF.Abs(expected.Y - actual.Y) <= tolerance, $"Expected {expected}, got {actual}");

    public static void SameRotation(Quaternion expected, Quaternion actual, float toleranceDegrees = 0.01f) =>
        Assert.True(Quaternion.Angle(expected, actual) <= toleranceDegrees, $"Expected {expected}, got {actual}");

    /// <summary>Euler angles compared modulo 360.</summary>
    public static void SameAngles(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
    {
        for (int i = 0; i < 3; i++)
        {
            // The shortest turn is compared, so 359.9995 against 0 counts as 0.0005 and passes.
            float d = Mathf.DeltaAngle(expected[i], actual[i]);
            Assert.True(MathF.Abs(d) <= tolerance, $"Expected {expected.ToString("F4")}, got {actual.ToString("F4")}");
        }
    }
}
