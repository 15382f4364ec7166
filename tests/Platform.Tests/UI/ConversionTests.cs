/*
 * Checks conversions between screen pixels, canvas units and world points, for overlay canvases
 * and for canvases drawn through a camera. Each test builds its canvas, calls Update so the layout
 * and the canvas placement are current, and then converts. The expected numbers assume a 1080 ×
 * 1920 screen, whose centre (540, 960) is the local origin.
 */
using Platform.Engine;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class ConversionTests : UITestBase
{
    [Theory]
    [InlineData(540f, 960f, 0f, 0f)]
    [InlineData(640f, 960f, 100f, 0f)]
    [InlineData(440f, 1060f, -100f, 100f)]
    [InlineData(0f, 0f, -540f, -960f)]
    public void Screen_point_to_local_point_on_an_overlay_canvas(float sx, float sy, float lx, float ly)
    {
        Canvas canvas = CreateCanvas();
        RectTransform rect = CreateRect("r", canvas.Transform, new Vector2(300f, 300f));
        Update();

        // Conversion succeeds for points outside the rectangle too, such as (0, 0) giving (-540,
        // -960). The null camera goes with the overlay canvas.
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, new Vector2(sx, sy), null, out Vector2 local));
        Assert.Equal(lx, local.X, 3);
        Assert.Equal(ly, local.Y, 3);
        // Containment is a separate question: the 300-unit square reaches 150 units either way, so
        // local (100, 0) is inside and (-540, -960) is not.
        Assert.Equal(MathF.Abs(lx) <= 150f && MathF.Abs(ly) <= 150f, RectTransformUtility.RectangleContainsScreenPoint(rect, new Vector2(sx, sy)));
    }

    [Theory]
    [InlineData(540f, 960f, 0f, 0f)]
    [InlineData(640f, 960f, 50f, 0f)]
    [InlineData(540f, 760f, 0f, -100f)]
    public void Screen_point_to_local_point_on_a_camera_canvas(float sx, float sy, float lx, float ly)
    {
        Camera camera = CreateCamera();
        Canvas canvas = CreateCanvas();
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        canvas.PlaneDistance = 10f;
        // With this factor 100 pixels right of centre become 50 units, and 200 pixels down become
        // -100.
        canvas.ScaleFactor = 2f;
        RectTransform rect = CreateRect("r", canvas.Transform, new Vector2(300f, 300f));
        Update();

        // Two screen pixels per canvas unit.
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, new Vector2(sx, sy), camera, out Vector2 local));
        Assert.Equal(lx, local.X, 2);
        Assert.Equal(ly, local.Y, 2);
    }

    [Fact]
    public void A_camera_canvas_fills_the_camera_view()
    {
        Camera camera = CreateCamera();
        Canvas canvas = CreateCanvas();
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        // Anchored to the top right corner of the canvas, so its own top right corner marks where
        // the canvas ends.
        RectTransform corner = CreateRect("corner", canvas.Transform, Vector2.One, Vector2.One, Vector2.One, new Vector2(10f, 10f), Vector2.Zero);
        Update();

        corner.GetWorldCorners(out _, out _, out Vector3 topRight, out _);
        // Projecting the world corner back must land on the screen's far corner. That holds only
        // if the canvas was sized to the camera's view at its plane distance.
        Vector3 screen = camera.WorldToScreenPoint(topRight);
        Assert.Equal(1080f, screen.X, 1);
        Assert.Equal(1920f, screen.Y, 1);
    }

    [Fact]
    public void World_point_to_canvas_point_refuses_points_behind_the_camera()
    {
        Camera camera = CreateCamera();
        Canvas canvas = CreateCanvas();
        Update();

        // The camera is left at its default pose, so this point lies straight ahead and maps to
        // the canvas centre. The same distance behind has no valid projection and must return
        // false.
        Assert.True(RectTransformUtility.WorldToCanvasPoint(camera, new Vector3(0f, 0f, 10f), canvas.RectTransform, null, out Vector2 ahead));
        Assert.Equal(0f, ahead.X, 2);
        Assert.Equal(0f, ahead.Y, 2);
        Assert.False(RectTransformUtility.WorldToCanvasPoint(camera, new Vector3(0f, 0f, -10f), canvas.RectTransform, null, out _));
    }

    private static Camera CreateCamera()
    {
        var go = new GameObject("Camera");
        Camera camera = go.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        return camera;
    }
}
