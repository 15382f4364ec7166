using System.Runtime.InteropServices;

namespace BenchReference;

/// <summary>The one OpenGL call rlgl does not wrap that the plain program needs.</summary>
internal static class PlainGl
{
    [DllImport("libGL.so.1", EntryPoint = "glFlush")]
    public static extern void Flush();
}
