/*
 * Holds GLSL 3.30 source for an instanced draw as two strings; the vertex stage's out variables
 * must match the fragment stage's in variables by name and type, or the pair will not link.
 */
namespace BenchReference;

/// <summary>The least a shader can do for the benchmark's look: one light, a sky/ground ambient and squared-exponential fog.</summary>
public static class PlainShader
{
    /// <summary>
    /// The mat3 keeps rotation and scale but drops translation, so normals stay perpendicular under
    /// rotation and uniform scale; the fragment stage restores their length.
    /// </summary>
    public const string Vertex = @"#version 330
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;
in mat4 instanceTransform;
uniform mat4 mvp;
out vec3 fragPosition;
out vec2 fragTexCoord;
out vec3 fragNormal;
out vec4 fragColor;
void main()
{
    vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
    fragPosition = world.xyz;
    fragTexCoord = vertexTexCoord;
    fragNormal = mat3(instanceTransform) * vertexNormal;
    fragColor = vertexColor;
    gl_Position = mvp * world;
}
";

    /// <summary>
    /// The light vector points the way the light travels, hence the minus. Fog at distance 50: d =
    /// 1, so exp(-1) keeps about 37% of the lit colour; at 100, d = 2 keeps about 2%.
    /// </summary>
    public const string Fragment = @"#version 330
in vec3 fragPosition;
in vec2 fragTexCoord;
in vec3 fragNormal;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform vec3 viewPosition;
out vec4 finalColor;
const vec3 lightDirection = vec3(0.35, -0.7, 0.6);
const vec3 sky = vec3(0.5, 0.55, 0.6);
const vec3 ground = vec3(0.25, 0.22, 0.2);
const vec3 fogColor = vec3(0.6, 0.68, 0.78);
void main()
{
    vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    vec3 normal = normalize(fragNormal);
    float diffuse = max(dot(normal, -normalize(lightDirection)), 0.0);
    vec3 color = base.rgb * (mix(ground, sky, normal.y * 0.5 + 0.5) + diffuse);
    float d = 0.02 * length(viewPosition - fragPosition);
    finalColor = vec4(mix(fogColor, color, exp(-d * d)), base.a);
}
";
}
