/*
 * Checks how MeshSplitter cuts a mesh too big for 16-bit indices. Split yields ranges of the index
 * array, each with a map to the part's own vertices, and Weld gives every index the number of its
 * merged corner. The first test uses Weld as the yardstick for the maps Split returns; the second
 * checks Weld by itself.
 */
using System.Numerics;
using Singletrack.Engine.Rendering;
using Singletrack.Rendering;

namespace Singletrack.Tests.Rendering;

public sealed class MeshSplitterTests
{
    /// <summary>
    /// The four counts need 1, 1, 2 and 4 parts: 8193 boxes have 65544 corners, 8 more than one
    /// part holds, and 30000 have 240000.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(8192)]
    [InlineData(8193)]
    [InlineData(30000)]
    public void Big_meshes_split_into_16_bit_parts_that_keep_every_triangle(int boxes)
    {
        // A box welds to its 8 corners, so 8192 boxes fill one part exactly.
        var expectedParts = ((boxes * 8) + MeshSplitter.MaxVertices - 1) / MeshSplitter.MaxVertices;
        // Neighbouring boxes differ in colour, so their corners could not weld even if they
        // touched.
        var b = new MeshBuilder();
        for (var i = 0; i < boxes; i++)
            b.WithColor(new Color(i % 7 / 7f, 0.5f, 0.5f)).Box(new Vector3(i * 2f, 0f, 0f), Vector3.One);
        var mesh = b.ToMesh("many boxes");
        var parts = MeshSplitter.Split(mesh).ToList();
        Assert.Equal(expectedParts, parts.Count);
        var welded = MeshSplitter.Weld(mesh);
        var triangles = 0;
        var expectedStart = 0;
        foreach (var (start, end, map, count) in parts)
        {
            // Each part starts where the last one ended, and the final end is checked against the
            // index count, so no index is skipped or taken twice.
            Assert.Equal(expectedStart, start);
            expectedStart = end;
            Assert.InRange(count, 1, MeshSplitter.MaxVertices);
            Assert.All(map, local => Assert.InRange(local, 0, count - 1));

            // Two indices of a part share a local vertex only if they name the same welded corner.
            var corner = new Dictionary<int, int>();
            // The map counts from the part's start, while the welded numbers cover the whole mesh.
            for (var i = start; i < end; i++)
            {
                if (corner.TryGetValue(map[i - start], out var seen))
                    Assert.Equal(seen, welded[i]);
                else
                    corner[map[i - start]] = welded[i];
            }

            // Division rounds down, so a cut through a triangle would make the total fall short.
            triangles += (end - start) / 3;
        }

        Assert.Equal(mesh.Indices.Length, expectedStart);
        Assert.Equal(mesh.TriangleCount, triangles);
    }

    [Fact]
    public void Welding_merges_corners_of_equal_position_and_colour_only()
    {
        var b = new MeshBuilder().WithColor(Color.Red).Box(Vector3.Zero, Vector3.One);
        b.WithColor(Color.Green).Box(Vector3.Zero, Vector3.One);
        var mesh = b.ToMesh("two coloured boxes");
        var distinct = MeshSplitter.Weld(mesh).Distinct().Count();
        // Two boxes of 8 corners in the same place: merging by position alone would leave 8.
        Assert.Equal(16, distinct);
    }
}
