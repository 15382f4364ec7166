/*
 * Binds a handful of native OpenGL entry points and the enum values passed to them, so the
 * renderer can reach state that rlgl leaves out. Each call acts at once on the context current on
 * the calling thread, whereas Raylib queues its draws in a batch, so queued draws must be flushed
 * before state they depend on changes. Most calls set state that stays until set again.
 */
using System.Runtime.InteropServices;

namespace Desktop.Rendering;

/// <summary>The few OpenGL calls rlgl does not wrap (stencil, depth-only clears).</summary>
internal static class Gl
{
    public const int DepthBufferBit = 0x00000100;
    public const int StencilBufferBit = 0x00000400;
    public const int StencilTest = 0x0B90;
    public const int ScissorTest = 0x0C11;
    public const int Always = 0x0207;
    public const int Equal = 0x0202;
    public const int NotEqual = 0x0205;
    public const int Keep = 0x1E00;
    public const int Replace = 0x1E01;
    public const int Zero = 0;

    [DllImport("libGL.so.1", EntryPoint = "glClear")]
    public static extern void Clear(int mask);

    /// <summary>
    /// Only pushes queued commands to the driver, where Finish also blocks until they have
    /// completed.
    /// </summary>
    [DllImport("libGL.so.1", EntryPoint = "glFlush")]
    public static extern void Flush();

    public const int LessOrEqual = 0x0203;
    public const int Renderbuffer = 0x8D41;
    public const int Framebuffer = 0x8D40;
    public const int Depth24Stencil8 = 0x88F0;
    public const int DepthStencilAttachment = 0x821A;

    /// <summary>
    /// Writes n names through the pointer, so it needs room for n values; FxaaPass passes 1 and the
    /// address of one local.
    /// </summary>
    [DllImport("libGL.so.1", EntryPoint = "glGenRenderbuffers")]
    public static extern unsafe void GenRenderbuffers(int n, uint* buffers);

    [DllImport("libGL.so.1", EntryPoint = "glBindRenderbuffer")]
    public static extern void BindRenderbuffer(int target, uint buffer);

    /// <summary>
    /// Sizes whichever renderbuffer is bound to the target, so BindRenderbuffer must come first.
    /// </summary>
    [DllImport("libGL.so.1", EntryPoint = "glRenderbufferStorage")]
    public static extern void RenderbufferStorage(int target, int format, int width, int height);

    /// <summary>
    /// Attaches to the framebuffer bound at that moment, which is why FxaaPass enables its own
    /// again just before.
    /// </summary>
    [DllImport("libGL.so.1", EntryPoint = "glFramebufferRenderbuffer")]
    public static extern void FramebufferRenderbuffer(int target, int attachment, int renderbufferTarget, uint buffer);

    [DllImport("libGL.so.1", EntryPoint = "glDepthFunc")]
    public static extern void DepthFunc(int func);

    [DllImport("libGL.so.1", EntryPoint = "glDepthRange")]
    public static extern void DepthRange(double near, double far);

    private const int RendererString = 0x1F01;

    /// <summary>
    /// Returned as a raw pointer because the driver owns the text; a string return type would make
    /// the marshaller free it.
    /// </summary>
    [DllImport("libGL.so.1", EntryPoint = "glGetString")]
    private static extern IntPtr GetString(int name);

    /// <summary>The driver's name for the renderer of the current context (GL_RENDERER), or null without one.</summary>
    public static string? RendererName()
    {
        IntPtr name = GetString(RendererString);
        return name == IntPtr.Zero ? null : Marshal.PtrToStringAnsi(name);
    }

    [DllImport("libGL.so.1", EntryPoint = "glFinish")]
    public static extern void Finish();

    /// <summary>
    /// Only stores the value; a later Clear with StencilBufferBit writes it.
    /// </summary>
    [DllImport("libGL.so.1", EntryPoint = "glClearStencil")]
    public static extern void ClearStencil(int s);

    [DllImport("libGL.so.1", EntryPoint = "glEnable")]
    public static extern void Enable(int cap);

    [DllImport("libGL.so.1", EntryPoint = "glDisable")]
    public static extern void Disable(int cap);

    /// <summary>
    /// Compares reference &amp; mask with stored &amp; mask: Equal with reference 1 passes where
    /// the masked stored value is 1.
    /// </summary>
    [DllImport("libGL.so.1", EntryPoint = "glStencilFunc")]
    public static extern void StencilFunc(int func, int reference, uint mask);

    [DllImport("libGL.so.1", EntryPoint = "glStencilOp")]
    public static extern void StencilOp(int fail, int zfail, int zpass);

    /// <summary>
    /// Limits the stencil bits that can be written, by Clear as well as by draws.
    /// </summary>
    [DllImport("libGL.so.1", EntryPoint = "glStencilMask")]
    public static extern void StencilMask(uint mask);
}
