using System.Numerics;
using Singletrack.Engine.Terrain;

namespace Singletrack.Engine.Rendering;

/// <summary>The meshes of one chunk: the surface at a grid step and the skirt around it.</summary>
public sealed partial class TerrainChunks
{
    private static Mesh BuildMesh(TerrainData data, int x0, int z0, int cellsX, int cellsZ, int step, float skirt)
    {
        var nx = GridCount(cellsX, step);
        var nz = GridCount(cellsZ, step);
        var vertices = new Vector3[MeshVertexCount(cellsX, cellsZ, step)];
        var indices = new List<int>(((nx - 1) * (nz - 1) * 6) + (12 * (nx + nz)));
        for (var j = 0; j < nz; j++)
        {
            for (var i = 0; i < nx; i++)
                vertices[(j * nx) + i] = SamplePoint(data, x0 + GridOffset(i, cellsX, step), z0 + GridOffset(j, cellsZ, step));
        }

        // Clockwise seen from above, split along the (x, z)-(x + 1, z + 1) diagonal like the collision.
        for (var j = 0; j + 1 < nz; j++)
        {
            for (var i = 0; i + 1 < nx; i++)
            {
                var p00 = (j * nx) + i;
                var p10 = p00 + 1;
                var p01 = p00 + nx;
                var p11 = p01 + 1;
                indices.AddRange([p00, p01, p11, p00, p11, p10]);
            }
        }

        var next = nx * nz;
        next = AddSkirt(vertices, indices, next, skirt, -Vector3.UnitZ, nx, i => i);
        next = AddSkirt(vertices, indices, next, skirt, Vector3.UnitZ, nx, i => ((nz - 1) * nx) + i);
        next = AddSkirt(vertices, indices, next, skirt, -Vector3.UnitX, nz, j => j * nx);
        AddSkirt(vertices, indices, next, skirt, Vector3.UnitX, nz, j => (j * nx) + nx - 1);
        return new Mesh($"terrain {x0},{z0} step {step}", vertices, [.. indices]);
    }

    /// <summary>A strip hanging straight down from one edge, facing away from the chunk.</summary>
    private static int AddSkirt(Vector3[] vertices, List<int> indices, int next, float depth, Vector3 outward, int count, Func<int, int> edge)
    {
        var first = next;
        for (var k = 0; k < count; k++)
            vertices[next++] = vertices[edge(k)] - new Vector3(0f, depth, 0f);
        for (var k = 0; k + 1 < count; k++)
        {
            int a = edge(k), b = edge(k + 1), ab = first + k, bb = first + k + 1;
            var n = Vector3.Cross(vertices[b] - vertices[a], vertices[bb] - vertices[a]);
            if (Vector3.Dot(n, outward) >= 0f)
                indices.AddRange([a, b, bb, a, bb, ab]);
            else
                indices.AddRange([a, bb, b, a, ab, bb]);
        }

        return next;
    }

    private static Vector3 SamplePoint(TerrainData data, int x, int z) =>
        new(data.Origin.X + (x * data.CellX), data.SampleHeight(x, z), data.Origin.Z + (z * data.CellZ));

    /// <summary>
    /// Deep enough to close the widest crack against any neighbour: two edges drawn at different steps
    /// part by at most the sum of their errors against the full grid, so twice the worst error.
    /// </summary>
    private static float SkirtDepthFor(TerrainData data, int x0, int z0, int cellsX, int cellsZ, int lodCount)
    {
        var worst = 0f;
        for (var lod = 1; lod < lodCount; lod++)
        {
            var step = TerrainChunk.StepOf(lod);
            worst = MathF.Max(worst, EdgeError(k => data.SampleHeight(x0 + k, z0), cellsX, step));
            worst = MathF.Max(worst, EdgeError(k => data.SampleHeight(x0 + k, z0 + cellsZ), cellsX, step));
            worst = MathF.Max(worst, EdgeError(k => data.SampleHeight(x0, z0 + k), cellsZ, step));
            worst = MathF.Max(worst, EdgeError(k => data.SampleHeight(x0 + cellsX, z0 + k), cellsZ, step));
        }

        return (2f * worst) + 0.5f;
    }

    private static float EdgeError(Func<int, float> height, int cells, int step)
    {
        var worst = 0f;
        for (var k = 0; k <= cells; k++)
        {
            var a = k / step * step;
            var b = Math.Min(a + step, cells);
            var t = b == a ? 0f : (k - a) / (float)(b - a);
            var line = height(a) + ((height(b) - height(a)) * t);
            worst = MathF.Max(worst, MathF.Abs(line - height(k)));
        }

        return worst;
    }
}
