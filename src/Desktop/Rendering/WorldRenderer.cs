using System.Numerics;
using Vector3 = System.Numerics.Vector3;
using Vector4 = System.Numerics.Vector4;
using Matrix4x4 = System.Numerics.Matrix4x4;
using Platform.Engine;
using Platform.UI;
using Raylib_cs;
using EngineCamera = Platform.Engine.Camera;
using EngineMaterial = Platform.Engine.Material;
using EngineMesh = Platform.Engine.Mesh;
using RColor = Raylib_cs.Color;
using RMaterial = Raylib_cs.Material;
using RMesh = Raylib_cs.Mesh;

namespace Desktop.Rendering;

/// <summary>
/// Draws what one camera sees: lit solids (batched by mesh and look with DrawMeshInstanced), the see-through
/// rim pass, then particles, trails, lines and sprites. Allocation-free once the batch buffers have grown.
/// </summary>
public sealed class WorldRenderer : IDisposable
{
    private const int InstanceThreshold = 2; // fewer than this draws one by one

    private readonly GpuMeshCache _meshes;
    private readonly ProceduralTextures _textures;
    private readonly LitShader _shader;
    private readonly EffectsRenderer _effects;
    // Renderers often carry a material instance each (to flash or dissolve one body) that looks like its neighbours':
    // they are batched by what is drawn, not by which material object says it.
    private readonly Dictionary<BatchKey, Batch> _batches = new();
    private int _collects;
    private readonly List<Batch> _activeBatches = new();
    private readonly List<Single> _singles = new();
    private readonly Dictionary<EngineMaterial, MaterialLook> _looks = new(ReferenceEqualityComparer.Instance);
    private RMaterial _material;

    public WorldRenderer(GpuMeshCache meshes, ProceduralTextures textures)
    {
        _meshes = meshes;
        _textures = textures;
        _effects = new EffectsRenderer(textures);
        _material = Raylib.LoadMaterialDefault();
        _shader = new LitShader(_material.Shader);
    }

    /// <summary>Lit shader variants compiled so far.</summary>
    public int ShaderVariantCount => _shader.CompiledCount;

    public int DrawCallsLastCamera { get; private set; }

    /// <summary>
    /// Draws one camera into its viewport (window pixels, top-left origin), clipped to <paramref name="clip"/>, then
    /// gives the whole window back to the interface. The window's size is the caller's: rlgl's own framebuffer size
    /// is the one the window opened with and does not follow a resize.
    /// </summary>
    public void Draw(EngineCamera camera, (int X, int Y, int Width, int Height) viewport, (int X, int Y, int Width, int Height) clip, (int Width, int Height) window)
    {
        DrawCallsLastCamera = 0;
        if (viewport.Width <= 0 || viewport.Height <= 0) return;
        int sx = Math.Max(viewport.X, clip.X), sy = Math.Max(viewport.Y, clip.Y);
        int ex = Math.Min(viewport.X + viewport.Width, clip.X + clip.Width), ey = Math.Min(viewport.Y + viewport.Height, clip.Y + clip.Height);
        if (ex <= sx || ey <= sy) return;

        Rlgl.DrawRenderBatchActive();
        Raylib.BeginScissorMode(sx, sy, ex - sx, ey - sy);
        Clear(camera);
        Platform.Engine.Transform t = camera.Transform;
        Vector3 eye = RaylibSpace.Point(t.Position);
        SceneLighting lighting = Lighting(eye, camera.CullingMask);

        Rlgl.Viewport(viewport.X, window.Height - viewport.Y - viewport.Height, viewport.Width, viewport.Height);
        Vector3 forward = RaylibSpace.Point(t.Forward);
        Vector3 up = RaylibSpace.Point(t.Up);
        float aspect = viewport.Width / (float)viewport.Height;
        Matrix4x4 projection = camera.Orthographic
            ? Raymath.MatrixOrtho(-camera.OrthographicSize * aspect, camera.OrthographicSize * aspect, -camera.OrthographicSize, camera.OrthographicSize, camera.NearClipPlane, camera.FarClipPlane)
            : Raymath.MatrixPerspective(camera.FieldOfView * MathF.PI / 180f, aspect, camera.NearClipPlane, camera.FarClipPlane);
        Matrix4x4 view = Raymath.MatrixLookAt(eye, eye + forward, up);

        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(view);
        Rlgl.EnableDepthTest();

        _shader.SetScene(lighting);
        Collect(camera.CullingMask, new ViewFrustum(projection, view), eye);
        DrawOpaque();
        if (camera.ClearFlags == CameraClearFlags.Skybox)
        {
            // Behind the solids, only where none was drawn: the sky's pixels are shaded once, not under the world too.
            Rlgl.DrawRenderBatchActive();
            SkyPainter.Draw(camera, viewport, window, lighting.LightDirection, behindWorld: true);
            Rlgl.Viewport(viewport.X, window.Height - viewport.Y - viewport.Height, viewport.Width, viewport.Height);
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.SetMatrixModelView(view);
            Rlgl.EnableDepthTest();
        }

        DrawTransparent(eye);
        DrawSeeThrough();
        _effects.Draw(camera.CullingMask, eye, forward, up);

        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.Viewport(0, 0, window.Width, window.Height);
        Raylib.EndScissorMode();
    }

    /// <summary>
    /// Draws once with every shader variant a level's solids can use under the scene's fog setting, each in the
    /// depth state it is drawn in, into one pixel of the window's corner: a software rasterizer compiles a variant's
    /// code at its first draw (20 to 100 ms each), which would otherwise land on battle frames (the first death's
    /// dissolve, the first x-ray outline). For a loading page, once the level's scene is in; each variant is drawn
    /// once per window.
    /// </summary>
    public unsafe void WarmUp((int Width, int Height) window)
    {
        int fog = RenderSettings.Fog ? (int)RenderSettings.FogMode : 0;
        if (_warmedFogModes.Contains(fog)) return;
        _warmedFogModes.Add(fog);
        _warmMesh ??= Raylib.GenMeshCube(1f, 1f, 1f);
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginScissorMode(0, window.Height - 1, 1, 1);
        Rlgl.Viewport(0, 0, 1, 1);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        _shader.SetScene(new SceneLighting { LightDirection = -Vector3.UnitY, FogMode = fog, FogDensity = 0.01f });
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = RColor.Black;
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _textures.White;
        foreach ((LitVariant variant, WarmState state) in WarmUps(fog))
        {
            if (!_warmedDraws.Add((variant.Key, state))) continue;
            Rlgl.EnableDepthTest();
            if (state == WarmState.SeeThrough) Rlgl.DisableDepthTest();
            if (state != WarmState.Opaque) Rlgl.DisableDepthMask();
            _material.Shader = _shader.Prepare(variant, 0.5f, Vector3.One, 1f, Vector4.One);
            if (variant.Instanced) Raylib.DrawMeshInstanced(_warmMesh.Value, _material, _warmTransform, 1);
            else Raylib.DrawMesh(_warmMesh.Value, _material, Matrix4x4.Identity);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
        }

        Rlgl.DisableDepthTest();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.Viewport(0, 0, window.Width, window.Height);
        Raylib.EndScissorMode();
    }

    private enum WarmState
    {
        Opaque,
        Transparent,
        SeeThrough,
    }

    private readonly HashSet<int> _warmedFogModes = new();
    private readonly HashSet<(int, WarmState)> _warmedDraws = new();
    private readonly Matrix4x4[] _warmTransform = { Matrix4x4.Identity };
    private RMesh? _warmMesh;

    /// <summary>The variants <see cref="PrepareMaterial"/> picks under one fog mode, by the pass that draws them.</summary>
    private static IEnumerable<(LitVariant, WarmState)> WarmUps(int fog)
    {
        foreach (bool dissolve in new[] { false, true })
        {
            yield return (new LitVariant(false, fog, dissolve, false, false), WarmState.Opaque);
            yield return (new LitVariant(true, fog, dissolve, false, false), WarmState.Opaque);
            yield return (new LitVariant(false, fog, dissolve, false, false), WarmState.Transparent);
            yield return (new LitVariant(false, fog, dissolve, true, false), WarmState.Opaque);
            yield return (new LitVariant(false, fog, dissolve, true, false), WarmState.Transparent);
            yield return (new LitVariant(false, 0, dissolve, true, true), WarmState.SeeThrough); // the see-through pass has no fog
        }
    }

    public void Dispose()
    {
        if (_warmMesh is { } mesh) Raylib.UnloadMesh(mesh);
        _effects.Dispose();
        _shader.Dispose();
    }

    private static void Clear(EngineCamera camera)
    {
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.Skybox:
            case CameraClearFlags.SolidColor:
                Platform.Engine.Color c = camera.ClearFlags == CameraClearFlags.Skybox ? SkyColor() : camera.BackgroundColor;
                Raylib.ClearBackground(Colors.ToRaylib(new Platform.Engine.Color(c.R, c.G, c.B, 1f)));
                break;
            case CameraClearFlags.Depth:
                Gl.Clear(Gl.DepthBufferBit);
                break;
        }
    }

    /// <summary>No skybox images: the sky is the ambient sky colour, brightened.</summary>
    private static Platform.Engine.Color SkyColor()
    {
        Platform.Engine.Color sky = RenderSettings.AmbientMode == AmbientMode.Trilight ? RenderSettings.AmbientSkyColor : RenderSettings.AmbientLight;
        return RenderSettings.Fog ? RenderSettings.FogColor : Platform.Engine.Color.Lerp(sky, new Platform.Engine.Color(0.55f, 0.7f, 0.9f, 1f), 0.6f);
    }

    /// <summary>
    /// The directional light that lights most of what this camera draws. A light kept for one layer (the gun
    /// showcase's) must not light a whole level just because it was created first.
    /// </summary>
    private static Light? SunFor(int cullingMask)
    {
        Light? best = null;
        int bestLayers = 0;
        IReadOnlyList<Light> lights = RenderRegistry.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            Light light = lights[i];
            if (!light.IsActiveAndEnabled || light.Type != LightType.Directional) continue;
            int layers = System.Numerics.BitOperations.PopCount((uint)(light.CullingMask & cullingMask));
            if (layers > bestLayers)
            {
                best = light;
                bestLayers = layers;
            }
        }
        return best;
    }

    private static SceneLighting Lighting(Vector3 eye, int cullingMask)
    {
        var lighting = new SceneLighting { ViewPosition = eye, LightDirection = Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f)) };
        if (SunFor(cullingMask) is { } light)
        {
            lighting.LightDirection = Vector3.Normalize(RaylibSpace.Point(light.Transform.Forward));
            Platform.Engine.Color c = light.Color;
            lighting.LightColor = new Vector3(c.R, c.G, c.B) * light.Intensity;
        }

        float ai = RenderSettings.AmbientIntensity;
        if (RenderSettings.AmbientMode == AmbientMode.Trilight)
        {
            lighting.AmbientSky = Colors.Rgb(RenderSettings.AmbientSkyColor) * ai;
            lighting.AmbientEquator = Colors.Rgb(RenderSettings.AmbientEquatorColor) * ai;
            lighting.AmbientGround = Colors.Rgb(RenderSettings.AmbientGroundColor) * ai;
        }
        else
        {
            Vector3 flat = Colors.Rgb(RenderSettings.AmbientLight) * ai;
            lighting.AmbientSky = lighting.AmbientEquator = lighting.AmbientGround = flat;
        }

        if (RenderSettings.Fog)
        {
            lighting.FogMode = (int)RenderSettings.FogMode;
            lighting.FogColor = Colors.Rgb(RenderSettings.FogColor);
            lighting.FogDensity = RenderSettings.FogDensity;
            lighting.FogStart = RenderSettings.FogStartDistance;
            lighting.FogEnd = RenderSettings.FogEndDistance;
        }

        return lighting;
    }

    public int CulledLastCamera { get; private set; }

    private void Collect(int cullingMask, in ViewFrustum frustum, Vector3 eye)
    {
        CulledLastCamera = 0;
        for (int i = 0; i < _activeBatches.Count; i++) _activeBatches[i].Count = 0;
        _activeBatches.Clear();
        _singles.Clear();
        _looks.Clear(); // read once per frame: materials change between frames, and many renderers share one
        _effects.Begin();

        IReadOnlyList<Renderer> renderers = RenderRegistry.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            Renderer renderer = renderers[i];
            if (!renderer.IsActiveAndEnabled || (cullingMask & (1 << renderer.GameObject.Layer)) == 0) continue;
            EngineMesh? mesh = renderer switch
            {
                MeshRenderer mr => mr.Filter?.SharedMesh,
                SkinnedMeshRenderer smr => smr.SharedMesh,
                _ => null,
            };
            if (mesh is null)
            {
                // A trail, line or sprite under a canvas is drawn in its screen's order, not by the cameras.
                if (!UIScreenEffects.BelongsToScreen(renderer.Transform)) _effects.Add(renderer);
                continue;
            }

            ReadOnlySpan<EngineMaterial> materials = renderer.DrawMaterials;
            EngineMaterial? material = materials.Length > 0 ? materials[0] : null;
            MaterialLook look = LookOf(material);
            if (look.Invisible) continue;
            Matrix4x4 model = RaylibSpace.Matrix(renderer.Transform.LocalToWorldMatrix);
            Platform.Engine.Bounds bounds = mesh.Bounds;
            (Vector3 center, float radius) = ViewFrustum.Sphere(model, RaylibSpace.Point(bounds.Center), RaylibSpace.Point(bounds.Extents));
            if (!frustum.Intersects(center, radius))
            {
                CulledLastCamera++;
                continue;
            }

            if (look.Transparent || look.XRay > 0f || material is null)
            {
                _singles.Add(new Single(mesh, look, model));
                continue;
            }

            var key = new BatchKey(mesh.Id, mesh.Version, look.Color, look.Texture, look.Dissolve, look.Edge);
            if (!_batches.TryGetValue(key, out Batch? batch))
            {
                batch = new Batch();
                _batches[key] = batch;
            }

            if (batch.Count == 0)
            {
                batch.Mesh = mesh;
                batch.Look = look;
                batch.LastCollect = _collects;
                batch.Nearest = float.MaxValue;
                _activeBatches.Add(batch);
            }

            batch.Add(model);
            batch.Nearest = MathF.Min(batch.Nearest, MathF.Max(0f, Vector3.Distance(eye, center) - radius));
        }

        // Nearest first: a software rasterizer skips the shading of what the depth test already hides.
        _activeBatches.Sort(NearestFirst);
        if (++_collects % ForgetAfterCollects == 0) ForgetUnusedBatches();
    }

    private const int ForgetAfterCollects = 600;

    private static readonly Comparison<Batch> NearestFirst = static (a, b) => a.Nearest.CompareTo(b.Nearest);

    /// <summary>A fading colour makes a new look every frame: batches unused for a while are let go.</summary>
    private void ForgetUnusedBatches()
    {
        foreach (KeyValuePair<BatchKey, Batch> entry in _batches)
        {
            if (_collects - entry.Value.LastCollect > ForgetAfterCollects) _batches.Remove(entry.Key);
        }
    }

    private MaterialLook LookOf(EngineMaterial? material)
    {
        if (material is null) return new MaterialLook(null);
        if (!_looks.TryGetValue(material, out MaterialLook look))
        {
            look = new MaterialLook(material);
            _looks[material] = look;
        }

        return look;
    }

    private void DrawOpaque()
    {
        for (int i = 0; i < _activeBatches.Count; i++)
        {
            Batch batch = _activeBatches[i];
            if (!_meshes.TryGet(batch.Mesh!, out RMesh gpu)) continue;
            if (batch.Count < InstanceThreshold)
            {
                for (int k = 0; k < batch.Count; k++) DrawSingle(gpu, batch.Look, batch.Transforms[k], false);
                continue;
            }

            PrepareMaterial(batch.Look, instanced: true, rimOnly: false);
            InstanceMatrix.EncodeAll(batch.Transforms.AsSpan(0, batch.Count));
            Raylib.DrawMeshInstanced(gpu, _material, batch.Transforms, batch.Count);
            DrawCallsLastCamera++;
            HandOnEvery();
        }

        for (int i = 0; i < _singles.Count; i++)
        {
            Single s = _singles[i];
            if (s.Look.Transparent) continue;
            if (_meshes.TryGet(s.Mesh, out RMesh gpu)) DrawSingle(gpu, s.Look, s.Model, false);
            HandOnEvery();
        }
    }

    private const int DrawsPerHandOver = 8;

    /// <summary>
    /// Every few draws the solids so far go to the driver: a software rasterizer shades them on its own threads while
    /// this one goes on with the vertices of the next. Not after every draw: each hand-over costs the driver a new
    /// batch of its own (a few tenths of a millisecond).
    /// </summary>
    private void HandOnEvery()
    {
        if (DrawCallsLastCamera % DrawsPerHandOver == 0 && DrawCallsLastCamera > 0) Gl.Flush();
    }

    private void DrawTransparent(Vector3 eye)
    {
        // Back to front by the object's origin: good enough for the few see-through things a scene has.
        for (int i = 1; i < _singles.Count; i++)
        {
            Single s = _singles[i];
            float d = Vector3.DistanceSquared(eye, s.Position);
            int j = i - 1;
            while (j >= 0 && Vector3.DistanceSquared(eye, _singles[j].Position) < d)
            {
                _singles[j + 1] = _singles[j];
                j--;
            }

            _singles[j + 1] = s;
        }

        bool any = false;
        for (int i = 0; i < _singles.Count; i++)
        {
            Single s = _singles[i];
            if (!s.Look.Transparent || !_meshes.TryGet(s.Mesh, out RMesh gpu)) continue;
            if (!any)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableDepthMask();
                any = true;
            }

            DrawSingle(gpu, s.Look, s.Model, false);
        }

        if (any) Rlgl.EnableDepthMask();
    }

    /// <summary>The x-ray outline: the rim drawn again over whatever hides the object.</summary>
    private void DrawSeeThrough()
    {
        bool any = false;
        for (int i = 0; i < _singles.Count; i++)
        {
            Single s = _singles[i];
            if (s.Look.XRay <= 0f || !_meshes.TryGet(s.Mesh, out RMesh gpu)) continue;
            if (!any)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableDepthTest();
                Rlgl.DisableDepthMask();
                any = true;
            }

            DrawSingle(gpu, s.Look, s.Model, true);
        }

        if (any)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
            Rlgl.EnableDepthTest();
        }
    }

    private void DrawSingle(RMesh gpu, in MaterialLook look, Matrix4x4 model, bool rimOnly)
    {
        PrepareMaterial(look, instanced: false, rimOnly);
        Raylib.DrawMesh(gpu, _material, model);
        DrawCallsLastCamera++;
    }

    private unsafe void PrepareMaterial(in MaterialLook look, bool instanced, bool rimOnly)
    {
        // Only the paths this material uses are compiled into the shader it draws with.
        var variant = new LitVariant(instanced, rimOnly ? 0 : _shader.FogMode, look.Dissolve > 0f, look.XRay > 0f || rimOnly, rimOnly);
        Platform.Engine.Color edge = look.Edge;
        Platform.Engine.Color rim = look.Rim;
        _material.Shader = _shader.Prepare(variant, look.Dissolve, new Vector3(edge.R, edge.G, edge.B), look.XRay, new Vector4(rim.R, rim.G, rim.B, rim.A));
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = Colors.ToRaylib(look.Color);
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _textures.For(look.Texture);
    }

    private readonly record struct BatchKey(int Mesh, int MeshVersion, Platform.Engine.Color Color, Platform.Engine.Texture? Texture, float Dissolve, Platform.Engine.Color Edge);

    private sealed class Batch
    {
        public EngineMesh? Mesh;
        public MaterialLook Look;
        public int LastCollect;
        public float Nearest; // from the eye to the nearest instance's bounding sphere, this frame
        public Matrix4x4[] Transforms = new Matrix4x4[16];
        public int Count;

        public void Add(Matrix4x4 model)
        {
            if (Count == Transforms.Length) Array.Resize(ref Transforms, Count * 2);
            Transforms[Count++] = model;
        }
    }

    private readonly struct Single
    {
        public Single(EngineMesh mesh, MaterialLook look, Matrix4x4 model)
        {
            Mesh = mesh;
            Look = look;
            Model = model;
        }

        public EngineMesh Mesh { get; }

        public MaterialLook Look { get; }

        public Matrix4x4 Model { get; }

        public Vector3 Position => new(Model.M14, Model.M24, Model.M34);
    }
}
