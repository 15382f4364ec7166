using Desktop.Interface;
using Desktop.Rendering;
using Platform.Backend;
using Platform.Engine;
using Raylib_cs;
using EngineCamera = Platform.Engine.Camera;

namespace Desktop.RaylibBackend;

/// <summary>
/// Draws a frame: black bars, each enabled camera by depth into its viewport inside the letterboxed picture,
/// then the interface. Keeps the GPU resources (meshes, textures, shader, font) for the window's lifetime.
/// </summary>
public sealed class RaylibDraw : IDrawBackend, IDisposable
{
    private readonly RaylibWindow _window;
    private readonly RaylibInput? _input;
    private readonly List<EngineCamera> _cameras = new();
    private readonly GpuMeshCache _meshes = new();
    private readonly ProceduralTextures _textures = new();
    private readonly WorldRenderer _world;
    private readonly FlareRenderer _flares = new();
    private readonly FontLibrary _fonts;
    private readonly UiPainter _painter;
    private readonly UiRenderListDrawer _interface;
    private bool _frameOpen;
    private readonly EdgeSmoothing _smoothing;
    private readonly FxaaPass _fxaa = new();

    /// <param name="preparedFont">The font's atlas made ahead (<see cref="FontLibrary.Prepare"/>), or null to make it here.</param>
    public RaylibDraw(RaylibWindow window, RaylibInput? input, string? fontPath, FontAtlasBuild? preparedFont = null)
    {
        _window = window;
        _input = input;
        _textures.Load();
        _world = new WorldRenderer(_meshes, _textures);
        _fonts = new FontLibrary(fontPath, preparedFont);
        _painter = new UiPainter(_fonts);
        _interface = new UiRenderListDrawer(_fonts, _textures, _painter.MaskShader);
        _smoothing = AntiAliasing.ForCurrentWindow();
        Platform.Framework.Logging.Log.Info($"Edge smoothing: {_smoothing} on {Gl.RendererName() ?? "an unnamed renderer"} ({AntiAliasing.Variable}=off|fxaa|msaa picks it).");
    }

    public EdgeSmoothing Smoothing => _smoothing;

    /// <summary>Extra interface drawing, after the toolkit's canvases (the demo's and the benchmark's panels).</summary>
    public List<Action<UiPainter>> InterfaceLayers { get; } = new();

    public FontLibrary Fonts => _fonts;

    public UiPainter Painter => _painter;

    public int FramesDrawn { get; private set; }

    public int DrawCallsLastFrame { get; private set; }

    /// <summary>What this frame's world took on the window's thread (every camera, handed to the driver).</summary>
    public double WorldMilliseconds { get; private set; }

    /// <summary>What this frame's interface took on the window's thread.</summary>
    public double InterfaceMilliseconds { get; private set; }

    // COVERSHOOTER_FRAME_PHASES=finish waits for the driver to finish each pass, so a software rasterizer's own
    // time is counted in the pass that made it rather than in the present. For measuring only: it costs the overlap.
    private static readonly bool FinishEachPass = Environment.GetEnvironmentVariable("COVERSHOOTER_FRAME_PHASES") == "finish";

    public void DrawFrame()
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        Letterbox box = _window.Letterbox;
        Raylib.BeginDrawing();
        _frameOpen = true;
        if (_smoothing == EdgeSmoothing.Fxaa) _fxaa.Begin(box.WindowWidth, box.WindowHeight);
        Raylib.ClearBackground(Raylib_cs.Color.Black);

        int draws = 0;
        EngineCamera.GetAllCameras(_cameras);
        for (int i = 0; i < _cameras.Count; i++)
        {
            EngineCamera camera = _cameras[i];
            if (!camera.IsActiveAndEnabled) continue;
            Rect r = camera.Rect;
            _world.Draw(camera, box.ViewportToWindow(r.X, r.Y, r.Width, r.Height), (box.X, box.Y, box.Width, box.Height), (box.WindowWidth, box.WindowHeight));
            draws += _world.DrawCallsLastCamera;
            _flares.DrawAfter(_cameras, i, box);
        }

        // Hand the world to the GL driver now: a software rasterizer fills it on its own threads while this one
        // builds the interface.
        Rlgl.DrawRenderBatchActive();
        Gl.Flush();
        if (FinishEachPass) Gl.Finish();
        long worldEnd = System.Diagnostics.Stopwatch.GetTimestamp();
        WorldMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(start, worldEnd).TotalMilliseconds;

        // Clicks shorter than a frame: look at the mouse again between the world and the interface.
        _input?.Sample();

        Rlgl.DisableBackfaceCulling();
        Raylib.SetShapesTexture(_fonts.Font.Texture, _fonts.Atlas.White);
        _interface.Draw(Platform.UI.UISystem.BuildRenderList(), box);
        _painter.Begin(box);
        for (int i = 0; i < InterfaceLayers.Count; i++) InterfaceLayers[i](_painter);
        _painter.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        _fxaa.End();
        if (FinishEachPass) Gl.Finish();
        InterfaceMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(worldEnd).TotalMilliseconds;

        DrawCallsLastFrame = draws;
        FramesDrawn++;
    }

    /// <summary>
    /// Draws once with the world's shader variants for the scene's fog, out of sight, unless done already (see
    /// <see cref="WorldRenderer.WarmUp"/>); for a loading page, inside the open frame.
    /// </summary>
    public void WarmUpWorld()
    {
        if (!_frameOpen) return;
        Letterbox box = _window.Letterbox;
        _world.WarmUp((box.WindowWidth, box.WindowHeight));
    }

    /// <summary>Shows the frame (Raylib swaps and polls input here, then waits for the frame rate).</summary>
    public void Present()
    {
        if (!_frameOpen) return;
        Raylib.EndDrawing(); // polls the window's events
        _window.NoteCloseRequest();
        _frameOpen = false;
        WorldMilliseconds = InterfaceMilliseconds = 0;
    }

    public bool CaptureScreenshot(string path)
    {
        try
        {
            string full = Path.GetFullPath(path);
            string? folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            // TakeScreenshot drops the folder from its path; this keeps it.
            Image image = Raylib.LoadImageFromScreen();
            bool saved = Raylib.ExportImage(image, full);
            Raylib.UnloadImage(image);
            if (!saved) Platform.Framework.Logging.Log.Error($"The screenshot could not be written to '{full}'.");
            else Platform.Framework.Logging.Log.Info($"Screenshot saved to '{full}'.");
            return saved;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Platform.Framework.Logging.Log.Error($"The screenshot could not be written to '{path}': {e.Message}");
            return false;
        }
    }

    public void Dispose()
    {
        _fxaa.Dispose();
        _world.Dispose();
        _flares.Dispose();
        _fonts.Dispose();
        _textures.Dispose();
        _meshes.Dispose();
    }
}
