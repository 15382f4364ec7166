using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>The lit shader in its single and instanced forms, with the uniform locations it sets.</summary>
public sealed class LitShader : IDisposable
{
    private readonly Locations _single;
    private readonly Locations _instanced;

    public LitShader()
    {
        Single = Raylib.LoadShaderFromMemory(ShaderSources.Build(ShaderSources.Vertex, false), ShaderSources.Build(ShaderSources.Fragment, false));
        Instanced = Raylib.LoadShaderFromMemory(ShaderSources.Build(ShaderSources.Vertex, true), ShaderSources.Build(ShaderSources.Fragment, true));
        unsafe
        {
            // Raylib 5.5 sends instance matrices to the attribute at the model-matrix slot.
            Instanced.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Instanced, "instanceTransform");
        }

        _single = new Locations(Single);
        _instanced = new Locations(Instanced);
        IsValid = Raylib.IsShaderValid(Single) && Raylib.IsShaderValid(Instanced);
    }

    public Shader Single { get; }

    public Shader Instanced { get; }

    /// <summary>False when the GL driver refused a shader; drawing then falls back to Raylib's default one.</summary>
    public bool IsValid { get; }

    public void SetScene(in SceneLighting lighting)
    {
        _single.SetScene(Single, lighting);
        _instanced.SetScene(Instanced, lighting);
    }

    public void SetSurface(bool instanced, float dissolve, System.Numerics.Vector3 dissolveEdge, float xrayPower, System.Numerics.Vector4 rim, bool rimOnly = false)
    {
        if (instanced) _instanced.SetSurface(Instanced, dissolve, dissolveEdge, xrayPower, rim, rimOnly);
        else _single.SetSurface(Single, dissolve, dissolveEdge, xrayPower, rim, rimOnly);
    }

    public void Dispose()
    {
        Raylib.UnloadShader(Single);
        Raylib.UnloadShader(Instanced);
    }

    private sealed class Locations
    {
        private readonly int _lightDirection, _lightColor, _sky, _equator, _ground, _view;
        private readonly int _fogMode, _fogColor, _fogDensity, _fogStart, _fogEnd;
        private readonly int _dissolve, _dissolveEdge, _xray, _rim, _rimOnly;

        public Locations(Shader s)
        {
            _lightDirection = Raylib.GetShaderLocation(s, "lightDirection");
            _lightColor = Raylib.GetShaderLocation(s, "lightColor");
            _sky = Raylib.GetShaderLocation(s, "ambientSky");
            _equator = Raylib.GetShaderLocation(s, "ambientEquator");
            _ground = Raylib.GetShaderLocation(s, "ambientGround");
            _view = Raylib.GetShaderLocation(s, "viewPosition");
            _fogMode = Raylib.GetShaderLocation(s, "fogMode");
            _fogColor = Raylib.GetShaderLocation(s, "fogColor");
            _fogDensity = Raylib.GetShaderLocation(s, "fogDensity");
            _fogStart = Raylib.GetShaderLocation(s, "fogStart");
            _fogEnd = Raylib.GetShaderLocation(s, "fogEnd");
            _dissolve = Raylib.GetShaderLocation(s, "dissolveThreshold");
            _dissolveEdge = Raylib.GetShaderLocation(s, "dissolveEdgeColor");
            _xray = Raylib.GetShaderLocation(s, "xrayPower");
            _rim = Raylib.GetShaderLocation(s, "rimColor");
            _rimOnly = Raylib.GetShaderLocation(s, "rimOnly");
        }

        public void SetScene(Shader s, in SceneLighting l)
        {
            Raylib.SetShaderValue(s, _lightDirection, l.LightDirection, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, _lightColor, l.LightColor, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, _sky, l.AmbientSky, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, _equator, l.AmbientEquator, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, _ground, l.AmbientGround, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, _view, l.ViewPosition, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, _fogMode, l.FogMode, ShaderUniformDataType.Int);
            Raylib.SetShaderValue(s, _fogColor, l.FogColor, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, _fogDensity, l.FogDensity, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(s, _fogStart, l.FogStart, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(s, _fogEnd, l.FogEnd, ShaderUniformDataType.Float);
        }

        public void SetSurface(Shader s, float dissolve, System.Numerics.Vector3 edge, float xray, System.Numerics.Vector4 rim, bool rimOnly)
        {
            Raylib.SetShaderValue(s, _dissolve, dissolve, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(s, _dissolveEdge, edge, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, _xray, xray, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(s, _rim, rim, ShaderUniformDataType.Vec4);
            Raylib.SetShaderValue(s, _rimOnly, rimOnly ? 1f : 0f, ShaderUniformDataType.Float);
        }
    }
}
