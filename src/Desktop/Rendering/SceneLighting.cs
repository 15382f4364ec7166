using System.Numerics;

namespace Desktop.Rendering;

/// <summary>The light, ambient and fog one camera sees, in Raylib's space.</summary>
public struct SceneLighting
{
    public Vector3 LightDirection;
    public Vector3 LightColor;
    public Vector3 AmbientSky;
    public Vector3 AmbientEquator;
    public Vector3 AmbientGround;
    public Vector3 ViewPosition;
    public int FogMode;
    public Vector3 FogColor;
    public float FogDensity;
    public float FogStart;
    public float FogEnd;
}
