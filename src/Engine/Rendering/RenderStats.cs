namespace Singletrack.Engine.Rendering;

/// <summary>What the renderer drew in its last frame: triangles and draw calls.</summary>
/// <remarks>Kept in <see cref="Runtime.Services"/> by the window so that reports can quote it.</remarks>
public sealed class RenderStats
{
    private int triangles;
    private int drawCalls;

    /// <summary>Triangles sent to the GPU in the last complete frame.</summary>
    public int Triangles { get; private set; }

    public int DrawCalls { get; private set; }

    /// <summary>Highest <see cref="Triangles"/> of any frame so far.</summary>
    public int PeakTriangles { get; private set; }

    /// <summary>Closes the last frame's counts and starts new ones.</summary>
    public void BeginFrame()
    {
        Triangles = triangles;
        DrawCalls = drawCalls;
        PeakTriangles = Math.Max(PeakTriangles, triangles);
        triangles = 0;
        drawCalls = 0;
    }

    public void AddDraw(int triangleCount, int calls = 1)
    {
        triangles += triangleCount;
        drawCalls += calls;
    }
}
