namespace Desktop.Rendering;

/// <summary>
/// The edge-smoothing pass's fragment shader (FXAA in its small form): the luma of the pixel and its four diagonal
/// neighbours tells whether it sits on an edge and which way the edge runs; an edge pixel is blended from two or four
/// samples along it. A pixel off any edge (most of a frame: sky, ground, faces) returns after five reads.
/// </summary>
public static class FxaaShader
{
    public const string Fragment = @"#version 330
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec2 texel;
out vec4 finalColor;

float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

void main()
{
    vec3 rgbM = texture(texture0, fragTexCoord).rgb;
    float lM = luma(rgbM);
    float lNW = luma(textureOffset(texture0, fragTexCoord, ivec2(-1, -1)).rgb);
    float lNE = luma(textureOffset(texture0, fragTexCoord, ivec2(1, -1)).rgb);
    float lSW = luma(textureOffset(texture0, fragTexCoord, ivec2(-1, 1)).rgb);
    float lSE = luma(textureOffset(texture0, fragTexCoord, ivec2(1, 1)).rgb);
    float lMin = min(lM, min(min(lNW, lNE), min(lSW, lSE)));
    float lMax = max(lM, max(max(lNW, lNE), max(lSW, lSE)));
    if (lMax - lMin < max(0.0312, lMax * 0.125))
    {
        finalColor = vec4(rgbM, 1.0);
        return;
    }

    vec2 dir = vec2(-((lNW + lNE) - (lSW + lSE)), (lNW + lSW) - (lNE + lSE));
    float reduce = max((lNW + lNE + lSW + lSE) * (0.25 / 8.0), 1.0 / 128.0);
    float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
    dir = clamp(dir * scale, vec2(-8.0), vec2(8.0)) * texel;
    vec3 rgbA = 0.5 * (texture(texture0, fragTexCoord + dir * (1.0 / 3.0 - 0.5)).rgb
                     + texture(texture0, fragTexCoord + dir * (2.0 / 3.0 - 0.5)).rgb);
    vec3 rgbB = rgbA * 0.5 + 0.25 * (texture(texture0, fragTexCoord - dir * 0.5).rgb
                                   + texture(texture0, fragTexCoord + dir * 0.5).rgb);
    float lB = luma(rgbB);
    finalColor = vec4((lB < lMin || lB > lMax) ? rgbA : rgbB, 1.0);
}
";
}
