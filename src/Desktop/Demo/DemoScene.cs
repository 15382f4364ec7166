/*
 * Fills the world with one sample of each kind of drawing and, separately, paints a mock game
 * interface. Build sets the global ambient light and fog, creates the objects unparented, and at
 * the end gathers them under one root, which is what lets a caller hide the scene with a single
 * switch. Solid records what it creates in a shared list that Build walks and then empties.
 * DrawInterface does not depend on the built objects: it issues its calls anew for each frame
 * through the painter, so hiding the root does not stop it and the caller must do so itself.
 */
using Desktop.Interface;
using Platform.Engine;
using Color = Platform.Engine.Color;

namespace Desktop.Demo;

/// <summary>
/// A small scene that uses every drawing path: lit and fogged boxes (batched), soldiers of primitives, a dissolving
/// and a see-through enemy, particles, a trail, a laser line, a sprite, and an interface panel with texts, fills
/// and a highlight mask. Drawn when the game puts no camera of its own in the world, or with --demo.
/// </summary>
public static class DemoScene
{
    /// <summary>Builds the scene under one root object (returned) so it can be hidden as a whole.</summary>
    public static GameObject Build()
    {
        var root = new GameObject("Demo");
        // These settings are global rather than part of the root, so they stay in force when the
        // scene is hidden.
        RenderSettings.AmbientMode = AmbientMode.Trilight;
        RenderSettings.AmbientSkyColor = new Color(0.55f, 0.6f, 0.7f);
        RenderSettings.AmbientEquatorColor = new Color(0.35f, 0.35f, 0.38f);
        RenderSettings.AmbientGroundColor = new Color(0.2f, 0.18f, 0.15f);
        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.Linear;
        RenderSettings.FogColor = new Color(0.62f, 0.7f, 0.8f);
        // Linear fog: none up to 18 units, half at 39, full from 60 on.
        RenderSettings.FogStartDistance = 18f;
        RenderSettings.FogEndDistance = 60f;

        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        // The same colour as the fog, so distant objects fade into the background without a
        // visible edge.
        camera.BackgroundColor = RenderSettings.FogColor;
        cameraObject.Transform.Position = new Vector3(0f, 4.5f, -9f);
        cameraObject.Transform.LookAt(new Vector3(0f, 1.2f, 6f));

        var sun = new GameObject("Sun");
        Light light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.95f, 0.85f);
        light.Intensity = 1.1f;
        sun.Transform.Rotation = Quaternion.Euler(50f, -35f, 0f);

        Solid("Ground", PrimitiveMesh.Plane(1f, 1), new Vector3(0f, 0f, 10f), new Vector3(40f, 1f, 60f), Mat(new Color(0.42f, 0.5f, 0.36f)));
        // One material and one mesh are made outside the loops and shared by the 24 crates, which
        // is what lets them batch.
        Material crate = Mat(new Color(0.72f, 0.52f, 0.3f));
        Mesh box = PrimitiveMesh.Box(Vector3.One);
        for (int row = 0; row < 4; row++)
        {
            for (int i = 0; i < 6; i++)
            {
                float x = -7.5f + i * 3f;
                // Columns run from x -7.5 to 7.5 and rows stand at z 3, 10, 17 and 24; y 0.5 rests
                // a box one unit high on the ground.
                GameObject c = Solid("Crate", box, new Vector3(x, 0.5f, 3f + row * 7f), Vector3.One, crate);
                // A repeatable, uneven turn from 0 to 44 degrees: i = 2, row = 1 gives (74 + 11) %
                // 45 = 40.
                c.Transform.Rotation = Quaternion.Euler(0f, (i * 37 + row * 11) % 45, 0f);
            }
        }

        // Stands between the camera and the HiddenEnemy, which is placed at the same x one unit
        // further back, so the see-through drawing has something to show through.
        Solid("Wall", box, new Vector3(3.2f, 1f, 6.5f), new Vector3(3f, 2f, 0.4f), Mat(new Color(0.55f, 0.55f, 0.6f)));
        Solid("Barrel", PrimitiveMesh.Cylinder(0.4f, 1.2f), new Vector3(-2.5f, 0.6f, 1.5f), Vector3.One, Mat(new Color(0.7f, 0.15f, 0.12f)));

        Material skin = Mat(new Color(0.9f, 0.72f, 0.58f));
        Material gear = Mat(new Color(0.22f, 0.24f, 0.2f));
        GameObject player = DemoCharacter.Build("Player", new Vector3(-1.2f, 0f, 0.5f), Mat(new Color(0.2f, 0.35f, 0.7f)), skin, gear);
        player.Transform.Rotation = Quaternion.Euler(0f, 20f, 0f);

        GameObject enemy = DemoCharacter.Build("Enemy", new Vector3(1.5f, 0f, 9f), Mat(new Color(0.6f, 0.2f, 0.15f)), skin, gear);
        enemy.Transform.Rotation = Quaternion.Euler(0f, 180f, 0f);

        Material dissolving = Mat(new Color(0.3f, 0.6f, 0.3f));
        // Set on a material of its own, so the other soldiers keep their normal look.
        dissolving.SetFloat("_Threshold", 0.45f);
        GameObject ghost = DemoCharacter.Build("DissolvingEnemy", new Vector3(-3.5f, 0f, 8f), dissolving, dissolving, dissolving);
        ghost.Transform.Rotation = Quaternion.Euler(0f, 160f, 0f);

        Material xray = Mat(new Color(0.8f, 0.3f, 0.2f));
        xray.SetFloat("_XRayPower", 1.5f);
        GameObject hidden = DemoCharacter.Build("HiddenEnemy", new Vector3(3.2f, 0f, 7.5f), xray, xray, xray);
        hidden.Transform.Rotation = Quaternion.Euler(0f, 200f, 0f);

        var fire = new GameObject("Fire");
        // Just above the barrel, whose centre at 0.6 and height of 1.2 put its top at 1.2.
        fire.Transform.Position = new Vector3(-2.5f, 1.25f, 1.5f);
        fire.Transform.Rotation = Quaternion.Euler(-90f, 0f, 0f);
        ParticleSystem flames = fire.AddComponent<ParticleSystem>();
        flames.StartLifetime = 1.2f;
        flames.StartSpeed = 1.6f;
        flames.StartSize = 0.45f;
        flames.RateOverTime = 40f;
        flames.ShapeAngle = 15f;
        flames.ShapeRadius = 0.2f;
        flames.StartColor = new Color(1f, 0.55f, 0.15f, 0.9f);
        flames.ColorOverLifetime = Gradient.Between(new Color(1f, 0.7f, 0.2f, 1f), new Color(0.4f, 0.4f, 0.4f, 0f));
        flames.SizeOverLifetimeEnd = 1.8f;
        // Seeded before the system starts, so the flames begin from the same random sequence each
        // run.
        flames.SetRandomSeed(7);
        flames.Play();
        // Gives the fire a body at once; at 40 a second and 1.2 seconds of life, it would
        // otherwise build up to its roughly 48 particles gradually.
        flames.Emit(30);

        var drone = new GameObject("Drone");
        // Parented here already, so the gathering loop at the end leaves it on the drone; with
        // false it keeps its zero offset from the drone.
        Solid("DroneBody", PrimitiveMesh.Sphere(0.25f), Vector3.Zero, Vector3.One, Mat(new Color(0.9f, 0.85f, 0.2f))).Transform.SetParent(drone.Transform, false);
        DemoMotion motion = drone.AddComponent<DemoMotion>();
        motion.Center = new Vector3(0f, 2.6f, 5f);
        motion.Radius = 2.2f;
        motion.Speed = 1.4f;
        TrailRenderer trail = drone.AddComponent<TrailRenderer>();
        // At 1.4 radians a second, 0.8 seconds of trail covers about 1.12 radians, or 64 degrees
        // of the circle.
        trail.Time = 0.8f;
        trail.StartWidth = 0.25f;
        trail.EndWidth = 0f;
        trail.MinVertexDistance = 0.05f;
        trail.ColorGradient = Gradient.Between(new Color(0.3f, 0.9f, 1f, 1f), new Color(0.3f, 0.9f, 1f, 0f));
        trail.SharedMaterial = Mat(Color.White);

        var laser = new GameObject("Laser");
        LineRenderer line = laser.AddComponent<LineRenderer>();
        // Runs from just in front of the player to chest height at the enemy's position; both ends
        // are fixed and do not follow the soldiers.
        line.SetPositions(new[] { new Vector3(-0.9f, 1.45f, 0.9f), new Vector3(1.5f, 1.5f, 9f) });
        line.StartWidth = 0.04f;
        line.EndWidth = 0.02f;
        line.ColorGradient = Gradient.Between(new Color(1f, 0.1f, 0.1f, 0.9f), new Color(1f, 0.3f, 0.1f, 0.5f));
        line.SharedMaterial = Mat(Color.White);

        var sign = new GameObject("StarSign");
        sign.Transform.Position = new Vector3(-5f, 2.5f, 10f);
        sign.Transform.Rotation = Quaternion.Euler(0f, 180f, 0f);
        SpriteRenderer sprite = sign.AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprite.Named("icon_star", 128f, 128f);
        sprite.Color = new Color(1f, 0.85f, 0.2f);

        GameObject strip = DemoCanvas.Build();
        // True keeps the world placement set above. A new top-level object must be added to this
        // list, or it stays outside the root and remains visible when the scene is hidden.
        foreach (GameObject top in new[] { cameraObject, sun, player, enemy, ghost, hidden, fire, drone, laser, sign, strip })
            top.Transform.SetParent(root.Transform, true);
        foreach (GameObject solid in Solids)
        {
            // Skips solids that already have a parent, such as the drone's body, which would
            // otherwise be torn off.
            if (solid.Transform.Parent is null) solid.Transform.SetParent(root.Transform, true);
        }

        // The list is static: without this, the next Build would go through this scene's objects
        // again and the list would keep them referenced.
        Solids.Clear();
        return root;
    }

    /// <summary>
    /// Filled by Solid and emptied at the end of Build, so it holds entries only while a scene is
    /// being built.
    /// </summary>
    private static readonly List<GameObject> Solids = new();

    /// <summary>The demo's interface: a top bar, a health bar, a cooldown dial, a button and a highlight mask.</summary>
    public static void DrawInterface(UiPainter ui)
    {
        float w = Screen.Width, h = Screen.Height;
        // Based on width alone: a window 540 wide gives u = 0.5, so the 150-unit top bar is 75
        // pixels high. Heights are measured up from the bottom edge, hence h minus an offset for
        // the top bar.
        float u = w / 1080f; // canvas units of the 1080 × 1920 layout
        // Swings between 0 and 1 about every 3.14 seconds, on unscaled time so that a paused or
        // slowed game does not stop it.
        float pulse = 0.5f + 0.5f * MathF.Sin((float)Time.UnscaledTime * 2f);

        ui.Image(new Rect(0f, h - 150f * u, w, 150f * u), new Color(0.05f, 0.08f, 0.12f, 0.75f), null);
        ui.Image(new Rect(30f * u, h - 120f * u, 90f * u, 90f * u), new Color(1f, 0.8f, 0.2f), "icon_coin");
        ui.Text("12,450", new Rect(135f * u, h - 120f * u, 300f * u, 90f * u), 60f * u, Color.White, TextAlign.MiddleLeft, new Color(0f, 0f, 0f, 0.8f));
        // Right-aligned in a rectangle that ends 30 units before the screen's right edge.
        ui.Text("Level 3 — Harbour", new Rect(0f, h - 120f * u, w - 30f * u, 90f * u), 46f * u, new Color(0.85f, 0.9f, 1f), new TextAlign(1f, 0.5f));

        ui.Image(new Rect(60f * u, 260f * u, 600f * u, 48f * u), new Color(0f, 0f, 0f, 0.6f), "panel_bar");
        // Inset 6 units inside the bar's backing; the fill moves between 0.35 and 0.85.
        ui.Image(new Rect(66f * u, 266f * u, 588f * u, 36f * u), new Color(0.3f, 0.9f, 0.35f), null, ImageFill.Horizontal, 0.35f + 0.5f * pulse);
        ui.Text("HP", new Rect(60f * u, 320f * u, 200f * u, 50f * u), 40f * u, Color.White, TextAlign.MiddleLeft);

        ui.Image(new Rect(w - 260f * u, 200f * u, 200f * u, 200f * u), new Color(0f, 0f, 0f, 0.5f), "circle_bg");
        // Inset 10 units inside its backing circle; the fill moves between 0.2 and 0.9.
        ui.Image(new Rect(w - 250f * u, 210f * u, 180f * u, 180f * u), new Color(1f, 0.45f, 0.1f, 0.9f), "circle_fill", ImageFill.Radial360, 0.2f + 0.7f * pulse, 2);
        ui.Text("RELOAD", new Rect(w - 260f * u, 200f * u, 200f * u, 200f * u), 34f * u, Color.White, TextAlign.MiddleCenter, Color.Black);
        ui.Image(new Rect(w - 220f * u, 430f * u, 140f * u, 420f * u), new Color(0f, 0f, 0f, 0.5f), "panel_ammo");
        ui.Image(new Rect(w - 210f * u, 440f * u, 120f * u, 400f * u), new Color(0.9f, 0.8f, 0.3f), null, ImageFill.Vertical, 0.6f);

        // Tutorial highlight: darken everything but a round hole over the button.
        var button = new Rect(w / 2f - 260f * u, 420f * u, 520f * u, 150f * u);
        // The order matters: what is drawn between BeginMask and UseMask shapes the mask, and what
        // follows up to EndMask is limited by it. Inverted means drawing lands outside the shape,
        // so the hole stays bright.
        ui.BeginMask();
        ui.Image(new Rect(button.X - 40f * u, button.Y - 60f * u, button.Width + 80f * u, button.Height + 120f * u), Color.White, "circle_hole");
        ui.UseMask(inverted: true);
        // Stops 150 units below the top, which leaves the top bar undimmed.
        ui.Image(new Rect(0f, 0f, w, h - 150f * u), new Color(0f, 0f, 0f, 0.45f), null);
        ui.EndMask();

        // Drawn after EndMask, so neither the mask nor the darkening touches the button.
        ui.Image(button, new Color(0.95f, 0.6f, 0.1f), "button_panel");
        ui.Outline(button, new Color(1f, 1f, 1f, 0.8f), 3f * u);
        ui.Text("TAP TO FIRE", button, 64f * u, Color.White, TextAlign.MiddleCenter, new Color(0.4f, 0.2f, 0f, 1f), 2f * u);

        ui.PushClip(new Rect(60f * u, 620f * u, 420f * u, 60f * u));
        // The text slides from x 60 to x -240 units and back with the pulse, while the clip
        // rectangle stays put and shows 420 units of it. PopClip must follow, or later drawing
        // would be clipped too.
        ui.Text("Scrolling tip: cover, lean out, shoot, repeat — Überraschung! ¡Vamos!", new Rect(60f * u - 300f * u * pulse, 620f * u, 1400f * u, 60f * u), 40f * u, new Color(1f, 1f, 0.7f), TextAlign.MiddleLeft);
        ui.PopClip();

        ui.GroupAlpha = 0.4f + 0.6f * pulse;
        ui.Text("Chapter 1", new Rect(0f, h * 0.6f, w, 120f * u), 110f * u, Color.White, TextAlign.MiddleCenter, Color.Black, 3f * u);
        // Put back to full, or whatever is painted next would inherit the fading.
        ui.GroupAlpha = 1f;
    }

    /// <summary>
    /// Makes a new material on each call; callers that want objects to share one must keep the
    /// result, as the crates do.
    /// </summary>
    private static Material Mat(Color color) => new() { Color = color };

    /// <summary>
    /// Creates an unparented mesh object and notes it in Solids, so it is meant to be called from
    /// within Build, which does the parenting.
    /// </summary>
    private static GameObject Solid(string name, Mesh mesh, Vector3 position, Vector3 scale, Material material)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.Transform.LocalScale = scale;
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = material;
        Solids.Add(go);
        return go;
    }
}
