namespace Singletrack.Engine.Terrain;

public sealed partial class TerrainData
{
    /// <summary>The blend-map texel under a world point (clamped to the map); (0, 0) without a blend map.</summary>
    public (int X, int Z) BlendTexelAt(float worldX, float worldZ) =>
        Blend?.TexelAt((worldX - Origin.X) / SizeX, (worldZ - Origin.Z) / SizeZ) ?? (0, 0);

    /// <summary>The texture layer with the largest weight under a world point; 0 without a blend map.</summary>
    public int DominantLayerAt(float worldX, float worldZ)
    {
        if (Blend is not { } blend)
            return 0;
        var (x, z) = BlendTexelAt(worldX, worldZ);
        var best = 0;
        for (var layer = 1; layer < blend.Layers; layer++)
        {
            if (blend.GetWeight(x, z, layer) > blend.GetWeight(x, z, best))
                best = layer;
        }

        return best;
    }
}
