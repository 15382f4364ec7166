/*
 * Copies vectors and quaternions component by component between engine and Jitter types, with no
 * axis or unit change.
 */
using Jitter2.LinearMath;

namespace Platform.Engine;

/// <summary>Conversions between the engine's math types and the physics library's.</summary>
internal static class JitterConvert
{
    public static JVector ToJitter(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToEngine(this JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJitter(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>
    /// Rescaled to unit length, so a result that has drifted, say to length 1.001, still arrives as
    /// a pure rotation.
    /// </summary>
    public static Quaternion ToEngine(this JQuaternion q) => Quaternion.Normalize(new Quaternion(q.X, q.Y, q.Z, q.W));

    /// <summary>
    /// One NaN or infinite component is enough to give false.
    /// </summary>
    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
