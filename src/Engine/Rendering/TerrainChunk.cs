namespace Singletrack.Engine.Rendering;

/// <summary>
/// One node of a chunked terrain's quadtree: a square of the height map drawn as one mesh of a fixed
/// number of quads, so a node of a higher level covers four times the ground at half the detail.
/// The mesh is in world space, with a skirt hanging from its edges that hides cracks against a
/// neighbour drawn at another level.
/// </summary>
public sealed class TerrainChunk(int level, int cellX, int cellZ, int cells, Bounds bounds, Mesh mesh, float skirtDepth, TerrainChunk[] children)
{
    /// <summary>0 for nodes that use every sample; each level up uses every second sample of the one below.</summary>
    public int Level { get; } = level;

    /// <summary>Grid step of the node's samples: 1, 2, 4, ...</summary>
    public int Step => 1 << Level;

    /// <summary>First grid cell along X (the node's minimum-X edge is this sample column).</summary>
    public int CellX { get; } = cellX;

    public int CellZ { get; } = cellZ;

    /// <summary>Grid cells along each side; parts past the terrain's edge collapse onto it.</summary>
    public int Cells { get; } = cells;

    /// <summary>World box of the surface (without the skirt).</summary>
    public Bounds Bounds { get; } = bounds;

    public Mesh Mesh { get; } = mesh;

    /// <summary>How far the skirt reaches below the edge, in metres.</summary>
    public float SkirtDepth { get; } = skirtDepth;

    /// <summary>The four nodes of the level below that cover this one (fewer at the terrain's edge), or none at level 0.</summary>
    public IReadOnlyList<TerrainChunk> Children { get; } = children;
}
