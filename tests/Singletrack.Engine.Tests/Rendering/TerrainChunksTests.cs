/*
 * Checks the level-of-detail tree built from a height field, using repeatable bumpy terrain. The
 * tests walk the tree from its root and read the meshes directly: level 0 must cover each cell
 * once and match the collision height, and coarser levels must hide their gaps behind skirts.
 * Selection is then run from an eye point to see which chunks are drawn. The helpers rely on the
 * mesh layout, with surface triangles first and skirts after, and on 16 quads per chunk side.
 */
using System.Numerics;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.Terrain;

namespace Singletrack.Engine.Tests.Rendering;

public sealed class TerrainChunksTests
{
    [Theory]
    [InlineData(129, 129)]
    [InlineData(100, 61)]
    [InlineData(1024, 1024)]
    public void Every_chunk_fits_a_16_bit_mesh_and_the_tree_reaches_every_cell(int samplesX, int samplesZ)
    {
        var chunks = TerrainChunks.Build(Bumpy(samplesX, samplesZ));
        var all = All(chunks.Root).ToList();
        Assert.All(all, c => Assert.True(c.Mesh.Vertices.Length <= TerrainChunks.MaxVerticesPerMesh));
        // An index beyond the vertex array would read outside the mesh even when the vertex count
        // is within the limit.
        Assert.All(all, c => Assert.True(c.Mesh.Indices.Max() < c.Mesh.Vertices.Length));
        var leaves = all.Where(c => c.Level == 0).ToList();
        // There is one cell fewer than samples along each axis.
        var covered = new bool[samplesX - 1, samplesZ - 1];
        foreach (var leaf in leaves)
        {
            // Leaves may reach past the terrain, so the range is clamped. With 99 cells and
            // 16-cell leaves, the last leaf starts at 96 and only 3 of its cells exist.
            for (var z = leaf.CellZ; z < Math.Min(leaf.CellZ + leaf.Cells, samplesZ - 1); z++)
            {
                for (var x = leaf.CellX; x < Math.Min(leaf.CellX + leaf.Cells, samplesX - 1); x++)
                {
                    Assert.False(covered[x, z], $"cell {x},{z} is in two level-0 chunks");
                    covered[x, z] = true;
                }
            }
        }

        Assert.All(covered.Cast<bool>(), Assert.True);
    }

    [Fact]
    public void A_chunk_too_large_for_16_bit_indices_is_refused()
    {
        // 300 quads per side need 301 x 301 = 90,601 surface vertices, more than the 65,536 values
        // a 16-bit index can hold.
        Assert.Throws<ArgumentOutOfRangeException>(() => TerrainChunks.Build(Bumpy(65, 65), 300));
    }

    [Fact]
    public void Level_zero_is_the_surface_the_collision_uses()
    {
        var data = Bumpy(100, 61);
        var chunks = TerrainChunks.Build(data);
        var random = new GameRandom(5);
        var leaves = All(chunks.Root).Where(c => c.Level == 0).ToList();
        for (var i = 0; i < 500; i++)
        {
            // The small margin keeps the points off the outer border, where rounding could put
            // them outside every triangle.
            var x = random.Range(0.01f, data.SizeX - 0.01f);
            var z = random.Range(0.01f, data.SizeZ - 0.01f);
            // A point on a border can be found in more than one leaf; the first height is enough,
            // as neighbours at one level share their edge samples.
            var heights = leaves.Select(c => SurfaceHeight(c, x, z)).Where(h => h.HasValue).ToList();
            Assert.NotEmpty(heights);
            Assert.Equal(data.GetHeight(x, z), heights[0]!.Value, 3);
        }
    }

    [Fact]
    public void Surfaces_face_up_and_skirts_face_away_from_their_chunk()
    {
        var chunks = TerrainChunks.Build(Bumpy(100, 61));
        // Two triangles per quad, stored ahead of the skirts, so the triangle number alone tells
        // which rule applies below.
        var surfaceTriangles = chunks.ChunkQuads * chunks.ChunkQuads * 2;
        foreach (var chunk in All(chunks.Root))
        {
            var v = chunk.Mesh.Vertices;
            var idx = chunk.Mesh.Indices;
            var centre = chunk.Bounds.Center;
            for (var t = 0; t < idx.Length / 3; t++)
            {
                Vector3 a = v[idx[3 * t]], b = v[idx[(3 * t) + 1]], c = v[idx[(3 * t) + 2]];
                var n = Vector3.Cross(b - a, c - a);
                // Triangles squeezed to almost no area have no dependable direction and are passed
                // over.
                if (n.LengthSquared() < 1e-10f)
                    continue;
                if (t < surfaceTriangles)
                {
                    Assert.True(n.Y > 0f, $"surface triangle {t} of {chunk.Mesh.Name} faces down");
                }
                else
                {
                    // Only X and Z of this vector are used, because a skirt hangs vertically and
                    // its height against the centre says nothing about facing.
                    var outward = ((a + b + c) / 3f) - centre;
                    Assert.True(MathF.Abs(n.Y) < 1e-3f * n.Length(), "skirts hang straight down");
                    Assert.True((n.X * outward.X) + (n.Z * outward.Z) > 0f, $"skirt triangle {t} of {chunk.Mesh.Name} faces into its chunk");
                }
            }
        }
    }

    [Fact]
    public void Skirts_close_every_crack_between_neighbours_up_to_two_levels_apart()
    {
        var data = Bumpy(129, 129, roughness: 6f);
        var chunks = TerrainChunks.Build(data);
        var all = All(chunks.Root).ToList();
        var checkedPoints = 0;
        foreach (var a in all)
        {
            foreach (var b in all)
            {
                // Keeps pairs where B starts at the column where A ends. Both loops run over all
                // chunks, so a coarse chunk is tried on either side of a fine one.
                if (Math.Abs(a.Level - b.Level) > TerrainChunks.MaxNeighbourLevels || a.CellX + a.Cells != b.CellX)
                    continue;

                // A's east edge meets B's west edge along the sample column a.CellX + a.Cells.
                var from = Math.Max(a.CellZ, b.CellZ);
                var to = Math.Min(a.CellZ + a.Cells, b.CellZ + b.Cells);
                if (to <= from)
                    continue;
                for (var s = from; s <= Math.Min(to, data.SamplesZ - 1); s++)
                {
                    // The terrain origin is zero, so sample number times cell size is already the
                    // world coordinate.
                    var z = s * data.CellZ;
                    var ha = EdgeHeight(a, 3, z);
                    var hb = EdgeHeight(b, 2, z);
                    // The higher edge has to hang down to the lower one. With edges at 12 and 9,
                    // the skirt of the chunk at 12 must be at least 3 deep.
                    var upperSkirt = ha > hb ? a.SkirtDepth : b.SkirtDepth;
                    Assert.True(MathF.Abs(ha - hb) <= upperSkirt, $"crack of {MathF.Abs(ha - hb)} m at z {z} between {a.Mesh.Name} and {b.Mesh.Name}");
                    // Chunks of one level take their shared edge from the same samples, so even a
                    // rounding difference would be a fault.
                    if (a.Level == b.Level)
                        Assert.True(ha == hb, $"{ha} vs {hb} at {z} between {a.Mesh.Name} and {b.Mesh.Name}");
                    checkedPoints++;
                }
            }
        }

        // Keeps the test from passing emptily if the neighbour filter ever stops matching.
        Assert.True(checkedPoints > 100);
    }

    [Fact]
    public void Selection_draws_near_ground_finely_far_ground_coarsely_and_covers_it_once()
    {
        var data = Bumpy(129, 129);
        var chunks = TerrainChunks.Build(data);
        var eye = new Vector3(10f, 20f, 10f);
        var drawn = new List<TerrainChunk>();
        // The list travels through as state, which lets the callbacks be static; this visibility
        // test accepts every chunk.
        chunks.Select(eye, 30f, static (_, _) => true, static (c, list) => list.Add(c), drawn);
        // 129 samples make 128 cells, and chunks past the border count only their real part.
        // Drawing a parent together with its children would push the sum above 128 x 128.
        var area = drawn.Sum(c => (float)Math.Min(c.Cells, 128 - c.CellX) * Math.Min(c.Cells, 128 - c.CellZ));
        Assert.Equal(128f * 128f, area);
        // Clamping the eye to a chunk's bounds gives the closest point of its box, or the eye
        // itself when inside.
        var nearest = drawn.MinBy(c => Vector3.Distance(eye, Vector3.Clamp(eye, c.Bounds.Min, c.Bounds.Max)))!;
        Assert.Equal(0, nearest.Level);
        Assert.Contains(drawn, c => c.Level > 0);

        var none = new List<TerrainChunk>();
        chunks.Select(eye, 30f, static (_, _) => false, static (c, list) => list.Add(c), none);
        Assert.Empty(none);
    }

    private static TerrainData Bumpy(int samplesX, int samplesZ, float roughness = 3f)
    {
        var heights = new float[samplesX * samplesZ];
        // The seed depends on the size alone, so equal sizes and roughness give equal terrain on
        // every run.
        var random = new GameRandom(samplesX * 31 + samplesZ);
        for (var z = 0; z < samplesZ; z++)
        {
            for (var x = 0; x < samplesX; x++)
                heights[(z * samplesX) + x] = (20f * MathF.Sin(x * 0.07f) * MathF.Cos(z * 0.05f)) + random.Range(-roughness, roughness);
        }

        // Cells are 2 units wide: 129 samples span 256 units.
        return new TerrainData(samplesX, samplesZ, heights, Vector3.Zero, (samplesX - 1) * 2f, (samplesZ - 1) * 2f);
    }

    private static IEnumerable<TerrainChunk> All(TerrainChunk node) => node.Children.SelectMany(All).Prepend(node);

    /// <summary>Height along one edge of a chunk's mesh at a world coordinate along that edge.</summary>
    private static float EdgeHeight(TerrainChunk chunk, int edge, float along)
    {
        // Sixteen quads have 17 vertices along an edge.
        var n = TerrainChunksTestAccess.Quads + 1;
        var v = chunk.Mesh.Vertices;
        for (var k = 0; k + 1 < n; k++)
        {
            var p = v[TerrainChunks.EdgeVertex(edge, k, n)];
            var q = v[TerrainChunks.EdgeVertex(edge, k + 1, n)];
            // Only Z is compared, so this works for the west and east edges, which run along Z. A
            // sample on a vertex returns the stored height untouched, which the exact comparison
            // between equal levels needs.
            if (MathF.Abs(along - p.Z) < 1e-4f)
                return p.Y;
            // Between vertices the height is interpolated as the coarse mesh draws it; a segment
            // of almost no length returns its first height to avoid dividing by zero.
            if (along >= p.Z && along <= q.Z + 1e-4f)
                return q.Z - p.Z < 1e-6f ? p.Y : p.Y + ((q.Y - p.Y) * (along - p.Z) / (q.Z - p.Z));
        }

        throw new InvalidOperationException($"{along} is not on that edge of {chunk.Mesh.Name}");
    }

    /// <summary>Height of the chunk's surface triangles at a point, or null outside the chunk.</summary>
    private static float? SurfaceHeight(TerrainChunk chunk, float x, float z)
    {
        var v = chunk.Mesh.Vertices;
        var idx = chunk.Mesh.Indices;
        var surface = TerrainChunksTestAccess.Quads * TerrainChunksTestAccess.Quads * 2;
        for (var t = 0; t < surface; t++)
        {
            Vector3 a = v[idx[3 * t]], b = v[idx[(3 * t) + 1]], c = v[idx[(3 * t) + 2]];
            // Twice the signed area of the triangle seen from above; near zero it cannot give
            // weights, so the triangle is skipped.
            var d = ((b.Z - c.Z) * (a.X - c.X)) + ((c.X - b.X) * (a.Z - c.Z));
            if (MathF.Abs(d) < 1e-9f)
                continue;
            var wa = (((b.Z - c.Z) * (x - c.X)) + ((c.X - b.X) * (z - c.Z))) / d;
            var wb = (((c.Z - a.Z) * (x - c.X)) + ((a.X - c.X) * (z - c.Z))) / d;
            var wc = 1f - wa - wb;
            // The weights are all non-negative inside the triangle. The small tolerance keeps a
            // point on a shared edge from being missed by both sides.
            if (wa >= -1e-5f && wb >= -1e-5f && wc >= -1e-5f)
                return (wa * a.Y) + (wb * b.Y) + (wc * c.Y);
        }

        return null;
    }
}
