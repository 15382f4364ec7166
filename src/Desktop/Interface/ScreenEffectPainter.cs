/*
 * Turns one effect at a time into textured quads sent straight to rlgl. `Draw` stores the
 * letterbox, camera, canvas axes and group alpha in fields, then picks a method by the effect's
 * type; the helpers read those fields, so they only make sense within a `Draw` call. Particles and
 * sprites build their corners in world space and project each one, while ribbons project their
 * points first and widen them in pixels. Clipping is left to the caller, which sets the scissor
 * before it calls `Draw`.
 */
using Desktop.Rendering;
using Platform.Engine;
using Platform.UI;
using Raylib_cs;
using EngineColor = Platform.Engine.Color;
using NVector2 = System.Numerics.Vector2;
using RColor = Raylib_cs.Color;
using Texture2D = Raylib_cs.Texture2D;

namespace Desktop.Interface;

/// <summary>
/// Draws a screen's own particles, trails, lines and sprites flat in window pixels, in the place the interface's
/// render list gives them. They are laid out in their canvas's units like its graphics: positions, particle sizes
/// and widths scale with the canvas, and a camera canvas projects them through its camera.
/// </summary>
public sealed class ScreenEffectPainter
{
    private readonly ProceduralTextures _textures;
    /// <summary>
    /// Reused for each ribbon: `DrawRibbon` refills it through `Read` before taking any point from
    /// it.
    /// </summary>
    private readonly RibbonPoints _ribbon = new();
    private Letterbox _box;
    /// <summary>
    /// Null means that world positions already are screen pixels, so `ToWindow` skips the
    /// projection.
    /// </summary>
    private Camera? _camera;
    /// <summary>
    /// Particle quads are spanned along these canvas axes, so they lie parallel to the canvas
    /// whichever way the camera looks.
    /// </summary>
    private Vector3 _right, _up;
    private float _alpha;

    public ScreenEffectPainter(ProceduralTextures textures) => _textures = textures;

    public void Draw(in UIEffectDraw effect, Canvas canvas, Letterbox box)
    {
        _box = box;
        _camera = effect.Camera;
        _right = canvas.Transform.Right;
        _up = canvas.Transform.Up;
        _alpha = effect.Alpha;
        if (_alpha <= 0f) return;
        switch (effect.Effect)
        {
            case ParticleSystem system: DrawParticles(system); break;
            case TrailRenderer or LineRenderer: DrawRibbon((Renderer)effect.Effect); break;
            case SpriteRenderer sprite: DrawSprite(sprite); break;
        }
    }

    private void DrawParticles(ParticleSystem system)
    {
        if (system.ParticleCount == 0) return;
        bool local = system.SimulationSpace == ParticleSimulationSpace.Local;
        Matrix4x4 toWorld = system.Transform.LocalToWorldMatrix;
        // The X scale alone sizes the particles, in local and world simulation alike; the matrix
        // moves only local positions.
        float scale = system.Transform.LossyScale.X;
        Rlgl.SetTexture(_textures.SoftDot.Id);
        Rlgl.Begin(DrawMode.Quads);
        ReadOnlySpan<Particle> particles = system.Particles;
        for (int i = 0; i < particles.Length; i++)
        {
            Particle p = particles[i];
            Vector3 c = local ? toWorld.MultiplyPoint3x4(p.Position) : p.Position;
            // Half the side, as the corners lie either way from the centre: size 10 at scale 2
            // gives 10, a quad 20 wide.
            float half = p.Size * 0.5f * scale;
            Vector3 r = _right * half, u = _up * half;
            SetColor(p.Color);
            Vertex(c - r - u, 0f, 1f);
            Vertex(c + r - u, 1f, 1f);
            Vertex(c + r + u, 1f, 0f);
            Vertex(c - r + u, 0f, 0f);
        }

        Rlgl.End();
    }

    /// <summary>Quads through the points on the screen, each segment widened square to its own direction.</summary>
    private void DrawRibbon(Renderer renderer)
    {
        // Leaves before `Begin`, so a renderer without a readable ribbon opens no batch.
        if (!_ribbon.Read(renderer)) return;
        float scale = renderer.Transform.LossyScale.X;
        Rlgl.SetTexture(_textures.White.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 1; i < _ribbon.Count; i++)
        {
            NVector2 a = ToWindow(_ribbon.Point(i - 1)), b = ToWindow(_ribbon.Point(i));
            NVector2 along = b - a;
            // Points within 0.0001 px of each other have no usable direction, and normalizing a
            // zero vector would give NaN corners.
            if (along.LengthSquared() <= 1e-8f) continue;
            // A quarter turn of the direction at unit length: along (3, 4) gives side (-0.8, 0.6).
            NVector2 side = NVector2.Normalize(new NVector2(-along.Y, along.X));
            // Half the width at each end, so a segment can taper; under a camera, `PixelWidth`
            // projects the width at that very point.
            float w0 = PixelWidth(_ribbon.Point(i - 1), _ribbon.Width(i - 1) * scale) * 0.5f;
            float w1 = PixelWidth(_ribbon.Point(i), _ribbon.Width(i) * scale) * 0.5f;
            SetColor(_ribbon.Color(i - 1));
            Vertex(a - side * w0, 0f, 0f);
            Vertex(a + side * w0, 0f, 1f);
            // Set again for the far end, so the colour blends along the segment.
            SetColor(_ribbon.Color(i));
            Vertex(b + side * w1, 1f, 1f);
            Vertex(b - side * w1, 1f, 0f);
        }

        Rlgl.End();
    }

    private void DrawSprite(SpriteRenderer renderer)
    {
        Sprite? sprite = renderer.Sprite;
        if (sprite is null) return;
        Vector2 size = sprite.WorldSize;
        Vector2 pivot = sprite.Pivot;
        Texture2D texture = sprite.Texture is null ? _textures.ForName(sprite.Name) : _textures.For(sprite.Texture);
        Matrix4x4 m = renderer.Transform.LocalToWorldMatrix;
        // Puts the pivot at the local origin: size 2 × 4 with pivot (0.5, 0) spans x from -1 to 1
        // and y from 0 to 4.
        float left = -pivot.X * size.X, right = left + size.X, bottom = -pivot.Y * size.Y, top = bottom + size.Y;
        // Flipping swaps texture coordinates and leaves the corners in place; unflipped, v is 1 at
        // the bottom because it counts down from the top.
        float u0 = renderer.FlipX ? 1f : 0f, u1 = 1f - u0, v0 = renderer.FlipY ? 0f : 1f, v1 = 1f - v0;
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        SetColor(renderer.Color);
        Vertex(m.MultiplyPoint3x4(new Vector3(left, bottom, 0f)), u0, v0);
        Vertex(m.MultiplyPoint3x4(new Vector3(right, bottom, 0f)), u1, v0);
        Vertex(m.MultiplyPoint3x4(new Vector3(right, top, 0f)), u1, v1);
        Vertex(m.MultiplyPoint3x4(new Vector3(left, top, 0f)), u0, v1);
        Rlgl.End();
    }

    /// <summary>Screen pixels (origin bottom-left) to window pixels (origin top-left) inside the letterbox.</summary>
    private NVector2 ToWindow(Vector3 world)
    {
        Vector3 screen = _camera is null ? world : _camera.WorldToScreenPoint(world);
        // With a box at Y 10 and 600 high, screen y 100 lands at window y 510.
        return new NVector2(_box.X + screen.X, _box.Y + _box.Height - screen.Y);
    }

    /// <summary>A width in the canvas's world units, measured on the screen at that point.</summary>
    private float PixelWidth(Vector3 at, float width) =>
        _camera is null ? width : NVector2.Distance(ToWindow(at), ToWindow(at + _right * width));

    private void SetColor(EngineColor color)
    {
        // Fades multiply: a colour alpha of 0.5 in a group at 0.5 is drawn at 0.25.
        color.A *= _alpha;
        RColor c = Colors.ToRaylib(color);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
    }

    private void Vertex(Vector3 world, float u, float v) => Vertex(ToWindow(world), u, v);

    private static void Vertex(NVector2 window, float u, float v)
    {
        // Must precede `Vertex2f`, which records the vertex with the coordinate and colour current
        // at that moment.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(window.X, window.Y);
    }
}
