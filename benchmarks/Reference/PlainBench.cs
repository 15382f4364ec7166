/*
 * Draws the benchmark scene directly through Raylib and prints the average frame rate, as a
 * baseline for the engine's own renderer. Run opens the window, builds the scene headlessly, turns
 * its renderers into PlainBatch objects and loads the shader, font and panel texture. Each frame
 * spins the batches, draws them instanced, lays the interface on top and optionally passes the
 * picture through FXAA. The window has to come first, since mesh, shader and texture uploads need
 * its GL context. Timing starts once the warm-up frames are done.
 */
using System.Globalization;
using System.Numerics;
using Desktop.Demo;
using Desktop.Interface;
using Desktop.Rendering;
using Platform.Engine;
using Texture2D = Raylib_cs.Texture2D;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;
using Matrix4x4 = System.Numerics.Matrix4x4;
using Raylib_cs;
using EngineMesh = Platform.Engine.Mesh;
using RColor = Raylib_cs.Color;
using RMaterial = Raylib_cs.Material;
using RMesh = Raylib_cs.Mesh;

namespace BenchReference;

/// <summary>
/// The game's benchmark frame drawn the plain way: the same meshes in the same places, one DrawMeshInstanced per
/// mesh and colour with a minimal lit, fogged shader, and the same 100 panels and labels through Raylib's own
/// calls, the world handed to the driver before the interface. Nothing of the engine runs per frame: the placements
/// are taken from the scene once and spun here.
/// </summary>
public static class PlainBench
{
    public const int DefaultFrames = 330;
    /// <summary>
    /// These frames are left out of the average, so the default run of 330 times 300.
    /// </summary>
    private const int WarmUpFrames = 30;

    public static int Run(int frames, string? screenshot = null)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib reads the flags when it creates the window, so they must be set before
        // InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | Desktop.Rendering.AntiAliasing.WindowFlags);
        Raylib.InitWindow(540, 960, "Cover Shooter reference");
        // A target of 0 removes Raylib's frame limit, which would otherwise cap the result.
        Raylib.SetTargetFPS(0);

        List<Renderer> renderers = BuildScene();
        Platform.Engine.Camera sceneCamera = Platform.Engine.Camera.Main!;
        Vector3 eye = RaylibSpace.Point(sceneCamera.Transform.Position);
        Vector3 forward = RaylibSpace.Point(sceneCamera.Transform.Forward);
        Vector3 up = RaylibSpace.Point(sceneCamera.Transform.Up);
        // MatrixPerspective expects radians, while the Camera3D built further down takes the field
        // of view in degrees.
        Matrix4x4 projection = Raymath.MatrixPerspective(sceneCamera.FieldOfView * MathF.PI / 180f, 540f / 960f, sceneCamera.NearClipPlane, sceneCamera.FarClipPlane);
        // Culling happens only here. That is enough because the camera stays still and each batch
        // was tested against its full sweep.
        List<PlainBatch> batches = PlainBatch.FromScene(renderers, new ViewFrustum(projection, Raymath.MatrixLookAt(eye, eye + forward, up)));
        Shader shader = Raylib.LoadShaderFromMemory(PlainShader.Vertex, PlainShader.Fragment);
        unsafe
        {
            // DrawMeshInstanced feeds the per-instance matrices to the location stored as
            // MatrixModel, so that slot must hold the vertex attribute and not a uniform.
            shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        }

        int viewLocation = Raylib.GetShaderLocation(shader, "viewPosition");
        RMaterial material = Raylib.LoadMaterialDefault();
        material.Shader = shader;

        string? fontPath = FontLibrary.FindFontFile(Environment.GetEnvironmentVariable, FontLibrary.AskFontconfig);
        // Covers 32 to 126 and 160 to 255, the printable characters of ASCII and Latin-1, 191 in
        // all.
        int[] codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96)).ToArray();
        Font font = fontPath is null ? Raylib.GetFontDefault() : Raylib.LoadFontEx(fontPath, 48, codepoints, codepoints.Length);
        Image panelImage = ProceduralTextures.ShapeImage(SpriteShape.RoundedPanel);
        Texture2D panel = Raylib.LoadTextureFromImage(panelImage);
        // The pixels are on the GPU by now, so the copy in main memory can be freed.
        Raylib.UnloadImage(panelImage);
        string[] labels = Enumerable.Range(1, BenchScene.Widgets / 2).Select(i => "Item " + i.ToString(CultureInfo.InvariantCulture)).ToArray();

        var camera = new Camera3D(eye, eye + forward, up, sceneCamera.FieldOfView, CameraProjection.Perspective);
        // Set once before the loop, as the eye does not move.
        Raylib.SetShaderValue(shader, viewLocation, camera.Position, ShaderUniformDataType.Vec3);
        var fog = new RColor(153, 173, 199, 255);

        // The same edge smoothing as the game: FXAA draws the frame into a picture and copies it through the pass.
        bool fxaa = AntiAliasing.ForCurrentWindow() == EdgeSmoothing.Fxaa;
        RenderTexture2D picture = fxaa ? Raylib.LoadRenderTexture(540, 960) : default;
        Shader smoothing = fxaa ? Raylib.LoadShaderFromMemory(null, FxaaShader.Fragment) : default;
        if (fxaa)
        {
            Raylib.SetTextureFilter(picture.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(picture.Texture, TextureWrap.Clamp);
            // The size of one pixel in texture coordinates, which must match the 540 by 960 render
            // texture.
            Raylib.SetShaderValue(smoothing, Raylib.GetShaderLocation(smoothing, "texel"), new Vector2(1f / 540f, 1f / 960f), ShaderUniformDataType.Vec2);
        }

        double start = 0;
        for (int frame = 1; frame <= frames && !Raylib.WindowShouldClose(); frame++)
        {
            float t = (float)Raylib.GetTime();
            foreach (PlainBatch batch in batches) batch.Spin(t);

            Raylib.BeginDrawing();
            if (fxaa) Raylib.BeginTextureMode(picture);
            Raylib.ClearBackground(fog);
            Raylib.BeginMode3D(camera);
            foreach (PlainBatch batch in batches)
            {
                unsafe
                {
                    // Maps points to native memory, so this write changes the material used by the
                    // next draw and must be repeated for each batch.
                    material.Maps[(int)MaterialMapIndex.Albedo].Color = batch.Color;
                }

                Raylib.DrawMeshInstanced(batch.Gpu, material, batch.Current, batch.Current.Length);
            }

            Raylib.EndMode3D();
            // Hand the world to the GL driver before building the interface: a software rasterizer fills it on
            // its own threads meanwhile (the game does the same).
            Rlgl.DrawRenderBatchActive();
            PlainGl.Flush();
            DrawInterface(font, panel, labels);
            if (fxaa)
            {
                // World and interface smoothed together, as the game does.
                Raylib.EndTextureMode();
                // Blending is off so that the picture replaces the back buffer and its alpha
                // values have no effect.
                Rlgl.DisableColorBlend();
                Raylib.BeginShaderMode(smoothing);
                // Render textures are stored bottom row first, so the negative source height turns
                // the picture upright.
                Raylib.DrawTextureRec(picture.Texture, new Rectangle(0, 0, 540, -960), Vector2.Zero, RColor.White);
                Raylib.EndShaderMode();
                Rlgl.EnableColorBlend();
            }

            if (frame == frames && screenshot is not null)
            {
                // Draws still queued in Raylib's batch must be issued before the pixels are read,
                // and the read must come before EndDrawing swaps the buffers.
                Rlgl.DrawRenderBatchActive();
                Image shot = Raylib.LoadImageFromScreen();
                Raylib.ExportImage(shot, screenshot);
                Raylib.UnloadImage(shot);
            }

            Raylib.EndDrawing();
            if (frame == WarmUpFrames) start = Raylib.GetTime();
        }

        // Read before the unloading below, so clean-up is not counted.
        double seconds = Raylib.GetTime() - start;
        if (fxaa)
        {
            Raylib.UnloadShader(smoothing);
            Raylib.UnloadRenderTexture(picture);
        }

        int timed = frames - WarmUpFrames;
        // Closing the window destroys the GL context, so the shader and render texture are
        // released before it.
        Raylib.CloseWindow();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Plain benchmark: {timed} frames in {seconds:F2} s = {timed / seconds:F1} frames per second"));
        return 0;
    }

    /// <summary>
    /// Lays the labels out in five columns that fill the window, each on its own panel. All panels
    /// are drawn before any text, so Raylib can batch each pass instead of switching textures for
    /// every cell.
    /// </summary>
    private static void DrawInterface(Font font, Texture2D panel, string[] labels)
    {
        float w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        const int Columns = 5;
        // Whole division: 50 labels give 10 rows. Fewer than five would give 0 rows and an
        // unusable cell height.
        int rows = labels.Length / Columns;
        float cw = w / Columns, ch = h / rows;
        // The 22-pixel borders keep their size while the middle stretches, so the rounded corners
        // are not distorted.
        var patch = new NPatchInfo { Source = new Rectangle(0, 0, panel.Width, panel.Height), Left = 22, Top = 22, Right = 22, Bottom = 22, Layout = NPatchLayout.NinePatch };
        var tint = new RColor(26, 31, 51, 89);
        for (int i = 0; i < labels.Length; i++)
            Raylib.DrawTextureNPatch(panel, patch, Cell(i, cw, ch), Vector2.Zero, 0f, tint);

        float size = ch * 0.4f;
        for (int i = 0; i < labels.Length; i++)
        {
            Rectangle cell = Cell(i, cw, ch);
            // Measured with the same size and spacing as the draw call, otherwise the text would
            // sit off centre.
            Vector2 measured = Raylib.MeasureTextEx(font, labels[i], size, size / 40f);
            var at = new Vector2(cell.X + (cell.Width - measured.X) / 2f, cell.Y + (cell.Height - measured.Y) / 2f);
            Raylib.DrawTextEx(font, labels[i], at, size, size / 40f, RColor.White);
        }
    }

    /// <summary>
    /// Leaves a margin of 2 on each side. With cells 108 wide and 96 high, index 7 is column 2, row
    /// 1, and starts at (218, 98). The 5 here must equal Columns in DrawInterface.
    /// </summary>
    private static Rectangle Cell(int i, float cw, float ch) => new((i % 5) * cw + 2f, (i / 5) * ch + 2f, cw - 4f, ch - 4f);

    /// <summary>
    /// The scene supplies only data here, so a headless backend is enough. ToList takes a copy that
    /// later changes to the registry do not affect.
    /// </summary>
    private static List<Renderer> BuildScene()
    {
        Platform.Backend.Backends.UseHeadless();
        BenchScene.Build();
        return RenderRegistry.Renderers.ToList();
    }
}
