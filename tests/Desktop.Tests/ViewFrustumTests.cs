using System.Numerics;
using Desktop.Rendering;
using Raylib_cs;

namespace Desktop.Tests;

public class ViewFrustumTests
{
    [Theory]
    [InlineData(0f, 0f, -10f, 0.5f, true)]      // straight ahead
    [InlineData(0f, 0f, 10f, 0.5f, false)]      // behind the eye
    [InlineData(0f, 0f, -200f, 0.5f, false)]    // past the far plane
    [InlineData(0f, 0f, -200f, 150f, true)]     // big enough to reach back into view
    [InlineData(50f, 0f, -10f, 1f, false)]      // far off to the right
    [InlineData(4f, 0f, -10f, 1f, true)]        // near the right edge of a narrow portrait view
    [InlineData(0f, 0f, -0.1f, 0.5f, true)]     // across the near plane
    public void KeepsWhatTheCameraCanSee(float x, float y, float z, float radius, bool visible)
    {
        Matrix4x4 projection = Raymath.MatrixPerspective(60f * MathF.PI / 180f, 1080f / 1920f, 0.3f, 100f);
        Matrix4x4 view = Raymath.MatrixLookAt(Vector3.Zero, new Vector3(0f, 0f, -1f), Vector3.UnitY);

        Assert.Equal(visible, new ViewFrustum(projection, view).Intersects(new Vector3(x, y, z), radius));
    }

    [Fact]
    public void BoundingSpheresFollowTheModelMatrix()
    {
        Platform.Engine.Matrix4x4 m = Platform.Engine.Matrix4x4.TRS(new Platform.Engine.Vector3(1f, 2f, 3f), Platform.Engine.Quaternion.Euler(0f, 90f, 0f), new Platform.Engine.Vector3(2f, 1f, 1f));
        (Vector3 center, float radius) = ViewFrustum.Sphere(RaylibSpace.Matrix(m), Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f));

        Assert.Equal(new Vector3(1f, 2f, -3f), center);
        Assert.Equal(MathF.Sqrt(0.75f) * 2f, radius, 4);
    }
}
