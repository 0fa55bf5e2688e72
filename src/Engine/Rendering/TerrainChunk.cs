namespace Singletrack.Engine.Rendering;

/// <summary>
/// One square of a chunked terrain with its meshes from finest to coarsest. Meshes are in world
/// space, each with a skirt hanging down from its edges that hides cracks against a neighbour drawn
/// at another level of detail.
/// </summary>
public sealed class TerrainChunk(int cellX, int cellZ, int cellsX, int cellsZ, Bounds bounds, Mesh[] lods, float skirtDepth)
{
    /// <summary>First grid cell along X (the chunk's minimum-X edge is this sample column).</summary>
    public int CellX { get; } = cellX;

    public int CellZ { get; } = cellZ;

    public int CellsX { get; } = cellsX;

    public int CellsZ { get; } = cellsZ;

    /// <summary>World box of the surface (without the skirt).</summary>
    public Bounds Bounds { get; } = bounds;

    /// <summary>Level-of-detail meshes: index 0 uses every sample, each next one every second sample of the last.</summary>
    public IReadOnlyList<Mesh> Lods { get; } = lods;

    /// <summary>How far the skirt reaches below the edge, in metres.</summary>
    public float SkirtDepth { get; } = skirtDepth;

    /// <summary>Grid step of a level: 1, 2, 4, ...</summary>
    public static int StepOf(int lod) => 1 << lod;
}
