/*
 * Checks camera projection against pixels worked out by hand, the round trip between screen and
 * world, shifted viewports, the choice of main camera and layer masks. The constructor fixes the
 * screen at 1000 by 500, and the expected pixels depend on that size. MakeCamera builds a tagged
 * camera with a given pose and field of view, 90 degrees unless stated.
 */
using Platform.Engine;

namespace Platform.Tests.Engine;

public class CameraTests : EngineTestBase
{
    public CameraTests()
    {
        Screen.SetSize(1000, 500);
    }

    private static Camera MakeCamera(Vector3 position, Vector3 euler, float fov = 90f)
    {
        var go = new GameObject("cam") { Tag = Camera.MainCameraTag };
        go.Transform.Position = position;
        go.Transform.EulerAngles = euler;
        Camera camera = go.AddComponent<Camera>();
        camera.FieldOfView = fov;
        return camera;
    }

    /// <summary>
    /// Worked for the last row: at depth 20 the view reaches 40 to each side and 20 up and down, so
    /// x = 500 - 20/40 * 500 = 250 and y = 250 - 5/20 * 250 = 187.5. The third component is the
    /// depth.
    /// </summary>
    public static TheoryData<Vector3, Vector3> Projections => new()
    {
        { new Vector3(0, 0, 10), new Vector3(500, 250, 10) },
        { new Vector3(10, 0, 10), new Vector3(750, 250, 10) },
        { new Vector3(0, 10, 10), new Vector3(500, 500, 10) },
        { new Vector3(-20, -5, 20), new Vector3(250, 187.5f, 20) },
    };

    [Theory]
    [MemberData(nameof(Projections))]
    public void Known_points_project_to_hand_computed_pixels(Vector3 world, Vector3 expected)
    {
        // 90° vertical view on a 2:1 screen: at depth z the view spans ±z high and ±2z wide.
        Camera camera = MakeCamera(Vector3.Zero, Vector3.Zero);
        Approx.Equal(expected, camera.WorldToScreenPoint(world), 1e-2f);
        Vector3 viewport = camera.WorldToViewportPoint(world);
        Approx.Equal(expected.X / 1000f, viewport.X);
        Approx.Equal(expected.Y / 500f, viewport.Y);
    }

    [Fact]
    public void The_camera_looks_along_its_forward_and_points_behind_have_negative_depth()
    {
        Camera camera = MakeCamera(new Vector3(5, 0, 0), new Vector3(0, 90, 0));
        // From x = 5 facing +X, a point at x = 15 lies 10 straight ahead, so it lands in the
        // centre with depth 10.
        Approx.Equal(new Vector3(500, 250, 10), camera.WorldToScreenPoint(new Vector3(15, 0, 0)), 1e-2f);
        Assert.True(camera.WorldToScreenPoint(new Vector3(-5, 0, 0)).Z < 0f);
        // Turned right to face +X, the camera's right is world -Z.
        Approx.Equal(new Vector3(0, 0, -1), camera.Transform.Right);
        Assert.True(camera.WorldToScreenPoint(new Vector3(15, 0, -3)).X > 500f);
    }

    [Theory]
    [InlineData(500f, 250f)]
    [InlineData(10f, 490f)]
    [InlineData(999f, 1f)]
    public void Screen_rays_and_screen_points_round_trip(float x, float y)
    {
        Camera camera = MakeCamera(new Vector3(1, 2, 3), new Vector3(20, 30, 0), 60f);
        Ray ray = camera.ScreenPointToRay(new Vector3(x, y, 0));
        // The ray starts on the near plane, not at the camera's position.
        Approx.Equal(camera.NearClipPlane, camera.WorldToScreenPoint(ray.Origin).Z, 1e-3f);
        // Only x and y are compared, since 50 is a distance along the ray and equals the depth
        // only at the screen's centre.
        Vector3 far = camera.WorldToScreenPoint(ray.GetPoint(50f));
        Approx.Equal(x, far.X, 0.05f);
        Approx.Equal(y, far.Y, 0.05f);

        Vector3 world = camera.ScreenToWorldPoint(new Vector3(x, y, 12f));
        Approx.Equal(new Vector3(x, y, 12f), camera.WorldToScreenPoint(world), 0.05f);
        Approx.Equal(world, camera.ViewportToWorldPoint(camera.WorldToViewportPoint(world)), 1e-3f);
    }

    [Fact]
    public void A_viewport_shifted_below_0_moves_the_picture_and_keeps_its_right_edge()
    {
        Camera camera = MakeCamera(Vector3.Zero, Vector3.Zero);
        Rect rect = camera.Rect;
        // Moving XMin keeps the right edge at 1, so the width grows to 1.1. In pixels that is -100
        // to 1000, 1100 wide, which gives an aspect of 1100 / 500 = 2.2 and a centre at -100 + 550
        // = 450.
        rect.XMin = -0.1f;
        camera.Rect = rect;
        Assert.Equal(new Rect(-100, 0, 1100, 500), camera.PixelRect);
        Approx.Equal(2.2f, camera.Aspect);
        Approx.Equal(450f, camera.WorldToScreenPoint(new Vector3(0, 0, 10)).X, 1e-2f);
    }

    [Fact]
    public void Main_is_the_first_live_tagged_camera_and_all_cameras_sort_by_depth()
    {
        Camera main = MakeCamera(Vector3.Zero, Vector3.Zero);
        main.Depth = 5;
        // This camera and the next are untagged, so they appear in AllCameras but cannot become
        // Main.
        var ui = new GameObject("ui").AddComponent<Camera>();
        ui.Depth = 10;
        var back = new GameObject("back").AddComponent<Camera>();
        back.Depth = -1;
        Assert.Same(main, Camera.Main);
        Assert.Equal(new[] { back, main, ui }, Camera.AllCameras);

        // A disabled camera drops out of both lookups, and no untagged camera takes its place as
        // Main.
        main.Enabled = false;
        Assert.Null(Camera.Main);
        Assert.Equal(new[] { back, ui }, Camera.AllCameras);
    }

    [Fact]
    public void Culling_masks_come_from_layer_names()
    {
        LayerMask.SetLayerName(8, "Role");
        LayerMask.SetLayerName(9, "Monster");
        try
        {
            Assert.Equal(8, LayerMask.NameToLayer("Role"));
            Assert.Equal("Monster", LayerMask.LayerToName(9));
            // Default is layer 0 and adds 1; the unknown name adds nothing, so the mask is 256 +
            // 512 + 1 = 769.
            Assert.Equal((1 << 8) | (1 << 9) | 1, LayerMask.GetMask("Role", "Monster", "Default", "NoSuchLayer"));
            Assert.Equal(-1, LayerMask.NameToLayer("NoSuchLayer"));
            Assert.Equal(2, LayerMask.NameToLayer("Ignore RayCast"));
            // Layer 8 already holds this name, and two layers may not share one.
            Assert.Throws<ArgumentException>(() => LayerMask.SetLayerName(10, "Role"));
            LayerMask mask = LayerMask.GetMask("Monster");
            Assert.True(mask.Contains(9));
            Assert.False(mask.Contains(8));
        }
        finally
        {
            // Layer names are static, so they are reset for the tests that follow.
            LayerMask.ResetNames();
        }
    }
}
