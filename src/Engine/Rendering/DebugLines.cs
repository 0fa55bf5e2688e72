using System.Numerics;
using Singletrack.Engine.Physics;

namespace Singletrack.Engine.Rendering;

/// <summary>
/// Extra line segments to draw over the scene for one frame (probes, paths, anything a developer
/// wants to see) beside the physics world's own. Filled before drawing and cleared after; the
/// renderer shows them while the debug view is on.
/// </summary>
public sealed class DebugLines
{
    private DebugLine[] segments = new DebugLine[1024];

    public int Count { get; private set; }

    public ReadOnlySpan<DebugLine> Segments => segments.AsSpan(0, Count);

    public void Add(Vector3 from, Vector3 to, Color color)
    {
        if (Count == segments.Length)
            Array.Resize(ref segments, segments.Length * 2);
        segments[Count++] = new DebugLine(from, to, color);
    }

    /// <summary>The twelve edges of a box.</summary>
    public void AddBox(Bounds box, Color color)
    {
        var a = box.Min;
        var b = box.Max;
        Span<Vector3> c = [a, new(b.X, a.Y, a.Z), new(b.X, a.Y, b.Z), new(a.X, a.Y, b.Z), new(a.X, b.Y, a.Z), new(b.X, b.Y, a.Z), b, new(a.X, b.Y, b.Z)];
        for (var i = 0; i < 4; i++)
        {
            Add(c[i], c[(i + 1) % 4], color);
            Add(c[i + 4], c[((i + 1) % 4) + 4], color);
            Add(c[i], c[i + 4], color);
        }
    }

    public void Clear() => Count = 0;
}
