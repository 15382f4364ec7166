using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Screen-space drawing over the whole window, in pixels from its top left, between the world's cameras: the
/// projection is pushed and put back, as rlgl keeps one stack for both matrix modes.
/// </summary>
public static class WindowOrtho
{
    /// <summary>Hands on what is batched, then sets the window-wide pixel projection.</summary>
    public static void Begin(int windowWidth, int windowHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, windowWidth, windowHeight);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, windowWidth, windowHeight, 0, -1, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    /// <summary>Puts the projection back; the model view is left at identity.</summary>
    public static void End()
    {
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }
}
