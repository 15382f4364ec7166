using System.Numerics;
using Platform.Framework.Logging;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The lit shader's variants, each compiled the first time a draw needs it, with the uniform locations it sets.
/// The scene's light and fog are sent to a variant when it is first used under a new camera, the material's
/// dissolve and rim only to the variants that have those paths.
/// </summary>
public sealed class LitShader : IDisposable
{
    private readonly Dictionary<int, Compiled> _variants = new();
    private readonly Shader _fallback;
    private SceneLighting _scene;
    private int _sceneStamp;
    private bool _warned;

    /// <param name="fallback">Drawn with when the GL driver refuses a variant (Raylib's default shader).</param>
    public LitShader(Shader fallback) => _fallback = fallback;

    public int CompiledCount => _variants.Count;

    /// <summary>The light and fog of the camera about to draw.</summary>
    public void SetScene(in SceneLighting lighting)
    {
        _scene = lighting;
        _sceneStamp++;
    }

    /// <summary>The fog mode of the current scene (which variants its solids use).</summary>
    public int FogMode => _scene.FogMode;

    /// <summary>The shader for this draw, with the scene's and the material's values set.</summary>
    public Shader Prepare(LitVariant variant, float dissolve, Vector3 dissolveEdge, float xrayPower, Vector4 rim)
    {
        Compiled compiled = Get(variant);
        if (!compiled.Valid) return _fallback;
        if (compiled.SceneStamp != _sceneStamp)
        {
            compiled.SetScene(_scene);
            compiled.SceneStamp = _sceneStamp;
        }

        compiled.SetSurface(dissolve, dissolveEdge, xrayPower, rim);
        return compiled.Shader;
    }

    public void Dispose()
    {
        foreach (Compiled compiled in _variants.Values)
        {
            if (compiled.Valid) Raylib.UnloadShader(compiled.Shader);
        }

        _variants.Clear();
    }

    private Compiled Get(LitVariant variant)
    {
        if (_variants.TryGetValue(variant.Key, out Compiled? compiled)) return compiled;
        Shader shader = Raylib.LoadShaderFromMemory(ShaderSources.Build(ShaderSources.Vertex, variant), ShaderSources.Build(ShaderSources.Fragment, variant));
        bool valid = Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();
        if (valid && variant.Instanced)
        {
            unsafe
            {
                // Raylib 5.5 sends instance matrices to the attribute at the model-matrix slot.
                shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
            }
        }

        if (!valid && !_warned)
        {
            _warned = true;
            Log.Warning($"The lit shader ({variant}) did not compile; those solids are drawn unlit.");
        }

        compiled = new Compiled(shader, valid);
        _variants[variant.Key] = compiled;
        return compiled;
    }

    private sealed class Compiled
    {
        private readonly int _lightDirection, _lightColor, _sky, _equator, _ground, _view;
        private readonly int _fogColor, _fogDensity, _fogStart, _fogEnd;
        private readonly int _dissolve, _dissolveEdge, _xray, _rim;

        public Compiled(Shader shader, bool valid)
        {
            Shader = shader;
            Valid = valid;
            if (!valid) return;
            _lightDirection = Raylib.GetShaderLocation(shader, "lightDirection");
            _lightColor = Raylib.GetShaderLocation(shader, "lightColor");
            _sky = Raylib.GetShaderLocation(shader, "ambientSky");
            _equator = Raylib.GetShaderLocation(shader, "ambientEquator");
            _ground = Raylib.GetShaderLocation(shader, "ambientGround");
            _view = Raylib.GetShaderLocation(shader, "viewPosition");
            _fogColor = Raylib.GetShaderLocation(shader, "fogColor");
            _fogDensity = Raylib.GetShaderLocation(shader, "fogDensity");
            _fogStart = Raylib.GetShaderLocation(shader, "fogStart");
            _fogEnd = Raylib.GetShaderLocation(shader, "fogEnd");
            _dissolve = Raylib.GetShaderLocation(shader, "dissolveThreshold");
            _dissolveEdge = Raylib.GetShaderLocation(shader, "dissolveEdgeColor");
            _xray = Raylib.GetShaderLocation(shader, "xrayPower");
            _rim = Raylib.GetShaderLocation(shader, "rimColor");
        }

        public Shader Shader { get; }

        public bool Valid { get; }

        public int SceneStamp { get; set; } = -1;

        public void SetScene(in SceneLighting l)
        {
            Set(_lightDirection, l.LightDirection);
            Set(_lightColor, l.LightColor);
            Set(_sky, l.AmbientSky);
            Set(_equator, l.AmbientEquator);
            Set(_ground, l.AmbientGround);
            Set(_view, l.ViewPosition);
            Set(_fogColor, l.FogColor);
            Set(_fogDensity, l.FogDensity);
            Set(_fogStart, l.FogStart);
            Set(_fogEnd, l.FogEnd);
        }

        public void SetSurface(float dissolve, Vector3 edge, float xray, Vector4 rim)
        {
            Set(_dissolve, dissolve);
            Set(_dissolveEdge, edge);
            Set(_xray, xray);
            if (_rim >= 0) Raylib.SetShaderValue(Shader, _rim, rim, ShaderUniformDataType.Vec4);
        }

        // Locations a variant compiled out are -1: nothing to send.
        private void Set(int location, Vector3 value)
        {
            if (location >= 0) Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
        }

        private void Set(int location, float value)
        {
            if (location >= 0) Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);
        }
    }
}
