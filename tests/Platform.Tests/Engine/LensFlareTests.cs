/*
 * Builds a camera and a flare batch with known geometry, so that expected values can be worked out
 * by hand. Exposure is asked of the batch directly and says how much of a light the camera sees at
 * that moment. LensFlare.Visibility moves towards that value only as frames are stepped, and
 * GetSprites scales the pictures by it, so the tests call Step before they expect any sprites. The
 * last test takes the other way in, from prefab JSON through the reader and builder to the same
 * components.
 */
using Platform.Bindings;
using Platform.Engine;
using Platform.Tests.Physics;

namespace Platform.Tests.Engine;

/// <summary>The lens-flare renderer: where a flare's pictures land, how it fades with the view and the scene, and how scene files give it.</summary>
public sealed class LensFlareTests : PhysicsTestBase
{
    public LensFlareTests()
    {
        // The 2:1 shape is part of the worked numbers: with the camera below, the view at depth 10
        // reaches 20 to each side and 10 up and down.
        Screen.SetSize(1000, 500);
    }

    private static Camera MakeCamera(string name = "cam", bool main = true)
    {
        var go = new GameObject(name);
        // The tag is what lets a batch without a usable GameCamera find this camera; the kill
        // camera is made without it.
        if (main) go.Tag = Camera.MainCameraTag;
        Camera camera = go.AddComponent<Camera>();
        camera.FieldOfView = 90f; // at depth z the view spans ±z high and ±2z wide
        return camera;
    }

    private static (FlareBatch Batch, LensFlare Flare) MakeFlare(Vector3 position, FlarePlacement placement = FlarePlacement.World, params FlareElement[] elements)
    {
        FlareBatch batch = new GameObject("flares").AddComponent<FlareBatch>();
        var go = new GameObject("sun");
        go.Transform.SetParent(batch.Transform, false);
        // The batch stays at the origin, so this local position is the world position as well.
        go.Transform.LocalPosition = position;
        LensFlare flare = go.AddComponent<LensFlare>();
        flare.Batch = batch;
        flare.Placement = placement;
        // Tests that look only at exposure or fading pass no elements and get one plain glow.
        flare.Elements.AddRange(elements.Length > 0 ? elements : new[] { new FlareElement(FlareShape.Glow, 0f, 0.5f, new Color(1f, 1f, 1f, 0.5f)) });
        return (batch, flare);
    }

    /// <summary>
    /// At depth 10 the horizontal view position is 0.5 + x / 40. An x of 23 gives 1.075, which is
    /// 0.075 past the edge and half of a 0.15 margin, so the exposure is 0.5.
    /// </summary>
    public static TheoryData<Vector3, float> Exposures => new()
    {
        { new Vector3(0f, 0f, 10f), 1f },        // in the middle of the view
        { new Vector3(19f, 9f, 10f), 1f },       // just inside the corner
        { new Vector3(23f, 0f, 10f), 0.5f },     // past the right edge by half the margin (0.075 of the view's width)
        { new Vector3(40f, 0f, 10f), 0f },       // far off the view
        { new Vector3(0f, 0f, -10f), 0f },       // behind the camera
    };

    [Theory]
    [MemberData(nameof(Exposures))]
    public void A_light_shows_fully_on_the_view_easing_out_past_its_edge_and_not_at_all_behind(Vector3 light, float expected)
    {
        Camera camera = MakeCamera();
        (FlareBatch batch, LensFlare flare) = MakeFlare(light);
        Approx.Equal(expected, batch.Exposure(camera, flare), 1e-3f);
    }

    [Fact]
    public void A_light_behind_something_solid_is_hidden_unless_that_layer_is_left_out()
    {
        Camera camera = MakeCamera();
        (FlareBatch batch, LensFlare flare) = MakeFlare(new Vector3(0f, 0f, 20f));
        Box(new Vector3(0f, 0f, 10f), new Vector3(2f, 2f, 0.5f), PhysicsLayers.Barrier);
        Box(new Vector3(3f, 0f, 10f), new Vector3(1f, 1f, 1f), trigger: true);
        Assert.Equal(0f, batch.Exposure(camera, flare));

        // Clears the one bit of the barrier's layer, so the box that hid the light no longer
        // counts.
        batch.OcclusionMask = ~(1 << PhysicsLayers.Barrier);
        Assert.Equal(1f, batch.Exposure(camera, flare));

        // A sky light is hidden by what stands in its direction, however far the light itself is.
        flare.Placement = FlarePlacement.Sky;
        // The mask is widened again so that the same box can block the sky light.
        batch.OcclusionMask = Platform.Engine.Physics.DefaultRaycastLayers;
        flare.Transform.LocalPosition = new Vector3(0f, 0f, 5000f);
        Assert.Equal(0f, batch.Exposure(camera, flare));
        // The ray climbs 1000 over 5000, so it is 2 units up when it reaches the box's depth of
        // 10.
        flare.Transform.LocalPosition = new Vector3(0f, 1000f, 5000f); // a little higher: the ray passes over the box
        Assert.Equal(1f, batch.Exposure(camera, flare));
    }

    [Fact]
    public void Flares_fade_in_and_out_on_real_time_even_while_the_game_is_frozen()
    {
        MakeCamera();
        (FlareBatch batch, LensFlare flare) = MakeFlare(new Vector3(0f, 0f, 10f));
        batch.FadeSeconds = 0.2f;
        // Step still advances the manual clock, so a fade that counted game time would stay at 0
        // here. Real time gives 0.1 / 0.2 = 0.5 after the first step.
        Time.TimeScale = 0f;
        Step(0.1f);
        Approx.Equal(0.5f, flare.Visibility);
        Step(0.1f);
        Assert.Equal(1f, flare.Visibility);

        flare.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        Step(0.05f);
        // The light is now behind the camera, so 0.05 of the 0.2 seconds takes a quarter off the
        // full 1.
        Approx.Equal(0.75f, flare.Visibility);

        // Switched off and on again, it fades in afresh.
        flare.Transform.LocalPosition = new Vector3(0f, 0f, 10f);
        flare.GameObject.SetActive(false);
        // Switching the object off drops the visibility to 0 at once, with no frame in between.
        Assert.Equal(0f, flare.Visibility);
        flare.GameObject.SetActive(true);
        Step(0.05f);
        Approx.Equal(0.25f, flare.Visibility);
        Time.TimeScale = 1f;
    }

    [Fact]
    public void Pictures_lie_on_the_line_from_the_light_through_the_middle_with_their_strength_faded()
    {
        // The light at (10, 5, 10) appears at 0.5 + 10 / 40 = 0.75 across and 0.5 + 5 / 20 = 0.75
        // up.
        MakeCamera();
        (FlareBatch batch, LensFlare flare) = MakeFlare(new Vector3(10f, 5f, 10f), FlarePlacement.World,
            new FlareElement(FlareShape.Glow, 0f, 0.4f, new Color(1f, 0.9f, 0.8f, 0.8f)),
            new FlareElement(FlareShape.Ring, 1f, 0.2f, new Color(1f, 1f, 1f, 0.5f)),
            new FlareElement(FlareShape.Disc, 2f, 0.1f, new Color(0.5f, 0.7f, 1f, 0.4f)),
            new FlareElement(FlareShape.Streak, 0f, 1f, new Color(1f, 1f, 1f, 0f)));
        flare.Brightness = 0.5f;
        var sprites = new List<FlareSprite>();
        batch.GetSprites(sprites);
        Assert.Empty(sprites); // not faded in yet

        Step(1f);
        batch.GetSprites(sprites);
        Assert.Equal(3, sprites.Count); // the element of no strength is left out
        // An element's offset is the share of the way from the light to the middle: 0 stays on the
        // light at 0.75, 1 lands on 0.5, and 2 goes as far again to 0.25.
        Approx.Equal(new Vector2(0.75f, 0.75f), sprites[0].Center);
        Approx.Equal(new Vector2(0.5f, 0.5f), sprites[1].Center);
        Approx.Equal(new Vector2(0.25f, 0.25f), sprites[2].Center);
        Assert.Equal(FlareShape.Ring, sprites[1].Shape);
        // Strength scales alpha alone: 0.8 times the brightness of 0.5 at full visibility gives
        // 0.4, while green keeps its 0.9.
        Approx.Equal(0.4f, sprites[0].Color.A);
        Approx.Equal(0.9f, sprites[0].Color.G);
        Assert.Equal(0.1f, sprites[2].Size);

        // A flare of another batch, or one switched off, is not this batch's to draw.
        flare.Batch = new GameObject("other").AddComponent<FlareBatch>();
        // The list still holds three sprites from the call before, so an empty result also shows
        // that GetSprites clears what it is given.
        batch.GetSprites(sprites);
        Assert.Empty(sprites);
    }

    [Fact]
    public void A_corner_glow_sits_where_its_local_position_says_and_the_batch_follows_the_camera_it_is_given()
    {
        Camera main = MakeCamera();
        (FlareBatch batch, LensFlare corner) = MakeFlare(new Vector3(1f, 0.9f, 1f), FlarePlacement.Viewport);
        Assert.Same(main, batch.ViewCamera);
        Box(new Vector3(0f, 0f, 2f), new Vector3(5f, 5f, 1f)); // nothing hides a glow of the lens itself
        Step(1f);
        var sprites = new List<FlareSprite>();
        batch.GetSprites(sprites);
        // For viewport placement, x and y of the local position are used directly as the place on
        // the view.
        Approx.Equal(new Vector2(1f, 0.9f), Assert.Single(sprites).Center);

        Camera kill = MakeCamera("kill", main: false);
        kill.Transform.Position = new Vector3(0f, 0f, 100f);
        batch.GameCamera = kill;
        // A camera set on the batch wins over the main one while it is active, even without the
        // tag.
        Assert.Same(kill, batch.ViewCamera);
        kill.GameObject.SetActive(false);
        Assert.Same(main, batch.ViewCamera); // a camera switched off gives the view back to the main one
        Platform.Engine.Object.DestroyImmediate(main.GameObject);
        // With the given camera switched off and the main one destroyed there is no view left, and
        // GetSprites must return an empty list instead of failing.
        Assert.Null(batch.ViewCamera);
        batch.GetSprites(sprites);
        Assert.Empty(sprites);
    }

    [Fact]
    public void Scene_files_give_a_batch_its_depth_and_mask_and_its_flares_their_pictures()
    {
        // ReadPrefab takes a path, so the JSON goes through a real file; the GUID keeps
        // simultaneous runs from sharing a name.
        string file = Path.Combine(Path.GetTempPath(), $"flares-{Guid.NewGuid():N}.prefab.json");
        File.WriteAllText(file, """
            { "name": "Halo", "components": [ { "type": "FlareBatch", "depth": 6, "fade": 0.5, "occlusion": ["Barrier", "Plane"] } ],
              "children": [
                { "name": "Sun", "position": [0, 400, 400], "components": [ { "type": "LensFlare", "placement": "sky", "brightness": 0.8,
                    "elements": [ { "shape": "glow", "size": 0.6, "color": [1, 0.9, 0.7, 0.3] }, { "shape": "ring", "offset": 1.5, "size": 0.2, "color": [0.7, 0.9, 1] } ] } ] }
              ] }
            """);
        try
        {
            GameObject root = SceneFileBuilder.BuildDetached(SceneFileReader.ReadPrefab(file), "flares");
            FlareBatch batch = root.GetComponent<FlareBatch>()!;
            Assert.Equal(6f, batch.FlareCameraDepth);
            Assert.Equal(0.5f, batch.FadeSeconds);
            // The layer names in the file become one bit each, joined into a single mask.
            Assert.Equal((1 << PhysicsLayers.Barrier) | (1 << PhysicsLayers.Plane), batch.OcclusionMask);
            LensFlare sun = root.Transform.Find("Sun")!.GetComponent<LensFlare>()!;
            // The flare's JSON names no batch, so it is tied to the one on its parent object.
            Assert.Same(batch, sun.Batch);
            Assert.Equal(FlarePlacement.Sky, sun.Placement);
            Assert.Equal(0.8f, sun.Brightness);
            // The glow gives no offset and gets 0; the ring's colour has three numbers and gets an
            // alpha of 1.
            Assert.Equal(new[] { new FlareElement(FlareShape.Glow, 0f, 0.6f, new Color(1f, 0.9f, 0.7f, 0.3f)), new FlareElement(FlareShape.Ring, 1.5f, 0.2f, new Color(0.7f, 0.9f, 1f, 1f)) }, sun.Elements);

            File.WriteAllText(file, """{ "name": "Bad", "components": [ { "type": "LensFlare", "elements": [ { "shape": "hexagon" } ] } ] }""");
            // An unknown shape must stop the load, and the message must carry the bad word so that
            // it can be found in the file.
            var error = Assert.Throws<InvalidDataException>(() => SceneFileBuilder.BuildDetached(SceneFileReader.ReadPrefab(file), "flares"));
            Assert.Contains("hexagon", error.Message, StringComparison.Ordinal);
        }
        finally
        {
            // Placed in finally so that a failed assertion leaves no file behind in the temp
            // folder.
            File.Delete(file);
        }
    }
}
