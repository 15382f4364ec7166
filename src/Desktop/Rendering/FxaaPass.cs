using System.Numerics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The frame (world and interface) is drawn into a picture the window's size, with a depth and stencil buffer of its
/// own (the interface's masks need the stencil), then copied to the window through <see cref="FxaaShader"/>, so the
/// world's edges and the interface's circles and masks are smoothed alike.
/// </summary>
public sealed class FxaaPass : IDisposable
{
    private Shader _shader;
    private int _texelLocation;
    private RenderTexture2D _target;
    private bool _open;

    public bool Active => _open;

    /// <summary>Points the drawing at the picture, made again when the window's size changed.</summary>
    public void Begin(int width, int height)
    {
        if (width <= 0 || height <= 0) return;
        if (_shader.Id == 0)
        {
            _shader = Raylib.LoadShaderFromMemory(null, FxaaShader.Fragment);
            _texelLocation = Raylib.GetShaderLocation(_shader, "texel");
        }

        if (_target.Id == 0 || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            Unload();
            _target = LoadTarget(width, height);
            // The directional reads fall between pixels: filtered, they blend the two sides of an edge.
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(_target.Texture, TextureWrap.Clamp);
        }

        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(_target);
        _open = true;
    }

    /// <summary>Back to the window, and the smoothed picture onto it.</summary>
    public void End()
    {
        if (!_open) return;
        _open = false;
        Raylib.EndTextureMode();
        int width = _target.Texture.Width, height = _target.Texture.Height;
        Raylib.SetShaderValue(_shader, _texelLocation, new Vector2(1f / width, 1f / height), ShaderUniformDataType.Vec2);
        Rlgl.DisableColorBlend(); // every pixel replaced: no read of what is under it
        Raylib.BeginShaderMode(_shader);
        // A render texture's rows run bottom-up: drawn with a negative height to stand the right way.
        Raylib.DrawTextureRec(_target.Texture, new Rectangle(0, 0, width, -height), Vector2.Zero, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        Unload();
        if (_shader.Id != 0) Raylib.UnloadShader(_shader);
    }

    /// <summary>Raylib's own render texture has a depth buffer only: this one's holds the stencil too.</summary>
    private static unsafe RenderTexture2D LoadTarget(int width, int height)
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(framebuffer);
        uint color = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(framebuffer, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        uint depthStencil;
        Gl.GenRenderbuffers(1, &depthStencil);
        Gl.BindRenderbuffer(Gl.Renderbuffer, depthStencil);
        Gl.RenderbufferStorage(Gl.Renderbuffer, Gl.Depth24Stencil8, width, height);
        Gl.BindRenderbuffer(Gl.Renderbuffer, 0);
        Rlgl.EnableFramebuffer(framebuffer); // rlgl's attach above let go of it
        Gl.FramebufferRenderbuffer(Gl.Framebuffer, Gl.DepthStencilAttachment, Gl.Renderbuffer, depthStencil);
        if (!Rlgl.FramebufferComplete(framebuffer)) Platform.Framework.Logging.Log.Warning("The edge-smoothing picture's framebuffer is incomplete.");
        Rlgl.DisableFramebuffer();
        return new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = color, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
            Depth = new Texture2D { Id = depthStencil, Width = width, Height = height, Mipmaps = 1 },
        };
    }

    private unsafe void Unload()
    {
        if (_target.Id == 0) return;
        Rlgl.UnloadFramebuffer(_target.Id); // with its depth and stencil attachment
        Rlgl.UnloadTexture(_target.Texture.Id);
        _target = default;
    }
}
