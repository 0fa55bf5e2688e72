using System.Numerics;
using Singletrack.Engine.Terrain;

namespace Singletrack.Engine.Rendering;

/// <summary>Building the quadtree: each chunk's vertices, the shared indices, and the skirt depths.</summary>
public sealed partial class TerrainChunks
{
    private static TerrainChunk BuildNode(TerrainData data, int quads, int[] indices, int top, int level, int x0, int z0, ref int count)
    {
        var step = 1 << level;
        var cells = quads << level;
        var maxX = data.SamplesX - 1;
        var maxZ = data.SamplesZ - 1;
        var n = quads + 1;
        var vertices = new Vector3[MeshVertexCount(quads)];
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var j = 0; j < n; j++)
        {
            for (var i = 0; i < n; i++)
            {
                var p = SamplePoint(data, Math.Min(x0 + (i * step), maxX), Math.Min(z0 + (j * step), maxZ));
                vertices[(j * n) + i] = p;
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }

        var skirt = SkirtDepthFor(data, level, Math.Min(level + MaxNeighbourLevels, top), x0, z0, cells);
        var next = n * n;
        for (var edge = 0; edge < 4; edge++)
        {
            for (var k = 0; k < n; k++)
                vertices[next++] = vertices[EdgeVertex(edge, k, n)] - new Vector3(0f, skirt, 0f);
        }

        var children = new List<TerrainChunk>(4);
        if (level > 0)
        {
            var half = cells / 2;
            for (var dz = 0; dz < 2; dz++)
            {
                for (var dx = 0; dx < 2; dx++)
                {
                    var cx = x0 + (dx * half);
                    var cz = z0 + (dz * half);
                    if (cx < maxX && cz < maxZ)
                        children.Add(BuildNode(data, quads, indices, top, level - 1, cx, cz, ref count));
                }
            }
        }

        count++;
        var mesh = new Mesh($"terrain L{level} {x0},{z0}", vertices, indices);
        return new TerrainChunk(level, x0, z0, cells, new Bounds(min, max), mesh, skirt, [.. children]);
    }

    /// <summary>Grid vertex k along an edge: 0 south (-Z), 1 north (+Z), 2 west (-X), 3 east (+X).</summary>
    internal static int EdgeVertex(int edge, int k, int n) => edge switch
    {
        0 => k,
        1 => ((n - 1) * n) + k,
        2 => k * n,
        _ => (k * n) + n - 1,
    };

    private static int[] BuildIndices(int quads)
    {
        var n = quads + 1;
        var list = new List<int>((quads * quads * 6) + (4 * quads * 6));

        // Clockwise seen from above, split along the (x, z)-(x + 1, z + 1) diagonal like the collision.
        for (var j = 0; j < quads; j++)
        {
            for (var i = 0; i < quads; i++)
            {
                var p00 = (j * n) + i;
                var p10 = p00 + 1;
                var p01 = p00 + n;
                var p11 = p01 + 1;
                list.AddRange([p00, p01, p11, p00, p11, p10]);
            }
        }

        // Skirts face away from the chunk: south and east keep the edge's direction, north and west turn it.
        for (var edge = 0; edge < 4; edge++)
        {
            var bottom = (n * n) + (edge * n);
            var keep = edge is 0 or 3;
            for (var k = 0; k < quads; k++)
            {
                int a = EdgeVertex(edge, k, n), b = EdgeVertex(edge, k + 1, n), ab = bottom + k, bb = bottom + k + 1;
                if (keep)
                    list.AddRange([a, b, bb, a, bb, ab]);
                else
                    list.AddRange([a, bb, b, a, ab, bb]);
            }
        }

        return [.. list];
    }

    private static Vector3 SamplePoint(TerrainData data, int x, int z) =>
        new(data.Origin.X + (x * data.CellX), data.SampleHeight(x, z), data.Origin.Z + (z * data.CellZ));

    /// <summary>
    /// Deep enough to close the widest crack against a neighbour up to <see cref="MaxNeighbourLevels"/>
    /// levels coarser: two edges drawn at different steps part by at most the sum of their errors
    /// against the full grid, so twice the worst error of this chunk's edges at those steps. Deeper
    /// skirts would cost fill for nothing: selection by distance keeps neighbours close in level.
    /// </summary>
    private static float SkirtDepthFor(TerrainData data, int level, int coarsest, int x0, int z0, int cells)
    {
        var maxX = data.SamplesX - 1;
        var maxZ = data.SamplesZ - 1;
        var x1 = Math.Min(x0 + cells, maxX);
        var z1 = Math.Min(z0 + cells, maxZ);
        var worst = 0f;
        for (var step = 1 << level; step <= 1 << coarsest; step *= 2)
        {
            worst = MathF.Max(worst, EdgeError(x0, x1, maxX, step, s => data.SampleHeight(s, z0)));
            worst = MathF.Max(worst, EdgeError(x0, x1, maxX, step, s => data.SampleHeight(s, z1)));
            worst = MathF.Max(worst, EdgeError(z0, z1, maxZ, step, s => data.SampleHeight(x0, s)));
            worst = MathF.Max(worst, EdgeError(z0, z1, maxZ, step, s => data.SampleHeight(x1, s)));
        }

        return (2f * worst) + 0.5f;
    }

    /// <summary>Worst gap between the full grid and the line through every step-th sample (from 0) along one edge.</summary>
    private static float EdgeError(int from, int to, int last, int step, Func<int, float> height)
    {
        var worst = 0f;
        for (var s = from; s <= to; s++)
        {
            var a = s / step * step;
            var b = Math.Min(a + step, last);
            var t = b == a ? 0f : (s - a) / (float)(b - a);
            var line = height(a) + ((height(b) - height(a)) * t);
            worst = MathF.Max(worst, MathF.Abs(line - height(s)));
        }

        return worst;
    }
}
