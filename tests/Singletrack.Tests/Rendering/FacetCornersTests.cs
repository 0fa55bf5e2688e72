/*
 * Checks that FacetCorners can turn and copy the corners of a mesh so that each facet ends on a
 * corner no other facet ends on, which leaves that corner free to hold the facet's normal. One
 * test compares terrain chunks before and after TerrainGpu has made their lit meshes; the other
 * feeds FacetCorners a small closed mesh in which a corner has to be copied. The helpers walk the
 * chunk tree, read a facet's positions and list its allowed turns.
 */
using System.Numerics;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.Terrain;
using Singletrack.Rendering;

namespace Singletrack.Tests.Rendering;

public sealed class FacetCornersTests
{
    /// <summary>
    /// 65 samples give 64 cells, a power of two; 50 by 37 gives 49 by 36, so uneven cuts are
    /// covered too.
    /// </summary>
    [Theory]
    [InlineData(65, 65)]
    [InlineData(50, 37)]
    public void Every_ground_facet_ends_on_a_corner_of_its_own_holding_its_normal(int samplesX, int samplesZ)
    {
        var data = Bumpy(samplesX, samplesZ);
        var gpu = new TerrainGpu(data, TerrainChunks.Build(data));
        gpu.Refresh([new Color(0.4f, 0.6f, 0.3f)], 0);
        foreach (var chunk in All(gpu.Chunks.Root))
        {
            var before = chunk.Mesh;
            var after = gpu.MeshOf(chunk);
            Assert.True(FacetCorners.IsFacetLit(after));
            // Welding must hand back the very same index array, since merging the copied corners
            // again would lose their normals.
            Assert.Same(after.Indices, MeshSplitter.Weld(after));
            Assert.Equal(before.TriangleCount, after.TriangleCount);
            Assert.InRange(after.Vertices.Length, before.Vertices.Length, 2 * before.Vertices.Length);
            var lastCorners = new HashSet<int>();
            for (var t = 0; t < after.Indices.Length; t += 3)
            {
                // Same corners in the same turn: the winding and the seams between chunks stay as they were.
                var was = Corners(before, t);
                var now = Corners(after, t);
                Assert.Contains(now, Turns(was));

                var last = after.Indices[t + 2];
                // Add returns false for an index that is already in the set, so a last corner
                // shared by two facets fails here.
                Assert.True(lastCorners.Add(last), $"{chunk.Mesh.Name}: two facets end on corner {last}");
                var facet = Vector3.Cross(now[1] - now[0], now[2] - now[0]);
                // A facet with almost no area has no direction to normalise, so its normal is not
                // compared.
                if (facet.LengthSquared() > 1e-12f)
                    Assert.True(Vector3.Distance(Vector3.Normalize(facet), after.Normals![last]) < 1e-4f);
            }
        }
    }

    [Fact]
    public void A_closed_mesh_with_more_facets_than_corners_gets_copies_in_the_colour_they_copy()
    {
        // A tetrahedron: four facets on four corners, so the last facet's corners are all taken.
        var vertices = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY };
        Color[] colours = [Color.Red, Color.Green, new Color(0f, 0f, 1f), Color.White];
        var mesh = FacetCorners.Build("tetrahedron", vertices, [0, 1, 2, 0, 2, 3, 0, 3, 1, 1, 3, 2], colours);
        // As given, the facets end on 2, 3, 1 and 2. The fourth, (1, 3, 2), finds no free corner
        // in any turn, so one copy makes five vertices.
        Assert.Equal(5, mesh.Vertices.Length);
        Assert.Equal(4, new[] { mesh.Indices[2], mesh.Indices[5], mesh.Indices[8], mesh.Indices[11] }.Distinct().Count());
        for (var i = 0; i < mesh.Indices.Length; i++)
        {
            // The four positions differ, so looking a position up finds the corner it came from,
            // for a copy as well.
            var original = Array.IndexOf(vertices, mesh.Vertices[mesh.Indices[i]]);
            Assert.Equal(colours[original], mesh.Colors![mesh.Indices[i]]);
        }
    }

    private static Vector3[] Corners(Mesh mesh, int t) =>
        [mesh.Vertices[mesh.Indices[t]], mesh.Vertices[mesh.Indices[t + 1]], mesh.Vertices[mesh.Indices[t + 2]]];

    /// <summary>
    /// A turn keeps the winding: (0, 1, 2) may become (1, 2, 0) or (2, 0, 1), but the flipped (0,
    /// 2, 1) is not in the list.
    /// </summary>
    private static Vector3[][] Turns(Vector3[] c) => [c, [c[1], c[2], c[0]], [c[2], c[0], c[1]]];

    private static IEnumerable<TerrainChunk> All(TerrainChunk node) => node.Children.SelectMany(All).Prepend(node);

    /// <summary>
    /// Cells are 2 units wide, so 65 samples span 128. The sine runs on over the sample index, so
    /// neighbouring rows differ and facets tilt in many directions.
    /// </summary>
    private static TerrainData Bumpy(int samplesX, int samplesZ)
    {
        var heights = new float[samplesX * samplesZ];
        for (var i = 0; i < heights.Length; i++)
            heights[i] = MathF.Sin(i * 0.37f) * 2f;
        return new TerrainData(samplesX, samplesZ, heights, Vector3.Zero, (samplesX - 1) * 2f, (samplesZ - 1) * 2f);
    }
}
