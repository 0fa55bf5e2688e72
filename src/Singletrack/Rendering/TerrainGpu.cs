using Singletrack.Engine.Rendering;
using Singletrack.Engine.Terrain;

namespace Singletrack.Rendering;

/// <summary>
/// A terrain's chunks with the ground colours baked into their vertices, kept across scene loads.
/// </summary>
/// <remarks>
/// Each vertex takes the average colour of the blend-map texels its cell covers at the chunk's level,
/// as a mipmap would: at level 0 that is the texel colour itself, so the ground looks as it would with
/// a colour texture, without the per-pixel texture reads the software renderer pays dearly for.
/// </remarks>
internal sealed class TerrainGpu(TerrainData data, TerrainChunks chunks)
{
    private readonly Dictionary<TerrainChunk, Mesh> colored = new(ReferenceEqualityComparer.Instance);
    private TerrainColorSums? sums;

    public TerrainChunks Chunks { get; } = chunks;

    /// <summary>The layer colours and their version the vertex colours were baked from.</summary>
    public IReadOnlyList<Color>? BakedColors { get; private set; }

    public int BakedVersion { get; private set; } = -1;

    /// <summary>Re-bakes the colours if the layer colours changed since the last bake.</summary>
    public void Refresh(IReadOnlyList<Color> layerColors, int version)
    {
        if (sums != null && ReferenceEquals(layerColors, BakedColors) && version == BakedVersion)
            return;
        var (pixels, w, h) = TerrainColorMap.Bake(data.Blend, layerColors);
        sums = new TerrainColorSums(pixels, w, h);
        colored.Clear();
        BakedColors = layerColors;
        BakedVersion = version;
    }

    /// <summary>The chunk's mesh with its vertex colours, made on first use.</summary>
    public Mesh MeshOf(TerrainChunk chunk)
    {
        if (colored.TryGetValue(chunk, out var mesh))
            return mesh;
        var vertices = chunk.Mesh.Vertices;
        var colors = new Color[vertices.Length];
        var halfX = chunk.Step * data.CellX * 0.5f;
        var halfZ = chunk.Step * data.CellZ * 0.5f;
        for (var i = 0; i < vertices.Length; i++)
        {
            var fx0 = (vertices[i].X - halfX - data.Origin.X) / data.SizeX;
            var fx1 = (vertices[i].X + halfX - data.Origin.X) / data.SizeX;
            var fz0 = (vertices[i].Z - halfZ - data.Origin.Z) / data.SizeZ;
            var fz1 = (vertices[i].Z + halfZ - data.Origin.Z) / data.SizeZ;
            colors[i] = sums!.Average(fx0, fz0, fx1, fz1);
        }

        mesh = FacetCorners.Build(chunk.Mesh.Name, vertices, chunk.Mesh.Indices, colors);
        colored[chunk] = mesh;
        return mesh;
    }
}
