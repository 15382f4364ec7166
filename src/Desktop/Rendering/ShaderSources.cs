namespace Desktop.Rendering;

/// <summary>
/// GLSL 330 for lit solids: one directional light, a sky/equator/ground ambient, fog, the dissolve ("_Threshold",
/// fragments discarded by noise) and the x-ray/outline rim ("_XRayPower", "_RimColor"). Each costly path is compiled
/// in only for the variant that needs it (see <see cref="LitVariant"/>), so a plain material pays for none of them.
/// The instanced variant reads each model matrix from the instanceTransform attribute (Raylib's DrawMeshInstanced).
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
uniform mat4 mvp;              // view and projection only
#else
uniform mat4 matModel;
uniform mat4 matNormal;        // made once per draw by Raylib
uniform mat4 mvp;
#endif

#ifdef WORLD_POSITION
out vec3 fragPosition;
#endif
#ifdef DISSOLVE
out vec3 fragObjectPosition;
#endif
out vec2 fragTexCoord;
out vec3 fragNormal;
out vec4 fragColor;

void main()
{
#ifdef INSTANCED
    // The bottom row of an instance matrix carries 1 / squared column length (see InstanceMatrix), so the normal
    // matrix of rotation times scale is the columns times those: made once per instance on the CPU.
    mat4 model = instanceTransform;
    vec3 inverseSquares = vec3(model[0].w, model[1].w, model[2].w);
    model[0].w = 0.0;
    model[1].w = 0.0;
    model[2].w = 0.0;
    mat3 normalMatrix = mat3(model[0].xyz * inverseSquares.x, model[1].xyz * inverseSquares.y, model[2].xyz * inverseSquares.z);
    vec4 world = model * vec4(vertexPosition, 1.0);
    gl_Position = mvp * world;
#else
    mat3 normalMatrix = mat3(matNormal);
    gl_Position = mvp * vec4(vertexPosition, 1.0);
#ifdef WORLD_POSITION
    vec4 world = matModel * vec4(vertexPosition, 1.0);
#endif
#endif
#ifdef WORLD_POSITION
    fragPosition = world.xyz;
#endif
#ifdef DISSOLVE
    fragObjectPosition = vertexPosition;
#endif
    fragTexCoord = vertexTexCoord;
    fragNormal = normalMatrix * vertexNormal;
    fragColor = vertexColor;
}
";

    public const string Fragment = @"
#ifdef WORLD_POSITION
in vec3 fragPosition;
uniform vec3 viewPosition;
#endif
#ifdef DISSOLVE
in vec3 fragObjectPosition;
uniform float dissolveThreshold;
uniform vec3 dissolveEdgeColor;
#endif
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

#if FOG_MODE != 0
uniform vec3 fogColor;
uniform float fogDensity;
uniform float fogStart;
uniform float fogEnd;
#endif

#ifdef XRAY
uniform float xrayPower;
uniform vec4 rimColor;
#endif

out vec4 finalColor;

#ifdef DISSOLVE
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
#endif

void main()
{
    vec3 edge = vec3(0.0);
#ifdef DISSOLVE
    float n = valueNoise(fragObjectPosition * 6.0) * 0.65 + valueNoise(fragObjectPosition * 17.0) * 0.35;
    if (n < dissolveThreshold) discard;
    if (n < dissolveThreshold + 0.06) edge = dissolveEdgeColor;
#endif
    vec3 normal = normalize(fragNormal);
    if (!gl_FrontFacing) normal = -normal;
#ifdef XRAY
    vec3 toEye = normalize(viewPosition - fragPosition);
    float rim = pow(1.0 - max(dot(normal, toEye), 0.0), xrayPower);
#endif
#ifdef RIM_ONLY
    // The see-through pass: only the rim, drawn over everything.
    finalColor = vec4(rimColor.rgb, clamp(rim * rimColor.a + 0.15, 0.0, 1.0));
#else
    vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;

    float diffuse = max(dot(normal, -lightDirection), 0.0);
    vec3 ambient = normal.y >= 0.0 ? mix(ambientEquator, ambientSky, normal.y) : mix(ambientEquator, ambientGround, -normal.y);
    vec3 color = base.rgb * (ambient + lightColor * diffuse) + edge;
#ifdef XRAY
    color += rimColor.rgb * rimColor.a * rim;
#endif

#if FOG_MODE != 0
    float distance = length(viewPosition - fragPosition);
#if FOG_MODE == 1
    float visibility = clamp((fogEnd - distance) / max(fogEnd - fogStart, 0.0001), 0.0, 1.0);
#elif FOG_MODE == 2
    float visibility = exp(-fogDensity * distance);
#else
    float visibility = exp(-(fogDensity * distance) * (fogDensity * distance));
#endif
    color = mix(fogColor, color, clamp(visibility, 0.0, 1.0));
#endif

    finalColor = vec4(color, base.a);
#endif
}
";

    /// <summary>The source of one stage for one variant: the version line, then its switches, then the body.</summary>
    public static string Build(string body, LitVariant variant) => "#version 330\n" + variant.Defines() + body;
}
