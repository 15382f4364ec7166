using System.Numerics;
using Platform.Engine;
using Raylib_cs;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;
using EngineCamera = Platform.Engine.Camera;

namespace Desktop.Rendering;

/// <summary>
/// The sky behind a camera that clears to it: a gradient from the colour overhead down to a paler horizon, which
/// follows the camera's pitch, and the sun's disc with its glow where the scene's light comes from. Drawn flat
/// behind the world's solids, two quads and a few discs.
/// </summary>
public static class SkyPainter
{
    /// <param name="behindWorld">
    /// Drawn after the solids, at the far plane with the depth test on: only the pixels no solid covers are filled.
    /// </param>
    public static void Draw(EngineCamera camera, (int X, int Y, int Width, int Height) viewport, (int Width, int Height) window, Vector3 sunDirection, bool behindWorld = false)
    {
        Platform.Engine.Transform t = camera.Transform;
        Vector3 forward = Vector3.Normalize(RaylibSpace.Point(t.Forward));
        Vector3 right = Vector3.Normalize(Vector3.Cross(forward, RaylibSpace.Point(t.Up)));
        Vector3 up = Vector3.Cross(right, forward);
        float tanHalf = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        float aspect = viewport.Width / (float)viewport.Height;

        Platform.Engine.Color horizon = RenderSettings.Fog ? RenderSettings.FogColor : RenderSettings.SkyHorizonColor;
        Platform.Engine.Color overhead = RenderSettings.Fog
            ? Platform.Engine.Color.Lerp(RenderSettings.SkyColor, RenderSettings.FogColor, Math.Clamp(RenderSettings.FogDensity * 25f, 0.25f, 0.85f))
            : RenderSettings.SkyColor;

        WindowOrtho.Begin(window.Width, window.Height);
        if (behindWorld)
        {
            Rlgl.EnableDepthTest();
            Gl.DepthFunc(Gl.LessOrEqual);
            Gl.DepthRange(1.0, 1.0); // every sky pixel at the far plane: it passes only where the depth is still clear
            Rlgl.DisableDepthMask();
        }
        else
        {
            Rlgl.DisableDepthTest();
        }

        // The horizon's height on screen: where a level line straight ahead lands.
        float horizonY = viewport.Y + viewport.Height / 2f;
        if (!camera.Orthographic)
        {
            Vector3 level = new(forward.X, 0f, forward.Z);
            if (level.LengthSquared() > 1e-6f)
            {
                level = Vector3.Normalize(level);
                float z = Vector3.Dot(level, forward);
                float ndcY = z > 1e-3f ? Vector3.Dot(level, up) / (z * tanHalf) : (forward.Y > 0f ? -10f : 10f);
                horizonY = viewport.Y + (1f - ndcY) / 2f * viewport.Height;
            }
        }

        int top = viewport.Y, bottom = viewport.Y + viewport.Height;
        int h = (int)Math.Clamp(horizonY, top, bottom);
        if (h > top)
            Raylib.DrawRectangleGradientV(viewport.X, top, viewport.Width, h - top, Colors.ToRaylib(Opaque(overhead)), Colors.ToRaylib(Opaque(horizon)));
        if (h < bottom)
            Raylib.DrawRectangle(viewport.X, h, viewport.Width, bottom - h, Colors.ToRaylib(Opaque(horizon)));

        // The sun: only when it is ahead and the fog does not hide it.
        Vector3 toSun = -Vector3.Normalize(sunDirection);
        float depth = Vector3.Dot(toSun, forward);
        if (!camera.Orthographic && depth > 0.05f && toSun.Y > 0f)
        {
            float x = viewport.X + (1f + Vector3.Dot(toSun, right) / (depth * tanHalf * aspect)) / 2f * viewport.Width;
            float y = viewport.Y + (1f - Vector3.Dot(toSun, up) / (depth * tanHalf)) / 2f * viewport.Height;
            float radius = 0.035f * viewport.Height * MathF.Min(3f, 0.6f / tanHalf);
            float clear = RenderSettings.Fog ? Math.Clamp(1f - RenderSettings.FogDensity * 20f, 0.15f, 1f) : 1f;
            var centre = new Vector2(x, y);
            Raylib.DrawCircleGradient((int)x, (int)y, radius * 4f, new Raylib_cs.Color(255, 244, 214, (int)(90 * clear)), new Raylib_cs.Color(255, 244, 214, 0));
            Raylib.DrawCircleV(centre, radius * 1.4f, new Raylib_cs.Color(255, 248, 225, (int)(110 * clear)));
            Raylib.DrawCircleV(centre, radius, new Raylib_cs.Color(255, 252, 238, (int)(255 * clear)));
        }

        Rlgl.DrawRenderBatchActive();
        if (behindWorld)
        {
            Gl.DepthRange(0.0, 1.0);
            Rlgl.EnableDepthMask();
        }

        WindowOrtho.End();
    }

    private static Platform.Engine.Color Opaque(Platform.Engine.Color c) => new(c.R, c.G, c.B, 1f);
}
