/*
 * Draws the blended part of a view in three steps: Begin empties the pending list, Add puts trail,
 * line and sprite renderers on it, and Draw turns them into quads, followed by the particle
 * systems in RenderRegistry. Draw takes the eye and the view's directions in Raylib's space, and
 * engine points pass through RaylibSpace.Point before they meet them. Nothing is sorted here, so
 * quads blend in list order. The pending list stays filled after Draw, until the next Begin.
 */
using System.Numerics;
using Vector3 = System.Numerics.Vector3;
using Vector4 = System.Numerics.Vector4;
using Matrix4x4 = System.Numerics.Matrix4x4;
using Platform.Engine;
using Platform.UI;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Desktop.Rendering;

/// <summary>
/// Camera-facing geometry through rlgl's immediate mode: particles as soft billboards, trails and lines as
/// ribbons that face the eye, sprites as textured quads. Drawn after the solids, blended, without depth writes.
/// Effects that belong to a screen are left to the interface (see <see cref="Desktop.Interface.ScreenEffectPainter"/>).
/// </summary>
public sealed class EffectsRenderer : IDisposable
{
    private readonly ProceduralTextures _textures;
    private readonly List<Renderer> _pending = new();
    private readonly RibbonPoints _ribbon = new();

    public EffectsRenderer(ProceduralTextures textures) => _textures = textures;

    public void Begin() => _pending.Clear();

    /// <summary>A renderer that is not a mesh (trail, line, sprite), drawn with the effects.</summary>
    public void Add(Renderer renderer) => _pending.Add(renderer);

    public void Draw(int cullingMask, Vector3 eye, Vector3 forward, Vector3 up)
    {
        // With a unit-length forward, both vectors come out at unit length and square to the view,
        // even when up leans towards forward. The two inputs must not be parallel: their cross
        // product would be zero and Normalize would give NaN.
        Vector3 right = Vector3.Normalize(Vector3.Cross(forward, up));
        Vector3 billboardUp = Vector3.Cross(right, forward);
        // rlgl queues vertices, while the depth mask and culling change at once, so whatever is
        // still queued is drawn before the state changes under it.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();

        for (int i = 0; i < _pending.Count; i++)
        {
            switch (_pending[i])
            {
                // Pending renderers are drawn without a test against cullingMask; a type not named
                // here draws nothing.
                case TrailRenderer or LineRenderer: DrawRibbon(_pending[i], eye); break;
                case SpriteRenderer sprite: DrawSprite(sprite); break;
            }
        }

        IReadOnlyList<ParticleSystem> systems = RenderRegistry.ParticleSystems;
        for (int i = 0; i < systems.Count; i++)
        {
            ParticleSystem system = systems[i];
            if (system.ParticleCount == 0 || !system.GameObject.ActiveInHierarchy) continue;
            // A layer is a bit number in the mask: layer 5 tests 1 << 5 = 32.
            if ((cullingMask & (1 << system.GameObject.Layer)) == 0) continue;
            if (UIScreenEffects.BelongsToScreen(system.Transform)) continue; // drawn in its screen's order
            DrawParticles(system, right, billboardUp);
        }

        // The effects' quads have to leave the queue before culling and depth writes are switched
        // back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
    }

    private void DrawParticles(ParticleSystem system, Vector3 right, Vector3 up)
    {
        bool local = system.SimulationSpace == ParticleSimulationSpace.Local;
        Platform.Engine.Matrix4x4 toWorld = system.Transform.LocalToWorldMatrix;
        Rlgl.SetTexture(_textures.SoftDot.Id);
        Rlgl.Begin(DrawMode.Quads);
        ReadOnlySpan<Particle> particles = system.Particles;
        for (int i = 0; i < particles.Length; i++)
        {
            Particle p = particles[i];
            // Local particles are carried along by their object's matrix; others already hold
            // world positions. Only the position is transformed, so the object's scale leaves
            // p.Size as it is.
            Platform.Engine.Vector3 world = local ? toWorld.MultiplyPoint3x4(p.Position) : p.Position;
            Vector3 c = RaylibSpace.Point(world);
            float half = p.Size * 0.5f;
            // A particle of size 2 reaches 1 unit from its centre each way, giving a 2 × 2 quad.
            Vector3 r = right * half, u = up * half;
            RColor color = Colors.ToRaylib(p.Color);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            Vertex(c - r - u, 0f, 1f);
            Vertex(c + r - u, 1f, 1f);
            Vertex(c + r + u, 1f, 0f);
            Vertex(c - r + u, 0f, 0f);
        }

        Rlgl.End();
    }

    private void DrawRibbon(Renderer renderer, Vector3 eye)
    {
        if (!_ribbon.Read(renderer)) return;
        Rlgl.SetTexture(_textures.White.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 1; i < _ribbon.Count; i++)
        {
            Vector3 previous = RaylibSpace.Point(_ribbon.Point(i - 1)), next = RaylibSpace.Point(_ribbon.Point(i));
            // The cross product is perpendicular to both the segment and the line to the eye, so
            // widening along it turns the ribbon's flat face to the viewer. It vanishes when two
            // points coincide or the segment points straight at the eye; such a segment is
            // skipped, as it has no direction to normalize.
            Vector3 side = Vector3.Cross(next - previous, eye - previous);
            if (side.LengthSquared() <= 1e-12f) continue;
            side = Vector3.Normalize(side);
            float w0 = _ribbon.Width(i - 1) * 0.5f, w1 = _ribbon.Width(i) * 0.5f;
            RColor a = Colors.ToRaylib(_ribbon.Color(i - 1)), b = Colors.ToRaylib(_ribbon.Color(i));
            // Each end has its own colour and width, and the GPU blends the colours along the
            // segment.
            Rlgl.Color4ub(a.R, a.G, a.B, a.A);
            Vertex(previous - side * w0, 0f, 0f);
            Vertex(previous + side * w0, 0f, 1f);
            Rlgl.Color4ub(b.R, b.G, b.B, b.A);
            Vertex(next + side * w1, 1f, 1f);
            Vertex(next - side * w1, 1f, 0f);
        }

        Rlgl.End();
    }

    private void DrawSprite(SpriteRenderer renderer)
    {
        Sprite? sprite = renderer.Sprite;
        if (sprite is null) return;
        Platform.Engine.Vector2 size = sprite.WorldSize;
        Platform.Engine.Vector2 pivot = sprite.Pivot;
        Raylib_cs.Texture2D texture = sprite.Texture is null ? _textures.ForName(sprite.Name) : _textures.For(sprite.Texture);
        Platform.Engine.Matrix4x4 m = renderer.Transform.LocalToWorldMatrix;
        // The pivot is a fraction of the size and becomes the local origin: with a width of 2, a
        // pivot of 0.5 spans -1 to 1, and a pivot of 0 spans 0 to 2.
        float left = -pivot.X * size.X, right = left + size.X, bottom = -pivot.Y * size.Y, top = bottom + size.Y;
        // u0 belongs to the left edge and v0 to the bottom one, where v is normally 1 because a
        // picture's first row is its top. A flip swaps the pair.
        float u0 = renderer.FlipX ? 1f : 0f, u1 = 1f - u0, v0 = renderer.FlipY ? 0f : 1f, v1 = 1f - v0;
        RColor color = Colors.ToRaylib(renderer.Color);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(RaylibSpace.Point(m.MultiplyPoint3x4(new Platform.Engine.Vector3(left, bottom, 0f))), u0, v0);
        Vertex(RaylibSpace.Point(m.MultiplyPoint3x4(new Platform.Engine.Vector3(right, bottom, 0f))), u1, v0);
        Vertex(RaylibSpace.Point(m.MultiplyPoint3x4(new Platform.Engine.Vector3(right, top, 0f))), u1, v1);
        Vertex(RaylibSpace.Point(m.MultiplyPoint3x4(new Platform.Engine.Vector3(left, top, 0f))), u0, v1);
        Rlgl.End();
    }

    private static void Vertex(Vector3 p, float u, float v)
    {
        // rlgl stores the current texture coordinate with the next vertex, so it must be set
        // first.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
