using System.Numerics;
using Singletrack.Engine.Rendering;

namespace Singletrack.Rendering;

/// <summary>
/// Cuts a mesh's triangles into runs whose vertices fit 16-bit indices, renumbering the vertices of
/// each run from 0. A mesh that already fits comes back as one run.
/// </summary>
internal static class MeshSplitter
{
    public const int MaxVertices = TerrainChunks.MaxVerticesPerMesh;

    /// <summary>
    /// Runs as (first index, end index, local vertex number of each index of the run, vertex count).
    /// </summary>
    public static IEnumerable<(int Start, int End, int[] Map, int VertexCount)> Split(Mesh mesh, int maxVertices = MaxVertices)
    {
        var idx = Weld(mesh);
        var local = new int[mesh.Vertices.Length];
        Array.Fill(local, -1);
        var used = new List<int>();
        var start = 0;
        var count = 0;
        for (var t = 0; t < idx.Length; t += 3)
        {
            var fresh = 0;
            for (var k = 0; k < 3; k++)
            {
                if (local[idx[t + k]] < 0)
                    fresh++;
            }

            if (count + fresh > maxVertices)
            {
                yield return Finish(idx, start, t, local, count);
                foreach (var v in used)
                    local[v] = -1;
                used.Clear();
                start = t;
                count = 0;
            }

            for (var k = 0; k < 3; k++)
            {
                var v = idx[t + k];
                if (local[v] >= 0)
                    continue;
                local[v] = count++;
                used.Add(v);
            }
        }

        if (idx.Length > start)
            yield return Finish(idx, start, idx.Length, local, count);
    }

    /// <summary>
    /// The mesh's indices with equal corners merged: the shaders take facet normals from the screen,
    /// so corners that share position and colour are one vertex to the GPU, which is bound by vertex
    /// work (flat-shaded meshes come with three corners per triangle).
    /// </summary>
    internal static int[] Weld(Mesh mesh)
    {
        // Only meshes with per-face normals (the builders' output) repeat their corners.
        if (mesh.Normals == null || FacetCorners.IsFacetLit(mesh))
            return mesh.Indices;
        var vertices = mesh.Vertices;
        var colors = mesh.Colors;
        var first = new Dictionary<(Vector3, Color), int>(vertices.Length);
        var canonical = new int[vertices.Length];
        for (var v = 0; v < vertices.Length; v++)
        {
            var key = (vertices[v], colors?[v] ?? Color.White);
            if (!first.TryGetValue(key, out var c))
            {
                c = v;
                first[key] = v;
            }

            canonical[v] = c;
        }

        var src = mesh.Indices;
        var idx = new int[src.Length];
        for (var i = 0; i < src.Length; i++)
            idx[i] = canonical[src[i]];
        return idx;
    }

    private static (int, int, int[], int) Finish(int[] idx, int start, int end, int[] local, int count)
    {
        var map = new int[end - start];
        for (var i = start; i < end; i++)
            map[i - start] = local[idx[i]];
        return (start, end, map, count);
    }
}
