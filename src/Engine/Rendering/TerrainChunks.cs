using System.Numerics;
using Singletrack.Engine.Terrain;

namespace Singletrack.Engine.Rendering;

/// <summary>
/// A terrain's height map as a quadtree of chunks for level of detail: every chunk is one mesh of
/// <see cref="ChunkQuads"/> by <see cref="ChunkQuads"/> quads, well under the 16-bit index limit of
/// the GPU meshes (65,536 vertices); near ground is drawn with small fine chunks, far ground with
/// large coarse ones, so each draw carries a similar load.
/// </summary>
/// <remarks>
/// Triangles split each cell along the diagonal from (x, z) to (x + 1, z + 1), as the collision
/// does, so level 0 is exactly the surface the wheels roll on. All chunk meshes share one index
/// array. Immutable; build once per height map and share.
/// </remarks>
public sealed partial class TerrainChunks
{
    /// <summary>Most vertices one GPU mesh can index.</summary>
    public const int MaxVerticesPerMesh = 65536;

    /// <summary>How many levels coarser a neighbour may be and still meet a chunk without a crack.</summary>
    public const int MaxNeighbourLevels = 2;

    private TerrainChunks(TerrainData data, int chunkQuads, TerrainChunk root, int chunkCount)
    {
        Data = data;
        ChunkQuads = chunkQuads;
        Root = root;
        ChunkCount = chunkCount;
    }

    public TerrainData Data { get; }

    /// <summary>Quads along each side of every chunk's mesh.</summary>
    public int ChunkQuads { get; }

    /// <summary>The coarsest chunk, covering the whole terrain.</summary>
    public TerrainChunk Root { get; }

    public int ChunkCount { get; }

    public int Levels => Root.Level + 1;

    /// <summary>Vertices of one chunk mesh, skirt included.</summary>
    public static int MeshVertexCount(int quads) => ((quads + 1) * (quads + 1)) + (4 * (quads + 1));

    /// <summary>Builds the quadtree of a height map.</summary>
    /// <param name="data">The height map.</param>
    /// <param name="chunkQuads">Quads per chunk side.</param>
    public static TerrainChunks Build(TerrainData data, int chunkQuads = 16)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (chunkQuads < 2 || MeshVertexCount(chunkQuads) > MaxVerticesPerMesh)
            throw new ArgumentOutOfRangeException(nameof(chunkQuads), "A chunk must fit one 16-bit mesh.");
        var cells = Math.Max(data.SamplesX, data.SamplesZ) - 1;
        var top = 0;
        while (chunkQuads << top < cells)
            top++;
        var indices = BuildIndices(chunkQuads);
        var count = 0;
        var root = BuildNode(data, chunkQuads, indices, top, top, 0, 0, ref count);
        return new TerrainChunks(data, chunkQuads, root, count);
    }

    /// <summary>Visits the chunks to draw: coarse where far, finer where near, skipping what the test rejects.</summary>
    /// <param name="eye">Where the detail is measured from.</param>
    /// <param name="lodDistance">Distance within which level 0 is used; each doubling allows one level more.</param>
    /// <param name="keep">False drops a chunk and everything under it (out of view, too far).</param>
    /// <param name="draw">Called for each chunk to draw.</param>
    public void Select<TState>(Vector3 eye, float lodDistance, Func<TerrainChunk, TState, bool> keep, Action<TerrainChunk, TState> draw, TState state)
    {
        ArgumentNullException.ThrowIfNull(keep);
        ArgumentNullException.ThrowIfNull(draw);
        Visit(Root, eye, MathF.Max(lodDistance, 0.01f), keep, draw, state);
    }

    /// <summary>The coarsest level allowed at a distance: 0 within the LOD distance, one more per doubling.</summary>
    public static int LevelFor(float distance, float lodDistance)
    {
        if (distance < lodDistance)
            return 0;
        return 1 + (int)MathF.Floor(MathF.Log2(distance / lodDistance));
    }

    private static void Visit<TState>(TerrainChunk node, Vector3 eye, float lodDistance, Func<TerrainChunk, TState, bool> keep, Action<TerrainChunk, TState> draw, TState state)
    {
        if (!keep(node, state))
            return;
        var distance = Vector3.Distance(eye, Vector3.Clamp(eye, node.Bounds.Min, node.Bounds.Max));
        if (node.Children.Count == 0 || LevelFor(distance, lodDistance) >= node.Level)
        {
            draw(node, state);
            return;
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            Visit(children[i], eye, lodDistance, keep, draw, state);
    }
}
