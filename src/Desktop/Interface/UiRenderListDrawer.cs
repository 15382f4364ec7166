using Desktop.Rendering;
using Platform.UI;
using Raylib_cs;
using EngineColor = Platform.Engine.Color;
using EngineRect = Platform.Engine.Rect;
using NVector2 = System.Numerics.Vector2;

namespace Desktop.Interface;

/// <summary>
/// Draws the interface toolkit's render list: canvases in sorting order, each item's triangles (textured by its
/// texture, by its named sprite from the interface atlas, or plain), its text runs, its scissor rectangle and its
/// stencil state. Positions arrive in screen pixels with the origin bottom-left; texture v counts from the bottom.
/// </summary>
public sealed class UiRenderListDrawer
{
    private readonly FontLibrary _fonts;
    private readonly ProceduralTextures _textures;
    private readonly Shader _maskShader;
    private readonly ScreenEffectPainter _effects;
    private Letterbox _box;
    private bool _clipOn;
    private EngineRect _clip;
    private UIStencil _stencil = UIStencil.None;
    private bool _maskShaderOn;
    private bool _stencilCleared;

    public UiRenderListDrawer(FontLibrary fonts, ProceduralTextures textures, Shader maskShader)
    {
        _fonts = fonts;
        _textures = textures;
        _maskShader = maskShader;
        _effects = new ScreenEffectPainter(textures);
    }

    public int ItemsDrawn { get; private set; }


    public void Draw(UIRenderList list, Letterbox box)
    {
        _box = box;
        ItemsDrawn = 0;
        IReadOnlyList<UIDrawItem> items = list.Items;
        IReadOnlyList<UIEffectDraw> effects = list.Effects;
        if (items.Count == 0 && effects.Count == 0) return;

        Rlgl.DrawRenderBatchActive();
        _stencilCleared = false;
        _clipOn = false;
        _stencil = UIStencil.None;
        Raylib.BeginScissorMode(box.X, box.Y, box.Width, box.Height);

        int nextEffect = 0;
        for (int i = 0; i < items.Count; i++)
        {
            nextEffect = DrawEffectsBefore(list, i, nextEffect);
            UIDrawItem item = items[i];
            SetClip(item.HasClipRect, item.ClipRect);
            SetStencil(item.Stencil);
            if (item.Kind == UIDrawKind.Text) DrawText(list, item);
            else DrawMesh(list, item);
            ItemsDrawn++;
        }

        DrawEffectsBefore(list, int.MaxValue, nextEffect);
        SetStencil(UIStencil.None);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndScissorMode();
    }

    /// <summary>A screen's particles, trails, lines and sprites that come before item <paramref name="item"/>.</summary>
    private int DrawEffectsBefore(UIRenderList list, int item, int next)
    {
        IReadOnlyList<UIEffectDraw> effects = list.Effects;
        for (; next < effects.Count && effects[next].BeforeItem <= item; next++)
        {
            UIEffectDraw effect = effects[next];
            SetClip(effect.HasClipRect, effect.ClipRect);
            SetStencil(UIStencil.None);
            _effects.Draw(effect, list.Canvases[effect.CanvasIndex].Canvas, _box);
        }

        return next;
    }

    private void DrawMesh(UIRenderList list, in UIDrawItem item)
    {
        if (item.IndexCount < 3 || Unseen(list, item)) return;
        Texture2D texture;
        Rectangle source;
        bool atlas = true;
        if (item.Texture is not null)
        {
            texture = _textures.For(item.Texture);
            source = new Rectangle(0, 0, texture.Width, texture.Height);
            atlas = false;
        }
        else if (item.Sprite is { } sprite && sprite.Texture is not null)
        {
            texture = _textures.For(sprite.Texture);
            Platform.Engine.Rect r = sprite.Rect;
            source = new Rectangle(r.X, texture.Height - r.Y - r.Height, r.Width, r.Height);
            atlas = false;
        }
        else
        {
            texture = _fonts.Font.Texture;
            source = item.Sprite is { } named ? _fonts.Atlas.ShapeRect(_fonts.Atlas.ShapeFor(named.Name)) : _fonts.Atlas.White;
        }

        float tw = texture.Width, th = texture.Height;
        IReadOnlyList<UIVertex> vertices = list.Vertices;
        IReadOnlyList<int> indices = list.Indices;
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (int k = 0; k + 2 < item.IndexCount; k += 3)
        {
            // Each triangle as a quad with its last corner repeated (rlgl keeps the texture only in one mode).
            UIVertex a = vertices[item.VertexStart + indices[item.IndexStart + k]];
            UIVertex b = vertices[item.VertexStart + indices[item.IndexStart + k + 1]];
            UIVertex c = vertices[item.VertexStart + indices[item.IndexStart + k + 2]];
            Vertex(a, source, tw, th, atlas);
            Vertex(b, source, tw, th, atlas);
            Vertex(c, source, tw, th, atlas);
            Vertex(c, source, tw, th, atlas);
        }

        Rlgl.End();
    }

    /// <summary>
    /// Every corner fully transparent and no mask to mark: the item would blend nothing, so it is not drawn. A faded
    /// full-screen image (the hurt vignette between hits) would otherwise cost a software rasterizer a whole screen
    /// of blended texels every frame.
    /// </summary>
    private const float HalfByte = 0.5f / 255f;

    private static bool Unseen(UIRenderList list, in UIDrawItem item)
    {
        if (item.Stencil.WriteMask != 0) return false;
        IReadOnlyList<UIVertex> vertices = list.Vertices;
        for (int k = 0; k < item.VertexCount; k++)
        {
            if (vertices[item.VertexStart + k].Color.A >= HalfByte) return false; // drawn as a byte, so less than half of 1/255 is none
        }

        return true;
    }

    private void Vertex(in UIVertex v, Rectangle source, float tw, float th, bool atlas)
    {
        Raylib_cs.Color c = Colors.ToRaylib(v.Color);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        float u = v.Uv0.X, t = 1f - v.Uv0.Y;
        if (atlas)
        {
            u = Math.Clamp(u, 0f, 1f);
            t = Math.Clamp(t, 0f, 1f);
        }

        Rlgl.TexCoord2f((source.X + u * source.Width) / tw, (source.Y + t * source.Height) / th);
        Rlgl.Vertex2f(_box.X + v.Position.X, _box.Y + _box.Height - v.Position.Y);
    }

    private void DrawText(UIRenderList list, in UIDrawItem item)
    {
        IReadOnlyList<UIScreenTextRun> runs = list.TextRuns;
        for (int k = 0; k < item.TextRunCount; k++)
        {
            UIScreenTextRun run = runs[item.TextRunStart + k];
            if (string.IsNullOrEmpty(run.Text) || run.Color.A < HalfByte) continue;
            var position = new NVector2(_box.X + run.Position.X, _box.Y + _box.Height - run.Position.Y);
            Raylib_cs.Color color = Colors.ToRaylib(run.Color);
            _fonts.Draw(run.Text, position, run.FontSize, color);
            if (RaylibFontMetrics.IsBold(run.Style)) _fonts.Draw(run.Text, position + new NVector2(RaylibFontMetrics.BoldExtra(run.FontSize), 0f), run.FontSize, color);
        }
    }

    private void SetClip(bool on, EngineRect rect)
    {
        if (on == _clipOn && (!on || rect.Equals(_clip))) return;
        Rlgl.DrawRenderBatchActive();
        _clipOn = on;
        _clip = rect;
        Raylib.EndScissorMode();
        if (!on)
        {
            Raylib.BeginScissorMode(_box.X, _box.Y, _box.Width, _box.Height);
            return;
        }

        int x0 = Math.Max(_box.X, _box.X + (int)MathF.Floor(rect.X));
        int y0 = Math.Max(_box.Y, _box.Y + _box.Height - (int)MathF.Ceiling(rect.Y + rect.Height));
        int x1 = Math.Min(_box.X + _box.Width, _box.X + (int)MathF.Ceiling(rect.X + rect.Width));
        int y1 = Math.Min(_box.Y + _box.Height, _box.Y + _box.Height - (int)MathF.Floor(rect.Y));
        Raylib.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private void SetStencil(UIStencil stencil)
    {
        if (stencil == _stencil) return;
        Rlgl.DrawRenderBatchActive();
        _stencil = stencil;
        if (_maskShaderOn)
        {
            Raylib.EndShaderMode();
            _maskShaderOn = false;
        }

        if (!stencil.IsActive)
        {
            Gl.Disable(Gl.StencilTest);
            Rlgl.ColorMask(true, true, true, true);
            return;
        }

        if (!_stencilCleared)
        {
            // Only a frame with a mask pays for the clear: the stencil shares its buffer with the depth, so clearing
            // it alone rewrites the whole depth buffer on a software rasterizer.
            Gl.Disable(Gl.ScissorTest); // the whole buffer, whatever the item's clip
            Gl.ClearStencil(0);
            Gl.StencilMask(0xff);
            Gl.Clear(Gl.StencilBufferBit);
            Gl.Enable(Gl.ScissorTest);
            _stencilCleared = true;
        }

        Gl.Enable(Gl.StencilTest);
        int compare = stencil.Compare switch
        {
            StencilCompare.Equal => Gl.Equal,
            StencilCompare.NotEqual => Gl.NotEqual,
            _ => Gl.Always,
        };
        int pass = stencil.PassOperation switch
        {
            StencilOperation.Replace => Gl.Replace,
            StencilOperation.Zero => Gl.Zero,
            _ => Gl.Keep,
        };
        Gl.StencilFunc(compare, stencil.Ref, (uint)stencil.ReadMask);
        Gl.StencilOp(Gl.Keep, Gl.Keep, pass);
        Gl.StencilMask((uint)stencil.WriteMask);
        Rlgl.ColorMask(stencil.ColorWrite, stencil.ColorWrite, stencil.ColorWrite, stencil.ColorWrite);
        if (stencil.WriteMask != 0)
        {
            // A round mask sprite marks a round area: see-through texels write nothing.
            Raylib.BeginShaderMode(_maskShader);
            _maskShaderOn = true;
        }
    }
}
