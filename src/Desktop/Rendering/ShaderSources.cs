namespace Desktop.Rendering;

/// <summary>
/// GLSL 330 for lit solids: one directional light, a sky/equator/ground ambient, fog, the dissolve ("_Threshold",
/// fragments discarded by noise) and the x-ray/outline rim ("_XRayPower", "_RimColor"). The instanced variant reads
/// each model matrix from the instanceTransform attribute (Raylib's DrawMeshInstanced).
/// </summary>
public static class ShaderSources
{
    public const string Vertex = @"
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;
#ifdef INSTANCED
in mat4 instanceTransform;
#else
uniform mat4 matModel;
uniform mat4 matNormal;
#endif
uniform mat4 mvp;

out vec3 fragPosition;
out vec3 fragObjectPosition;
out vec2 fragTexCoord;
out vec3 fragNormal;
out vec4 fragColor;

void main()
{
#ifdef INSTANCED
    mat4 model = instanceTransform;
    // For rotation times scale, the inverse transpose is the matrix itself with each column divided by its
    // squared length: far cheaper per vertex than inverse() under software GL.
    mat3 m = mat3(model);
    mat3 normalMatrix = mat3(m[0] / dot(m[0], m[0]), m[1] / dot(m[1], m[1]), m[2] / dot(m[2], m[2]));
    gl_Position = mvp * model * vec4(vertexPosition, 1.0);
#else
    mat4 model = matModel;
    mat3 normalMatrix = mat3(matNormal);
    gl_Position = mvp * vec4(vertexPosition, 1.0);
#endif
    fragPosition = vec3(model * vec4(vertexPosition, 1.0));
    fragObjectPosition = vertexPosition;
    fragTexCoord = vertexTexCoord;
    fragNormal = normalize(normalMatrix * vertexNormal);
    fragColor = vertexColor;
}
";

    public const string Fragment = @"
in vec3 fragPosition;
in vec3 fragObjectPosition;
in vec2 fragTexCoord;
in vec3 fragNormal;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;

uniform vec3 lightDirection;   // the way the light travels
uniform vec3 lightColor;       // colour times intensity
uniform vec3 ambientSky;
uniform vec3 ambientEquator;
uniform vec3 ambientGround;
uniform vec3 viewPosition;

uniform int fogMode;           // 0 off, 1 linear, 2 exponential, 3 exponential squared
uniform vec3 fogColor;
uniform float fogDensity;
uniform float fogStart;
uniform float fogEnd;

uniform float dissolveThreshold;
uniform vec3 dissolveEdgeColor;
uniform float xrayPower;
uniform vec4 rimColor;
uniform float rimOnly;          // 1 for the see-through pass: only the rim, drawn over everything

out vec4 finalColor;

float hash(vec3 p)
{
    p = fract(p * 0.3183099 + 0.1);
    p *= 17.0;
    return fract(p.x * p.y * p.z * (p.x + p.y + p.z));
}

float valueNoise(vec3 x)
{
    vec3 i = floor(x);
    vec3 f = fract(x);
    f = f * f * (3.0 - 2.0 * f);
    return mix(mix(mix(hash(i + vec3(0, 0, 0)), hash(i + vec3(1, 0, 0)), f.x),
                   mix(hash(i + vec3(0, 1, 0)), hash(i + vec3(1, 1, 0)), f.x), f.y),
               mix(mix(hash(i + vec3(0, 0, 1)), hash(i + vec3(1, 0, 1)), f.x),
                   mix(hash(i + vec3(0, 1, 1)), hash(i + vec3(1, 1, 1)), f.x), f.y), f.z);
}

void main()
{
    vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    vec3 edge = vec3(0.0);
    if (dissolveThreshold > 0.0)
    {
        float n = valueNoise(fragObjectPosition * 6.0) * 0.65 + valueNoise(fragObjectPosition * 17.0) * 0.35;
        if (n < dissolveThreshold) discard;
        if (n < dissolveThreshold + 0.06) edge = dissolveEdgeColor;
    }

    vec3 normal = normalize(fragNormal);
    if (!gl_FrontFacing) normal = -normal;
    float diffuse = max(dot(normal, -lightDirection), 0.0);
    vec3 ambient = normal.y >= 0.0 ? mix(ambientEquator, ambientSky, normal.y) : mix(ambientEquator, ambientGround, -normal.y);
    vec3 color = base.rgb * (ambient + lightColor * diffuse) + edge;

    if (xrayPower > 0.0)
    {
        vec3 toEye = normalize(viewPosition - fragPosition);
        float rim = pow(1.0 - max(dot(normal, toEye), 0.0), xrayPower);
        if (rimOnly > 0.5)
        {
            finalColor = vec4(rimColor.rgb, clamp(rim * rimColor.a + 0.15, 0.0, 1.0));
            return;
        }
        color += rimColor.rgb * rimColor.a * rim;
    }

    if (fogMode != 0)
    {
        float distance = length(viewPosition - fragPosition);
        float visibility;
        if (fogMode == 1) visibility = clamp((fogEnd - distance) / max(fogEnd - fogStart, 0.0001), 0.0, 1.0);
        else if (fogMode == 2) visibility = exp(-fogDensity * distance);
        else visibility = exp(-(fogDensity * distance) * (fogDensity * distance));
        color = mix(fogColor, color, clamp(visibility, 0.0, 1.0));
    }

    finalColor = vec4(color, base.a);
}
";

    public static string Build(string body, bool instanced) =>
        "#version 330\n" + (instanced ? "#define INSTANCED\n" : "") + body;
}
