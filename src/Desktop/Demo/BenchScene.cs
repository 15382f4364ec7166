/*
 * Sets up a fixed load for measuring frames. Build creates the camera, light, boxes and soldiers
 * once, while DrawInterface issues the interface's draw calls each time it is called. Places,
 * angles and spin speeds come from loop indices and not from random numbers, so each run starts
 * from the same scene.
 */
using Desktop.Interface;
using Platform.Engine;
using Color = Platform.Engine.Color;

namespace Desktop.Demo;

/// <summary>The benchmark frame: 300 lit boxes, 50 soldiers of 11 bones and a full-screen interface of 200 widgets.</summary>
public static class BenchScene
{
    public const int Boxes = 300;
    public const int Characters = 50;
    public const int Widgets = 200;

    /// <summary>
    /// Built once, so drawing the interface does not create strings on each call.
    /// </summary>
    private static readonly string[] Labels = MakeLabels();

    public static void Build()
    {
        RenderSettings.AmbientMode = AmbientMode.Trilight;
        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.ExponentialSquared;
        RenderSettings.FogDensity = 0.02f;
        RenderSettings.FogColor = new Color(0.6f, 0.68f, 0.78f);

        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = RenderSettings.FogColor;
        cameraObject.Transform.Position = new Vector3(0f, 9f, -14f);
        cameraObject.Transform.LookAt(new Vector3(0f, 0f, 12f));

        var sun = new GameObject("Sun");
        sun.AddComponent<Light>().Intensity = 1f;
        sun.Transform.Rotation = Quaternion.Euler(45f, -30f, 0f);

        // The boxes share this one mesh and one material; only transform and spin differ.
        Mesh box = PrimitiveMesh.Box(Vector3.One);
        var crate = new Material { Color = new Color(0.7f, 0.5f, 0.3f) };
        for (int i = 0; i < Boxes; i++)
        {
            var go = new GameObject("Box");
            // Twenty boxes to a row make 15 rows, with x from -14 to 14.5 and z from 0 to 30.8.
            go.Transform.Position = new Vector3(-14f + (i % 20) * 1.5f, 0.5f, (i / 20) * 2.2f);
            // Spreads the starting angles over 0 to 89 degrees: box 6 gets 102 % 90 = 12.
            go.Transform.Rotation = Quaternion.Euler(0f, i * 17 % 90, 0f);
            go.AddComponent<MeshFilter>().SharedMesh = box;
            go.AddComponent<MeshRenderer>().SharedMaterial = crate;
            go.AddComponent<DemoMotion>().Spin = 20f + i % 30;
        }

        var body = new Material { Color = new Color(0.25f, 0.35f, 0.65f) };
        var skin = new Material { Color = new Color(0.9f, 0.72f, 0.58f) };
        var gear = new Material { Color = new Color(0.2f, 0.22f, 0.2f) };
        for (int i = 0; i < Characters; i++)
        {
            // Ten soldiers to a row make five rows, with z from 4 to 24, among the boxes.
            GameObject soldier = DemoCharacter.Build("Soldier", new Vector3(-12f + (i % 10) * 2.6f, 0f, 4f + (i / 10) * 5f), body, skin, gear);
            soldier.AddComponent<DemoMotion>().Spin = 45f;
        }
    }

    public static void DrawInterface(UiPainter ui)
    {
        float w = Screen.Width, h = Screen.Height;
        const int Columns = 5;
        // Each cell counts as two widgets, an image and a text, so 200 widgets make 100 cells in 5
        // columns and 20 rows. Integer division means Widgets should stay a multiple of 10, or the
        // last cells fall below the screen.
        int rows = Widgets / 2 / Columns;
        float cw = w / Columns, ch = h / rows;
        for (int i = 0; i < Widgets / 2; i++)
        {
            var cell = new Rect((i % Columns) * cw + 2f, (i / Columns) * ch + 2f, cw - 4f, ch - 4f);
            ui.Image(cell, new Color(0.1f, 0.12f, 0.2f, 0.35f), "panel");
            ui.Text(Labels[i], cell, ch * 0.4f, Color.White, TextAlign.MiddleCenter);
        }
    }

    private static string[] MakeLabels()
    {
        // One label per cell; DrawInterface indexes this array by cell number, so both must use
        // Widgets / 2.
        var labels = new string[Widgets / 2];
        for (int i = 0; i < labels.Length; i++) labels[i] = "Item " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return labels;
    }
}
