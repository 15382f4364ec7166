using Desktop.Rendering;
using Raylib_cs;
using EngineColor = Platform.Engine.Color;
using EngineRect = Platform.Engine.Rect;
using NVector2 = System.Numerics.Vector2;

namespace Desktop.Interface;

/// <summary>
/// Draws interface pieces into the letterboxed picture. Rectangles are in the game's screen pixels (origin
/// bottom-left, like the engine's Screen); colours are multiplied by the current group alpha. Rectangular masks
/// nest as scissor rectangles; the highlight mask (a hole the player must tap) uses the stencil buffer.
/// </summary>
public sealed class UiPainter
{
    private const int PanelBorder = 22; // of the 64 px procedural panel texture
    private readonly FontLibrary _fonts;
    private readonly Stack<(int X, int Y, int W, int H)> _clips = new();
    private Letterbox _box;

    private readonly Shader _maskShader;

    /// <summary>Draws only the texels that are mostly opaque (for marking a stencil with a shaped sprite).</summary>
    public Shader MaskShader => _maskShader;

    public UiPainter(FontLibrary fonts)
    {
        _fonts = fonts;
        _maskShader = Raylib.LoadShaderFromMemory(MaskVertex, MaskFragment);
    }

    // Marks the stencil only where the mask image is opaque, so a round sprite makes a round hole.
    private const string MaskVertex = @"#version 330
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec4 vertexColor;
uniform mat4 mvp;
out vec2 fragTexCoord;
out vec4 fragColor;
void main() { fragTexCoord = vertexTexCoord; fragColor = vertexColor; gl_Position = mvp * vec4(vertexPosition, 1.0); }
";

    private const string MaskFragment = @"#version 330
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
out vec4 finalColor;
void main() { vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor; if (c.a < 0.5) discard; finalColor = c; }
";

    /// <summary>Alpha of the canvas group being drawn (multiplies every colour).</summary>
    public float GroupAlpha { get; set; } = 1f;

    public FontLibrary Fonts => _fonts;

    public void Begin(Letterbox box)
    {
        _box = box;
        Raylib.SetShapesTexture(_fonts.Font.Texture, _fonts.Atlas.White);
        _clips.Clear();
        GroupAlpha = 1f;
        Raylib.BeginScissorMode(box.X, box.Y, box.Width, box.Height);
        _clips.Push((box.X, box.Y, box.Width, box.Height));
    }

    public void End()
    {
        Raylib.EndScissorMode();
        var standard = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetShapesTexture(standard, new Rectangle(0, 0, 1, 1));
        _clips.Clear();
    }

    /// <summary>A sprite by name (procedural) or a plain rectangle when the name is empty, optionally partly filled.</summary>
    public void Image(EngineRect rect, EngineColor color, string? sprite, ImageFill fill = ImageFill.None, float amount = 1f, int origin = 0, bool clockwise = true)
    {
        Rectangle dest = ToWindow(rect);
        Color tint = Colors.ToRaylib(color, GroupAlpha);
        UiAtlas atlas = _fonts.Atlas;
        Texture2D texture = _fonts.Font.Texture;
        bool plain = string.IsNullOrEmpty(sprite);
        SpriteShape shape = plain ? SpriteShape.RoundedPanel : atlas.ShapeFor(sprite!);
        Rectangle source = plain ? atlas.White : atlas.ShapeRect(shape);
        amount = Math.Clamp(amount, 0f, 1f);
        if (fill == ImageFill.None || amount >= 1f)
        {
            if (!plain && shape == SpriteShape.RoundedPanel)
            {
                var patch = new NPatchInfo
                {
                    Source = source,
                    Left = PanelBorder,
                    Top = PanelBorder,
                    Right = PanelBorder,
                    Bottom = PanelBorder,
                    Layout = NPatchLayout.NinePatch,
                };
                Raylib.DrawTextureNPatch(texture, patch, dest, NVector2.Zero, 0f, tint);
            }
            else
            {
                Raylib.DrawTexturePro(texture, source, dest, NVector2.Zero, 0f, tint);
            }

            return;
        }

        if (amount <= 0f) return;
        switch (fill)
        {
            case ImageFill.Horizontal:
            {
                bool fromRight = origin == 1;
                float w = dest.Width * amount;
                var part = new Rectangle(fromRight ? dest.X + dest.Width - w : dest.X, dest.Y, w, dest.Height);
                float sx = source.X + (fromRight ? source.Width * (1f - amount) : 0f);
                Raylib.DrawTexturePro(texture, new Rectangle(sx, source.Y, source.Width * amount, source.Height), part, NVector2.Zero, 0f, tint);
                break;
            }
            case ImageFill.Vertical:
            {
                bool fromTop = origin == 1;
                float h = dest.Height * amount;
                var part = new Rectangle(dest.X, fromTop ? dest.Y : dest.Y + dest.Height - h, dest.Width, h);
                float sy = source.Y + (fromTop ? 0f : source.Height * (1f - amount));
                Raylib.DrawTexturePro(texture, new Rectangle(source.X, sy, source.Width, source.Height * amount), part, NVector2.Zero, 0f, tint);
                break;
            }
            case ImageFill.Radial360:
                Radial(dest, texture, source, tint, amount, origin, clockwise);
                break;
        }
    }

    /// <summary>A pie of the image: from the origin edge (0 bottom, 1 right, 2 top, 3 left) round by amount × 360°.</summary>
    private static void Radial(Rectangle dest, Texture2D texture, Rectangle source, Color tint, float amount, int origin, bool clockwise)
    {
        const int Steps = 48;
        float start = origin switch { 1 => 0f, 2 => -MathF.PI / 2f, 3 => MathF.PI, _ => MathF.PI / 2f }; // window y grows down
        float sweep = amount * MathF.PI * 2f * (clockwise ? 1f : -1f);
        int steps = Math.Max(1, (int)MathF.Ceiling(Steps * amount));
        float cx = dest.X + dest.Width / 2f, cy = dest.Y + dest.Height / 2f;
        float r = MathF.Max(dest.Width, dest.Height); // beyond the corners; clipped to the rectangle below

        // Quads, not triangles: rlgl resets the texture when the draw mode changes. Each wedge is a quad
        // with its last corner repeated.
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (int i = 0; i < steps; i++)
        {
            float a0 = start + sweep * i / steps;
            float a1 = start + sweep * (i + 1) / steps;
            NVector2 p0 = Clamp(cx + MathF.Cos(a0) * r, cy + MathF.Sin(a0) * r, cx, cy, dest);
            NVector2 p1 = Clamp(cx + MathF.Cos(a1) * r, cy + MathF.Sin(a1) * r, cx, cy, dest);
            if (clockwise) (p0, p1) = (p1, p0);
            UvVertex(cx, cy, dest, source, texture);
            UvVertex(p0.X, p0.Y, dest, source, texture);
            UvVertex(p1.X, p1.Y, dest, source, texture);
            UvVertex(p1.X, p1.Y, dest, source, texture);
        }

        Rlgl.End();
    }

    /// <summary>The point where the ray from the centre towards (x, y) leaves the rectangle.</summary>
    private static NVector2 Clamp(float x, float y, float cx, float cy, Rectangle rect)
    {
        float dx = x - cx, dy = y - cy;
        float hx = rect.Width / 2f, hy = rect.Height / 2f;
        float t = MathF.Min(dx != 0 ? hx / MathF.Abs(dx) : float.MaxValue, dy != 0 ? hy / MathF.Abs(dy) : float.MaxValue);
        return new NVector2(cx + dx * t, cy + dy * t);
    }

    private static void UvVertex(float x, float y, Rectangle rect, Rectangle source, Texture2D texture)
    {
        float u = (source.X + (x - rect.X) / rect.Width * source.Width) / texture.Width;
        float v = (source.Y + (y - rect.Y) / rect.Height * source.Height) / texture.Height;
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(x, y);
    }

    public void Outline(EngineRect rect, EngineColor color, float thickness)
    {
        Raylib.DrawRectangleLinesEx(ToWindow(rect), thickness, Colors.ToRaylib(color, GroupAlpha));
    }

    /// <summary>Text in a rectangle; an outline colour draws it ringed first.</summary>
    public void Text(string text, EngineRect rect, float fontSize, EngineColor color, TextAlign align, EngineColor? outline = null, float outlineWidth = 1.5f)
    {
        if (string.IsNullOrEmpty(text)) return;
        if (_fonts.Require(text)) Raylib.SetShapesTexture(_fonts.Font.Texture, _fonts.Atlas.White);
        Rectangle dest = ToWindow(rect);
        float width = _fonts.MeasureWidth(text, fontSize);
        var position = new NVector2(
            dest.X + (dest.Width - width) * align.Horizontal,
            dest.Y + (dest.Height - fontSize) * align.Vertical);
        if (outline is EngineColor o)
        {
            Color ring = Colors.ToRaylib(o, GroupAlpha);
            for (int i = 0; i < 8; i++)
            {
                float angle = i * MathF.PI / 4f;
                _fonts.Draw(text, position + new NVector2(MathF.Cos(angle), MathF.Sin(angle)) * outlineWidth, fontSize, ring);
            }
        }

        _fonts.Draw(text, position, fontSize, Colors.ToRaylib(color, GroupAlpha));
    }

    /// <summary>Clips what follows to <paramref name="rect"/> (inside any clip already set).</summary>
    public void PushClip(EngineRect rect)
    {
        Rectangle r = ToWindow(rect);
        (int X, int Y, int W, int H) top = _clips.Peek();
        int x0 = Math.Max(top.X, (int)r.X), y0 = Math.Max(top.Y, (int)r.Y);
        int x1 = Math.Min(top.X + top.W, (int)(r.X + r.Width)), y1 = Math.Min(top.Y + top.H, (int)(r.Y + r.Height));
        var clip = (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        _clips.Push(clip);
        Raylib.EndScissorMode();
        Raylib.BeginScissorMode(clip.Item1, clip.Item2, clip.Item3, clip.Item4);
    }

    public void PopClip()
    {
        if (_clips.Count > 1) _clips.Pop();
        (int X, int Y, int W, int H) top = _clips.Peek();
        Raylib.EndScissorMode();
        Raylib.BeginScissorMode(top.X, top.Y, top.W, top.H);
    }

    /// <summary>
    /// Starts a stencil mask: what is drawn until <see cref="UseMask"/> only marks the stencil buffer.
    /// </summary>
    public void BeginMask()
    {
        Rlgl.DrawRenderBatchActive();
        Gl.Enable(Gl.StencilTest);
        Gl.ClearStencil(0);
        Gl.Clear(Gl.StencilBufferBit);
        Gl.StencilMask(0xFF);
        Gl.StencilFunc(Gl.Always, 1, 0xFF);
        Gl.StencilOp(Gl.Keep, Gl.Keep, Gl.Replace);
        Rlgl.ColorMask(false, false, false, false);
        Raylib.BeginShaderMode(_maskShader);
    }

    /// <summary>Draws what follows only inside the marked shape, or only outside it when <paramref name="inverted"/>.</summary>
    public void UseMask(bool inverted)
    {
        Raylib.EndShaderMode();
        Rlgl.ColorMask(true, true, true, true);
        Gl.StencilMask(0x00);
        Gl.StencilFunc(inverted ? Gl.NotEqual : Gl.Equal, 1, 0xFF);
    }

    public void EndMask()
    {
        Rlgl.DrawRenderBatchActive();
        Gl.Disable(Gl.StencilTest);
    }

    private Rectangle ToWindow(EngineRect rect) =>
        new(_box.X + rect.X, _box.Y + _box.Height - rect.Y - rect.Height, rect.Width, rect.Height);
}
