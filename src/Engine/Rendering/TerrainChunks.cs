using System.Numerics;
using Singletrack.Engine.Terrain;

namespace Singletrack.Engine.Rendering;

/// <summary>
/// A terrain's height map cut into square chunks, each with a ladder of level-of-detail meshes that
/// keep under the 16-bit index limit of the GPU meshes (65,536 vertices).
/// </summary>
/// <remarks>
/// Triangles split each cell along the diagonal from (x, z) to (x + 1, z + 1), as the collision
/// does, so the finest level is exactly the surface the wheels roll on. Immutable; build once per
/// height map and share.
/// </remarks>
public sealed partial class TerrainChunks
{
    /// <summary>Most vertices one GPU mesh can index.</summary>
    public const int MaxVerticesPerMesh = 65536;

    private TerrainChunks(TerrainData data, int chunkCells, int lodCount, TerrainChunk[] chunks, int chunksX, int chunksZ)
    {
        Data = data;
        ChunkCells = chunkCells;
        LodCount = lodCount;
        Chunks = chunks;
        ChunksX = chunksX;
        ChunksZ = chunksZ;
    }

    public TerrainData Data { get; }

    /// <summary>Cells along each side of a full chunk (the last row and column may be smaller).</summary>
    public int ChunkCells { get; }

    public int LodCount { get; }

    public int ChunksX { get; }

    public int ChunksZ { get; }

    /// <summary>Chunks row by row: index = chunkZ * ChunksX + chunkX.</summary>
    public IReadOnlyList<TerrainChunk> Chunks { get; }

    /// <summary>Cuts a height map into chunks of <paramref name="chunkCells"/> cells a side.</summary>
    /// <param name="data">The height map.</param>
    /// <param name="chunkCells">Cells per chunk side; a power of two keeps every level on the grid.</param>
    /// <param name="lodCount">Levels of detail, each with half the samples of the one before.</param>
    public static TerrainChunks Build(TerrainData data, int chunkCells = 32, int lodCount = 5)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (chunkCells < 2 || MeshVertexCount(chunkCells, chunkCells, 1) > MaxVerticesPerMesh)
            throw new ArgumentOutOfRangeException(nameof(chunkCells), "A chunk must fit one 16-bit mesh.");
        lodCount = Math.Clamp(lodCount, 1, 1 + (int)Math.Log2(chunkCells));
        var cellsX = data.SamplesX - 1;
        var cellsZ = data.SamplesZ - 1;
        var chunksX = (cellsX + chunkCells - 1) / chunkCells;
        var chunksZ = (cellsZ + chunkCells - 1) / chunkCells;
        var chunks = new TerrainChunk[chunksX * chunksZ];
        for (var cz = 0; cz < chunksZ; cz++)
        {
            for (var cx = 0; cx < chunksX; cx++)
            {
                var x0 = cx * chunkCells;
                var z0 = cz * chunkCells;
                var w = Math.Min(chunkCells, cellsX - x0);
                var h = Math.Min(chunkCells, cellsZ - z0);
                chunks[(cz * chunksX) + cx] = BuildChunk(data, x0, z0, w, h, lodCount);
            }
        }

        return new TerrainChunks(data, chunkCells, lodCount, chunks, chunksX, chunksZ);
    }

    /// <summary>Vertices of one chunk mesh of that many cells at that grid step, skirt included.</summary>
    public static int MeshVertexCount(int cellsX, int cellsZ, int step)
    {
        var nx = GridCount(cellsX, step);
        var nz = GridCount(cellsZ, step);
        return (nx * nz) + (2 * (nx + nz));
    }

    /// <summary>Sample offsets along one side at a grid step: 0, step, 2 step, ... and always the end.</summary>
    internal static int GridCount(int cells, int step) => ((cells + step - 1) / step) + 1;

    internal static int GridOffset(int i, int cells, int step) => Math.Min(i * step, cells);

    private static TerrainChunk BuildChunk(TerrainData data, int x0, int z0, int cellsX, int cellsZ, int lodCount)
    {
        var min = float.MaxValue;
        var max = float.MinValue;
        for (var z = z0; z <= z0 + cellsZ; z++)
        {
            for (var x = x0; x <= x0 + cellsX; x++)
            {
                var hgt = data.SampleHeight(x, z);
                min = MathF.Min(min, hgt);
                max = MathF.Max(max, hgt);
            }
        }

        var bounds = new Bounds(
            new Vector3(data.Origin.X + (x0 * data.CellX), min, data.Origin.Z + (z0 * data.CellZ)),
            new Vector3(data.Origin.X + ((x0 + cellsX) * data.CellX), max, data.Origin.Z + ((z0 + cellsZ) * data.CellZ)));
        var skirt = SkirtDepthFor(data, x0, z0, cellsX, cellsZ, lodCount);
        var lods = new Mesh[lodCount];
        for (var lod = 0; lod < lodCount; lod++)
            lods[lod] = BuildMesh(data, x0, z0, cellsX, cellsZ, TerrainChunk.StepOf(lod), skirt);
        return new TerrainChunk(x0, z0, cellsX, cellsZ, bounds, lods, skirt);
    }
}
