using Desktop.Rendering;
using Platform.Engine;
using NVector3 = System.Numerics.Vector3;

namespace Desktop.Tests;

public class RaylibSpaceTests
{
    public static TheoryData<Vector3, Vector3, Vector3> Rotations => new()
    {
        { new Vector3(0f, 90f, 0f), new Vector3(0f, 0f, 1f), new Vector3(1f, 0f, 0f) },   // yaw right: forward turns to +X
        { new Vector3(-90f, 0f, 0f), new Vector3(0f, 0f, 1f), new Vector3(0f, 1f, 0f) },  // pitch up
        { new Vector3(10f, 33f, 71f), new Vector3(0.3f, -0.5f, 0.8f), Vector3.Zero },      // any rotation: compared below
    };

    [Theory]
    [MemberData(nameof(Rotations))]
    public void RotationsAgreeWithTheEngineAfterTheMirror(Vector3 euler, Vector3 direction, Vector3 expectedInEngine)
    {
        Quaternion q = Quaternion.Euler(euler);
        Vector3 rotated = q * direction;
        if (expectedInEngine != Vector3.Zero)
        {
            Assert.Equal(expectedInEngine.X, rotated.X, 4);
            Assert.Equal(expectedInEngine.Y, rotated.Y, 4);
            Assert.Equal(expectedInEngine.Z, rotated.Z, 4);
        }

        // Rotating the mirrored vector with the converted rotation lands on the mirrored result.
        NVector3 viaRaylib = NVector3.Transform(RaylibSpace.Point(direction), RaylibSpace.Rotation(q));
        NVector3 expected = RaylibSpace.Point(rotated);
        Assert.Equal(expected.X, viaRaylib.X, 4);
        Assert.Equal(expected.Y, viaRaylib.Y, 4);
        Assert.Equal(expected.Z, viaRaylib.Z, 4);
    }

    [Fact]
    public void MatricesTransformMirroredPointsToMirroredResults()
    {
        Matrix4x4 m = Matrix4x4.TRS(new Vector3(1f, 2f, 3f), Quaternion.Euler(20f, 45f, 10f), new Vector3(2f, 1f, 0.5f));
        var p = new Vector3(0.5f, -1f, 2f);
        Vector3 world = m.MultiplyPoint3x4(p);

        System.Numerics.Matrix4x4 r = RaylibSpace.Matrix(m);
        NVector3 q = RaylibSpace.Point(p);
        // Raylib's layout: row vectors in M1x..M3x with the translation in the fourth column.
        var viaRaylib = new NVector3(
            r.M11 * q.X + r.M12 * q.Y + r.M13 * q.Z + r.M14,
            r.M21 * q.X + r.M22 * q.Y + r.M23 * q.Z + r.M24,
            r.M31 * q.X + r.M32 * q.Y + r.M33 * q.Z + r.M34);

        NVector3 expected = RaylibSpace.Point(world);
        Assert.Equal(expected.X, viaRaylib.X, 4);
        Assert.Equal(expected.Y, viaRaylib.Y, 4);
        Assert.Equal(expected.Z, viaRaylib.Z, 4);
    }

    [Fact]
    public void ForwardPointsIntoTheScreenInRaylib()
    {
        // The engine's +Z forward is Raylib's -Z, the direction a default OpenGL camera looks.
        Assert.Equal(new NVector3(0f, 0f, -1f), RaylibSpace.Point(Vector3.Forward));
    }
}
