using System.Runtime.InteropServices;

namespace Singletrack.Rendering;

/// <summary>
/// Hands what has been drawn so far to the rasteriser without waiting for it.
/// </summary>
/// <remarks>
/// The software renderer only starts filling pixels when its queue is flushed; flushing after the near
/// objects lets its worker threads draw them while this thread still sends the ground and the sky.
/// Where the GL library cannot be reached by name the flush is skipped: drawing stays correct, only the
/// overlap is lost.
/// </remarks>
internal static partial class GlQueue
{
    private static bool unavailable;

    public static void Flush()
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        if (unavailable)
            return;
        try
        {
            NativeFlush();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    private static partial void NativeFlush();
}
